/*
 * Plays nurse bots in the real level and follows their cycle: look over the room's spots, claim a
 * baby, fetch a bottle or diaper from its station, deliver it, then look again. While a bot is
 * serving, nextBaby is false; it turns true when the bot is free for another claim. Room0 writes
 * the hired count and bought spots to the save before the level is built. Babies start to need
 * things in their own time, so most tests wait for a condition with a time limit, and use fixed
 * times only where a delay or walking time is itself being checked.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Bots;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Staff.Bots;

/// <summary>Nurse bots in the real level: serving a baby end to end, hiring, giving up, being sent home.</summary>
public sealed class NurseBotLevelTests
{
    /// <summary>A save past the tutorial with <paramref name="bots"/> hired in room 0 and its first spots bought.</summary>
    static LevelWorld Room0(int bots, int spots = 1) => new(() =>
    {
        GameController.SetTutoIndex(50);
        GameController.SetBabyBotAssistantCount(0, bots);
        for (int i = 0; i < spots; i++) GameController.UnlockBabySpotByIndex(0, i);
        // The total is stored apart from the single unlocks, so it is set here to the same number
        // to keep the save consistent.
        GameController.SetTotalSpotUnlocked(spots);
    });

    /// <summary>
    /// The index is the place in the room's list and also picks the bot's home, so Bot and Home
    /// with the same room and index belong together.
    /// </summary>
    static NurseBotController Bot(LevelWorld w, int room, int index) =>
        w.Ctx.RoomParts[room].BotPlaces[index].GetComponent<NurseBotController>()!;

    /// <summary>
    /// Looks in room 0 only, and expects a spot that has been bought, since the spot's baby is
    /// taken without a null check.
    /// </summary>
    static BabyController Baby(LevelWorld w, int spot) =>
        (BabyController)w.Spot(0, spot).GetComponent<BabySpotController>()!.babyController!;

    /// <summary>
    /// Moves the game forward until the condition holds and fails with the given text if the time
    /// runs out. The limits are upper bounds, so a quick bot does not make the test wait.
    /// </summary>
    static void WaitFor(LevelWorld w, Func<bool> condition, float seconds, string what) =>
        Assert.True(w.Host.RunUntil(condition, seconds), "timed out waiting for " + what);

    static Vector3 Home(LevelWorld w, int room, int index) => LevelLayout.RoomOrigin(room) + LevelLayout.BotPlacesLocal[index];

    [Fact]
    public void Every_room_has_four_bots_and_the_saved_count_of_them_works()
    {
        var w = Room0(bots: 2);
        w.Host.Frame();
        var list = w.Ctx.RoomParts[0].AssistantBotList;
        Assert.Equal(LevelLayout.BotPlaces, list.childCount);
        // Reads the children in order, with the inactive ones included: all four bots exist from
        // the start, and a saved count of 2 switches on the first two.
        var active = Enumerable.Range(0, list.childCount).Select(i => list.GetChild(i).gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { true, true, false, false }, active);
        for (int i = 0; i < LevelLayout.BotPlaces; i++)
            Assert.NotNull(list.GetChild(i).GetComponent<NurseBotController>());
        // the homes differ: no two bots stand on one another
        Assert.Equal(LevelLayout.BotPlaces, LevelLayout.BotPlacesLocal.Distinct().Count());
    }

    [Fact]
    public void A_hired_bot_claims_a_crying_baby_fetches_its_item_and_serves_it()
    {
        var w = Room0(bots: 1);
        w.Teleport(LevelLayout.RoomOrigin(0) + new Vector3(-5f, 0f, 6.5f)); // out of everyone's way
        var bot = Bot(w, 0, 0);
        var baby = Baby(w, 0);
        var served = new List<bool>();
        // Served is a static event that reports every baby, so the handler keeps only this one.
        // The flag it stores is false when a bot did the serving.
        BabyController.Served += (b, byNurse) => { if (b == baby) served.Add(byNurse); };

        WaitFor(w, () => baby.needBottle || baby.needDiaper, 60f, "the baby's need");
        // Remembered now because the delivery clears the need; it decides which station and which
        // carry list the rest of the test watches.
        bool bottle = baby.needBottle;
        WaitFor(w, () => !bot.nextBaby, 10f, "the bot's claim");
        Assert.True(baby.isTargetedByBot);
        Assert.Same(baby, bot.babySpotController!.babyController);

        var station = bottle ? bot.bottlePlaceController!.transform : bot.diaperPlaceController!.transform;
        // (passing through the other station's zone on the way may add that item too)
        var held = (bottle ? bot.carryMilkList : bot.carryDiaperList)!;
        WaitFor(w, () => held.childCount == 1, 20f, "an item from the station");
        // it came to the counter's front, where the zone is, from its home in front of the stations
        Assert.True(bot.transform.position.Z < station.position.Z);
        Assert.True(bot.plate!.activeSelf);

        WaitFor(w, () => !baby.needBottle && !baby.needDiaper, 20f, "the delivery");
        // Measured on the floor only, with 0.05 of slack for the last step.
        Assert.True(Flat(bot.transform.position - w.Spot(0, 0).position) <= NurseBotController.SpotStopDistance + 0.05f);
        // The extra second gives a second delivery the chance to appear; it would show up as
        // another entry in the list.
        w.Host.Seconds(1f);
        Assert.Equal(new[] { false }, served); // once, by a bot
        Assert.Equal(0, held.childCount);
        Assert.True(bot.nextBaby);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void A_baby_that_needs_both_gets_its_bottle_then_its_diaper_from_the_same_claim()
    {
        var w = Room0(bots: 1);
        w.Teleport(LevelLayout.RoomOrigin(0) + new Vector3(-5f, 0f, 6.5f));
        var bot = Bot(w, 0, 0);
        var baby = Baby(w, 0);
        WaitFor(w, () => baby.needBottle || baby.needDiaper, 60f, "the baby's need");
        // Both needs are forced before the claim is awaited, so the result does not hang on which
        // one the baby happened to get.
        baby.needBottle = baby.needDiaper = true;
        WaitFor(w, () => !bot.nextBaby, 10f, "the bot's claim");

        // Must end with the diaper still wanted: the bottle comes first, and the bot then makes a
        // second trip to the other station without letting go of the baby.
        WaitFor(w, () => !baby.needBottle, 30f, "the bottle");
        Assert.True(baby.needDiaper);
        Assert.False(bot.nextBaby); // still serving: no new claim
        WaitFor(w, () => bot.carryDiaperList!.childCount == 1, 20f, "the diaper from its station");
        WaitFor(w, () => !baby.needDiaper, 20f, "the diaper");
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void Saved_bots_are_at_home_when_the_level_opens_and_a_new_hire_appears_by_the_nurse_then_walks_home()
    {
        var w = Room0(bots: 1);
        w.Host.Seconds(0.1f);
        var first = Bot(w, 0, 0);
        Assert.True(first.isUnlocked);
        Assert.False(first.isJustUnlocked);
        // Exact equality: a bot from the save is put at its home and has not walked there, unlike
        // a new hire.
        Assert.Equal(Home(w, 0, 0), first.transform.position);

        // Read before the refresh, because the new bot is placed relative to where the nurse
        // stands at that moment.
        var nurse = w.Ctx.Nurse!.transform.position;
        GameController.AddBabyBotAssistantCount(0, 1);
        w.Ctx.Rooms[0].Refresh();
        var hired = Bot(w, 0, 1);
        Assert.True(hired.gameObject.activeSelf);
        var appear = nurse + RoomController.UnlockOffset;
        Assert.True(Vector3.Distance(appear, hired.transform.position) < 1e-4f);

        // half a second standing, then home at the walk-home speed
        w.Host.Seconds(NurseBotController.UnlockWalkDelay - 0.1f);
        Assert.True(Vector3.Distance(appear, hired.transform.position) < 1e-4f);
        // Walking time is distance over speed: 6 units at 3 per second would take 2 s. The next
        // step ends halfway along, where the bot must still count as just unlocked; the one after
        // covers the other half plus 0.2 s of slack.
        float walk = Vector3.Distance(appear, Home(w, 0, 1)) / NurseBotController.HomeSpeed;
        w.Host.Seconds(0.1f + walk * 0.5f);
        Assert.True(hired.isJustUnlocked);
        w.Host.Seconds(walk * 0.5f + 0.2f);
        Assert.False(hired.isJustUnlocked);
        Assert.True(Vector3.Distance(hired.transform.position, Home(w, 0, 1)) <= NurseBotController.HomeReached);

        // a later refresh (a speed upgrade) shows nothing new
        w.Ctx.Rooms[0].Refresh();
        // If the refresh took the bot for a new hire again, it would be back beside the nurse and
        // this distance would be far too large.
        Assert.True(Vector3.Distance(hired.transform.position, Home(w, 0, 1)) <= NurseBotController.HomeReached);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void A_bot_standing_still_for_three_seconds_gives_up_its_baby()
    {
        var w = Room0(bots: 1);
        w.Teleport(LevelLayout.RoomOrigin(0) + new Vector3(-5f, 0f, 6.5f));
        var bot = Bot(w, 0, 0);
        var baby = Baby(w, 0);
        // no stations (once it has found its own): the bot has nowhere to fetch from and stands
        w.Host.Seconds(0.1f);
        bot.bottlePlaceController = null;
        bot.diaperPlaceController = null;
        WaitFor(w, () => baby.needBottle || baby.needDiaper, 60f, "the baby's need");
        WaitFor(w, () => !bot.nextBaby, 10f, "the bot's claim");
        bot.isNotMovingCount = 0f; // it stood still while looking too: count from the claim
        // Checks both sides of the limit: at 2.7 s the claim must still stand, and the wait below
        // allows until 3.3 s for it to be dropped.
        w.Host.Seconds(NurseBotController.GiveUpSeconds - 0.3f);
        Assert.False(bot.nextBaby);
        WaitFor(w, () => bot.nextBaby, 0.6f, "the bot to give up");
    }

    [Fact]
    public void A_bot_sent_home_walks_there_and_reports_it_once()
    {
        var w = Room0(bots: 1);
        var bot = Bot(w, 0, 0);
        w.Host.Seconds(0.1f);
        // Placed about 3.9 units from home (the root of 2.5² + 3²), so there is a walk long enough
        // to look at before it ends.
        bot.transform.position = Home(w, 0, 0) + new Vector3(2.5f, 0f, -3f);
        int done = 0;
        bot.OnForceReturnDone += () => done++;
        bot.forceReturn = true;
        float walk = Vector3.Distance(bot.transform.position, Home(w, 0, 0)) / NurseBotController.HomeSpeed;
        // At four fifths of the walk nothing may be reported yet; the remaining fifth plus 0.3 s
        // must bring the single report.
        w.Host.Seconds(walk * 0.8f);
        Assert.Equal(0, done);
        Assert.True(bot.isMoving);
        w.Host.Seconds(walk * 0.2f + 0.3f);
        Assert.Equal(1, done);
        // The bot clears the flag itself on arrival. Left on, it could report again during the
        // second that follows.
        Assert.False(bot.forceReturn);
        w.Host.Seconds(1f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Walking_speed_follows_the_rooms_level_at_once_and_an_imposed_speed_wins()
    {
        var w = Room0(bots: 1);
        var bot = Bot(w, 0, 0);
        w.Host.Seconds(0.1f);
        Assert.Equal(BotSpeedRule.BaseSpeed, bot.currentSpeed, 5);
        GameController.AddBabyBotSpeedLevel(0, 1);
        // The raised level is only a saved number; after the refresh and one frame the bot's speed
        // must show it.
        w.Ctx.Rooms[0].Refresh();
        w.Host.Frame();
        Assert.Equal(BotSpeedRule.BaseSpeed + BotSpeedRule.SpeedPerLevel, bot.currentSpeed, 5);
        // An imposed speed replaces the level's speed instead of adding to it, so the result is
        // 2.6 although the room is now at level 1.
        bot.SetSpeed(2.6f);
        w.Host.Frame();
        Assert.Equal(2.6f, bot.currentSpeed, 5);
    }

    [Fact]
    public void With_no_active_spot_the_bot_keeps_looking_and_finds_a_spot_that_opens_later()
    {
        var w = Room0(bots: 1);
        var bot = Bot(w, 0, 0);
        var list = w.SpotList(0);
        // Kept so that spot 2 can later be put back as the level itself had it.
        var wasActive = Enumerable.Range(0, list.childCount).Select(i => list.GetChild(i).gameObject.activeSelf).ToArray();
        for (int i = 0; i < list.childCount; i++) list.GetChild(i).gameObject.SetActive(false);
        w.Host.Seconds(2f);
        Assert.Null(bot.babySpotController);
        Assert.Equal(0, w.World.ExceptionCount);

        list.GetChild(2).gameObject.SetActive(wasActive[2]);
        w.Host.Seconds(1f);
        // With a single active spot the search comes round to the same index each time, so it can
        // be read at any moment after the spot was found.
        Assert.Equal(2, bot.childIndex);
        Assert.Same(list.GetChild(2).GetComponent<BabySpotController>(), bot.babySpotController);
    }

    [Fact]
    public void A_bot_that_already_carries_a_bottle_goes_straight_to_a_baby_that_needs_one()
    {
        var w = Room0(bots: 1);
        w.Teleport(LevelLayout.RoomOrigin(0) + new Vector3(-5f, 0f, 6.5f));
        var bot = Bot(w, 0, 0);
        var baby = Baby(w, 0);
        WaitFor(w, () => baby.needBottle || baby.needDiaper, 60f, "the baby's need");
        baby.needBottle = true;
        baby.needDiaper = false;
        var station = bot.bottlePlaceController!;
        // The shelf must hold at least one bottle before one can be taken from it by hand in the
        // next step.
        WaitFor(w, () => station.bottleIndex > 0, 20f, "a stocked shelf");
        station.TakeBottleByBot(Nursery.Game.Nurse.Items.CarryStack.NextSlot(bot), bot);
        Assert.Equal(1, bot.carryMilkList!.childCount);

        float nearest = float.MaxValue;
        // Used as the wait's condition, but it also notes the closest the bot has come to the
        // station each time it is asked, so the whole route is watched and not just its end.
        bool Served()
        {
            nearest = MathF.Min(nearest, Flat(bot.transform.position - station.transform.position));
            return !baby.needBottle;
        }
        WaitFor(w, Served, 20f, "the delivery");
        // it never came to the counter: its front is more than a stop distance from the station
        Assert.True(nearest > 1.5f, $"came within {nearest} of the station");
    }

    [Fact]
    public void With_no_baby_in_need_the_bot_idles_while_its_spot_moves_on_every_frame()
    {
        var w = Room0(bots: 1, spots: 0);
        var bot = Bot(w, 0, 0);
        w.Host.Seconds(2f);
        Assert.Equal(BotAnimations.Idle, bot.animator!.animationSet);
        // Standing idle and looking are separate: the bot stays at home while its index over the
        // spots keeps changing.
        Assert.False(bot.isMoving);
        // the spots' babies are not there (not bought): the look moves on each frame
        int before = bot.childIndex;
        w.Host.Frame();
        Assert.NotEqual(before, bot.childIndex);
        Assert.Equal(Home(w, 0, 0), bot.transform.position);
    }

    [Fact]
    public void A_bill_given_to_a_bot_goes_onto_its_rooms_money_stack()
    {
        var w = Room0(bots: 1);
        var bot = Bot(w, 0, 0);
        w.Host.Seconds(0.1f);
        var stack = (Nursery.Game.Economy.Cash.MoneyStackController)w.Ctx.Rooms[0].stackController!;
        // The flag picks the pile: 3 go to the plain count and 2 to the gold one, and neither may
        // leak into the other.
        bot.StackMoney(3, false);
        bot.StackMoney(2, true);
        Assert.Equal(3, stack.moneyStacked);
        Assert.Equal(2, stack.goldStacked);
        Assert.Equal(0, bot.GetRoomNumber());
    }

    /// <summary>
    /// Distance without the height, so a difference in Y between two objects does not count.
    /// </summary>
    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
