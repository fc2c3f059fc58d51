using System.Diagnostics;

namespace Nursery.Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames of a fixed delta, as fast as the machine allows.
/// Tests and the app's headless mode drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public World World { get; }
    public float FrameDelta { get; set; }
    public FrameStats Stats { get; } = new();

    public HeadlessHost(World? world = null, float frameDelta = DefaultDelta)
    {
        World = world ?? new World();
        World.MakeCurrent();
        FrameDelta = frameDelta;
    }

    /// <summary>Runs one frame and records how long the simulation took.</summary>
    public void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        World.RunFrame(FrameDelta);
        Stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until this much game time (at the fixed delta) has passed.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Frames(frames);
    }

    /// <summary>Runs frames until the condition holds or the time limit passes; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void LoadScene(int index) => World.Scenes.LoadSceneNow(index);

    public T? Find<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    public GameObject? FindObject(string name) => World.FindByName(name);

    public Input.InputState Input => World.Input;
}
