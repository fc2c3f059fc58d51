namespace Nursery.Game.Sdk;

/// <summary>
/// One house ad on screen: a countdown, then the end. A rewarded video pays only when it ran to
/// its end; closing it early reports failure. An interstitial gets its close button once its
/// close delay has passed and closes by itself at the end. The completion runs exactly once.
/// </summary>
public sealed class HouseAdSession
{
    public const float InterstitialSeconds = 5f;
    public const float RewardedSeconds = 6f;

    /// <summary>How long the "reward earned" card stays before the video closes by itself.</summary>
    public const float RewardCardSeconds = 1.2f;

    readonly Action<bool> _onDone;

    /// <param name="closeAfter">Seconds before an interstitial may be closed (<see cref="HouseAdConfig.InterstitialCloseAfter"/>).</param>
    public HouseAdSession(HouseAdKind kind, string placement, float closeAfter, Action<bool> onDone)
    {
        Kind = kind;
        Placement = placement;
        CloseAfter = Kind == HouseAdKind.RewardedVideo ? 0f : MathF.Max(0f, closeAfter);
        _onDone = onDone;
        Duration = kind == HouseAdKind.RewardedVideo ? RewardedSeconds : InterstitialSeconds;
    }

    public HouseAdKind Kind { get; }
    public string Placement { get; }
    public float Duration { get; }

    /// <summary>Seconds from the start until the close button works: none for a video (closing it forfeits the reward).</summary>
    public float CloseAfter { get; }

    public float Elapsed { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Whole seconds left on the countdown, for the label.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Duration - Elapsed));

    public bool WatchedToEnd => Elapsed >= Duration;

    /// <summary>The close button is there: from the start for a video, after <see cref="CloseAfter"/> for an interstitial.</summary>
    public bool CanClose => Elapsed >= CloseAfter;

    /// <summary>Whole seconds until the close button appears (0 once it has).</summary>
    public int SecondsUntilClose => (int)MathF.Ceiling(MathF.Max(0f, CloseAfter - Elapsed));

    /// <summary>0 to 1 along the countdown, for a progress strip.</summary>
    public float Progress => Duration <= 0f ? 1f : MathF.Min(1f, Elapsed / Duration);

    /// <summary>Advances the countdown with real time (the game clock may be frozen).</summary>
    public void Tick(float unscaledDelta)
    {
        if (Finished) return;
        Elapsed += unscaledDelta;
        float end = Kind == HouseAdKind.RewardedVideo ? Duration + RewardCardSeconds : Duration;
        if (Elapsed >= end) Finish();
    }

    /// <summary>The player pressed close. Ignored before the close button is there.</summary>
    public void Close()
    {
        if (!CanClose) return;
        Finish();
    }

    void Finish()
    {
        if (Finished) return;
        Finished = true;
        _onDone(Kind == HouseAdKind.Interstitial || WatchedToEnd);
    }
}
