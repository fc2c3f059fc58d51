/*
 * Checks the round a spot goes through: it sends a baby, pays in bills when the parent takes the
 * baby away, waits until the bills are gone and sends the baby again. Each test builds its own
 * SpotWorld, steps the host by frames or seconds and reads the state of the spot, its baby and its
 * cashContainer. Flags are passed to the constructor so that they are set before the scene is
 * built. The last tests skip the round and call GenerateCash directly to see who may collect a
 * bill.
 */
using System.Numerics;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Spots;

public sealed class SpotCycleTests
{
    [Fact]
    public void UnlockedSpotsSendTheirFirstBabiesOneSecondApart()
    {
        var w = new SpotWorld(spots: 3, unlocked: 3);
        w.Host.Frames(2);
        Assert.True(w.Babies[0].gameObject.activeSelf);
        Assert.False(w.Babies[1].gameObject.activeSelf);
        Assert.Equal(0, w.Babies[0].parcoursIndex);
        var off = w.Babies[0].transform.position - SpotWorld.PathStart;
        Assert.InRange(off.X, -1f, 1f);
        Assert.InRange(off.Z, -1.5f, 1.5f);
        // babies 1 and 2 skip the path: straight to their cribs
        for (int i = 1; i <= 2; i++)
        {
            Assert.Equal(3, w.Babies[i].parcoursIndex);
            // Each baby is a child of its spot's place, so a local zero is the spot itself.
            Assert.Equal(Vector3.Zero, w.Babies[i].transform.localPosition);
        }
        w.Host.Seconds(1f);
        Assert.True(w.Babies[1].gameObject.activeSelf);
        Assert.False(w.Babies[2].gameObject.activeSelf);
        w.Host.Seconds(1f);
        Assert.True(w.Babies[2].gameObject.activeSelf);
    }

    [Fact]
    public void LockedSpotShowsItsBuyingPointAndNoCrib()
    {
        var w = new SpotWorld(spots: 2, unlocked: 1);
        w.Host.Frames(2);
        var locked = w.Spots[1];
        Assert.False(locked.spot!.activeSelf);
        Assert.True(locked.babyCreateSpot!.activeSelf);
        Assert.False(w.Babies[1].gameObject.activeSelf);
        Assert.True(w.Spots[0].spot!.activeSelf);
        Assert.False(w.Spots[0].babyCreateSpot!.activeSelf);
    }

    [Theory]
    [InlineData(false, 6)] // the count runs one past the target
    [InlineData(true, 5)]
    public void OnePaymentDropsOneBillPerFrame(bool onboardingRework, int bills)
    {
        var w = new SpotWorld(flags: f => f.OnboardingRework = onboardingRework);
        w.Host.Frames(3);
        w.ParentTakes();
        w.Host.Frame();
        Assert.Equal(1, w.Spot.cashContainer!.childCount);
        // At one bill a frame, 20 more frames would make 21, so stopping at 6 or 5 shows that the
        // payment ended by itself.
        w.Host.Frames(20);
        Assert.Equal(bills, w.Spot.cashContainer.childCount);
        Assert.False(w.Spot.isGeneratingCash);
        Assert.Equal(0, w.Spot.cashGenerated);
    }

    [Theory]
    [InlineData(false, "GoldCash")]
    [InlineData(true, "GoldCashRework")]
    public void VipBabyPaysInGold(bool visualRework, string template)
    {
        var w = new SpotWorld(flags: f => f.VisualRework = visualRework);
        w.Host.Frames(3);
        w.Baby.isVIP = true;
        w.ParentTakes();
        w.Host.Frames(10);
        var c = w.Spot.cashContainer!;
        // Without this the loop below would pass on an empty container.
        Assert.True(c.childCount > 0);
        for (int i = 0; i < c.childCount; i++)
        {
            var bill = c.GetChild(i).GetComponent<CashController>()!;
            Assert.True(bill.IsGold);
            Assert.StartsWith(template, bill.name);
            Assert.Equal(0, bill.RoomIndex);
        }
    }

    [Fact]
    public void NextBabyComesOnlyAfterTheLastBillIsGone()
    {
        var w = new SpotWorld();
        w.Host.Frames(3);
        w.ParentTakes();
        w.Host.Frames(20);
        int bills = w.Spot.cashContainer!.childCount;
        w.Host.Seconds(1f);
        Assert.False(w.Baby.isMovingTowardSpot); // bills lying: nobody is sent

        w.Spot.CollectAll(w.Wallet);
        // The call itself empties the list, but the container empties only as the bills are taken
        // in, and the next baby waits for the container.
        Assert.Empty(w.Spot.GeneratedCash);
        for (int f = 0; f < 600 && !w.Baby.isMovingTowardSpot; f++)
        {
            // Read before the frame: if the baby is sent in a frame that began with bills, the
            // container must be empty by its end, so a send one frame too early is caught.
            bool billLeft = w.Spot.cashContainer.childCount > 0;
            w.Host.Frame();
            if (billLeft && w.Baby.isMovingTowardSpot)
                Assert.Equal(0, w.Spot.cashContainer.childCount);
        }
        Assert.True(w.Baby.isMovingTowardSpot);
        Assert.Equal(bills, w.Wallet.Bills);
        Assert.Equal(SpotWorld.PathStart, w.Baby.transform.position); // no random offset the second time
        Assert.Equal(0, w.Baby.parcoursIndex);
        // ParentTakes had raised isReadyToReset; it must be down again once the baby is sent.
        Assert.False(w.Spot.isReadyToReset);
        w.Host.Frames(2);
        Assert.True(w.Baby.gameObject.activeSelf);
    }

    [Fact]
    public void CollectAllLeavesBillsThatSomeoneElseCollects()
    {
        var w = new SpotWorld(bots: 1);
        w.Host.Frames(3);
        w.Spot.GenerateCash(false);
        w.Spot.GenerateCash(false);
        var taken = w.Spot.GeneratedCash[0];
        // The first bill already has a collector when CollectAll runs, so only the second may be
        // claimed and have its collider switched off.
        taken.nurseBotController = w.Bots[0];
        var free = w.Spot.GeneratedCash[1];
        w.Spot.CollectAll(w.Wallet);
        Assert.Null(taken.nurseController);
        Assert.Same(w.Wallet, free.nurseController);
        Assert.False(free.boxCollider!.enabled);
    }

    /// <summary>Who may collect a new bill, by the flags and the room's bots (two bot objects stand in the room).</summary>
    [Theory]
    //          hire   stack  effi   collect count  list   toBot  ready
    [InlineData(true, false, false, false, 0, true, false, true)]
    [InlineData(true, true, true, true, 2, true, false, true)]
    [InlineData(false, true, false, false, 2, false, true, false)]
    [InlineData(false, true, true, false, 0, true, false, false)]
    [InlineData(false, false, true, true, 2, true, false, true)]
    [InlineData(false, false, true, false, 2, true, false, false)]
    [InlineData(false, false, true, true, 0, true, false, false)]
    [InlineData(false, false, false, true, 2, false, true, false)]
    [InlineData(false, false, false, false, 2, true, false, false)]
    [InlineData(false, false, false, true, 0, true, false, false)]
    public void CollectionRules(bool hire, bool stack, bool effi, bool collect, int count, bool inList, bool toBot, bool ready)
    {
        var w = new SpotWorld(bots: 2,
            flags: f => { f.HireMenuRevamp = hire; f.NursesStackMoney = stack; f.NurseCollectCoinsEffi = effi; });
        w.Host.Frames(2);
        // Both are set before GenerateCash, since the bill's collector is already settled when
        // that call returns. The count is separate from the two bot objects, so a row can say 0
        // while both stand in the room.
        w.Room.assistantBotCount = count;
        w.Room.isBotCollectMoney = collect;
        w.Spot.GenerateCash(false);
        var c = w.Spot.cashContainer!;
        var bill = c.GetChild(c.childCount - 1).GetComponent<CashController>()!;
        // In each row a bill either joins the spot's list or goes straight to a bot. With the
        // three flags off and collect on, a count of 2 gives it to a bot, while 0 leaves it in the
        // list.
        Assert.Equal(inList, w.Spot.GeneratedCash.Contains(bill));
        Assert.Equal(toBot, bill.nurseBotController is not null);
        Assert.Equal(ready, bill.isReadyToBeCollectedByBot);
        // With hire on, the bill holds the room's two bots even in the row whose count is 0;
        // otherwise it carries the number from assistantBotCount.
        if (ready && hire) Assert.Equal(2, bill.nurseBotControllers!.Count);
        if (ready && !hire) Assert.Equal(count, bill.assistantBotCount);
    }
}
