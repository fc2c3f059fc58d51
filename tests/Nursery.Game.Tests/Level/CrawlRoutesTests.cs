/*
 * Measures the routes from CrawlRoutes.For on the ground plane, for every spot of both layouts.
 * Each route is completed with the crib's own position, then each leg is held against the other
 * cribs, the side walls and the end of the arrival path.
 */
using System.Numerics;
using Nursery.Game.Level;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Tests.Level;

/// <summary>The aisles from the end of the arrival path to each crib keep a crawling baby off every other crib.</summary>
public sealed class CrawlRoutesTests
{
    public static TheoryData<string, int> EverySpotOfBothLayouts()
    {
        var data = new TheoryData<string, int>();
        foreach (var layout in new[] { "classic", "new" })
            for (int i = 0; i < SpotsPerRoom; i++) data.Add(layout, i);
        return data;
    }

    static SpotPlace[] Places(string layout) => layout == "new" ? NewSpots : ClassicSpots;

    [Theory]
    [MemberData(nameof(EverySpotOfBothLayouts))]
    public void The_way_to_a_crib_passes_no_other_crib_and_stays_in_the_room(string layout, int index)
    {
        var places = Places(layout);
        // The crib itself is appended so that the last leg, from the final aisle point to the
        // crib, is checked too.
        var way = new List<Vector3>(CrawlRoutes.For(places, index)) { places[index].Position };
        Assert.Equal(ArrivalPath[^1], way[0]);
        // Crib and baby count as circles; they do not overlap while their centres are at least the
        // two radii apart.
        float clearance = CribModel.FootprintRadius + BabyModel.CrawlRadius;
        for (int s = 0; s + 1 < way.Count; s++)
        {
            var (a, b) = (way[s], way[s + 1]);
            for (int other = 0; other < places.Length; other++)
            {
                // The target crib is skipped, since the route ends at its centre and the distance
                // there is 0.
                if (other == index) continue;
                float d = DistanceToSegment(places[other].Position, a, b);
                Assert.True(d >= clearance, $"{layout} spot {index}: {a} → {b} passes {d:0.00} from crib {other}");
            }
            // Checking end points is enough: a straight leg between two points inside these limits
            // stays inside.
            Assert.InRange(b.X, -RoomWidth / 2 + BabyModel.CrawlRadius, RoomWidth / 2 - BabyModel.CrawlRadius);
            // the stations stand behind the cribs: the way keeps in front of the arrival path's end
            Assert.True(b.Z <= ArrivalPath[^1].Z, $"{layout} spot {index}: {b} goes back toward the stations");
        }
    }

    /// <summary>
    /// Ground distance from p to the nearest point of the leg; height is ignored. Clamping t keeps
    /// that point on the leg: for a (0,0), b (4,0) and p (6,1), t = 24 / 16 = 1.5 becomes 1, and
    /// the distance is taken to b, about 2.24. A leg without length uses t = 0 to avoid dividing by
    /// zero.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var p2 = new Vector2(p.X, p.Z);
        var a2 = new Vector2(a.X, a.Z);
        var ab = new Vector2(b.X, b.Z) - a2;
        float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p2 - a2, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p2, a2 + ab * t);
    }
}
