/*
 * Builds a small world for the SDK tests: the constructor makes it current, attaches a headless
 * host and registers the store and launch options as services. Tests change Options or Store, move
 * time through Host and call the static SDK classes.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.Sdk;

/// <summary>A world run by a headless host, with a memory store and launch options (house-ad overlays unless told).</summary>
public sealed class SdkWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LaunchOptions Options;
    public readonly MemoryPrefsStore Store = new();
    readonly string? _dir;

    public SdkWorld(bool instantAds = false, bool withSaveDirectory = false)
    {
        var world = new World().MakeCurrent();
        Host = new HeadlessHost(world);
        if (withSaveDirectory) _dir = Directory.CreateTempSubdirectory("nursery-sdk-").FullName;
        // Without a real directory the options get a placeholder path, while the SaveDirectory
        // property throws, so a test cannot use that path by mistake.
        Options = new LaunchOptions { InstantAds = instantAds, Headless = true, SaveDirectory = _dir ?? "/nonexistent-nursery" };
        world.Services.Set<IPrefsStore>(Store);
        world.Services.Set(Options);
    }

    public World World => Host.World;
    public string SaveDirectory => _dir ?? throw new InvalidOperationException("no save directory");
    public float Now => World.Time.unscaledTime;

    public void Dispose()
    {
        if (_dir is not null) try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
