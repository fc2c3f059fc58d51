using System.Net.NetworkInformation;

namespace Nursery.Game.Sdk;

/// <summary>The default answer to "is the device online?": some non-loopback network interface is up.</summary>
public static class ConnectionProbe
{
    public static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            return false;
        }
        catch (NetworkInformationException)
        {
            // a system that will not tell is treated as online: never lock the player out on our own fault
            return true;
        }
    }

    public static bool AlwaysOnline() => true;
}
