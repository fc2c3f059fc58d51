using System.Collections;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// Runs the loading screen: waits for the SDK, for what the level needs made ahead
/// (<see cref="LevelPreparation"/>, a share every frame) and at least <see cref="MINIMUM_WAIT"/>
/// while the bar fills, then fetches the remote flags and opens the level.
/// </summary>
public sealed class LoadingController : Behaviour
{
    public const float MINIMUM_WAIT = 1.0f;
    public const float PERCENT_PER_STEP = 0.05f;
    const float StepSeconds = 0.1f;

    static readonly WaitForSeconds Step = new(StepSeconds);

    float _TessalyProgress;
    bool _tessalyLoaded;
    float _startTime;
    readonly LevelPreparation _preparation = new();

    /// <summary>What the screen makes ahead for the level (for tests and tools).</summary>
    public LevelPreparation Preparation => _preparation;

    /// <summary>Not used by the sequence; kept for tuning the view by hand.</summary>
    public float EditorDebugValue = 0.5f;

    /// <summary>Progress 0 to 1 (a little past 1 while a slow SDK keeps the screen up); the view reads it.</summary>
    public float LoadingProgress => _TessalyProgress;

    /// <summary>True once the SDK has reported the end of its initialization.</summary>
    public bool TessalyLoaded => _tessalyLoaded;

    protected override void Awake()
    {
        _tessalyLoaded = false;
        Tessaly.SubscribeOnInitFinishedEvent(OnTessalyInitFinished);
    }

    protected override void Start()
    {
        _preparation.Begin(windowed: World.Current.Services.Get<LaunchOptions>() is { Headless: false });
        SaveNoticeView.ShowPending();
        StartCoroutine(Sequence());
    }

    protected override void Update() => _preparation.Step();

    protected override void OnDestroy() => Tessaly.UnSubscribeOnInitFinishedEvent(OnTessalyInitFinished);

    /// <summary>Handed to the SDK's init-finished subscription.</summary>
    public void OnTessalyInitFinished() => _tessalyLoaded = true;

    IEnumerator Sequence()
    {
        Log.Info("LOADING STARTED...");
        _startTime = Time.time;
        _TessalyProgress = 0f;
        while (!_tessalyLoaded || !_preparation.Done || Time.time - _startTime < MINIMUM_WAIT)
        {
            yield return Step;
            if (_TessalyProgress <= 1f) _TessalyProgress += PERCENT_PER_STEP;
        }
        _TessalyProgress = 1f;
        Tessaly.UnSubscribeOnInitFinishedEvent(OnTessalyInitFinished);
        RemoteConfigsLoader.InitializeABTest();
        Log.Info("LOADING MAIN SCENE...");
        LoadGameScene();
    }

    /// <summary>Opens the level scene (at the end of this frame).</summary>
    public void LoadGameScene() => Scenes.LoadScene(NurseryGame.LevelScene);
}
