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
        var go = Part(parent, name, shape, localPos, localScale, Palette.Mat(color), localEuler);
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

    /// <summary>The root of a placed prop: a pivot turned <paramref name="yaw"/> degrees about y and scaled evenly.</summary>
    public static Transform Prop(Transform parent, string name, Vector3 pos, float yaw = 0f, float scale = 1f)
    {
        var t = Pivot(parent, name, pos, yaw == 0f ? null : new Vector3(0f, yaw, 0f));
        if (scale != 1f) t.localScale = new Vector3(scale);
        return t;
    }

    /// <summary>
    /// The pivot a character's parts hang from, built as the first child of <paramref name="parent"/>
    /// (so the character's own children keep their indices after it) with a blob shadow of
    /// <paramref name="shadowRadius"/>; <paramref name="scale"/> turns model units into the parent's.
    /// </summary>
    public static Transform CharacterRoot(Transform parent, string name, float shadowRadius, float scale = 1f)
    {
        var root = Pivot(parent, name, Vector3.Zero);
        if (scale != 1f) root.localScale = new Vector3(scale);
        root.SetAsFirstSibling();
        AddShadow(root.gameObject, shadowRadius);
        return root;
    }

    /// <summary>How strongly a character's silhouette darkens: the soft outline that lifts it off the floor.</summary>
    public const float CharacterOutline = 1f;

    /// <summary>Gives every part under <paramref name="root"/> the characters' soft outline; the character models call it once per template.</summary>
    public static void Outline(Transform root, float strength = CharacterOutline)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) r.outline = strength;
    }

    /// <summary>A soft round shadow on the ground under an object.</summary>
    public static BlobShadow AddShadow(GameObject go, float radius, float opacity = 0.35f)
    {
        var s = go.AddComponent<BlobShadow>();
        s.radius = radius;
        s.opacity = opacity;
        return s;
    }

    /// <summary>A child object drawing a built-in shape with a given material (room surfaces, patterned parts).</summary>
    public static GameObject Part(Transform parent, string name, MeshShape shape, Vector3 localPos, Vector3 localScale,
        Material material, Vector3? localEuler = null)
    {
        var go = new GameObject(name, parent);
        var t = go.transform;
        t.localPosition = localPos;
        t.localScale = localScale;
        if (localEuler is { } e) t.localEulerAngles = e;
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.sharedMaterial = material;
        return go;
    }

    /// <summary>A box by its centre and size, in a palette colour.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size, Color color, float yaw = 0f) =>
        Part(parent, name, MeshShape.Box, centre, size, color, yaw == 0f ? null : new Vector3(0f, yaw, 0f));

    /// <summary>An upright cylinder standing on <paramref name="foot"/>: its diameter and height.</summary>
    public static GameObject Column(Transform parent, string name, Vector3 foot, float diameter, float height, Color color) =>
        Part(parent, name, MeshShape.Cylinder, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height * 0.5f, diameter), color);

    /// <summary>A flat disc lying on the ground (a thin cylinder) centred on <paramref name="centre"/>.</summary>
    public static GameObject Disc(Transform parent, string name, Vector3 centre, float diameter, float thickness, Color color) =>
        Part(parent, name, MeshShape.Cylinder, centre, new Vector3(diameter, thickness * 0.5f, diameter), color);

    /// <summary>A solid (non-trigger) box collider matching the object's unit box.</summary>
    public static BoxCollider Solid(GameObject go)
    {
        var c = go.AddComponent<BoxCollider>();
        c.size = Vector3.One;
        return c;
    }
}
