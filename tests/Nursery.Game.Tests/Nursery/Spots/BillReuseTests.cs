/*
 * Follows pooled bills through more than one life: a spot pays, a collector takes the bills, and a
 * later pay hands out the same objects. ParentTakes only sets state, so the host must run frames
 * before bills appear, fly or count in the wallet. PayAndCollect plays one full round for the
 * tests that start from collected bills, while the bot test drops single bills with GenerateCash.
 * Bills are compared by reference, because being the same object is what reuse means here.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Spots;

namespace Nursery.Game.Tests.Spots;

/// <summary>Bills come from a pool: a collected bill is the next pay's bill and must pay, fly and glow as a new one.</summary>
public sealed class BillReuseTests
{
    /// <summary>
    /// Copies the container's children into a list, which still names the bills once collection has
    /// emptied the container.
    /// </summary>
    static List<CashController> BillsOf(BabySpotController spot)
    {
        var c = spot.cashContainer!;
        var bills = new List<CashController>();
        for (int i = 0; i < c.childCount; i++) bills.Add(c.GetChild(i).GetComponent<CashController>()!);
        return bills;
    }

    /// <summary>The spot pays once and the nurse collects everything; returns the bills of that pay.</summary>
    static List<CashController> PayAndCollect(SpotWorld w)
    {
        w.Host.RunUntil(() => w.Baby.gameObject.activeSelf && !w.Spot.isGeneratingCash, 5f);
        w.ParentTakes();
        w.Host.Frames(20);
        var bills = BillsOf(w.Spot);
        Assert.NotEmpty(bills);
        int before = w.Wallet.Bills;
        w.Spot.CollectAll(w.Wallet);
        Assert.True(w.Host.RunUntil(() => w.Wallet.Bills == before + bills.Count, 5f));
        w.Host.Frame();
        Assert.Equal(0, w.Spot.cashContainer!.childCount);
        return bills;
    }

    [Fact]
    public void A_bill_reused_after_collection_lies_free_then_rises_flies_and_pays_again()
    {
        var w = new SpotWorld();
        w.Host.Frames(3);
        var first = PayAndCollect(w);
        Assert.All(first, b => Assert.False(b.gameObject.activeInHierarchy));

        // The spot sends the baby again once the bills are gone. FakeBaby does not walk, so the
        // test itself ends the walk before the next pay.
        w.Host.RunUntil(() => w.Baby.isMovingTowardSpot, 5f);
        w.Baby.isMovingTowardSpot = false;
        w.ParentTakes();
        w.Host.Frames(20);
        var second = BillsOf(w.Spot);
        Assert.Equal(first.Count, second.Count);
        // Equal counts and membership together mean that the second pay uses exactly the bills of
        // the first, in whatever order.
        Assert.All(second, b => Assert.Contains(b, first));
        foreach (var bill in second)
        {
            Assert.True(bill.gameObject.activeInHierarchy);
            // CollectAll had set nurseController and switched the collider off on these same
            // objects, so reuse has to undo both.
            Assert.Null(bill.nurseController);
            Assert.Null(bill.nurseBotController);
            Assert.True(bill.boxCollider!.enabled);
            Assert.InRange(bill.counter, -0.3f, 0f);
            Assert.True(Vector3.Distance(bill.transform.position, w.Spot.transform.position) <= 1.5f);
            Assert.Contains(bill, w.Spot.GeneratedCash);
            Assert.False(bill.trailFx!.activeSelf);   // its wake stays behind until it flies again
        }

        // the glow follows the wallet on reused bills too
        w.Wallet.MoneyMultiply = 2f;
        w.Wallet.RaiseMultiplier();
        Assert.All(second, b => Assert.True(b.GlowFX!.activeSelf));
        w.Wallet.MoneyMultiply = 1f;
        w.Wallet.RaiseMultiplier();

        // it rises first, as a new bill does, then homes in and pays
        var bill0 = second[0];
        var at = bill0.transform.position;
        int bills = w.Wallet.Bills;
        w.Spot.CollectAll(w.Wallet);
        w.Host.Frame();
        // X is compared exactly: in its first frame the bill may go up but not yet toward the
        // wallet.
        Assert.Equal(at.X, bill0.transform.position.X);
        Assert.True(bill0.transform.position.Y > at.Y);
        var trail = bill0.trailFx!.GetComponent<Nursery.Engine.Effects.ParticleEffect>()!;
        Assert.True(trail.gameObject.activeInHierarchy);
        w.Host.Frames(10);
        Assert.InRange(trail.particleCount, 1, trail.maxParticles);
        Assert.True(w.Host.RunUntil(() => w.Wallet.Bills == bills + second.Count, 5f));
    }

    [Fact]
    public void A_spot_never_sends_the_nurse_a_bill_it_lost_to_a_bot_and_that_now_lies_at_another_spot()
    {
        var w = new SpotWorld(spots: 2, unlocked: 2, bots: 1);
        w.Host.Frames(3);
        var spot0 = w.Spots[0];
        var spot1 = w.Spots[1];
        spot0.GenerateCash(false);
        var lost = spot0.GeneratedCash[0];
        // Setting the bot by hand sends the bill off without spot0 collecting anything; once
        // inactive, it can be handed out again.
        lost.nurseBotController = w.Bots[0];
        Assert.True(w.Host.RunUntil(() => !lost.gameObject.activeInHierarchy, 5f));
        w.Host.Frame();

        spot1.GenerateCash(false);
        var reused = spot1.GeneratedCash[0];
        Assert.Same(lost, reused);
        // The bill came from spot0 but now lies at spot1, so this call must neither claim it nor
        // switch its collider off.
        spot0.CollectAll(w.Wallet);
        Assert.Null(reused.nurseController);
        Assert.True(reused.boxCollider!.enabled);
        spot1.CollectAll(w.Wallet);
        Assert.Same(w.Wallet, reused.nurseController);
    }

    [Fact]
    public void After_a_scene_reload_no_bill_of_the_old_scene_is_reused_or_glows()
    {
        var w = new SpotWorld();
        w.Host.Frames(3);
        var old = PayAndCollect(w);
        var oldWallet = w.Wallet;

        // Scene.Build appends to these lists, so without the clearing Spot and Baby would still
        // return index 0 of the old scene. Wallet needs no clearing, as Build assigns it anew.
        w.Spots.Clear();
        w.Babies.Clear();
        w.Host.LoadScene(1);
        // The references are not null; a destroyed engine object converts to false.
        Assert.All(old, b => Assert.False(b));
        w.Host.Frames(3);
        var fresh = PayAndCollect(w);
        Assert.All(fresh, b => Assert.DoesNotContain(b, old));
        Assert.Equal(0, oldWallet.Bills - old.Count);
        Assert.Equal(fresh.Count, w.Wallet.Bills);

        w.Host.RunUntil(() => w.Baby.isMovingTowardSpot, 5f);
        w.Baby.isMovingTowardSpot = false;
        w.ParentTakes();
        w.Host.Frames(20);
        w.Wallet.MoneyMultiply = 2f;
        w.Wallet.RaiseMultiplier();
        Assert.All(BillsOf(w.Spot), b => Assert.True(b.GlowFX!.activeSelf));
    }
}
