/*
 * Plays the real level headless with the autoplayer as the one source of input, and judges it by
 * what ends up in the save, the wallet and its own counters. AutoLevel wraps the end-to-end
 * LevelWorld and finds the autoplayer; a test shapes the save through a callback, then advances
 * the host by frames or until a condition holds. Time limits are in game seconds, and the failure
 * messages carry the autoplayer's goal and counters to show where it got held up.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.DevTools;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Upgrades.Panel;
using Xunit.Abstractions;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The real level from a fresh save, played by the autoplayer alone.</summary>
public sealed class AutoPlayerTests(ITestOutputHelper output)
{
    sealed class AutoLevel
    {
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly LevelContext Ctx;
        public readonly NurseController Nurse;
        public readonly AutoPlayer Player;

        public AutoLevel(bool autoplay = true, int seed = 1, Action? save = null)
        {
            // The save callback is handed on to LevelWorld, so a test's rooms, cash and cribs
            // belong to the level she starts in and are not changed under her during play.
            _level = new LevelWorld(save, seed: seed, autoplay: autoplay);
            (World, Host, Ctx) = (_level.World, _level.Host, _level.Ctx);
            // the level step adds it once wired; building again adds nothing
            DevToolsBuilder.Build(Ctx);
            Nurse = _level.Nurse;
            // The lookup finds nothing when autoplay is off, so Player is null then in spite of
            // the null-forgiving mark; the last test relies on that.
            Player = World.FindObjectOfType<AutoPlayer>()!;
        }

        readonly LevelWorld _level;

        /// <summary>Puts the nurse somewhere else before play starts.</summary>
        public void PutNurse(Vector3 p) => _level.Teleport(p);
    }

    [Fact]
    public void FromAFreshSaveItEarnsAndBuysSpotsWalkingLikeAPlayer()
    {
        var level = new AutoLevel();
        Assert.NotNull(level.Player);
        // One more build on top of the constructor's; the single AutoPlayer collected below shows
        // that repeated builds do not stack up.
        DevToolsBuilder.Build(level.Ctx);
        var players = new List<AutoPlayer>();
        level.World.CollectAll(players);
        Assert.Single(players);

        var body = level.Nurse.transform;
        var last = body.position;
        float longestStep = 0f, walked = 0f;
        // 150 seconds of game time turned into a number of frames, so that her movement can be
        // measured on every one of them.
        int frames = (int)(150f / HeadlessHost.DefaultDelta);
        var kinds = new HashSet<AutoPlayGoalKind>();
        for (int i = 0; i < frames; i++)
        {
            level.Host.Frame();
            var p = body.position;
            // Measured on the floor plane only, from X and Z, so a change in height does not count
            // as walking.
            float step = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(last.X, last.Z));
            longestStep = MathF.Max(longestStep, step);
            walked += step;
            last = p;
            kinds.Add(level.Player.Goal.Kind);
        }

        output.WriteLine($"earned {level.Nurse.totalCashEarned}, cash {level.Nurse.cash}, spots {GameController.GetTotalSpotUnlocked()}, " +
            $"terrain {GameController.GetExtraTerrainReached(0)}, served {GameController.GetTotalNeedSatisfied()}, walked {walked:0}, " +
            $"given up {level.Player.GivenUp}, stuck {level.Player.Stuck}, errands {string.Join(",", kinds)}");
        Assert.Equal(0, level.World.ExceptionCount);
        Assert.True(level.Nurse.totalCashEarned > 0, "nothing earned");
        Assert.True(GameController.GetTotalSpotUnlocked() >= 1, "no spot bought");
        Assert.True(GameController.GetTotalNeedSatisfied() >= 1, "no baby served");
        // she walked there on her own legs: no frame moved her further than a run covers
        Assert.True(longestStep < 0.3f, $"a step of {longestStep}");
        Assert.True(walked > 20f, $"walked only {walked}");
        // she stays on the floor of the rooms that are open
        Assert.InRange(body.position.X, LevelLayout.RoomMinX(0), LevelLayout.RoomMaxX(GameController.GetRoomCount()));
    }

    [Fact]
    public void WithNoBuyingPointInReachSheBuysGeneralUpgradesThroughThePopup()
    {
        // room 0 bought out, the next room's price not yet in hand: upgrades are what the cash can buy
        var level = new AutoLevel(save: () =>
        {
            LevelWorld.FullFirstRoom();
            // and the room's assistant panel bought out, so its offers don't come first
            GameController.SetBabyBotAssistantCount(0, AssistantPanelPrices.HiringMaxCount);
            GameController.SetBabyBotSpeedLevel(0, AssistantPanelPrices.MaxLevel);
            GameController.SetBabyCanBotCollectCash(0, 1);
            // One coin short of the next room, so that purchase is out of reach when play starts
            // and the general upgrades are not.
            GameController.SetMyCash(LevelLayout.RoomCreatorBasePrices[0] - 1);
        });
        var configs = GeneralUpgradePopBuilder.Configs(level.Ctx.IncrementalManager);
        // Adds the levels up afresh on each call, so the wait below ends as soon as the first
        // upgrade lands.
        int Levels() => configs.Sum(c => c.CurrentLevel);
        int cash = level.Nurse.cash;
        // her babies come first; between errands she walks onto the pad and taps a button
        bool bought = level.Host.RunUntil(() => Levels() >= 1, 60f);
        Assert.True(bought, $"levels {Levels()}, taps {level.Player.UpgradesTapped}, goal {level.Player.Goal}, given up {level.Player.GivenUp}");
        // every level was paid through a tap on its button, none by video
        Assert.True(level.Player.UpgradesTapped >= Levels());
        // Compared with the cash held before the run: she has to end below it, whatever her babies
        // paid her in the meantime.
        Assert.True(level.Nurse.cash < cash);
        Assert.Equal(0, level.World.ExceptionCount);
    }

    [Fact]
    public void FromTheLastRoomSheWalksThroughEveryDoorwayToTheFirstPileOfCash()
    {
        var level = new AutoLevel(save: () => GameController.SettRoomCount(3));
        var pile = level.Ctx.PileOfCashPlace.Find(NurseryBuilder.PileOfCashName)!;
        // Starts her in room 3, the far end of the open rooms, while the pile lies in room 0, so
        // the way there leads through each doorway between them.
        level.PutNurse(new Vector3(LevelLayout.RoomCentreX(3) + 3f, 0f, -9f));
        var rooms = new List<int>();
        bool collected = level.Host.RunUntil(() =>
        {
            int room = AutoPlayRoute.RoomOfX(level.Nurse.transform.position.X);
            // Adds a room only when it differs from the last one noted, so frames spent in 3, 3,
            // 2, 2 leave 3, 2. A step back would leave 3, 2, 3 and fail the exact comparison
            // below.
            if (rooms.Count == 0 || rooms[^1] != room) rooms.Add(room);
            return pile.childCount == 0;
        }, 40f);
        Assert.True(collected, $"pile not collected, nurse at {level.Nurse.transform.position}, goal {level.Player.Goal}");
        Assert.Equal(new[] { 3, 2, 1, 0 }, rooms);
        Assert.Equal(0, level.Player.Stuck);
        Assert.Equal(0, level.World.ExceptionCount);
    }

    [Fact]
    public void APopupLeftOpenIsClosedWithItsButton()
    {
        var level = new AutoLevel();
        level.Host.Frames(2);
        var canvas = UIFactory.NewCanvas("TestPopup", 50);
        var close = UIFactory.NewButton(canvas.transform, "CloseButton", Color.white);
        close.rectTransform.Place(new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(120f, 120f));
        // The flag is cleared nowhere else in this test, so finding it false later means that the
        // button was really pressed.
        close.onClick.AddListener(() =>
        {
            level.Nurse.isPopOpened = false;
            canvas.gameObject.SetActive(false);
        });
        level.Nurse.isPopOpened = true;

        // Half a second beyond the closer's patience leaves time for the tap itself. The popup
        // stays shut afterwards, so the count has to be exactly one.
        level.Host.Seconds(PopupCloser.Patience + 0.5f);
        Assert.False(level.Nurse.isPopOpened);
        Assert.Equal(1, level.Player.PopupsClosed);
        Assert.Equal(0, level.World.ExceptionCount);
    }

    [Fact]
    public void With_a_hire_in_hand_she_walks_onto_the_assistant_pad_and_hires_through_the_panel()
    {
        // more than the first hire, less than the next room
        int cash = AssistantPanelPrices.HireCostValue[0, 0] + 100;
        // Guards the test's own premise against changes to the price tables: if the next room cost
        // no more than this, she could spend the cash there instead of on the hire.
        Assert.True(cash < LevelLayout.RoomCreatorBasePrices[0]);
        var level = new AutoLevel(save: () =>
        {
            GameController.SetTutoIndex(5);
            GameController.SetMyCash(cash);
            // a bot comes once the room has babies for it to serve
            for (int i = 0; i < AutoPlayChooser.CribsBeforeBot; i++) GameController.UnlockBabySpotByIndex(0, i);
        });
        bool hired = level.Host.RunUntil(() => GameController.GetBabyBotAssistantCount(0) >= 1, 60f);
        Assert.True(hired, $"no assistant hired, cash {level.Nurse.cash}, goal {level.Player.Goal}, taps {level.Player.PanelTaps}");
        Assert.True(level.Player.PanelTaps >= 1);
        // The saved count alone would not show a bot in the room, so the first one in the room's
        // list has to be active as well.
        Assert.True(level.Ctx.RoomParts[0].AssistantBotList.GetChild(0).gameObject.activeSelf);
        Assert.Equal(0, level.World.ExceptionCount);
    }

    [Fact]
    public void WithoutTheFlagThereIsNoAutoplayer()
    {
        // The constructor calls DevToolsBuilder here too, so the missing player shows that the
        // builder itself heeds the flag.
        var level = new AutoLevel(autoplay: false);
        Assert.Null(level.Player);
        level.Host.Seconds(2f);
        // After two seconds of play no touch is on the input, so nothing else is playing in the
        // autoplayer's place.
        Assert.Equal(0, level.World.Input.fingerCount);
    }
}
