/*
 * Builds the level scene in a headless host and checks what LevelSceneBuilder put into it: the
 * rooms with their named places, prices, camera, doorway zones, gates and universe scenery. The
 * nested Scene class prepares a world with saved progress, loads the scene and keeps the builder's
 * context, through which the tests reach the objects. Progress has to be saved before the load,
 * because the scene is built from it. Expected numbers come mostly from LevelLayout, so these
 * tests check that the scene follows the layout, not the layout itself.
 */
using System.Numerics;
using Nursery.Game.Core.Saves;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Rendering;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Level;

namespace Nursery.Game.Tests.Level;

public sealed class LevelSceneTests
{
    sealed class Scene
    {
        public readonly HeadlessHost Host;
        public readonly LevelContext Ctx;

        /// <summary>
        /// A room count or universe of 0 writes nothing, so the defaults describe a fresh install.
        /// </summary>
        public Scene(int roomCount = 0, int universe = 0, bool pastTheTutorial = false)
        {
            var world = new World().MakeCurrent();
            var store = new MemoryPrefsStore();
            // The store is registered ahead of the calls below that save progress, since those
            // calls are given neither a world nor a store.
            world.Services.Set<IPrefsStore>(store);
            world.Services.Set(new LaunchOptions { Headless = true });
            if (pastTheTutorial) EndToEnd.LevelWorld.PastTheTutorial();
            if (roomCount > 0) GameController.AddtRoomCount(roomCount);
            if (universe > 0) store.SetInt(SaveKeys.CurrentUniverse.Name, universe);
            var builder = new LevelSceneBuilder();
            // The builder is registered under the index that LoadScene uses next, and its
            // LastContext is read only after that load.
            world.Scenes.Register(1, builder);
            Host = new HeadlessHost(world);
            Host.LoadScene(1);
            Ctx = builder.LastContext!;
        }
    }

    [Fact]
    public void The_level_builds_and_runs_without_errors()
    {
        var s = new Scene();
        s.Host.Frames(30);
        // Frames coming to an end does not prove that no component threw, so the world's own
        // exception count is read.
        Assert.Equal(0, s.Host.World.ExceptionCount);
        Assert.NotNull(s.Ctx.Root);
        // Templates are patterns to copy from; keeping their parent inactive keeps them out of the
        // running level.
        Assert.False(s.Ctx.Templates.gameObject.activeSelf);
        Assert.Same(s.Ctx.Camera, Camera.main);
        Assert.NotNull(s.Ctx.Light);
        Assert.NotNull(s.Ctx.UniverseManager);
        Assert.Equal(0, s.Ctx.Universe.Index);
    }

    [Fact]
    public void Every_room_holds_its_named_places()
    {
        var s = new Scene(roomCount: 4);
        Assert.Equal(LevelLayout.RoomCount, s.Ctx.RoomList.childCount);
        for (int r = 0; r < LevelLayout.RoomCount; r++)
        {
            var room = s.Ctx.RoomList.GetChild(r);
            // Child order in RoomList and the Rooms array must agree, because room indices are
            // used for both.
            Assert.Same(s.Ctx.Rooms[r], room.GetComponent<RoomController>());
            // Rooms carry the spots of both layouts side by side, so each of the two lists must be
            // complete.
            Assert.Equal(LevelLayout.SpotsPerRoom, room.Find(RoomController.BabySpotListName)!.childCount);
            Assert.Equal(LevelLayout.SpotsPerRoom, room.Find(RoomController.NewBabySpotListName)!.childCount);
            Assert.Equal(LevelLayout.BotPlaces, room.Find(RoomController.AssistantBotListName)!.childCount);
            Assert.True(room.Find(RoomController.BoostersPositionName)!.childCount > 0);
            Assert.True(room.Find("ParentParcours")!.childCount >= 2);
            Assert.NotNull(room.Find("ParentList"));
            var row = room.Find("TerrainRow")!;
            Assert.Equal(LevelLayout.TerrainPieces, row.childCount);
            for (int k = 0; k < row.childCount; k++)
            {
                // Children are looked up by name, so renaming one in the builder breaks this test
                // and any other lookup by that name.
                Assert.NotNull(row.GetChild(k).Find("Ground"));
                Assert.NotNull(row.GetChild(k).Find("Separator"));
            }

            var p = s.Ctx.RoomParts[r];
            // Each place must hang under its own room, so that it is switched on and off together
            // with that room.
            foreach (var place in new[] { p.BottleStationPlace, p.DiaperStationPlace, p.BottleCabinetPlace, p.DiaperCabinetPlace,
                         p.BottlePlatePlace, p.DiaperPlatePlace, p.TrashCanPlace, p.MoneyStackPlace, p.AssistantUpgradePad, p.GeneralUpgradePad })
                Assert.True(place.IsChildOf(room), place.gameObject.name);
            // every place stands on the room's own floor
            foreach (var spot in p.SpotPlaces.Concat(p.NewSpotPlaces).Append(p.BottleStationPlace).Append(p.MoneyStackPlace))
                Assert.InRange(spot.position.X, LevelLayout.RoomMinX(r), LevelLayout.RoomMaxX(r));
        }
        Assert.Equal(LevelLayout.RoomCreators, s.Ctx.RoomCreatorList.childCount);
        Assert.NotNull(s.Ctx.PileOfCashPlace);
        Assert.NotNull(s.Ctx.TaxiStand);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_room_creator_shows_its_base_price_in_the_universe_money(int universe)
    {
        var s = new Scene(universe: universe, pastTheTutorial: true);
        int factor = UniverseMoneyFactor.For(universe);
        // Guards the test itself: with a factor of 1 in universe 2, labels that ignore the factor
        // would pass unnoticed.
        Assert.True(universe == 0 ? factor == 1 : factor > 1);
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
        {
            var label = s.Ctx.RoomCreatorPlaces[k].GetComponentInChildren<WorldLabel>()!;
            // The product is formed before the text is joined: a base price of 100 with a factor
            // of 3 would read "$300", without separators.
            Assert.Equal("$" + LevelLayout.RoomCreatorBasePrices[k] * factor, label.text);
        }
    }

    [Fact]
    public void The_camera_takes_its_fixed_points_from_the_layout()
    {
        var s = new Scene();
        var cam = s.Ctx.Camera.gameObject.GetComponent<Nursery.Game.Nurse.CameraController>()!;
        Assert.Equal(LevelLayout.DiaperStationLook.Camera, cam.diaperPlacePos);
        Assert.Equal(LevelLayout.FirstRoomCreatorLook.Camera, cam.FirstRoomPos);
        Assert.Equal(LevelLayout.LevelFinishedCamera, cam.NextDistrictPos);
        Assert.Equal(LevelLayout.RoomCount, cam.worldViewPoints.Length);
        // The camera holds one world view point for each room, in room order.
        for (int r = 0; r < LevelLayout.RoomCount; r++) Assert.Equal(LevelLayout.WorldViewCamera(r), cam.worldViewPoints[r]);
    }

    [Fact]
    public void The_doorways_between_rooms_carry_between_room_zones()
    {
        var s = new Scene();
        var zones = new List<BoxCollider>();
        // Inactive objects are included, because in a fresh level the later rooms are closed.
        s.Host.World.CollectAll(zones, true);
        var between = zones.Where(z => z.gameObject.CompareTag(BuildingBuilder.BetweenRoomTag)).ToList();
        Assert.Equal(LevelLayout.RoomCount - 1, between.Count);
        Assert.All(between, z => Assert.True(z.isTrigger));
        Assert.All(between, z => Assert.Equal(BuildingBuilder.BetweenRoomTag, z.gameObject.name));
        for (int k = 0; k < LevelLayout.RoomCount - 1; k++)
            Assert.Contains(between, z => MathF.Abs(z.transform.position.X - LevelLayout.WallX(k)) < 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Rooms_open_by_the_saved_room_count_and_gates_close_the_rest(int count)
    {
        var s = new Scene(roomCount: count);
        s.Host.Frames(2);
        // The count is the number of extra rooms: 0 opens only room 0, and 2 opens rooms 0, 1 and
        // 2. A count of 4 is the highest tried.
        for (int r = 0; r < LevelLayout.RoomCount; r++)
            Assert.Equal(r <= count, s.Ctx.Rooms[r].gameObject.activeSelf);
        var gates = new List<ClosedRoomDressing>();
        s.Host.World.CollectAll(gates, true);
        Assert.NotEmpty(gates);
        // A gate's dressing is always the opposite of its room, so an open room shows none and a
        // closed one does.
        Assert.All(gates, g => Assert.Equal(!g.room!.activeSelf, g.dressing!.activeSelf));
    }

    [Fact]
    public void A_gate_opens_once_its_room_is_bought()
    {
        var s = new Scene(roomCount: 0);
        s.Host.Frames(2);
        var gate = s.Host.FindObject("DoorGate0")!.GetComponent<ClosedRoomDressing>()!;
        Assert.True(gate.dressing!.activeSelf);
        // The room is switched on directly, without a purchase. The gate is expected to notice
        // this by itself within one frame.
        s.Ctx.Rooms[1].gameObject.SetActive(true);
        s.Host.Frames(1);
        Assert.False(gate.dressing.activeSelf);
    }

    [Fact]
    public void The_camera_looks_down_at_the_fixed_tilt_and_frames_the_nurse_start()
    {
        var s = new Scene();
        var cam = s.Ctx.Camera.transform;
        // The start position is compared exactly: it is the nurse's start plus a fixed offset,
        // before any frame has run.
        Assert.Equal(s.Ctx.NurseStart + LevelLayout.CameraStartOffset, cam.position);
        var forward = cam.forward;
        // For a unit direction tilted down by the pitch, y is minus its sine; 50° would give about
        // -0.766. An x of 0 means that the camera is not turned sideways.
        Assert.Equal(-MathF.Sin(LevelLayout.CameraPitch * MathF.PI / 180f), forward.Y, 3);
        Assert.Equal(0f, forward.X, 3);
        // the ray through the middle of the view meets the ground near the nurse
        float t = -cam.position.Y / forward.Y;
        // Here t is the length at which the height reaches 0: from 5.5 up with y -0.766 it is
        // about 7.18. The point found may lie at most 0.5 from the nurse's start.
        var ground = cam.position + forward * t;
        Assert.True(Vector2.Distance(new(ground.X, ground.Z), new(s.Ctx.NurseStart.X, s.Ctx.NurseStart.Z)) < 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_universe_dresses_floors_and_picks_the_scenery(int universe)
    {
        var s = new Scene(universe: universe);
        Assert.Equal(universe, s.Ctx.Universe.Index);
        var floor = s.Ctx.RoomParts[0].Floor.GetComponent<MeshRenderer>()!.sharedMaterial;
        // Colours are compared rather than material objects, so the floor may use a material of
        // its own.
        Assert.Equal(s.Ctx.Universe.Room1!.FloorMaterial!.color, floor.color);
        bool useNew = s.Ctx.Universe.UseNewBackground;
        // The two decorations exclude each other: the universe's flag switches one on and the
        // other off.
        Assert.Equal(!useNew, s.Ctx.FirstUniverseDecoration.gameObject.activeSelf);
        Assert.Equal(useNew, s.Ctx.NewUniverseDecoration.gameObject.activeSelf);
    }

    [Fact]
    public void A_universe_index_the_chain_does_not_have_falls_back_to_the_first()
    {
        var s = new Scene(universe: 9);
        // Index 9 is stored but does not exist, so the first universe is used; the frames that
        // follow show that the level also runs on it.
        Assert.Equal(0, s.Ctx.Universe.Index);
        s.Host.Frames(2);
        Assert.Equal(0, s.Host.World.ExceptionCount);
    }
}
