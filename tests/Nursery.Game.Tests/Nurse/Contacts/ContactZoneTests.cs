/*
 * Puts nurses and bots in touch with babies, bills, stations, cans and tagged zones, and checks
 * what each contact does and when. CarryWorld supplies the world, the nurse, the stations and the
 * zones, while Babies and TimeUntilServed set up and time the serving tests. Tests run frames
 * until a state is reached or a time limit passes, then compare the counts on the carrier with
 * those on the station, since an item that leaves one side should turn up on the other. Two small
 * recorders at the end stand in for a cash spot and a popup and keep what they were told.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Nurse;
using Nursery.Game.Nurse.Contacts;
using Nursery.Game.Nurse.Items;
using Nursery.Game.Tests.Nurse.Items;

namespace Nursery.Game.Tests.Nurse.Contacts;

/// <summary>The nurse's and the bots' contact zones: tags, delays, rates and what they call.</summary>
public sealed class ContactZoneTests
{
    /// <summary>Babies with the numbers asked for (their holders' sibling places), in a row near <paramref name="at"/>.</summary>
    static Dictionary<int, BabyController> Babies(Vector3 at, params int[] numbers)
    {
        var row = new GameObject("Row").transform;
        var babies = new Dictionary<int, BabyController>();
        int top = numbers.Max();
        // A baby's number is its holder's place among its siblings, so a holder is made for each
        // number up to the highest, even those without a baby. Asking for 10 and 19 makes twenty
        // holders and two babies.
        for (int i = 0; i <= top; i++)
        {
            var holder = new GameObject("Spot" + i, row).transform;
            if (!numbers.Contains(i)) continue;
            // The shift repeats every four numbers and stays within 0.15 units, so the babies are
            // all in reach of a carrier standing at the given point.
            holder.position = at + new Vector3(0.05f * (i % 4), 0f, 0f);
            var go = new GameObject("Baby", holder) { tag = ContactTags.Baby };
            // The object is switched off while it is put together, so the baby doesn't wake before
            // its collider is there and sized.
            go.SetActive(false);
            go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
            babies[i] = go.AddComponent<BabyController>();
            go.SetActive(true);
        }
        return babies;
    }

    /// <summary>Seconds until the baby's carrier link (nurse or bot) is set.</summary>
    static float TimeUntilServed(CarryWorld w, BabyController baby, Func<BabyController, bool> served)
    {
        // This is simulated time counted from the call, so the result depends on when the previous
        // wait ended; a baby not served within 2 seconds fails the test.
        float start = w.World.Time.time;
        Assert.True(w.Host.RunUntil(() => served(baby), 2f));
        return w.World.Time.time - start;
    }

    [Fact]
    public void Nurse_serves_babies_in_order_of_their_number_and_a_bot_in_reverse()
    {
        var w = new CarryWorld();
        var babies = Babies(new Vector3(0f, 0f, 30f), 0, 5);
        w.Host.Frame();
        var nurse = w.AddNurse(new Vector3(0f, 0f, 30f));
        w.Host.Frame();
        float t0 = w.World.Time.time;
        Assert.True(w.Host.RunUntil(() => babies[0].nurseController == nurse, 0.1f));
        // Baby 0 is served almost at once, while baby 5 must still be waiting; its own delay is
        // measured from this moment.
        Assert.True(w.World.Time.time - t0 < 0.05f);
        Assert.Null(babies[5].nurseController);
        Assert.InRange(TimeUntilServed(w, babies[5], b => b.nurseController == nurse), 0.12f, 0.23f);

        var w2 = new CarryWorld();
        var bots = Babies(new Vector3(0f, 0f, 30f), 10, 19);
        w2.Host.Frame();
        var bot = TestCarrier.Create(new Vector3(0f, 0f, 30f), withBotZone: true);
        var far = w2.AddNurse(new Vector3(100f, 0f, 100f));
        // The baby starts out linked to a nurse far away, to show that the bot clears that link
        // when it takes over.
        bots[19].nurseController = far;
        w2.Host.Frame();
        // For a bot the order is turned round: 19 comes within 0.06 seconds, and 10 follows 0.3 to
        // 0.42 seconds later.
        Assert.InRange(TimeUntilServed(w2, bots[19], b => ReferenceEquals(b.nurseBotController, bot)), 0f, 0.06f);
        Assert.Null(bots[19].nurseController);
        Assert.InRange(TimeUntilServed(w2, bots[10], b => ReferenceEquals(b.nurseBotController, bot)), 0.3f, 0.42f);
    }

    [Fact]
    public void Touching_a_bill_sends_it_to_the_nurse_and_asks_its_spot_for_the_rest()
    {
        var w = new CarryWorld();
        var spot = new GameObject("Spot").AddComponent<RecordingSpot>();
        var bill = new GameObject("Bill", spot.transform) { tag = ContactTags.Cash };
        bill.SetActive(false);
        bill.transform.position = new Vector3(0.5f, 0f, 30f);
        bill.AddComponent<BoxCollider>();
        var cash = bill.AddComponent<CashController>();
        bill.SetActive(true);
        var nurse = w.AddNurse(new Vector3(0f, 0f, 30f));
        w.Host.Frames(3);

        Assert.Same(nurse, cash.nurseController);
        Assert.False(cash.boxCollider!.enabled);
        // The spot is asked exactly once, although three frames have run with the nurse standing
        // by the bill.
        Assert.Equal(new IPlayerNurse[] { nurse }, spot.Calls);
    }

    [Fact]
    public void A_bot_takes_at_most_one_bottle_from_its_own_station_not_the_one_it_touches()
    {
        var w = new CarryWorld();
        // The bot's own station is far out of its reach, so a bottle missing there can't have come
        // from touching it.
        var own = w.AddBottleStation(null, new Vector3(20f, 0f, 20f));
        var touched = w.AddBottleStation(null, new Vector3(0f, 0f, 1.7f));
        for (int i = 0; i < 5; i++) { own.SupplyBottle(); touched.SupplyBottle(); }
        var bot = TestCarrier.Create(new Vector3(0f, 0f, 0.4f), withBotZone: true);
        bot.bottleStation = own;
        w.Host.Seconds(1.5f);

        Assert.Equal(1, bot.count);
        Assert.Equal(1, bot.milk!.childCount);
        // Both stations were supplied alike and the untouched count is 6, so 5 here shows that the
        // single bottle came from the bot's own station.
        Assert.Equal(5, own.bottleIndex);
        Assert.Equal(6, touched.bottleIndex);
    }

    [Fact]
    public void Crossing_between_rooms_gives_the_stack_back_one_item_a_frame_then_asks_for_one_interstitial()
    {
        var w = new CarryWorld();
        w.AddAds();
        var list = new GameObject("RoomList").transform;
        var nurse = w.AddNurse(new Vector3(0f, 0f, -2f), list);
        var (_, bottle, diaper) = w.AddRoom(list, nurse, Vector3.Zero);
        w.Give(nurse, diaper: false);
        w.Give(nurse, diaper: true);
        w.Give(nurse, diaper: false);
        // She now carries two bottles and one diaper, and each station is left with one item; the
        // final counts of 3 and 2 are these plus what she gives back.
        Assert.Equal(1, bottle.bottleIndex);
        Assert.Equal(1, diaper.diaperIndex);

        w.AddZone(ContactTags.BetweenRoom, new Vector3(0f, 1f, -2f), new Vector3(1f, 2f, 1f));
        // The wait stops at the first item given back, so that the single frames after it can be
        // checked one at a time.
        Assert.True(w.Host.RunUntil(() => nurse.carryCount < 3, 0.2f));
        Assert.Equal(2, nurse.carryCount);
        w.Host.Frame();
        Assert.Equal(1, nurse.carryCount);
        // With one item still in her hands no ad may have been requested yet.
        Assert.Empty(CarryWorld.AdRequests());
        w.Host.Frame();
        Assert.Equal(0, nurse.carryCount);
        w.Host.Frames(5);

        Assert.Equal(3, bottle.bottleIndex);
        Assert.Equal(2, diaper.diaperIndex);
        // Five more frames have passed inside the zone since the stack emptied, and there is still
        // just one request.
        Assert.Equal(new[] { RealContactController.InterstitialChangeRoom }, CarryWorld.AdRequests());
        Assert.Equal(0, nurse.carryMilkList!.childCount + nurse.carryDiaperList!.childCount);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void At_a_station_and_a_can_with_a_full_stack_the_can_takes_the_top_item_and_the_station_refills_it()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(Vector3.Zero);
        // Five items fill her stack, so the station has nothing to hand over until the can has
        // made room.
        for (int i = 0; i < 5; i++) w.Give(nurse, diaper: true);
        var station = w.AddBottleStation(nurse, new Vector3(0f, 0f, 1.7f));
        w.AddTrashCan(new Vector3(0.9f, 0f, 0.9f));

        // the station never resets the counter while she is full, so the can acts first
        Assert.True(w.Host.RunUntil(() => nurse.carryCount == 4, 0.5f));
        Assert.Equal(1, station.bottleIndex);
        // The freed place is filled by a bottle: four diapers and one bottle make five again, and
        // the station drops from 1 to 0.
        Assert.True(w.Host.RunUntil(() => nurse.carryMilkList!.childCount == 1, 0.5f));
        Assert.Equal(5, nurse.carryCount);
        Assert.Equal(0, station.bottleIndex);
        Assert.Equal(4, nurse.carryDiaperList!.childCount);
    }

    [Fact]
    public void Assistant_point_opens_its_popup_and_an_early_exit_blends_the_camera_offset_back()
    {
        var w = new CarryWorld();
        var nurse = w.AddNurse(new Vector3(26f, 0f, 30f));
        var pop = new GameObject("AssistantPopup");
        var upgrade = pop.AddComponent<RecordingPopup>();
        pop.SetActive(false);
        nurse.assistantUpgradePop = pop;
        // The zone is laid over the nurse, so contact begins without moving her; shifting it 30
        // units away later counts as her leaving.
        var point = w.AddZone(ContactTags.AssistantPop, new Vector3(26f, 1f, 30f), new Vector3(1f, 2f, 1f));
        var popups = new List<bool>();
        nurse.Popups.Changed += popups.Add;
        w.Host.Seconds(0.3f);

        Assert.True(pop.activeSelf);
        Assert.True(nurse.isPopOpened);
        Assert.True(nurse.Popups.IsOpen);
        Assert.True(nurse.margeAssistantUpgrade.Y < -0.2f);

        point.transform.position = new Vector3(26f, 1f, 60f);
        w.Host.Frames(2);
        Assert.False(pop.activeSelf);
        Assert.False(nurse.isPopOpened);
        // Two frames after the exit the offset is still below zero, so it's eased back and not
        // reset at once.
        float y = nurse.margeAssistantUpgrade.Y;
        Assert.True(y < 0f);
        w.Host.Seconds(5f);
        // Both values are negative, so being greater means being nearer zero: from -0.3 the offset
        // must have risen above -0.015, with less than a twentieth left.
        Assert.True(nurse.margeAssistantUpgrade.Y > y * 0.05f);
        Assert.Equal(2, upgrade.roomIndex);
        // One true and one false show that staying in the zone doesn't announce the popup again on
        // each frame.
        Assert.Equal(new[] { true, false }, popups);
    }

    sealed class RecordingSpot : Behaviour, IRoomCashSpot
    {
        public readonly List<IPlayerNurse> Calls = new();
        public void CollectAll(IPlayerNurse nurse) => Calls.Add(nurse);
    }

    sealed class RecordingPopup : Behaviour, IAssistantUpgradePopup
    {
        /// <summary>
        /// It starts at -1, which is no room, so the 2 read by the test must have been written when
        /// the popup was opened.
        /// </summary>
        public int roomIndex { get; set; } = -1;
    }
}
