using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;

namespace Nursery.Game.Tests.Frontend.Settings;

/// <summary>
/// A headless world with a store, an audio output that notes every play, and a haptics recorder;
/// builds the feedback services and the settings entry the way the level does.
/// </summary>
public sealed class FeedbackWorld
{
    public readonly HeadlessHost Host;
    public readonly IPrefsStore Store;
    public readonly NotingAudioOutput Audio;
    public readonly RecordingHapticsOutput Haptics = new();
    public readonly List<SettingsButton> Gears = new();
    public LevelContext Context { get; private set; } = null!;

    public FeedbackWorld(IPrefsStore? store = null, bool hostOutputs = true)
    {
        var world = new World().MakeCurrent();
        Host = new HeadlessHost(world);
        Store = store ?? new MemoryPrefsStore();
        world.Services.Set(Store);
        world.Services.Set(new LaunchOptions { Headless = true, SaveDirectory = "/nonexistent-nursery" });
        var time = world.Time;
        Audio = new NotingAudioOutput(() => time.unscaledTime);
        if (hostOutputs)
        {
            world.Services.Set<IAudioOutput>(Audio);
            world.Services.Set<IHapticsOutput>(Haptics);
        }
    }

    public World World => Host.World;

    public SoundManagerController Sound => SoundManagerController.Instance!;

    public HapticManagerController Haptic => HapticManagerController.Instance!;

    /// <summary>The sound and haptic managers, started.</summary>
    public FeedbackWorld WithServices() => Build(gears: 0);

    /// <summary>
    /// Loads a level scene holding the feedback services and <paramref name="gears"/> gear buttons
    /// (the first makes the hidden popup), built the way the level builds them, then runs a frame.
    /// </summary>
    public FeedbackWorld Build(int gears)
    {
        World.Scenes.Register(LevelScene, new Scene(world =>
        {
            var templates = new GameObject("Templates");
            templates.SetActive(false);
            Context = new LevelContext { World = world, Templates = templates.transform };
            SoundServicesBuilder.Build(Context);
            for (int i = 0; i < gears; i++) Gears.Add(SettingsBuilder.Build(Context));
        }));
        World.Scenes.LoadSceneNow(LevelScene);
        Host.Frame();
        return this;
    }

    const int LevelScene = 1;

    sealed class Scene(Action<World> build) : ISceneBuilder
    {
        public void Build(World world) => build(world);
    }

    public sealed class NotingAudioOutput : IAudioOutput
    {
        readonly NullAudioOutput _timing;
        public readonly List<string> Played = new();
        public readonly List<SoundClip> PlayedClips = new();
        public readonly List<float> Volumes = new();
        public readonly List<float> Pitches = new();

        public NotingAudioOutput(Func<double> clock) => _timing = new NullAudioOutput(clock);

        public bool HasDevice => false;

        public void Play(SoundClip clip, float volume = 1f, float pitch = 1f)
        {
            Played.Add(clip.Name);
            PlayedClips.Add(clip);
            Volumes.Add(volume);
            Pitches.Add(pitch);
            _timing.Play(clip, volume, pitch);
        }

        public bool IsPlaying(SoundClip clip) => _timing.IsPlaying(clip);

        public bool IsAnyPlaying => _timing.IsAnyPlaying;

        public void StopAll() => _timing.StopAll();
    }
}
