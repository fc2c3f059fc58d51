using Nursery.Engine;

namespace Nursery.Game.Sdk;

/// <summary>
/// The SDK stand-in's own object, kept across scene loads: it finishes initialization after a
/// short delay, runs the airplane-mode checks and ad countdowns on real time, and keeps its
/// overlays in step with the SDK state.
/// </summary>
public sealed class TessalyRuntime : Behaviour
{
    public const string ObjectName = "TessalySdk";

    SdkOverlays? _overlays;

    /// <summary>This world's runtime, created on first use.</summary>
    public static TessalyRuntime Ensure()
    {
        var existing = Core.SceneSingleton<TessalyRuntime>.Get();
        if (existing is not null) return existing;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var runtime = go.AddComponent<TessalyRuntime>();
        Core.SceneSingleton<TessalyRuntime>.Register(runtime);
        return runtime;
    }

    protected override void Awake()
    {
        Core.SceneSingleton<TessalyRuntime>.Register(this);
        _overlays ??= SdkOverlays.Build(transform);
        Refresh();
    }

    protected override void OnDestroy() => Core.SceneSingleton<TessalyRuntime>.Unregister(this);

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        var s = Tessaly.Current;
        if (!s.InitFinished)
        {
            s.InitClock += dt;
            if (s.InitClock >= s.InitDelay) FinishInit(s);
        }
        PlaneModeController.Tick(dt);
        s.CurrentAd?.Tick(dt);
        _overlays?.Tick();
    }

    static void FinishInit(TessalyState s)
    {
        s.InitFinished = true;
        var subscribers = s.InitSubscribers;
        s.InitSubscribers = null;
        subscribers?.Invoke();
    }

    /// <summary>Finishes initialization now (tests, and hosts that need no delay).</summary>
    public static void CompleteInitialization()
    {
        var s = Tessaly.Current;
        if (!s.InitFinished) FinishInit(s);
    }

    /// <summary>The player closed the ad on screen (the overlay's close button).</summary>
    public static void CloseAd() => Tessaly.Current.CurrentAd?.Close();

    /// <summary>Shows and hides the overlays to match the SDK state.</summary>
    public void Refresh() => _overlays?.Refresh();
}
