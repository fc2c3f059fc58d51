/*
 * Sets up a small headless level for the spot tests. The constructor prepares the world, flags and
 * saved unlocks, then loads scene 1, and the nested Scene fills Room, Parts, Spots, Babies, Bots
 * and Wallet as it builds. Tests then change state through these members and step Host to let the
 * spots act. Loading the scene again runs the same build, which appends to the lists but replaces
 * the single objects.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Tests.Economy.Cash;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Spots;

/// <summary>
/// One room with a row of spots built by the nursery builder (each with a stand-in baby), an
/// arrival path and a stand-in wallet, loaded as a scene so everything wakes as in the level.
/// </summary>
public sealed class SpotWorld
{
    public static readonly Vector3 PathStart = new(-5f, 0f, 10f);

    public readonly World World;
    public readonly HeadlessHost Host;
    public RoomController Room = null!;
    public RoomParts Parts = null!;
    public readonly List<BabySpotController> Spots = new();
    public readonly List<FakeBaby> Babies = new();
    public FakeWallet Wallet = null!;
    public readonly List<FakeBot> Bots = new();

    public ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    public SpotWorld(int spots = 1, int unlocked = 1, Action<ABTestRemoteConfig>? flags = null, int seed = 7,
        Action? save = null, int bots = 0)
    {
        // The order matters: the world is made current and given its store before the static flags
        // and unlock calls are used, and all of them come before LoadScene, whose build and first
        // frames depend on them. The fixed seed makes random choices repeat from run to run.
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        World.Random.Reseed(seed);
        Flags.NewEnvironments = false;
        flags?.Invoke(Flags);
        for (int i = 0; i < unlocked; i++) GameController.UnlockBabySpotByIndex(0, i);
        save?.Invoke();
        Host = new HeadlessHost(World);
        World.Scenes.Register(1, new Scene(this, spots, bots));
        Host.LoadScene(1);
    }

    public BabySpotController Spot => Spots[0];
    public FakeBaby Baby => Babies[0];

    /// <summary>The parent has just walked off with the baby: the spot pays.</summary>
    public void ParentTakes(int spot = 0)
    {
        // Nothing is paid here: the baby is hidden and the spot's state raised, and the bills drop
        // in the frames that follow, one in each.
        Babies[spot].gameObject.SetActive(false);
        Babies[spot].isMovingTowardSpot = false;
        var s = Spots[spot];
        s.isGeneratingCash = true;
        s.isReadyToReset = true;
        s.isReadySpot = true;
    }

    sealed class Scene(SpotWorld w, int spots, int bots) : ISceneBuilder
    {
        public void Build(World world)
        {
            // Templates hang under an inactive object, so they are not active in the scene
            // themselves.
            var templates = new GameObject("Templates");
            templates.SetActive(false);
            var list = new GameObject("RoomList");
            var roomGo = new GameObject("Room0", list.transform);
            w.Room = roomGo.AddComponent<RoomController>();
            var t = roomGo.transform;
            var p = new RoomParts { Index = 0, Root = t, Controller = w.Room };
            // The list's name depends on a flag, one reason why flags must be set before the scene
            // loads.
            p.BabySpotList = ModelKit.Pivot(t, w.Flags.LevelDesign ? RoomController.NewBabySpotListName : RoomController.BabySpotListName, Vector3.Zero);
            p.ArrivalPath = ModelKit.Pivot(t, "ParentParcours", Vector3.Zero);
            ModelKit.Pivot(p.ArrivalPath, "Point0", PathStart);
            p.ParentList = ModelKit.Pivot(t, "ParentList", Vector3.Zero);
            p.AssistantBotList = ModelKit.Pivot(t, RoomController.AssistantBotListName, Vector3.Zero);
            w.Parts = p;
            for (int i = 0; i < bots; i++)
            {
                var bot = ModelKit.Pivot(p.AssistantBotList, "AssistantBot" + i, new Vector3(i, 0f, 2f)).gameObject.AddComponent<FakeBot>();
                w.Bots.Add(bot);
                // The room gets the same bot objects that tests reach through Bots. Its
                // assistantBotCount is not set here, so a test that needs a count sets it.
                w.Room.BotControllers.Add(bot);
            }
            var nt = NurseryTemplates.Build(templates.transform);
            for (int i = 0; i < spots; i++)
            {
                var place = ModelKit.Pivot(p.BabySpotList, "BabySpot" + i, new Vector3(3f * i, 0f, 0f));
                w.Spots.Add(NurseryBuilder.BuildSpot(p, place, nt));
                // The baby goes under the spot's own place, so its local position is measured from
                // the spot.
                var baby = new GameObject("Baby", place).AddComponent<FakeBaby>();
                baby.babyIndex = i;
                w.Babies.Add(baby);
            }
            w.Wallet = new GameObject("Nurse").AddComponent<FakeWallet>();
        }
    }
}
