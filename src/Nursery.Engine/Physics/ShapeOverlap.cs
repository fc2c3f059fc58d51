/*
 * Decides whether two placed shapes overlap and, if asked, how far and which way the first must
 * move to come free. Both entry points, Overlaps and Penetration, reject on world bounds first,
 * then branch on the shape kinds. Round shapes reduce to a distance between their cores compared
 * with the radii, while boxes are projected onto candidate separating axes. When a round core
 * reaches into a box the distance gives no direction, so that case also falls back to an axis
 * search. No state is kept between calls: the running best depth and normal are passed by
 * reference through the axis helpers.
 */
using System.Numerics;

namespace Nursery.Engine.Physics;

/// <summary>
/// Exact overlap and penetration between placed shapes. The normal points from b toward a,
/// so pushing a by normal × depth separates them.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 3e-5 units is treated as a
    /// point.
    /// </summary>
    const float Eps = 1e-9f;
    // edge axes must be clearly shallower than a face axis to win, which keeps pushes steady
    const float EdgeBias = 1.05f;

    /// <summary>
    /// Bounds that only touch still pass; the exact tests that follow decide those cases.
    /// </summary>
    public static bool BoundsTouch(in WorldShape a, in WorldShape b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>Whether the shapes overlap (cheaper than <see cref="Penetration"/>: no push is worked out).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!BoundsTouch(a, b)) return false;
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            // Squared values avoid a square root. The comparison is strict: two spheres of radius
            // 0.5 with centres 1 apart give 1 < 1, so touching is not overlapping.
            float r = a.Radius + b.Radius;
            return ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) < r * r;
        }
        // A yes or no answer has no direction, so the arguments can be swapped freely here, unlike
        // in Penetration.
        if (a.Kind == ShapeKind.Round) return RoundTouchesBox(a, b);
        if (b.Kind == ShapeKind.Round) return RoundTouchesBox(b, a);
        return BoxesTouch(a, b);
    }

    /// <summary>
    /// The second argument must be a box, because round shapes leave their axes and Half at zero.
    /// The box axes have unit length, so distances in its local frame are world distances and
    /// compare directly with the radius.
    /// </summary>
    static bool RoundTouchesBox(in WorldShape round, in WorldShape box)
    {
        ClosestOnSegmentToBox(box.ToLocal(round.P0), box.ToLocal(round.P1), box.Half, out float dsq);
        return dsq < round.Radius * round.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes in a's frame (Ericson, 4.4.1); the small epsilon keeps parallel edges honest.</summary>
    static bool BoxesTouch(in WorldShape a, in WorldShape b)
    {
        // The cross product of near-parallel edges is almost zero, leaving both sides of an edge
        // test near zero, where rounding could report a false gap. This margin keeps the right
        // side larger.
        const float E = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            var ai = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            // Entry i * 3 + j is a's axis i dotted with b's axis j, so r[5] is a's Y against b's
            // Z. Rows therefore belong to a and columns to b.
            r[i * 3] = Vector3.Dot(ai, b.AxisX);
            r[i * 3 + 1] = Vector3.Dot(ai, b.AxisY);
            r[i * 3 + 2] = Vector3.Dot(ai, b.AxisZ);
        }
        for (int k = 0; k < 9; k++) ar[k] = MathF.Abs(r[k]) + E;
        var d = b.Center - a.Center;
        // The centre offset is expressed along a's axes, so a's face tests can read it directly.
        float t0 = Vector3.Dot(d, a.AxisX), t1 = Vector3.Dot(d, a.AxisY), t2 = Vector3.Dot(d, a.AxisZ);
        float a0 = a.Half.X, a1 = a.Half.Y, a2 = a.Half.Z;
        float b0 = b.Half.X, b1 = b.Half.Y, b2 = b.Half.Z;

        // a's faces
        if (MathF.Abs(t0) > a0 + b0 * ar[0] + b1 * ar[1] + b2 * ar[2]) return false;
        // The gap between centres is compared with a's half extent plus b's reach along the same
        // axis. With two aligned boxes of half extent 0.5, an offset of 1.2 exceeds 0.5 + 0.5 and
        // separates them.
        if (MathF.Abs(t1) > a1 + b0 * ar[3] + b1 * ar[4] + b2 * ar[5]) return false;
        if (MathF.Abs(t2) > a2 + b0 * ar[6] + b1 * ar[7] + b2 * ar[8]) return false;
        // b's faces
        if (MathF.Abs(t0 * r[0] + t1 * r[3] + t2 * r[6]) > a0 * ar[0] + a1 * ar[3] + a2 * ar[6] + b0) return false;
        // A column of r turns the offset into a distance along one of b's axes.
        if (MathF.Abs(t0 * r[1] + t1 * r[4] + t2 * r[7]) > a0 * ar[1] + a1 * ar[4] + a2 * ar[7] + b1) return false;
        if (MathF.Abs(t0 * r[2] + t1 * r[5] + t2 * r[8]) > a0 * ar[2] + a1 * ar[5] + a2 * ar[8] + b2) return false;
        // edge pairs
        if (MathF.Abs(t2 * r[3] - t1 * r[6]) > a1 * ar[6] + a2 * ar[3] + b1 * ar[2] + b2 * ar[1]) return false;
        // Each of these axes is a cross product of one edge from each box, here a's X and b's Y.
        // It is left unnormalised because its length scales both sides equally.
        if (MathF.Abs(t2 * r[4] - t1 * r[7]) > a1 * ar[7] + a2 * ar[4] + b0 * ar[2] + b2 * ar[0]) return false;
        if (MathF.Abs(t2 * r[5] - t1 * r[8]) > a1 * ar[8] + a2 * ar[5] + b0 * ar[1] + b1 * ar[0]) return false;
        if (MathF.Abs(t0 * r[6] - t2 * r[0]) > a0 * ar[6] + a2 * ar[0] + b1 * ar[5] + b2 * ar[4]) return false;
        if (MathF.Abs(t0 * r[7] - t2 * r[1]) > a0 * ar[7] + a2 * ar[1] + b0 * ar[5] + b2 * ar[3]) return false;
        if (MathF.Abs(t0 * r[8] - t2 * r[2]) > a0 * ar[8] + a2 * ar[2] + b0 * ar[4] + b1 * ar[3]) return false;
        if (MathF.Abs(t1 * r[0] - t0 * r[3]) > a0 * ar[3] + a1 * ar[0] + b1 * ar[8] + b2 * ar[7]) return false;
        if (MathF.Abs(t1 * r[1] - t0 * r[4]) > a0 * ar[4] + a1 * ar[1] + b0 * ar[8] + b2 * ar[6]) return false;
        if (MathF.Abs(t1 * r[2] - t0 * r[5]) > a0 * ar[5] + a1 * ar[2] + b0 * ar[7] + b1 * ar[6]) return false;
        return true;
    }

    /// <summary>
    /// Use the normal and depth only when this returns true: BoxBox may already have written a
    /// normal from an earlier axis before a later one separates the boxes.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        if (!BoundsTouch(a, b)) return false;
        if (a.Kind == ShapeKind.Round)
            return b.Kind == ShapeKind.Round ? RoundRound(a, b, out normal, out depth) : RoundBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Round)
        {
            // RoundBox gives the push for the round shape, which is b here, so the normal is
            // negated to move a instead.
            bool hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        float r = a.Radius + b.Radius;
        float dsq = ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        normal = default;
        depth = 0f;
        if (dsq >= r * r) return false;
        float dist = MathF.Sqrt(dsq);
        // Coinciding cores give no direction to divide out, so a perpendicular to a's core is used
        // and the depth becomes the full sum of radii. Otherwise, spheres of radius 0.5 with
        // centres 0.8 apart get a depth of 0.2.
        normal = dist > 1e-6f ? (ca - cb) / dist : Fallback(a.P1 - a.P0);
        depth = r - dist;
        return true;
    }

    static bool RoundBox(in WorldShape a, in WorldShape box, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        var l0 = box.ToLocal(a.P0);
        var l1 = box.ToLocal(a.P1);
        var q = ClosestOnSegmentToBox(l0, l1, box.Half, out float dsq);
        float r = a.Radius;
        if (dsq >= r * r) return false;
        if (dsq > 1e-12f)
        {
            float dist = MathF.Sqrt(dsq);
            // Clamping gives the box point nearest to q. With half extents of 1, radius 0.5 and q
            // at (1.3, 0, 0), that point is (1, 0, 0), so the push is 0.2 along the box's X axis.
            var onBox = Vector3.Clamp(q, -box.Half, box.Half);
            normal = box.ToWorldDirection((q - onBox) / dist);
            depth = r - dist;
            return true;
        }
        // the core reaches into the box: least-overlap axis among the box faces and core × box edges
        var core = a.P1 - a.P0;
        float best = float.MaxValue;
        TryRoundAxis(a, box, box.AxisX, 1f, ref best, ref normal);
        TryRoundAxis(a, box, box.AxisY, 1f, ref best, ref normal);
        TryRoundAxis(a, box, box.AxisZ, 1f, ref best, ref normal);
        // A sphere has no core direction, so its cross products would all be zero.
        if (core.LengthSquared() > 1e-10f)
        {
            TryRoundAxis(a, box, Vector3.Cross(core, box.AxisX), EdgeBias, ref best, ref normal);
            TryRoundAxis(a, box, Vector3.Cross(core, box.AxisY), EdgeBias, ref best, ref normal);
            TryRoundAxis(a, box, Vector3.Cross(core, box.AxisZ), EdgeBias, ref best, ref normal);
        }
        if (best == float.MaxValue) return false;
        depth = best;
        return true;
    }

    /// <summary>
    /// Overlap is already known here, so unlike TryBoxAxis this only measures the ways out and
    /// never reports a separation.
    /// </summary>
    static void TryRoundAxis(in WorldShape a, in WorldShape box, Vector3 axis, float bias, ref float best, ref Vector3 normal)
    {
        float len = axis.Length();
        if (len < 1e-5f) return;
        // Unit length makes the overlaps world distances, comparable between axes and usable as a
        // depth.
        axis /= len;
        float p0 = Vector3.Dot(a.P0, axis), p1 = Vector3.Dot(a.P1, axis);
        float minA = MathF.Min(p0, p1) - a.Radius, maxA = MathF.Max(p0, p1) + a.Radius;
        float cb = Vector3.Dot(box.Center, axis), eb = BoxReach(box, axis);
        Pick(maxA - (cb - eb), cb + eb - minA, axis, bias, ref best, ref normal);
    }

    /// <summary>
    /// Face axes go first so that the biased edge axes have a face depth to beat. A single
    /// separating axis ends the search.
    /// </summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        float best = float.MaxValue;
        if (!TryBoxAxis(a, b, a.AxisX, 1f, ref best, ref normal)) return false;
        if (!TryBoxAxis(a, b, a.AxisY, 1f, ref best, ref normal)) return false;
        if (!TryBoxAxis(a, b, a.AxisZ, 1f, ref best, ref normal)) return false;
        if (!TryBoxAxis(a, b, b.AxisX, 1f, ref best, ref normal)) return false;
        if (!TryBoxAxis(a, b, b.AxisY, 1f, ref best, ref normal)) return false;
        if (!TryBoxAxis(a, b, b.AxisZ, 1f, ref best, ref normal)) return false;
        for (int i = 0; i < 3; i++)
        {
            var ai = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            if (!TryBoxAxis(a, b, Vector3.Cross(ai, b.AxisX), EdgeBias, ref best, ref normal)) return false;
            if (!TryBoxAxis(a, b, Vector3.Cross(ai, b.AxisY), EdgeBias, ref best, ref normal)) return false;
            if (!TryBoxAxis(a, b, Vector3.Cross(ai, b.AxisZ), EdgeBias, ref best, ref normal)) return false;
        }
        if (best == float.MaxValue) return false;
        depth = best;
        return true;
    }

    /// <summary>False when <paramref name="axis"/> separates the boxes.</summary>
    static bool TryBoxAxis(in WorldShape a, in WorldShape b, Vector3 axis, float bias, ref float best, ref Vector3 normal)
    {
        float len = axis.Length();
        if (len < 1e-5f) return true;   // parallel edges: the face axes already cover it
        axis /= len;
        float ca = Vector3.Dot(a.Center, axis), ea = BoxReach(a, axis);
        float cb = Vector3.Dot(b.Center, axis), eb = BoxReach(b, axis);
        // If a spans 0 to 2 and b spans 1.5 to 3.5, a clears b by moving down 0.5 or up 3.5, and
        // Pick keeps the 0.5.
        float pushDown = ca + ea - (cb - eb), pushUp = cb + eb - (ca - ea);
        // Zero counts as apart, so boxes that merely touch get no push.
        if (pushDown <= 0f || pushUp <= 0f) return false;
        Pick(pushDown, pushUp, axis, bias, ref best, ref normal);
        return true;
    }

    /// <summary>Keeps the shallower way out along an axis: down (a toward −axis) or up.</summary>
    static void Pick(float pushDown, float pushUp, Vector3 axis, float bias, ref float best, ref Vector3 normal)
    {
        // The bias affects only the comparison; the true overlap is stored. Against a best of
        // 0.20, an edge overlap of 0.195 loses (0.20475) but 0.19 wins (0.1995). Ties keep the
        // earlier axis.
        float o = MathF.Min(pushDown, pushUp);
        if (o * bias >= best) return;
        best = o;
        normal = pushDown < pushUp ? -axis : axis;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector for the result
    /// to be in world units.
    /// </summary>
    static float BoxReach(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Point of the segment l0–l1 (box-local) nearest the box, and its squared distance.</summary>
    internal static Vector3 ClosestOnSegmentToBox(Vector3 l0, Vector3 l1, Vector3 half, out float dsq)
    {
        var d = l1 - l0;
        // Spheres take this exit, since both ends of their core are the same point.
        if (d.LengthSquared() < Eps)
        {
            dsq = DistSq(l0, half);
            return l0;
        }
        // Zero distance is what sends RoundBox to its axis search.
        if (RayTests.SegmentEntersBox(l0, d, half, out float tIn))
        {
            dsq = 0f;
            return l0 + d * tIn;
        }
        // squared distance to a box is convex along a line: golden-section search finds its minimum
        const float G = 0.618034f;
        float lo = 0f, hi = 1f;
        // The minimum stays between lo and hi, with probes at about 0.382 and 0.618 of that span.
        // At this ratio one old probe lands on a new probe position, so each pass needs only one
        // new distance.
        float x1 = hi - G, x2 = lo + G;
        float f1 = DistSq(l0 + d * x1, half), f2 = DistSq(l0 + d * x2, half);
        // Thirty passes shrink the span to roughly 5e-7 of the segment.
        for (int i = 0; i < 30; i++)
        {
            if (f1 < f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - G * (hi - lo); f1 = DistSq(l0 + d * x1, half); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + G * (hi - lo); f2 = DistSq(l0 + d * x2, half); }
        }
        float t = (lo + hi) * 0.5f;
        // The search only approaches the ends, so they are measured exactly. Ties go to an end, l0
        // first, as when the core runs parallel to a face.
        float ft = DistSq(l0 + d * t, half), f0 = DistSq(l0, half), fEnd = DistSq(l1, half);
        if (f0 <= ft && f0 <= fEnd) { dsq = f0; return l0; }
        if (fEnd <= ft) { dsq = fEnd; return l1; }
        dsq = ft;
        return l0 + d * t;
    }

    /// <summary>
    /// A point inside the box is unchanged by the clamp, so its distance is zero.
    /// </summary>
    static float DistSq(Vector3 local, Vector3 half) => (local - Vector3.Clamp(local, -half, half)).LengthSquared();

    /// <summary>Closest points of two segments (Ericson's method); returns their squared distance.</summary>
    internal static float ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        // Degenerate segments are split off first, so the divisions by a and e below never meet a
        // near-zero length.
        if (a <= Eps && e <= Eps) { s = t = 0f; }
        else if (a <= Eps) { s = 0f; t = MathX.Clamp01(f / e); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0f; s = MathX.Clamp01(-c / a); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // The denominator vanishes for parallel segments, where s can start at 0 and t is
                // solved to match.
                s = denom > Eps ? MathX.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // When t leaves the segment it is pinned to that end and s is solved again for it.
                // For (0,0,0)–(2,0,0) and (1,1,0)–(1,3,0), s is 0.5 and t is −0.5; t becomes 0, s
                // stays 0.5 and the squared distance is 1.
                if (t < 0f) { t = 0f; s = MathX.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = MathX.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>A sideways push for shapes whose cores coincide.</summary>
    static Vector3 Fallback(Vector3 core)
    {
        // The cross product is horizontal and perpendicular to the core. It vanishes for a
        // vertical or zero-length core, where X serves, so the result is a unit vector in either
        // case.
        var side = Vector3.Cross(core, Vector3.UnitY);
        return side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitX;
    }
}
