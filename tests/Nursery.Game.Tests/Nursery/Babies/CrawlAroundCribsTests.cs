/*
 * Lets the autoplayer run a full first room for up to 240 simulated seconds and checks, after each
 * frame, where the active babies and parents are. Check compares a position with the other cribs
 * and the solid boxes, and each violation is added to a list as text, so a failure names who was
 * where. The loop ends early once five have been found. The final assertion requires a parent to
 * have been seen leaving, because a room where nothing moves would otherwise pass.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Parents;
using Nursery.Game.Spots;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Visuals;

namespace Nursery.Game.Tests.Babies;

/// <summary>
/// A full room played by the autoplayer: babies crawl to their cribs and parents walk in and out
/// between the cribs, never through one, nor through a station or a wall; every baby sits in its own crib.
/// </summary>
public sealed class CrawlAroundCribsTests
{
    [Fact]
    public void In_a_full_room_nobody_passes_through_a_crib_or_a_counter_and_each_baby_sits_in_its_own_crib()
    {
        var w = new LevelWorld(seed: 3, autoplay: true, save: LevelWorld.FullFirstRoom);
        var (world, host, ctx) = (w.World, w.Host, w.Ctx);

        var list = ctx.Rooms[0].GetBabySpotList()!;
        var spots = new BabySpotController[list.childCount];
        for (int i = 0; i < spots.Length; i++) spots[i] = list.GetChild(i).GetComponent<BabySpotController>()!;
        var babies = spots.Select(s => (BabyController)s.babyController!).ToArray();
        var parents = ctx.RoomParts[0].ParentList.GetComponentsInChildren<ParentController>(true);
        // counters, cabinets, the trash can and the walls: solid boxes standing on the floor
        var solids = ctx.RoomParts[0].Root.GetComponentsInChildren<Collider>(true)
            .Where(c => !c.isTrigger && c.bounds.min.Y > -0.05f && c.bounds.max.Y > 0.3f).ToArray();
        // The filter drops triggers, boxes that reach below y = -0.05 and boxes whose top is no
        // higher than 0.3. If nothing were left, the second half of Check would test nothing.
        Assert.NotEmpty(solids);

        var faults = new List<string>();
        // Counts frames in which a parent is leaving, not visits, so only zero or above zero has a
        // meaning.
        int served = 0;
        for (float t = 0f; t < 240f && faults.Count < 5; t += host.FrameDelta)
        {
            host.Frame();
            for (int i = 0; i < babies.Length; i++)
            {
                var baby = babies[i];
                if (!baby.gameObject.activeInHierarchy) continue;
                var at = baby.transform.position;
                // A crawling baby may be anywhere outside the other cribs and solids; one that has
                // stopped must be within 0.05 of its own crib.
                if (baby.isMovingTowardSpot) Check($"baby {i}", at, i);
                else if (MathX.Flat(at - spots[i].transform.position).Length() > 0.05f)
                    faults.Add($"baby {i} sits at {at}, off its crib at {spots[i].transform.position}");
            }
            foreach (var parent in parents)
            {
                if (!parent.gameObject.activeInHierarchy || parent.babySpotController is not { } own) continue;
                if (parent.isLeaving) served++;
                // The parent's own crib is exempt, since it has to come close to pick the baby up.
                // The exemption works by position in the spots array, in the same order as babies.
                Check(parent.name, parent.transform.position, Array.IndexOf(spots, own));
            }
        }
        Assert.Empty(faults);
        Assert.True(served > 0, "no parent fetched a baby: the room did not play");

        void Check(string who, Vector3 at, int ownSpot)
        {
            for (int s = 0; s < spots.Length; s++)
            {
                if (s == ownSpot) continue;
                float d = MathX.Flat(at - spots[s].transform.position).Length();
                if (d < CribModel.FootprintRadius) faults.Add($"{who} at {at} is inside crib {s} ({d:0.00} from it)");
            }
            foreach (var solid in solids)
            {
                var b = solid.bounds;
                // Only X and Z are compared, so height plays no part, and a point exactly on a
                // face counts as outside. The walker is treated as a single point without width.
                if (at.X > b.min.X && at.X < b.max.X && at.Z > b.min.Z && at.Z < b.max.Z)
                    faults.Add($"{who} at {at} is inside {solid.gameObject.name}");
            }
        }
    }
}
