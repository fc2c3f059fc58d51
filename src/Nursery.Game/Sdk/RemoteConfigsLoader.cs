using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Sdk;

/// <summary>
/// Holder of the live A/B and ads records. Until <see cref="InitializeABTest"/> runs (the loading
/// screen calls it) they hold the defaults; then they are replaced by records filled from the
/// configuration file (--config) and the --flag overrides. Kept per world.
/// </summary>
public static class RemoteConfigsLoader
{
    /// <summary>Used when no world runs on this thread (defaults only, never replaced).</summary>
    [ThreadStatic] static RemoteConfigState? _noWorld;

    static RemoteConfigState State =>
        World.HasCurrent ? WorldState<RemoteConfigState>.Current : _noWorld ??= new RemoteConfigState();

    /// <summary>The live A/B switches; read at the moment of use.</summary>
    public static ABTestRemoteConfig ABTestRemoteConfig
    {
        get => State.AB;
        set => State.AB = value;
    }

    /// <summary>The live ad pacing record.</summary>
    public static AdsRemoteConfig AdsRemoteConfig
    {
        get => State.Ads;
        set => State.Ads = value;
    }

    /// <summary>
    /// Replaces both records by fresh ones filled from the remote configuration. Called during
    /// loading; each call starts again from the defaults, so a reload sees the same values.
    /// </summary>
    public static void InitializeABTest()
    {
        var options = World.Current.Services.Get<LaunchOptions>();
        var ab = new ABTestRemoteConfig();
        var ads = new AdsRemoteConfig();
        if (options is not null)
        {
            if (!string.IsNullOrWhiteSpace(options.ConfigFile)) RemoteConfigReader.ApplyFile(options.ConfigFile, ab, ads);
            RemoteConfigReader.ApplyOverrides(options.Flags, ab, ads);
        }
        var state = State;
        state.AB = ab;
        state.Ads = ads;
        state.Initialized = true;
    }

    /// <summary>True once <see cref="InitializeABTest"/> has run in this world.</summary>
    public static bool IsInitialized => State.Initialized;

    /// <summary>
    /// Checks --flag overrides before the game starts: null when every name is known and every
    /// value fits its field, otherwise a message naming the fault and listing the valid names.
    /// The app prints it and exits with code 2.
    /// </summary>
    public static string? ValidateFlags(IEnumerable<KeyValuePair<string, string>> flags) =>
        RemoteConfigReader.Validate(flags);
}
