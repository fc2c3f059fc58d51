/*
 * Builds real levels, moves the nurse on and off the room creators and checks cash, saved price
 * and opened rooms. Tests that need an exact wallet start with Settled, then use StepOn, StepOff
 * or Buy, which run the host until the contact or the pad has changed, so a test goes on only once
 * the game has reacted. Creator k sells room k + 1, except the last, which ends the level.
 * Progress is read through static members, and a restart is a second LevelWorld built on the Store
 * of the first.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Audio;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Rooms;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Upgrades.Rooms;

/// <summary>The room creators in the real level: showing, paying in, saving what is left, buying a room.</summary>
public sealed class RoomCreatorTests
{
    /// <summary>Somewhere in room 0 that touches nothing.</summary>
    static readonly Vector3 Aside = new(-2f, 0f, -0.5f);

    /// <summary>
    /// The index counts from 0, so creator 0 is the pad that opens room 1.
    /// </summary>
    static CreateRoomController Creator(LevelWorld w, int k) => w.Ctx.RoomCreatorPlaces[k].GetComponent<CreateRoomController>()!;
    /// <summary>
    /// Passed as the flags callback. It takes the universes out of play, so prices stay at their
    /// base values and a finished level offers the next district.
    /// </summary>
    static void UniversesOff(ABTestRemoteConfig f) => f.NewEnvironments = false;

    /// <summary>A level that has settled (the first pile is collected), with the nurse holding <paramref name="cash"/>.</summary>
    static LevelWorld Settled(int cash, Action? save = null, Action<ABTestRemoteConfig>? flags = null)
    {
        // The tutorial is passed first and the test's own save comes after it, so a test can
        // override what PastTheTutorial wrote.
        var w = new LevelWorld(() => { LevelWorld.PastTheTutorial(); save?.Invoke(); }, flags);
        w.Host.Seconds(1f);
        // Set only after the second has run: the first pile pays into the same wallet, and an
        // earlier value would no longer be exact.
        w.Nurse.cash = cash;
        return w;
    }

    /// <summary>
    /// Moving her is not enough, because the contact is noticed while the host runs. Waiting for
    /// isContactPlayer means that later checks start from a pad that knows she is there.
    /// </summary>
    static void StepOn(LevelWorld w, CreateRoomController c)
    {
        w.Teleport(c.transform.position);
        Assert.True(w.Host.RunUntil(() => c.isContactPlayer, 1f), "the nurse on creator " + c.creatorIndex);
    }

    /// <summary>
    /// Waits for the contact to end, since leaving the pad is what saves the price left to pay.
    /// </summary>
    static void StepOff(LevelWorld w, CreateRoomController c)
    {
        w.Teleport(Aside);
        Assert.True(w.Host.RunUntil(() => !c.isContactPlayer, 1f), "the nurse off creator " + c.creatorIndex);
    }

    /// <summary>
    /// Needs a wallet that covers what is left on creator k, and the creators before it bought. The
    /// pad switching itself off marks the purchase, so a refused payment fails here after 30
    /// seconds.
    /// </summary>
    static void Buy(LevelWorld w, int k)
    {
        var c = Creator(w, k);
        StepOn(w, c);
        Assert.True(w.Host.RunUntil(() => !c.gameObject.activeSelf, 30f), "creator " + k + " bought");
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Fact]
    public void Every_creator_waits_for_the_tutorials_end_and_then_shows_its_own_price()
    {
        // This level has no save callback, so it starts inside the tutorial, unlike the second one
        // below.
        var fresh = new LevelWorld();
        fresh.Host.Frames(2);
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
            Assert.False(Creator(fresh, k).Activated, "creator " + k + " shows during the tutorial");

        var w = new LevelWorld(LevelWorld.PastTheTutorial);
        w.Host.Frames(2);
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
        {
            var c = Creator(w, k);
            Assert.Equal(k, c.creatorIndex);
            Assert.True(c.Activated, "creator " + k + " shows once the tutorial is over");
            Assert.Equal("$" + LevelLayout.RoomCreatorBasePrices[k], c.costText!.text);
        }
    }

    [Fact]
    public void With_the_tutorial_step_gate_the_pads_wait_for_step_9_and_then_hear_the_nurse()
    {
        var w = Settled(5000);
        var first = Creator(w, 0);
        // The gate is set by hand on each pad here; the other tests leave it as the level built
        // it. Step 8 must hide the pads and step 9 must show them.
        for (int k = 0; k < LevelLayout.RoomCreators; k++) Creator(w, k).tutorialStepShow = RoomCreatorRules.TutorialStepShow;
        GameController.SetTutoIndex(8);
        w.Host.Frame();
        for (int k = 0; k < LevelLayout.RoomCreators; k++) Assert.False(Creator(w, k).Activated);

        // a hidden pad ignores her
        w.Teleport(first.transform.position);
        // A full second with 5000 in hand is long enough for a shown pad to notice her and take
        // cash, so an unchanged wallet means the hidden pad ignored her.
        w.Host.Seconds(1f);
        Assert.False(first.isContactPlayer);
        Assert.Equal(5000, w.Nurse.cash);

        // She has to leave before the pads appear, so that the StepOn at the end tests a new
        // contact and not one left over from the hidden pad.
        w.Teleport(Aside);
        w.Host.Frames(3);
        GameController.SetTutoIndex(9);
        // No frame runs after the step is set, so the pads have to count as activated at once.
        for (int k = 0; k < LevelLayout.RoomCreators; k++) Assert.True(Creator(w, k).Activated);
        Assert.Equal("$1200", first.costText!.text);
        StepOn(w, first);
    }

    [Fact]
    public void The_label_ignores_the_universe_factor_while_universes_are_off()
    {
        // A saved universe of 2 would bring in its money factor if the flag were ignored, so equal
        // base prices show that the flag wins over the save.
        var w = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameProgress.Current.Set(SaveKeys.CurrentUniverse, 2); }, flags: UniversesOff);
        w.Host.Frame();
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
        {
            Assert.Equal(LevelLayout.RoomCreatorBasePrices[k], Creator(w, k).cost);
            Assert.Equal("$" + LevelLayout.RoomCreatorBasePrices[k], w.Ctx.RoomCreatorPlaces[k].GetComponentInChildren<Engine.Rendering.WorldLabel>()!.text);
        }
    }

    [Fact]
    public void Paying_700_and_stepping_off_keeps_500_to_pay_after_a_restart()
    {
        var w = Settled(700);
        var c = Creator(w, 0);
        StepOn(w, c);
        // An empty wallet ends the payment early: 1200 - 700 leaves 500 on the pad.
        Assert.True(w.Host.RunUntil(() => w.Nurse.cash == 0, 30f), "700 paid in");
        Assert.Equal(500, c.cost);
        StepOff(w, c);
        Assert.Equal(500, GameController.GetCurrentRoomCost(0));

        // Built on the same store without a save callback, so the price it shows can only come
        // from what the first level saved.
        var again = new LevelWorld(store: w.Store);
        again.Host.Frame();
        Assert.Equal("$500", Creator(again, 0).costText!.text);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void What_is_paid_is_saved_when_the_game_goes_away_while_she_stands_on_the_pad(string how)
    {
        var w = Settled(300);
        var c = Creator(w, 0);
        StepOn(w, c);
        Assert.True(w.Host.RunUntil(() => w.Nurse.cash == 0, 30f), "300 paid in");
        // Nothing is written while she is still paying, so 0 here means no saved remainder. The
        // 900 read further down must therefore come from the pause, focus or quit event.
        Assert.Equal(0, GameController.GetCurrentRoomCost(0));
        // Pause reports true when the game goes away, while focus reports false.
        if (how == "pause") w.World.RaiseApplicationPause(true);
        else if (how == "focus") w.World.RaiseApplicationFocus(false);
        else w.World.RaiseApplicationQuit();
        Assert.Equal(900, GameController.GetCurrentRoomCost(0));

        var again = new LevelWorld(store: w.Store);
        again.Host.Frame();
        Assert.Equal(900, Creator(again, 0).cost);
    }

    [Fact]
    public void A_room_pad_grows_its_chunk_by_the_price_left_div_100_half_as_fast_as_a_spot()
    {
        var w = Settled(5000);
        var c = Creator(w, 0);
        StepOn(w, c);
        // Stops on the first frame that took cash, so the chunk has grown just once when it is
        // checked.
        Assert.True(w.Host.RunUntil(() => c.cost < c.fullCost, 2f), "the first chunk");
        // The first chunk is 1, which leaves 1199 of 1200.
        Assert.Equal(c.fullCost - 1, c.cost);
        float dt = Engine.Hosting.HeadlessHost.DefaultDelta;
        // The chunk starts at 1 and grows by the frame time multiplied by the price left over the
        // divisor, plus one. The price is read after the payment, so the growth is worked out from
        // 1199 and not from 1200.
        Assert.Equal(1f + dt * (c.cost / CreateRoomController.RoomChunkDivisor + 1), c.cashDec, 4);
        // With the divisor of the ordinary buy spots the result must differ within four decimals;
        // otherwise the check above could not tell the two rates apart.
        Assert.NotEqual(1f + dt * (c.cost / Game.Buying.BuyPointPayIn.ChunkDivisor + 1), c.cashDec, 4);
    }

    [Fact]
    public void The_camera_pulls_back_over_the_pad_while_she_pays_even_after_she_tried_a_terrain_piece_she_could_not_afford()
    {
        var w = Settled(0);
        // a terrain piece she stood on without the cash remembers her
        var piece = w.TerrainPiece(0, 0).GetComponentInChildren<Game.Buying.BabyCreateTerrainController>(true)!;
        // With no cash the piece cannot be bought, so it is still there and has noted her when she
        // walks away. That leftover contact is the condition under test.
        w.Teleport(piece.transform.position);
        Assert.True(w.Host.RunUntil(() => piece.isContactPlayer, 1f), "the nurse on the terrain piece");
        w.Host.Seconds(1f);
        w.Teleport(Aside);
        w.Host.Seconds(1f);

        // Cash comes only after she has left the piece, so the room pad is the first thing she can
        // pay for.
        w.Nurse.cash = 100_000;
        var c = Creator(w, 0);
        StepOn(w, c);
        w.Host.Seconds(0.5f);
        Assert.True(w.Nurse.margeSpot.Y > 0.5f, "camera offset " + w.Nurse.margeSpot);
    }

    [Fact]
    public void A_creator_out_of_order_takes_no_cash()
    {
        // The wallet is far above the price, so the order of the rooms is the only reason left for
        // a refusal.
        var w = Settled(100_000);
        var second = Creator(w, 1);
        Assert.True(second.Activated); // every unbought creator may show
        StepOn(w, second);
        // Three seconds is ample: another test has a part payment to save after 0.8 seconds.
        w.Host.Seconds(3f);
        Assert.Equal(100_000, w.Nurse.cash);
        Assert.Equal(LevelLayout.RoomCreatorBasePrices[1], second.cost);
        Assert.Equal(0, GameController.GetRoomCount());
        Assert.False(w.Ctx.Rooms[2].gameObject.activeSelf);
    }

    [Fact]
    public void Buying_room_1_opens_it_reports_it_and_clears_the_saved_price()
    {
        var haptics = new RecordingHapticsOutput();
        FeedbackWorld.NotingAudioOutput? audio = null;
        var w = Settled(5000, save: () =>
        {
            GameController.SetGameCompleteLevel(2);
            // The outputs are registered inside the save callback, where World.Current is the
            // level being built. That is also why audio stays null until Settled returns.
            var world = World.Current;
            audio = new FeedbackWorld.NotingAudioOutput(() => world.Time.unscaledTime);
            world.Services.Set<IHapticsOutput>(haptics);
            world.Services.Set<IAudioOutput>(audio);
        });
        var c = Creator(w, 0);
        StepOn(w, c);
        // Long enough to pay something but not the whole 1200, so stepping off leaves a remainder
        // to save.
        w.Host.Seconds(0.8f);
        StepOff(w, c); // a part paid is saved...
        Assert.True(GameController.GetCurrentRoomCost(0) > 0);
        int before = Tessaly.Current.Analytics.Total;
        Buy(w, 0);

        // 5000 - 1200 = 3800 over both visits, so the part paid on the first visit is not charged
        // again.
        Assert.Equal(3800, w.Nurse.cash);
        Assert.Equal(1, GameController.GetRoomCount());
        Assert.Equal(1, GameController.GetTotalRoomUnlocked());
        Assert.Equal(0, GameController.GetCurrentRoomCost(0)); // ...and cleared with the purchase
        Assert.Contains(HapticPatterns.VeryHeavy, haptics.Played);
        Assert.Contains(SoundLibrary.CreateRoomSfxClip, audio!.Played);
        Assert.True(w.Ctx.Rooms[1].gameObject.activeSelf);
        Assert.Equal(Localization.GetTranslation(CreateRoomController.NewRoomKey), w.Nurse.Messages.Big.Text);
        Assert.False(w.Nurse.isNextDistrict);

        // Keeps only the events added since the count was taken. If the total went from 7 to 10
        // with 10 entries kept, it skips 7 and returns the last 3.
        var events = Tessaly.Current.Analytics.Recent.Skip(Tessaly.Current.Analytics.Recent.Count - (Tessaly.Current.Analytics.Total - before)).ToList();
        var names = events.Select(e => e.Name).ToList();
        // Creator index plus four for each completed level: 0 + 4 * 2 = 8.
        int v = 0 + 4 * 2;
        // Compares the whole filtered list, so a missing, doubled or reordered event fails.
        Assert.Equal(new[] { "GameFinished", "RoomCreated " + v, "CREATE ROOM 1" }, names.Where(n => n is "GameFinished" || n.StartsWith("RoomCreated") || n.StartsWith("CREATE ROOM")));
        var finished = events.First(e => e.Name == "GameFinished");
        Assert.Equal(true, finished.Properties!["levelComplete"]);
        Assert.Equal(0, finished.Properties["score"]);
        Assert.Equal(v.ToString(), finished.Properties["level"]);
        Assert.True(events.First(e => e.Name == "RoomCreated " + v).Properties!.ContainsKey("time"));

        // the camera offset she had while paying goes back, and the pad stays gone
        w.Teleport(Aside);
        w.Host.Seconds(1f);
        // The comparison is exact, so the offset has to reach zero within the second and not
        // merely come close.
        Assert.Equal(Vector3.Zero, w.Nurse.margeSpot);
        Assert.False(c.gameObject.activeSelf);
    }

    [Fact]
    public void The_last_creator_opens_no_room_and_finishes_the_level()
    {
        // Three rooms bought means that rooms 0 to 3 are open and only creator 3 is left.
        var w = Settled(1_000_000, save: () => GameController.SettRoomCount(3));
        Assert.True(w.Ctx.Rooms[3].gameObject.activeSelf);
        for (int k = 0; k < 3; k++) Assert.False(Creator(w, k).gameObject.activeSelf);
        Buy(w, 3);
        Assert.Equal(4, GameController.GetRoomCount());
        Assert.True(w.Nurse.isNextDistrict);
        // No room follows the last creator, so the event that names a created room must be absent.
        Assert.DoesNotContain(Tessaly.Current.Analytics.Recent, e => e.Name.StartsWith("CREATE ROOM"));
    }

    [Fact]
    public void In_the_last_universe_with_every_universe_unlocked_the_last_creator_never_shows()
    {
        int last = UniverseCatalogCount() - 1;
        var w = new LevelWorld(save: () =>
        {
            LevelWorld.PastTheTutorial();
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, last);
            // The current universe is an index and the unlocked value a count, hence last + 1.
            // Both must be at their end for the last creator to stay hidden.
            GameProgress.Current.Set(SaveKeys.UniverseUnlocked, last + 1);
        });
        w.Host.Frames(2);
        Assert.False(Creator(w, 3).gameObject.activeInHierarchy);
        // Only the last pad is held back; the one before it can still be bought.
        Assert.True(Creator(w, 2).Activated);
    }

    static int UniverseCatalogCount() => Game.Core.Content.UniverseCatalog.Create().Count;

    [Fact]
    public void A_finished_level_offers_the_next_district_again_after_a_restart_with_universes_off()
    {
        var w = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameController.SettRoomCount(4); }, flags: UniversesOff);
        w.Host.Frames(2);
        Assert.True(w.Nurse.isNextDistrict);
        Assert.True(NextDistrictShown());

        // with universes the taxis offer the way on instead
        var u = new LevelWorld(save: () => { LevelWorld.PastTheTutorial(); GameController.SettRoomCount(4); });
        u.Host.Frames(2);
        Assert.False(u.Nurse.isNextDistrict);
    }

    /// <summary>
    /// Reads the static UI instance and not a given level, so call it while the level in question
    /// is the newest one. A missing instance, button or parent counts as not shown.
    /// </summary>
    static bool NextDistrictShown() => LevelUIController.Instance?.nextDistrictButton?.transform.parent?.gameObject.activeSelf == true;

    [Fact]
    public void A_nurse_with_enough_cash_buys_every_room_and_a_restart_keeps_them_and_the_way_on()
    {
        var w = Settled(1_000_000, flags: UniversesOff);
        for (int k = 0; k < LevelLayout.RoomCreators; k++)
        {
            Buy(w, k);
            Assert.Equal(k + 1, GameController.GetRoomCount());
            // The last creator has no room behind it, so the index is checked before Rooms is
            // read.
            if (k + 1 < LevelLayout.RoomCount) Assert.True(w.Ctx.Rooms[k + 1].gameObject.activeSelf);
        }
        // The plain sum of base prices is right only because UniversesOff keeps the money factor
        // out.
        int spent = LevelLayout.RoomCreatorBasePrices.Sum();
        Assert.Equal(1_000_000 - spent, w.Nurse.cash);
        Assert.True(w.Nurse.isNextDistrict);
        w.Host.Frame();
        Assert.True(NextDistrictShown());

        var again = new LevelWorld(flags: UniversesOff, store: w.Store);
        again.Host.Frames(2);
        for (int r = 0; r < LevelLayout.RoomCount; r++) Assert.True(again.Ctx.Rooms[r].gameObject.activeSelf, "room " + r + " open");
        for (int k = 0; k < LevelLayout.RoomCreators; k++) Assert.False(Creator(again, k).gameObject.activeSelf);
        Assert.True(again.Nurse.isNextDistrict);
        Assert.True(NextDistrictShown());
        Assert.Equal(0, again.World.ExceptionCount);
    }
}
