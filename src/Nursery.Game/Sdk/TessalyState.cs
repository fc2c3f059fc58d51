using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>Everything our SDK stand-in remembers for one world (one app run).</summary>
public sealed class TessalyState
{
    /// <summary>Seconds of real time after start-up before the SDK reports itself ready; infinity never.</summary>
    public float InitDelay = 0.25f;

    /// <summary>The house ads' display conditions (tests and the debug panel tune them here).</summary>
    public HouseAdConfig AdConfig = new();

    public bool InitFinished;
    internal float InitClock;
    internal Action? InitSubscribers;

    /// <summary>Real time since the game started (<see cref="Time.realtimeSinceStartup"/>) when the last interstitial ended.</summary>
    internal float LastInterstitialEnd = float.NegativeInfinity;

    /// <summary>The display conditions allow an interstitial now: past the first minute of play, and the gap since the last one kept.</summary>
    internal bool InterstitialAllowed
    {
        get
        {
            float now = Time.realtimeSinceStartup;
            return now >= AdConfig.FirstInterstitialAfter && now - LastInterstitialEnd >= AdConfig.MinInterstitialGap;
        }
    }

    public HouseAdSession? CurrentAd;

    /// <summary>The latest ad requests of this run, oldest first (at most 100).</summary>
    public readonly List<AdRequest> AdRequests = new();
    public bool BannerShown;
    public bool CrossPromoShown;
    public bool ConsentShown;
    internal bool GamesStartedThisRun;

    AnalyticsLog? _analytics;

    internal void NoteRequest(HouseAdKind kind, string placement, bool ignoreConditions)
    {
        AdRequests.Add(new AdRequest(kind, placement, ignoreConditions, Time.realtimeSinceStartup));
        if (AdRequests.Count > 100) AdRequests.RemoveAt(0);
    }

    /// <summary>The event log; writes to the save directory when the host gave one.</summary>
    public AnalyticsLog Analytics
    {
        get
        {
            if (_analytics is not null) return _analytics;
            var options = World.Current.Services.Get<LaunchOptions>();
            return _analytics = new AnalyticsLog(options?.SaveDirectory);
        }
        set => _analytics = value;
    }

    /// <summary>Every request completes at once with success (--ads instant, and runs without a host).</summary>
    public static bool InstantAds
    {
        get
        {
            var options = World.Current.Services.Get<LaunchOptions>();
            return options is null || options.InstantAds;
        }
    }
}
