using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Rooms;
using Nursery.Game.Sdk;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tutorial;

namespace Nursery.Game.Tests.Tutorial;

/// <summary>The nine tutorial steps in the real level, played as a player would, and restarts in the middle.</summary>
public sealed class TutorialTests
{
    /// <summary>Somewhere in room 0 that touches nothing.</summary>
    static readonly Vector3 Aside = new(-2f, 0f, -0.5f);

    /// <summary>A level with the big message lines it shows recorded.</summary>
    sealed class Play
    {
        public readonly LevelWorld W;
        public readonly TutorialController Tuto;
        public readonly NurseController Nurse;
        public readonly List<string> Messages = new();

        public Play(LevelWorld w)
        {
            W = w;
            Nurse = w.Nurse;
            Nurse.Messages.Big.Shown += Messages.Add;
            Tuto = w.World.FindObjectOfType<TutorialController>()!;
            w.Host.Frame();
        }

        public int Step => Tuto.tutorailIndex;
        public BabySpotController Spot(int i) => W.Spot(0, i).GetComponent<BabySpotController>()!;
        public BabyController FirstBaby => (BabyController)Spot(TutorialController.FirstSpot).babyController!;
        public RoomParts Room => W.Ctx.RoomParts[0];
        public bool Said(string key) => Messages.Contains(Localization.GetTranslation(key));

        public void WaitFor(Func<bool> condition, float seconds, string what) =>
            Assert.True(W.Host.RunUntil(condition, seconds), $"timed out waiting for {what} (step {Step})");

        public void WaitForStep(int step, float seconds) => WaitFor(() => Step == step, seconds, "step " + step);

        /// <summary>She fetches a diaper from the station's front.</summary>
        public void FetchDiaper()
        {
            W.Teleport(Room.DiaperStationPlace.position + new Vector3(0f, 0f, -1.1f));
            WaitFor(() => Nurse.carryDiaperList is { childCount: > 0 }, 10f, "a diaper");
        }

        /// <summary>She waits for the first baby to ask for its diaper and brings it one.</summary>
        public void ServeFirstBaby()
        {
            W.Teleport(Aside);
            WaitFor(() => FirstBaby.needDiaper && !FirstBaby.isMovingTowardSpot, 60f, "the first baby's need");
            if (Nurse.carryDiaperList is not { childCount: > 0 }) FetchDiaper();
            W.Teleport(FirstBaby.transform.position + new Vector3(0f, 0f, -0.8f));
            WaitFor(() => !FirstBaby.needDiaper, 10f, "the delivery");
            W.Teleport(Aside);
        }

        public void Buy(int spot)
        {
            var s = Spot(spot);
            var point = s.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
            Nurse.cash = Math.Max(Nurse.cash, point.cost);
            W.Teleport(point.transform.position);
            WaitFor(() => s.isUnlocked, 20f, "spot " + spot + " bought");
            W.Teleport(Aside);
        }
    }

    static bool Shown(Transform t) => t.gameObject.activeSelf;
    static bool Shown(GameObject? go) => go is not null && go.activeSelf;

    /// <summary>What steps 1 to 6 hide of the first room: three or all four base spots, the milk station and its plate, the diaper plate, the terrain point.</summary>
    static void AssertRoomHidden(Play p, bool firstSpotShown)
    {
        for (int i = 0; i < TutorialController.TutorialSpots; i++)
            Assert.Equal(i == TutorialController.FirstSpot && firstSpotShown, Shown(p.Spot(i).transform));
        Assert.False(Shown(p.Room.BottleStationPlace));
        Assert.False(Shown(p.Room.BottlePlatePlace));
        Assert.False(Shown(p.Room.DiaperPlatePlace));
        Assert.False(Shown(p.Room.TerrainBuyPoints[0]));
        Assert.True(p.Room.Controller.isInTutorialPhase);
    }

    [Fact]
    public void A_fresh_save_is_walked_through_the_nine_steps_and_a_restart_resumes_at_the_saved_step()
    {
        var p = new Play(new LevelWorld());
        var pile = p.W.Ctx.PileOfCashPlace.Find(TutorialController.PileOfCashName)!;
        Assert.Equal(1, p.Step);
        AssertRoomHidden(p, firstSpotShown: false);
        Assert.True(Shown(pile));
        Assert.False(Shown(p.Tuto.firstBabyArrow));

        // 1: the pile of cash opens the first spot, with the arrow over it
        p.W.Teleport(pile.position);
        p.WaitForStep(2, 5f);
        Assert.True(Shown(p.Spot(TutorialController.FirstSpot).transform));
        Assert.True(Shown(p.Tuto.firstBabyArrow));

        // 2: bought, the arrow goes; half a second later the camera shows the baby coming
        p.Buy(TutorialController.FirstSpot);
        Assert.Equal(3, GameController.GetTutoIndex());
        Assert.False(Shown(p.Tuto.firstBabyArrow));
        Assert.False(p.Said(TutorialController.BabyIsComingKey));
        p.WaitFor(() => p.Said(TutorialController.BabyIsComingKey), TutorialController.DelaySeconds + 0.1f, "the baby's message");
        Assert.True(p.Nurse.cameraController!.lookAtFirstBabyComingCounter > 0f);

        // 3: the baby sits down and wants a diaper: the arrow points at the station
        p.WaitForStep(4, 60f);
        Assert.True(p.Said(TutorialController.NeedDiaperKey));
        Assert.True(Shown(p.Tuto.diaperArrow));

        // the game goes away here and starts again on the same save
        var q = new Play(new LevelWorld(store: p.W.Store));
        Assert.Equal(4, q.Step);
        AssertRoomHidden(q, firstSpotShown: true);
        Assert.True(Shown(q.Tuto.diaperArrow));

        // 4: a diaper in her hands
        q.FetchDiaper();
        q.WaitForStep(5, 1f);
        Assert.False(Shown(q.Tuto.diaperArrow));

        // 5: the baby (sent again by the restart) is served; then the parent's message
        q.ServeFirstBaby();
        q.WaitForStep(6, 1f);
        q.WaitFor(() => q.Said(TutorialController.MomIsComingKey), TutorialController.DelaySeconds + 0.1f, "the parent's message");

        // 6: the parent takes the baby: the arrow for the next one, and a gift
        int before = 0;
        q.WaitFor(() =>
        {
            if (q.Step == 6) before = q.Nurse.cash;
            return q.Step == 7;
        }, 60f, "the parent");
        Assert.Equal(before + TutorialController.FirstParentGift, q.Nurse.cash);
        Assert.True(Shown(q.Tuto.firstBabyArrow));

        // 7: she picks up what the spot pays, the next baby comes and the room opens
        var spot = q.Spot(TutorialController.FirstSpot);
        q.WaitFor(() => spot.cashContainer!.childCount > 0 && !spot.isGeneratingCash, 10f, "the bills");
        q.W.Teleport(spot.cashContainer!.GetChild(0).position);
        q.WaitForStep(8, 20f);
        for (int i = 0; i < TutorialController.TutorialSpots; i++) Assert.True(Shown(q.Spot(i).transform));
        Assert.True(Shown(q.Room.BottleStationPlace));
        Assert.True(Shown(q.Room.BottlePlatePlace));
        Assert.True(Shown(q.Room.DiaperPlatePlace));
        Assert.False(Shown(q.Tuto.firstBabyArrow));
        Assert.False(Shown(q.Room.TerrainBuyPoints[0]));

        // 8: the other three spots bought: the tutorial is over
        q.W.Teleport(Aside);
        for (int i = 0; i < TutorialController.TutorialSpots; i++)
            if (i != TutorialController.FirstSpot) q.Buy(i);
        q.WaitForStep(TutorialController.FinishedStep, 1f);
        Assert.Equal(TutorialController.FinishedStep, GameController.GetTutoIndex());
        Assert.True(Shown(q.Room.TerrainBuyPoints[0]));
        Assert.False(q.Room.Controller.isInTutorialPhase);
        Assert.True(q.W.Ctx.RoomCreatorPlaces[0].GetComponent<CreateRoomController>()!.Activated);

        // 9 after a restart: nothing is hidden, not even the terrain point
        var r = new Play(new LevelWorld(store: q.W.Store));
        r.W.Host.Frame();
        for (int i = 0; i < TutorialController.TutorialSpots; i++) Assert.True(Shown(r.Spot(i).transform));
        Assert.True(Shown(r.Room.BottleStationPlace));
        Assert.True(Shown(r.Room.DiaperPlatePlace));
        Assert.True(Shown(r.Room.TerrainBuyPoints[0]));
        Assert.False(r.Room.Controller.isInTutorialPhase);
        Assert.Empty(r.Messages);
        Assert.Equal(0, p.W.World.ExceptionCount + q.W.World.ExceptionCount + r.W.World.ExceptionCount);
    }

    /// <summary>
    /// A restart while the first baby is being served sends it in again from the door, with no need
    /// yet: the parent's message, the camera and the gift wait for this visit to be served and
    /// fetched, not for the flags a fresh baby starts with.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    public void A_restart_while_the_first_baby_is_served_shows_nothing_of_a_later_step_early(int step, bool onboarding)
    {
        var p = new Play(new LevelWorld(save: () =>
        {
            GameController.SetTutoIndex(step);
            GameController.UnlockBabySpotByIndex(0, TutorialController.FirstSpot);
            GameController.AddTotalSpotUnlocked(1);
        }, flags: f => f.OnboardingRework = onboarding));
        AssertRoomHidden(p, firstSpotShown: true);
        int cash = p.Nurse.cash;
        // the baby walks in again and asks for its diaper: nothing moves on meanwhile
        p.WaitFor(() => p.FirstBaby.needDiaper, 60f, "the baby back in its crib");
        Assert.Equal(step, p.Step);
        Assert.False(p.Said(TutorialController.MomIsComingKey));
        Assert.Equal(cash, p.Nurse.cash);

        p.ServeFirstBaby();
        if (step == 5)
        {
            p.WaitForStep(6, 1f);
            p.WaitFor(() => p.Said(TutorialController.MomIsComingKey), TutorialController.DelaySeconds + 0.1f, "the parent's message");
        }
        Assert.Equal(6, p.Step);
        int before = 0;
        p.WaitFor(() =>
        {
            if (p.Step == 6) before = p.Nurse.cash;
            return p.Step == 7;
        }, 60f, "the parent");
        Assert.Equal(before + (onboarding ? TutorialController.FirstParentGift : 0), p.Nurse.cash);
        Assert.Equal(0, p.W.World.ExceptionCount);
    }

    [Fact]
    public void A_save_grown_before_the_tutorial_keeps_its_room_and_skips_to_the_end()
    {
        // an earlier build left every save at the first step, whatever the nursery grew to
        var p = new Play(new LevelWorld(save: () =>
        {
            for (int i = 0; i < TutorialController.TutorialSpots; i++) GameController.UnlockBabySpotByIndex(0, i);
            GameController.AddTotalSpotUnlocked(TutorialController.TutorialSpots);
            GameController.SetExtraTerrainReached(0, 1);
        }));
        Assert.Equal(TutorialController.FinishedStep, GameController.GetTutoIndex());
        for (int i = 0; i < TutorialController.TutorialSpots; i++) Assert.True(Shown(p.Spot(i).transform));
        Assert.True(Shown(p.Room.BottleStationPlace));
        Assert.False(p.Room.Controller.isInTutorialPhase);
        Assert.True(p.W.Ctx.RoomCreatorPlaces[0].GetComponent<CreateRoomController>()!.Activated);
    }
}
