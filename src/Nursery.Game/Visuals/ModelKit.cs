using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>Small helpers the procedural models are built with: a named child object with a shape and a colour.</summary>
public static class ModelKit
{
    /// <summary>A child object drawing a built-in shape in a palette colour.</summary>
    public static GameObject Part(Transform parent, string name, MeshShape shape, Vector3 localPos, Vector3 localScale,
        Color color, Vector3? localEuler = null, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        var t = go.transform;
        t.localPosition = localPos;
        t.localScale = localScale;
        if (localEuler is { } e) t.localEulerAngles = e;
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.sharedMaterial = Palette.Mat(color);
        if (shadow) AddShadow(go, MathF.Max(localScale.X, localScale.Z) * 0.6f);
        return go;
    }

    /// <summary>A child object drawing a code-built mesh.</summary>
    public static GameObject MeshPart(Transform parent, string name, Mesh mesh, Vector3 localPos, Vector3 localScale, Color color, Vector3? localEuler = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPos;
        go.transform.localScale = localScale;
        if (localEuler is { } e) go.transform.localEulerAngles = e;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = Palette.Mat(color);
        return go;
    }

    /// <summary>An empty child used as a pivot for posing (joints) or as a named place.</summary>
    public static Transform Pivot(Transform parent, string name, Vector3 localPos, Vector3? localEuler = null)
    {
        var t = new GameObject(name, parent).transform;
        t.localPosition = localPos;
        if (localEuler is { } e) t.localEulerAngles = e;
        return t;
    }

    /// <summary>A soft round shadow on the ground under an object.</summary>
    public static BlobShadow AddShadow(GameObject go, float radius, float opacity = 0.35f)
    {
        var s = go.AddComponent<BlobShadow>();
        s.radius = radius;
        s.opacity = opacity;
        return s;
    }
}
