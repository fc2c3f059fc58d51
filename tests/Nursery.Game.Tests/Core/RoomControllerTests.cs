/*
 * Checks how a room opens or closes itself, picks its spot layout, finds its stations, shows hired
 * bots and collects cash. BuildRooms creates a small level by hand, with test doubles that record
 * what was done to them. Flags and saved counts must be set before it is called, because the rooms
 * read them as they wake. Later changes to the save reach a room only through Refresh, which the
 * bot tests call themselves.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Tests.Core;

public sealed class RoomControllerTests
{
    /// <summary>Four rooms as the level builds them, each with four bots, two spot layouts, stations and booster points.</summary>
    static RoomController[] BuildRooms(UniverseTestWorld t, UniverseTestWorld.TestNurse? nurse = null)
    {
        var list = new GameObject("RoomList");
        // The list stays inactive while it is filled, so no room wakes before its children and
        // nurse are in place. Switching it on at the end starts all four rooms, complete.
        list.SetActive(false);
        var rooms = new RoomController[4];
        for (int r = 0; r < 4; r++)
        {
            var room = new GameObject("Room" + r, list.transform);
            var bots = new GameObject(RoomController.AssistantBotListName, room.transform);
            for (int b = 0; b < 4; b++)
            {
                var bot = new GameObject("Bot" + b, bots.transform);
                // Each bot has its own resting place, so a bot moved next to the nurse can be told
                // from one that stayed.
                bot.transform.localPosition = new Vector3(b, 0f, 0f);
                bot.AddComponent<UniverseTestWorld.TestBot>();
                bot.SetActive(false);
            }
            var oldSpots = new GameObject(RoomController.BabySpotListName, room.transform);
            var newSpots = new GameObject(RoomController.NewBabySpotListName, room.transform);
            // The new layout starts hidden and the old one shown, so with the new level design on,
            // the room has to swap both.
            newSpots.SetActive(false);
            // Two spots in the new layout and one in the old make the two easy to tell apart when
            // cash is collected.
            for (int s = 0; s < 2; s++) new GameObject("Spot" + s, newSpots.transform).AddComponent<UniverseTestWorld.TestSpot>();
            new GameObject("Spot", oldSpots.transform).AddComponent<UniverseTestWorld.TestSpot>();
            new GameObject("BottlePlace", room.transform).AddComponent<UniverseTestWorld.TestBottleStation>();
            new GameObject("DiaperPlace", room.transform).AddComponent<UniverseTestWorld.TestDiaperStation>();
            new GameObject(RoomController.BoostersPositionName, room.transform);
            rooms[r] = room.AddComponent<RoomController>();
            rooms[r].nurseController = nurse;
        }
        list.SetActive(true);
        return rooms;
    }

    /// <summary>
    /// Reads each bot's own switch in child order. It uses activeSelf, so a closed parent room does
    /// not make its bots look switched off.
    /// </summary>
    static bool[] BotsActive(RoomController room)
    {
        var t = room.assistantBotList!.transform;
        var active = new bool[t.childCount];
        for (int i = 0; i < active.Length; i++) active[i] = t.GetChild(i).gameObject.activeSelf;
        return active;
    }

    [Theory]
    [InlineData(0, "1000")]
    [InlineData(1, "1100")]
    [InlineData(2, "1110")]
    [InlineData(3, "1111")]
    [InlineData(4, "1111")]
    [InlineData(-5, "1000")]
    [InlineData(999, "1111")]
    public void Rooms_beyond_the_room_count_close_at_creation(int roomCount, string open)
    {
        var t = new UniverseTestWorld();
        // Room 0 is open even with nothing bought, and each bought room opens one more: a count of
        // 1 gives 1100. Values of 3 and above open all four.
        GameController.SettRoomCount(roomCount);
        var rooms = BuildRooms(t);
        Assert.Equal(open, string.Concat(rooms.Select(r => r.gameObject.activeSelf ? '1' : '0')));
        Assert.Equal(new[] { 0, 1, 2, 3 }, rooms.Select(r => r.roomIndex));
        // The room keeps the saved count as it is, even -5 or 999; only the decision to open or
        // close copes with the odd values.
        Assert.All(rooms, r => Assert.Equal(roomCount, r.roomUnlockedCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_new_level_design_swaps_the_spot_layouts(bool levelDesign)
    {
        var t = new UniverseTestWorld();
        // The flag has to be set before the rooms are built, since the layout is chosen when a
        // room wakes.
        t.Flags.LevelDesign = levelDesign;
        var room = BuildRooms(t)[0];
        Assert.Equal(!levelDesign, room.transform.Find(RoomController.BabySpotListName)!.gameObject.activeSelf);
        Assert.Equal(levelDesign, room.transform.Find(RoomController.NewBabySpotListName)!.gameObject.activeSelf);
        Assert.Equal(levelDesign ? RoomController.NewBabySpotListName : RoomController.BabySpotListName, room.GetBabySpotList()!.name);
    }

    [Fact]
    public void A_room_finds_its_stations_and_booster_points_even_while_closed()
    {
        var t = new UniverseTestWorld();
        // Room 3 closes itself as it wakes, so its lookups must have been done by then for these
        // references to be filled.
        var closed = BuildRooms(t)[3];
        Assert.False(closed.gameObject.activeSelf);
        Assert.IsType<UniverseTestWorld.TestBottleStation>(closed.bottlePlaceController);
        Assert.IsType<UniverseTestWorld.TestDiaperStation>(closed.diaperPlaceController);
        Assert.Equal(RoomController.BoostersPositionName, closed.boostersPosition!.name);
    }

    [Fact]
    public void A_new_hire_wakes_the_bot_next_to_the_nurse_once()
    {
        var t = new UniverseTestWorld(environments: false);
        var nurse = t.AddNurse(0, new Vector3(3f, 0f, 4f));
        // One bot is already hired in the save, so the first frame shows bot 0 and leaves the
        // other three asleep.
        GameController.SetBabyBotAssistantCount(0, 1);
        var room = BuildRooms(t, nurse)[0];
        t.Host.Frame();
        Assert.Equal(new[] { true, false, false, false }, BotsActive(room));

        // This changes only the save; the second bot appears once Refresh reads the new count.
        GameController.AddBabyBotAssistantCount(0, 1);
        room.Refresh();
        Assert.Equal(new[] { true, true, false, false }, BotsActive(room));
        var second = room.assistantBotList!.transform.GetChild(1).GetComponent<UniverseTestWorld.TestBot>()!;
        // The single effect is at (4.1, 0, 5), which is (1.1, 0, 1) away from the nurse at (3, 0,
        // 4), so the bot woke beside her and not at its resting place.
        Assert.Equal(new[] { new Vector3(4.1f, 0f, 5f) }, second.Effects);

        // a speed upgrade refreshes again: nothing new appears
        GameController.AddBabyBotSpeedLevel(0, 1);
        room.Refresh();
        // Bot 1 was already awake, so the second refresh must not play its arrival again, although
        // the new speed level is picked up.
        Assert.Single(second.Effects);
        Assert.Equal(1, room.assistantBotSpeedLevel);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(999, 4)]
    public void Any_saved_bot_count_shows_at_most_the_bots_there_are(int saved, int shown)
    {
        var t = new UniverseTestWorld();
        // The count is held between 0 and the four bots that exist: -5 shows none and 999 shows
        // four.
        GameController.SetBabyBotAssistantCount(0, saved);
        var room = BuildRooms(t, t.AddNurse(0))[0];
        t.Host.Frame();
        Assert.Equal(shown, BotsActive(room).Count(a => a));
    }

    [Fact]
    public void With_the_hiring_popups_the_room_leaves_its_bots_alone()
    {
        var t = new UniverseTestWorld();
        t.Flags.HireMenuRevamp = true;
        // Two bots and cash collecting are saved on purpose, so the zero count and false flag
        // below show that the room did not take them over.
        GameController.SetBabyBotAssistantCount(0, 2);
        GameController.SetBabyCanBotCollectCash(0, 1);
        var room = BuildRooms(t, t.AddNurse(0))[0];
        t.Host.Frame();
        room.Refresh();
        Assert.Equal(0, room.assistantBotCount);
        Assert.False(room.isBotCollectMoney);
        // The bots are looked up by name under the room, so the check does not depend on the room
        // having found the list itself.
        var bots = room.transform.Find(RoomController.AssistantBotListName)!;
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(bots.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void Collecting_all_cash_sends_every_open_spot_of_the_room_to_the_nurse()
    {
        var t = new UniverseTestWorld();
        var nurse = t.AddNurse(0);
        var rooms = BuildRooms(t, nurse);
        rooms[0].CollectAllCash();
        // The new layout is the one shown in this world. Each of its spots must be collected
        // exactly once and by this nurse, while the spot in the hidden layout gets no call.
        var shown = rooms[0].transform.Find(RoomController.NewBabySpotListName)!;
        Assert.All(Enumerable.Range(0, 2), i =>
            Assert.Same(nurse, Assert.Single(shown.GetChild(i).GetComponent<UniverseTestWorld.TestSpot>()!.CollectedBy)));
        var hidden = rooms[0].transform.Find(RoomController.BabySpotListName)!.GetChild(0);
        Assert.Empty(hidden.GetComponent<UniverseTestWorld.TestSpot>()!.CollectedBy);
    }
}
