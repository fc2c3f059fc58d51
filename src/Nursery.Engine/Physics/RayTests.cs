/*
 * Finds where rays and segments enter boxes, spheres and capsules. PhysicsWorld.Raycast first
 * discards colliders with the cheap RayBounds, then calls Ray, which picks the box or the round
 * test, and passes its best distance so far as the limit. Ray directions must have unit length,
 * because t is then the distance in world units. A segment instead carries its full length in d,
 * so its t runs from 0 to 1.
 */
using System.Numerics;

namespace Nursery.Engine.Physics;

/// <summary>Rays and segments against placed shapes (clicks, line of sight).</summary>
internal static class RayTests
{
    /// <summary>Whether origin + d·t for t in [0, 1] meets the box (box-local); <paramref name="tMid"/> is inside it.</summary>
    public static bool SegmentEntersBox(Vector3 origin, Vector3 d, Vector3 half, out float tMid)
    {
        float t0 = 0f, t1 = 1f;
        tMid = 0f;
        if (!Slab(origin.X, d.X, half.X, ref t0, ref t1) ||
            !Slab(origin.Y, d.Y, half.Y, ref t0, ref t1) ||
            !Slab(origin.Z, d.Z, half.Z, ref t0, ref t1)) return false;
        // A box is convex, so the middle of the stretch between entry and exit lies inside it.
        tMid = (t0 + t1) * 0.5f;
        return true;
    }

    /// <summary>
    /// Narrows [t0, t1] to the part between the planes at -half and +half on one axis; false once
    /// nothing is left. With o = -3, d = 2, half = 1 the planes are met at 1 and 2, so [0, 1]
    /// shrinks to [1, 1], and that bare touch still counts.
    /// </summary>
    static bool Slab(float o, float d, float half, ref float t0, ref float t1)
    {
        // Parallel to the planes, the line is between them everywhere or nowhere, and dividing by
        // d would be meaningless.
        if (MathF.Abs(d) < 1e-12f) return o >= -half && o <= half;
        float a = (-half - o) / d, b = (half - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    /// <summary>Entry distance of a ray (unit direction) into the world AABB, if within <paramref name="maxT"/>.</summary>
    public static bool RayBounds(Vector3 o, Vector3 dir, Vector3 min, Vector3 max, float maxT)
    {
        // Starting at 0 lets an origin inside the bounds pass, which is needed because the shape
        // itself may still lie ahead.
        float t0 = 0f, t1 = maxT;
        var c = (min + max) * 0.5f;
        var h = (max - min) * 0.5f;
        var lo = o - c;
        return Slab(lo.X, dir.X, h.X, ref t0, ref t1) && Slab(lo.Y, dir.Y, h.Y, ref t0, ref t1) && Slab(lo.Z, dir.Z, h.Z, ref t0, ref t1);
    }

    /// <summary>First entry of a ray into a shape; rays that start inside a shape do not hit it.</summary>
    public static bool Ray(in WorldShape s, Vector3 o, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        return s.Kind == ShapeKind.Box ? RayBox(s, o, dir, maxT, out t, out normal) : RayRound(s, o, dir, maxT, out t, out normal);
    }

    static bool RayBox(in WorldShape s, Vector3 o, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        var lo = s.ToLocal(o);
        // Projecting onto the box axes keeps the length, so t found locally is also the world
        // distance.
        var ld = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        // Unlike in RayBounds, the entry may be negative here, which is how an origin inside the
        // box is recognised: from the centre of a box with half size 1, tIn is -1 and the ray is
        // refused.
        float tIn = float.NegativeInfinity, tOut = float.PositiveInfinity;
        int face = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) { t = 0f; normal = default; return false; }
                continue;
            }
            float a = (-hi - oi) / di, b = (hi - oi) / di;
            if (a > b) (a, b) = (b, a);
            // The ray is inside only after crossing its last entry plane, so the latest entry
            // names the face struck.
            if (a > tIn) { tIn = a; face = i; }
            if (b < tOut) tOut = b;
        }
        t = tIn;
        normal = default;
        if (face < 0 || tIn > tOut || tIn < 0f || tIn > maxT) return false;
        var axis = face == 0 ? s.AxisX : face == 1 ? s.AxisY : s.AxisZ;
        // The sign is chosen so that the normal points back against the ray.
        normal = Vector3.Dot(axis, dir) > 0f ? -axis : axis;
        return true;
    }

    static bool RayRound(in WorldShape s, Vector3 o, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        float best = float.PositiveInfinity;
        normal = default;
        t = best;
        // The origin is passed as a segment of no length, to measure its distance to the core
        // line. The cap tests alone would miss an origin inside the cylinder: with ends at 0 and
        // 10, radius 1 and a start at 5, the far cap would report a hit at 4.
        if (ShapeOverlap.ClosestSegmentSegment(s.P0, s.P1, o, o, out _, out _) < s.Radius * s.Radius) return false;
        RaySphere(s.P0, s.Radius, o, dir, ref best, ref normal);
        var ba = s.P1 - s.P0;
        float baba = Vector3.Dot(ba, ba);
        // When both ends coincide the shape is a sphere, and the one test above is enough.
        if (baba > 1e-12f)
        {
            RaySphere(s.P1, s.Radius, o, dir, ref best, ref normal);
            // the cylinder between the end caps
            var oa = o - s.P0;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
            float a = baba - bard * bard;
            // Near zero the ray runs along the axis and can enter only through a cap.
            if (a > 1e-12f)
            {
                // Coefficients of a·t² + 2b·t + c = 0, all scaled by baba to avoid dividing. For
                // an axis from (0, 0, 0) to (2, 0, 0), radius 1, and a ray from (1, 5, 0) straight
                // down, a = 4, b = -20, c = 96 and h = 16, so tc = 4.
                float b = baba * Vector3.Dot(dir, oa) - baoa * bard;
                float c = baba * Vector3.Dot(oa, oa) - baoa * baoa - s.Radius * s.Radius * baba;
                float h = b * b - a * c;
                if (h >= 0f)
                {
                    float tc = (-b - MathF.Sqrt(h)) / a;
                    float y = baoa + tc * bard;
                    // y is the position along the axis times baba, so this range lies between the
                    // ends; beyond it the caps decide.
                    if (tc >= 0f && y > 0f && y < baba && tc < best)
                    {
                        best = tc;
                        var p = o + dir * tc;
                        normal = Vector3.Normalize(p - (s.P0 + ba * (y / baba)));
                    }
                }
            }
        }
        t = best;
        return best <= maxT;
    }

    /// <summary>
    /// Changes best and normal only for a nearer entry, so testing both caps in turn keeps the
    /// closer one.
    /// </summary>
    static void RaySphere(Vector3 c, float r, Vector3 o, Vector3 dir, ref float best, ref Vector3 normal)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, dir);
        float cc = Vector3.Dot(oc, oc) - r * r;
        if (cc < 0f) return;   // starts inside
        float h = b * b - cc;
        if (h < 0f) return;
        // The smaller root is the entry: a centre 5 ahead with radius 1 gives b = -5, cc = 24, h =
        // 1 and t = 4.
        float t = -b - MathF.Sqrt(h);
        if (t < 0f || t >= best) return;
        best = t;
        // A zero radius has no surface direction to divide out, so the normal simply faces the
        // ray.
        normal = r > 0f ? (o + dir * t - c) / r : -dir;
    }
}
