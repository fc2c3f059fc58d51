using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// Merged meshes of several primitives in a few sub-meshes (one material each), made once per
/// name and shared by every copy: a sleeve with its hand draws skin and cloth from one
/// renderer, so a skin choice can swap just the first material.
/// </summary>
public static class ModelMeshes
{
    /// <summary>One primitive placed in a merged mesh.</summary>
    public readonly record struct Piece(MeshShape Shape, Vector3 Position, Vector3 Scale, Vector3 Euler = default);

    static readonly Dictionary<string, Mesh> Cache = new();
    static readonly object Gate = new();

    /// <summary>The mesh named <paramref name="name"/>: sub-mesh i holds the pieces of <paramref name="subMeshes"/>[i].</summary>
    public static Mesh Get(string name, params Piece[][] subMeshes)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var mesh)) return mesh;
            mesh = Merge(name, subMeshes, 0);
            // coarser copies from the primitives' own, for the renderer to draw far away: a
            // room of babies is most of a nursery's triangles
            var finer = mesh;
            for (int level = 1; level <= 2; level++)
            {
                if (!HasCoarser(subMeshes, level)) break;
                finer.lowDetail = Merge($"{name} ({(level == 1 ? "low" : "tiny")})", subMeshes, level);
                finer = finer.lowDetail;
            }
            Cache[name] = mesh;
            return mesh;
        }
    }

    static Mesh Merge(string name, Piece[][] subMeshes, int detailLevel)
    {
        var b = new MeshBuilder();
        for (int s = 0; s < subMeshes.Length; s++)
        {
            if (s > 0) b.NextSubMesh();
            foreach (var p in subMeshes[s])
            {
                var m = Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateFromQuaternion(MathX.Euler(p.Euler))
                    * Matrix4x4.CreateTranslation(p.Position);
                b.Append(Coarser(Mesh.Primitive(p.Shape), detailLevel), m, Color.white);
            }
        }
        return b.ToMesh(name);
    }

    /// <summary>The primitive's copy <paramref name="steps"/> levels coarser, or its coarsest.</summary>
    static Mesh Coarser(Mesh mesh, int steps)
    {
        for (int i = 0; i < steps && mesh.lowDetail is { } low; i++) mesh = low;
        return mesh;
    }

    // whether some piece has a copy this many levels coarser than the level before
    static bool HasCoarser(Piece[][] subMeshes, int level)
    {
        foreach (var pieces in subMeshes)
            foreach (var p in pieces)
                if (Coarser(Mesh.Primitive(p.Shape), level) != Coarser(Mesh.Primitive(p.Shape), level - 1)) return true;
        return false;
    }

    /// <summary>A child object drawing a merged mesh with one material per sub-mesh.</summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Vector3 localPos, params Color[] colors)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPos;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        var mats = new Material[colors.Length];
        for (int i = 0; i < colors.Length; i++) mats[i] = Palette.Mat(colors[i]);
        r.sharedMaterials = mats;
        return r;
    }
}
