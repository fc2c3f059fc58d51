/*
 * Builds a closed prism from a 2D outline: two flat caps at z = ±depth/2 joined by a band of side
 * quads. Extrude wraps AddExtrusion in a new builder, while AddExtrusion appends to whatever the
 * caller's builder already holds. The outline's signed area decides which way is out, so either
 * winding works, and EdgeNormal and PointNormal both depend on that flag.
 */
using System.Numerics;

namespace Nursery.Engine.Rendering;

public static partial class CodeMesh
{
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float depth, bool smoothSides = false, string name = "Extrusion")
    {
        var b = new MeshBuilder();
        AddExtrusion(b, outline, depth, smoothSides);
        return b.ToMesh(name);
    }

    /// <summary>
    /// A flat outline in the XY plane pushed out along Z, centred (signs, hearts, stars, cut-out
    /// shapes). Caps face −Z and +Z; sides are hard-edged unless <paramref name="smoothSides"/>.
    /// </summary>
    public static void AddExtrusion(MeshBuilder b, ReadOnlySpan<Vector2> outline, float depth, bool smoothSides = false)
    {
        int n = outline.Length;
        if (n < 3) return;
        float z = depth * 0.5f;
        var tris = PolygonTriangulator.Triangulate(outline);
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // The floor keeps the cap UV division finite when the outline has no width or height.
        var span = Vector2.Max(max - min, new Vector2(1e-6f));

        // caps
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(0, 0, side);
            // Triangulation indices count from the outline's first point, so they need this offset
            // into the shared builder.
            int first = b.vertexCount;
            foreach (var p in outline) b.AddVertex(new Vector3(p, z * side), normal, (p - min) / span);
            for (int t = 0; t < tris.Count; t += 3)
                b.AddTriangleFacing(first + tris[t], first + tris[t + 1], first + tris[t + 2], normal);
        }

        // sides
        bool ccw = PolygonTriangulator.SignedArea(outline) >= 0f;
        float perimeter = 0f;
        for (int i = 0; i < n; i++) perimeter += Vector2.Distance(outline[i], outline[(i + 1) % n]);
        float walked = 0f;
        // Each edge gets four vertices of its own, so normals can break at corners and u can end
        // at 1 where the loop closes. On a unit square the edges span u 0–0.25, 0.25–0.5 and so
        // on.
        for (int i = 0; i < n; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % n];
            var edgeOut = EdgeNormal(p0, p1, ccw);
            var n0 = smoothSides ? PointNormal(outline, i, ccw) : edgeOut;
            var n1 = smoothSides ? PointNormal(outline, (i + 1) % n, ccw) : edgeOut;
            float u0 = walked / perimeter;
            walked += Vector2.Distance(p0, p1);
            float u1 = walked / perimeter;
            int a = b.AddVertex(new Vector3(p0, -z), new Vector3(n0, 0), new Vector2(u0, 0));
            int c = b.AddVertex(new Vector3(p1, -z), new Vector3(n1, 0), new Vector2(u1, 0));
            int d = b.AddVertex(new Vector3(p1, z), new Vector3(n1, 0), new Vector2(u1, 1));
            int e = b.AddVertex(new Vector3(p0, z), new Vector3(n0, 0), new Vector2(u0, 1));
            b.AddQuadFacing(a, c, d, e, new Vector3(edgeOut, 0));
        }
    }

    /// <summary>
    /// Turns the edge a quarter turn outwards: counter-clockwise, (0,0) to (1,0) gives (0,-1). A
    /// near-zero edge yields UnitX instead of NaN.
    /// </summary>
    static Vector2 EdgeNormal(Vector2 p0, Vector2 p1, bool ccw)
    {
        var d = p1 - p0;
        var n = ccw ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
    }

    /// <summary>
    /// Sums the unit normals of both adjoining edges, so edge length carries no weight; opposite
    /// normals cancel and fall back to UnitX.
    /// </summary>
    static Vector2 PointNormal(ReadOnlySpan<Vector2> o, int i, bool ccw)
    {
        int n = o.Length;
        var sum = EdgeNormal(o[(i + n - 1) % n], o[i], ccw) + EdgeNormal(o[i], o[(i + 1) % n], ccw);
        return sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : Vector2.UnitX;
    }
}
