namespace Nursery.Game.Frontend.Ads;

/// <summary>Class-level values of the ads gateway, per world.</summary>
public sealed class AdsManagerState
{
    public int IdleSecondsTimer = 120;
}
