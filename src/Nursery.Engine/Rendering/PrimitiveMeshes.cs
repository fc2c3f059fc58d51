/*
 * Builds each built-in mesh once, when `Get` first asks for its shape, and hands the same instance
 * to later callers, so changing a returned mesh changes it for all of them.
 */
namespace Nursery.Engine.Rendering;

/// <summary>The shared meshes of the built-in shapes, made on first use, each with a coarser copy for far away.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Indexed by the numeric value of `MeshShape`, so the entries must keep the enum's order:
    /// Torus is 6, Quad 7. Box, Plane and Quad get no coarser copy.
    /// </summary>
    static readonly Lazy<Mesh>[] Meshes =
    [
        new(() => CodeMesh.Box(System.Numerics.Vector3.One, "Box")),
        new(() => Chain(CodeMesh.Sphere(0.5f, 16, 10, "Sphere"), CodeMesh.Sphere(0.5f, 10, 6, "Sphere (low)"), CodeMesh.Sphere(0.5f, 6, 4, "Sphere (tiny)"))),
        new(() => Chain(CodeMesh.Cylinder(0.5f, 2f, 16, "Cylinder"), CodeMesh.Cylinder(0.5f, 2f, 10, "Cylinder (low)"), CodeMesh.Cylinder(0.5f, 2f, 6, "Cylinder (tiny)"))),
        new(() => Chain(CodeMesh.Capsule(0.5f, 2f, 16, 10, "Capsule"), CodeMesh.Capsule(0.5f, 2f, 10, 6, "Capsule (low)"), CodeMesh.Capsule(0.5f, 2f, 6, 4, "Capsule (tiny)"))),
        new(() => Chain(CodeMesh.Cone(0.5f, 1f, 16, "Cone"), CodeMesh.Cone(0.5f, 1f, 10, "Cone (low)"), CodeMesh.Cone(0.5f, 1f, 6, "Cone (tiny)"))),
        new(() => CodeMesh.Plane(10f, 10f, "Plane")),
        new(() => WithLow(CodeMesh.Torus(0.35f, 0.15f, 20, 8, "Torus"), CodeMesh.Torus(0.35f, 0.15f, 12, 6, "Torus (low)"))),
        new(() => CodeMesh.Quad(1f, 1f, "Quad")),
    ];

    static Mesh WithLow(Mesh mesh, Mesh low)
    {
        mesh.lowDetail = low;
        return mesh;
    }

    /// <summary>
    /// The inner call links low to tiny, the outer one mesh to low; the sphere thus steps from 16
    /// to 10 to 6 through `lowDetail`.
    /// </summary>
    static Mesh Chain(Mesh mesh, Mesh low, Mesh tiny) => WithLow(mesh, WithLow(low, tiny));

    public static Mesh Get(MeshShape shape)
    {
        // Custom is 8, one past the table's last index.
        if (shape == MeshShape.Custom) throw new ArgumentException("a custom mesh has no shared primitive");
        return Meshes[(int)shape].Value;
    }
}
