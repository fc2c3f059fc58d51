namespace Nursery.Engine.Rendering;

/// <summary>The shared meshes of the built-in shapes, made on first use.</summary>
internal static class PrimitiveMeshes
{
    static readonly Lazy<Mesh>[] Meshes =
    [
        new(() => CodeMesh.Box(System.Numerics.Vector3.One, "Box")),
        new(() => CodeMesh.Sphere(0.5f, 20, 14, "Sphere")),
        new(() => CodeMesh.Cylinder(0.5f, 2f, 20, "Cylinder")),
        new(() => CodeMesh.Capsule(0.5f, 2f, 20, 14, "Capsule")),
        new(() => CodeMesh.Cone(0.5f, 1f, 20, "Cone")),
        new(() => CodeMesh.Plane(10f, 10f, "Plane")),
        new(() => CodeMesh.Torus(0.35f, 0.15f, 24, 10, "Torus")),
        new(() => CodeMesh.Quad(1f, 1f, "Quad")),
    ];

    public static Mesh Get(MeshShape shape)
    {
        if (shape == MeshShape.Custom) throw new ArgumentException("a custom mesh has no shared primitive");
        return Meshes[(int)shape].Value;
    }
}
