using System.Runtime.InteropServices;

namespace Nursery.Platform.Window;

/// <summary>Asks the X server once whether it lets this process in, before the window library tries (and crashes on a refusal).</summary>
static class X11Probe
{
    const string X11 = "libX11.so.6";

    /// <summary>True when libX11 is there and the display refuses a connection; false when it accepts or cannot be asked.</summary>
    public static bool Refuses(string display)
    {
        if (!NativeLibrary.TryLoad(X11, out var lib)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return false;
            nint name = Marshal.StringToHGlobalAnsi(display);
            try
            {
                nint connection = Open(open, name);
                if (connection == 0) return true;
                Close(close, connection);
                return false;
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }

    static unsafe nint Open(nint fn, nint name) => ((delegate* unmanaged<nint, nint>)fn)(name);

    static unsafe int Close(nint fn, nint display) => ((delegate* unmanaged<nint, int>)fn)(display);
}
