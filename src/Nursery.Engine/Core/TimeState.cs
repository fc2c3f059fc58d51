namespace Nursery.Engine;

/// <summary>The clock of one world: scaled and unscaled time, the fixed step and the frame count.</summary>
public sealed class TimeState
{
    /// <summary>Longest frame the world accepts, so a stalled frame cannot teleport anything.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float time { get; internal set; }
    public float unscaledTime { get; internal set; }
    public float fixedTime { get; internal set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    public int frameCount { get; internal set; }
    internal float FixedAccumulator;
    internal bool InFixedStep;

    float _timeScale = 1f;

    /// <summary>0 freezes scaled time, physics steps, timed routines and scaled tweens.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}

/// <summary>The current world's clock, as game code reads it.</summary>
public static class Time
{
    static TimeState T => World.Current.Time;

    public static float deltaTime => T.InFixedStep ? T.fixedDeltaTime : T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float time => T.InFixedStep ? T.fixedTime : T.time;
    public static float unscaledTime => T.unscaledTime;
    public static float realtimeSinceStartup => T.unscaledTime;
    public static float fixedDeltaTime { get => T.fixedDeltaTime; set => T.fixedDeltaTime = value; }
    public static float timeScale { get => T.timeScale; set => T.timeScale = value; }
    public static int frameCount => T.frameCount;
}
