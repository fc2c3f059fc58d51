using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;
using Nursery.Game.Offline;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Offline;

/// <summary>
/// The real level started at a chosen moment of the wall clock, with offline earnings on and a
/// hand-made save: room 0 has one bot and offline-earnings level 3. <see cref="Restart"/> quits
/// and starts again on the same save at a later (or earlier) moment.
/// </summary>
public sealed class OfflineWorld
{
    public static readonly DateTime T0 = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
    public const int Level = 3;

    public readonly LevelWorld W;
    public readonly OfflineEarningsManager Manager;
    public readonly NurseController Nurse;

    public OfflineWorld(DateTime now, Action? save = null, bool flag = true, MemoryPrefsStore? store = null,
        Action<ABTestRemoteConfig>? flags = null, bool realAds = false, bool autoplay = false)
    {
        bool fresh = store is null;
        W = new LevelWorld(save: () =>
        {
            WallClock.Current.FixedUtc = now;
            RemoteConfigsLoader.AdsRemoteConfig.FSOnboarding = false;
            if (autoplay) World.Services.Set(new LaunchOptions { Headless = true, InstantAds = true, Seed = 11, Autoplay = true });
            if (fresh)
            {
                GameController.SetTutoIndex(5);
                GameController.SetBabyBotAssistantCount(0, 1);
                GameController.SetOfflineEarningsLevel(0, Level);
            }
            save?.Invoke();
        }, flags: f =>
        {
            f.OfflineEarnings = flag;
            flags?.Invoke(f);
        }, store: store);
        Manager = OfflineEarningsManager.Instance!;
        Nurse = W.Nurse;
        if (realAds) W.World.Services.Set(new LaunchOptions { Headless = true, InstantAds = false, Seed = 11 });
        W.Host.Frame();
    }

    Nursery.Engine.World World => Nursery.Engine.World.Current;

    /// <summary>Quits (committing the save) and starts the level again at <paramref name="now"/>.</summary>
    public OfflineWorld Restart(DateTime now, bool realAds = false, bool autoplay = false, Action<ABTestRemoteConfig>? flags = null)
    {
        W.World.RaiseApplicationQuit();
        return new OfflineWorld(now, store: W.Store, realAds: realAds, autoplay: autoplay, flags: flags);
    }

    /// <summary>The saved text of the last collection.</summary>
    public string Stamp => W.Store.GetString(SaveKeys.CollectedTimeOfflineEarnings.Name);

    public bool PopupShown => Manager.IsShown;

    public string Amount => Manager.OfflineAmount!.text;
}
