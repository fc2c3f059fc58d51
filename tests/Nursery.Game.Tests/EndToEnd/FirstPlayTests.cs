using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game.Babies;
using Nursery.Game.Buying;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Spots;
using Nursery.Game.Tutorial;

namespace Nursery.Game.Tests.EndToEnd;

/// <summary>
/// A new player's first minutes in the real level: collect the first pile, buy a spot, serve its
/// baby, collect what the spot pays, buy a terrain piece.
/// </summary>
public sealed class FirstPlayTests
{
    const float Dt = HeadlessHost.DefaultDelta;
    /// <summary>Somewhere in room 0 that touches nothing.</summary>
    static readonly Vector3 Aside = new(-2f, 0f, -0.5f);

    /// <summary>Frames the accelerating pay-in takes for a price with enough cash, counted from the first frame on the point.</summary>
    static int PayInFrames(int price, int cash)
    {
        float start = 0.5f, counter = 0f, pace = 1f, chunk = 1f;
        int cost = price;
        for (int frame = 1; frame < 100_000; frame++)
        {
            start -= Dt;
            if (start > 0f) continue;
            counter += Dt;
            if (counter <= 0.1f / pace) continue;
            counter = 0f;
            if (chunk > cash) { pace = 1f; chunk = 1f; continue; }
            int c = (int)chunk;
            cash -= c;
            cost -= c;
            pace += 10f * Dt;
            chunk += Dt * (cost / 50 + 1);
            if (chunk > cost) chunk = cost;
            if (cost <= 0) return frame;
        }
        return -1;
    }

    static void WaitFor(LevelWorld w, Func<bool> condition, float seconds, string what) =>
        Assert.True(w.Host.RunUntil(condition, seconds), "timed out waiting for " + what);

    [Fact]
    public void FromAFreshSaveTheNurseEarnsFromHerFirstBabyAndBuysMore()
    {
        var w = new LevelWorld();
        var nurse = w.Nurse;
        Assert.Equal(0, nurse.cash);

        // the first pile: four special bills of 10
        var pile = w.Ctx.PileOfCashPlace.Find(NurseryBuilder.PileOfCashName)!;
        Assert.Equal(NurseryBuilder.PileOfCashBills, pile.childCount);
        w.Teleport(pile.position);
        WaitFor(w, () => pile.childCount == 0, 5f, "the pile to be collected");
        Assert.Equal(40, nurse.cash);

        // buy the spot the tutorial opens first (spot 1, 20): the pay-in starts half a second after she steps on
        var spot = w.Spot(0, TutorialController.FirstSpot).GetComponent<BabySpotController>()!;
        var point = spot.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
        int price = BabyCreateSpotController.BasePrice(point.babySpotCostValue, 0, TutorialController.FirstSpot);
        Assert.Equal(price, point.cost);
        Assert.False(spot.spot!.activeSelf);
        w.Teleport(point.transform.position);
        WaitFor(w, () => point.isContactPlayer, 1f, "the nurse on the buying point");
        int firstFrame = w.World.Time.frameCount;
        WaitFor(w, () => !point.gameObject.activeSelf, 10f, "the spot purchase");
        int frames = w.World.Time.frameCount - firstFrame + 1;
        Assert.InRange(frames, PayInFrames(price, 40) - 1, PayInFrames(price, 40) + 1);
        Assert.Equal(40 - price, nurse.cash);
        Assert.Equal(1, GameController.GetBabySpotByIndex(0, TutorialController.FirstSpot));
        Assert.True(spot.spot.activeSelf);
        w.Teleport(Aside);

        // her first baby arrives and asks for something
        var baby = (BabyController)spot.babyController!;
        WaitFor(w, () => baby.needBottle || baby.needDiaper, 60f, "the baby's need");
        var parts = w.Ctx.RoomParts[0];
        var station = baby.needBottle ? parts.BottleStationPlace : parts.DiaperStationPlace;
        w.Teleport(station.position + new Vector3(0f, 0f, -1.1f));
        WaitFor(w, () => nurse.carryCount >= 1, 5f, "an item from the station");
        w.Teleport(baby.transform.position + new Vector3(0f, 0f, -0.8f));
        WaitFor(w, () => !baby.needBottle && !baby.needDiaper, 10f, "the delivery");
        w.Teleport(Aside);

        // the parent fetches the baby; the spot drops its bills, then she collects them
        WaitFor(w, () => spot.isGeneratingCash, 60f, "the parent to take the baby");
        WaitFor(w, () => !spot.isGeneratingCash, 5f, "the payment");
        int bills = spot.cashContainer!.childCount;
        Assert.Equal(5, bills); // earnings level 0: 5 bills with the reworked onboarding
        int before = nurse.cash;
        w.Teleport(spot.cashContainer.GetChild(0).position);
        WaitFor(w, () => spot.cashContainer.childCount == 0, 10f, "every bill to reach her");
        Assert.Equal(before + bills * 2, nurse.cash); // each bill: level 0 + 2, universe 0, no bonus
        w.Teleport(Aside);
        WaitFor(w, () => baby.isMovingTowardSpot, 5f, "the next baby");

        // the tutorial opens the other three base spots; topped up, she buys them and it is over
        for (int i = 0; i < TutorialController.TutorialSpots; i++)
        {
            var other = w.Spot(0, i).GetComponent<BabySpotController>()!;
            if (other.isUnlocked) continue;
            WaitFor(w, () => other.babyCreateSpot!.activeInHierarchy, 5f, "spot " + i + " on sale");
            var otherPoint = other.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
            nurse.cash += otherPoint.cost;
            w.Teleport(otherPoint.transform.position);
            WaitFor(w, () => other.isUnlocked, 20f, "spot " + i + " bought");
        }
        w.Teleport(Aside);
        WaitFor(w, () => GameController.GetTutoIndex() == TutorialController.FinishedStep, 1f, "the tutorial's end");

        // a terrain piece (75): topped up, she buys it and its four spots go on sale
        nurse.cash += 100;
        int cashBefore = nurse.cash;
        var terrain = w.TerrainPiece(0, 0).GetComponentInChildren<BabyCreateTerrainController>()!;
        var list = w.SpotList(0);
        Assert.False(list.GetChild(4).gameObject.activeSelf);
        w.Teleport(terrain.transform.position);
        WaitFor(w, () => !terrain.gameObject.activeSelf, 20f, "the terrain purchase");
        Assert.Equal(cashBefore - 75, nurse.cash);
        for (int i = 4; i <= 7; i++)
        {
            var s = list.GetChild(i).GetComponent<BabySpotController>()!;
            Assert.True(s.gameObject.activeInHierarchy);
            Assert.True(s.babyCreateSpot!.activeSelf);
        }
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
