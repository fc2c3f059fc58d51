using System.Numerics;
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Core;

/// <summary>A fresh world with an in-memory save, the flags of a test, and stand-ins for the nurse, bots and spots.</summary>
public sealed class UniverseTestWorld
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly MemoryPrefsStore Store = new();

    public UniverseTestWorld(bool environments = true, int universe = 0, bool upgradesRework = true)
    {
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        Host = new HeadlessHost(World);
        Flags.NewEnvironments = environments;
        Flags.UpgradesRework = upgradesRework;
        // Universe 0 leaves the key unwritten, as on a fresh save. Other values are stored
        // unchecked, so a test can save a damaged index such as -5 or 999.
        if (universe != 0) Store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
    }

    public ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>A universe manager holding the shipped universes.</summary>
    public NewUniverseManager AddUniverseManager()
    {
        var go = new GameObject("UniverseManager");
        // The object stays inactive until its list is filled, so the manager does not start up on
        // an empty list.
        go.SetActive(false);
        var manager = go.AddComponent<NewUniverseManager>();
        manager.UniverseDataList.AddRange(Nursery.Game.Core.Content.UniverseCatalog.Create());
        go.SetActive(true);
        return manager;
    }

    public TestNurse AddNurse(int cash, Vector3 position = default)
    {
        var go = new GameObject("Nurse");
        go.transform.position = position;
        var nurse = go.AddComponent<TestNurse>();
        // This goes through the setter below, so it writes the wallet and the returned nurse
        // already has Changes at 1. Count further changes from there.
        nurse.cash = cash;
        return nurse;
    }

    /// <summary>A nurse whose wallet is the progress model's cash, as the real nurse's is.</summary>
    public sealed class TestNurse : Behaviour, IPlayerNurse
    {
        /// <summary>
        /// Counts assignments to cash, including those that set the same amount. Money changed
        /// directly on the progress model is not counted.
        /// </summary>
        public int Changes;

        public int cash
        {
            get => GameProgress.Current.Cash;
            set
            {
                Changes++;
                GameProgress.Current.SetCash(value);
            }
        }

        /// <summary>
        /// Handlers are passed on to the progress model that is current at that moment, so
        /// subscribe and unsubscribe while the same one is current.
        /// </summary>
        public event Action? CashChanged
        {
            add => GameProgress.Current.CashChanged += value;
            remove => GameProgress.Current.CashChanged -= value;
        }
    }

    /// <summary>Plays its unlock effect once, like a real bot.</summary>
    public sealed class TestBot : Behaviour, IRoomBot
    {
        public readonly List<Vector3> Effects = new();
        bool _unlocked;

        public void UnlockFx(Vector3 position, bool moveToDestination)
        {
            // Later calls add nothing, so Effects holds at most one position, that of the first
            // call.
            if (_unlocked) return;
            _unlocked = true;
            Effects.Add(position);
        }
    }

    public sealed class TestSpot : Behaviour, IRoomCashSpot
    {
        public readonly List<IPlayerNurse> CollectedBy = new();
        public void CollectAll(IPlayerNurse nurse) => CollectedBy.Add(nurse);
    }

    public sealed class TestBottleStation : Behaviour, IBottleStation
    {
    }

    public sealed class TestDiaperStation : Behaviour, IDiaperStation
    {
    }

    public sealed class TestServices : IUpgradeButtonServices
    {
        /// <summary>
        /// Only the answer of IsRewardedVideoAvailable; ShowRewardedVideo does not look at it.
        /// </summary>
        public bool Available = true;
        public bool Watched = true;
        public readonly List<string> Placements = new();
        public int Feedbacks;
        /// <summary>Videos that answer only when the test calls <see cref="Held"/> (a video still playing).</summary>
        public bool Hold;
        /// <summary>
        /// The callback of the last held video; a second one replaces it. The test passes the
        /// outcome itself, and Watched is not used.
        /// </summary>
        public Action<bool>? Held;

        public bool IsRewardedVideoAvailable() => Available;

        public void ShowRewardedVideo(Action<bool> onComplete, string placement)
        {
            // Recorded before the video answers, so a held video is listed too.
            Placements.Add(placement);
            if (Hold) Held = onComplete;
            else onComplete(Watched);
        }

        public void PlayPurchaseFeedback() => Feedbacks++;
    }
}
