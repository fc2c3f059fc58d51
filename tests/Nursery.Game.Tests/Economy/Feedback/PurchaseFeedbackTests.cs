/*
 * Checks the confetti pop and the size bounce that PurchaseFeedback gives a bought thing. The
 * first test goes through real purchases in a full level, with the nurse teleported onto each
 * buying point; the other two call Pop and Bounce directly in a small feedback world. All work on
 * simulated frames, so effects advance only while the host is run.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Buying;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Nurse;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Economy.Feedback;

public sealed class PurchaseFeedbackTests
{
    static readonly Vector3 Aside = new(-2f, 0f, -0.5f);

    static void WaitFor(LevelWorld w, Func<bool> condition, float seconds, string what) =>
        Assert.True(w.Host.RunUntil(condition, seconds), "timed out waiting for " + what);

    [Fact]
    public void Buying_a_spot_and_a_terrain_piece_pops_once_each_and_the_crib_bounces_back_to_its_size()
    {
        var w = new LevelWorld(LevelWorld.PastTheTutorial);
        var pop = PurchaseFeedback.Instance!;
        var nurse = w.Nurse;
        nurse.cash = 2000;

        var spot = w.Spot(0, 0).GetComponent<BabySpotController>()!;
        var point = spot.babyCreateSpot!.GetComponent<BabyCreateSpotController>()!;
        w.Teleport(point.transform.position);
        WaitFor(w, () => !point.gameObject.activeSelf, 10f, "the spot purchase");
        Assert.Equal(1, pop.popCount);
        // the spot's crib as bought (its look may be swapped on purchase), at rest the size of its unbought neighbour's
        var crib = spot.spot!.transform;
        // Read from the unbought neighbour because the bought crib is already bouncing here, so
        // its own scale is not its resting size.
        var rest = w.Spot(0, 1).GetComponent<BabySpotController>()!.spot!.transform.localScale;
        Assert.True(pop.IsBouncing(crib));

        bool grew = false;
        // The condition doubles as a sampler: each check notes whether the crib is more than 5%
        // wider than at rest, so a rest width of 1 needs over 1.05, and the run ends with the
        // bounce.
        w.Host.RunUntil(() => { grew |= crib.localScale.X > rest.X * 1.05f; return !pop.IsBouncing(crib); }, 2f);
        Assert.True(grew);
        Assert.Equal(rest, crib.localScale);
        Assert.False(pop.enabled);   // asleep again once nothing bounces

        var terrain = w.TerrainPiece(0, 0).GetComponentInChildren<BabyCreateTerrainController>()!;
        w.Teleport(terrain.transform.position);
        WaitFor(w, () => !terrain.gameObject.activeSelf, 20f, "the terrain purchase");
        w.Teleport(Aside);
        // Leaves time for a surplus pop to show before the count is checked: one for the spot and
        // one for the terrain make 2.
        w.Host.Seconds(1f);
        Assert.Equal(2, pop.popCount);
    }

    [Fact]
    public void Pops_one_after_another_reuse_the_pooled_confetti()
    {
        var w = new FeedbackWorld().WithServices();
        var pop = PurchaseFeedback.Instance!;
        var template = pop.confettiFx!;
        var target = new GameObject("Crib").transform;
        int waiting = w.World.Pools.WaitingCount(template);
        Assert.True(waiting > 0);   // made at build time, not at the first purchase

        for (int i = 0; i < 6; i++)
        {
            pop.Pop(target);
            w.Host.Frame();
            // One instance is out while its confetti plays. Waiting for its return before the next
            // pop means all six rounds start from the same pool count.
            Assert.Equal(waiting - 1, w.World.Pools.WaitingCount(template));
            Assert.True(w.Host.RunUntil(() => w.World.Pools.WaitingCount(template) == waiting, 5f), "the confetti to end");
        }
        Assert.Equal(6, pop.popCount);
        Assert.Equal(Vector3.One, target.localScale);
    }

    [Fact]
    public void More_bounces_than_slots_each_end_at_the_size_they_started_from()
    {
        var w = new FeedbackWorld().WithServices();
        var pop = PurchaseFeedback.Instance!;
        // Three more targets than slots, so some bounces must compete for one. Widths of 1, 2, 3
        // and so on make a size restored to the wrong target visible.
        var targets = Enumerable.Range(0, PurchaseFeedback.Slots + 3).Select(i =>
        {
            var t = new GameObject("Thing" + i).transform;
            t.localScale = new Vector3(1f + i, 2f, 0.5f);
            return t;
        }).ToArray();

        foreach (var t in targets)
        {
            PurchaseFeedback.Bounce(t);
            w.Host.Frame();
            // Comes one frame into the first bounce, when the current scale may already differ
            // from the resting one; taking that as the base would leave the target at the wrong
            // size.
            PurchaseFeedback.Bounce(t);   // a second pop on a bouncing thing keeps its own size
        }
        w.Host.Seconds(PurchaseFeedback.BounceSeconds + 0.1f);
        for (int i = 0; i < targets.Length; i++)
            Assert.Equal(new Vector3(1f + i, 2f, 0.5f), targets[i].localScale);
    }
}
