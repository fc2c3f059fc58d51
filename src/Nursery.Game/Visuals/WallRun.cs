using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// A straight wall with door openings: solid stretches between the openings and a lintel over
/// each one. Long stretches may be cut into equal panels so a patterned material repeats at
/// the same size everywhere.
/// </summary>
public static class WallRun
{
    /// <summary>An opening: its centre along the wall, its width and its height from the floor.</summary>
    public readonly record struct Opening(float Centre, float Width, float Height);

    /// <summary>What a wall is made of and how it is built.</summary>
    public struct Spec
    {
        /// <summary>True: the wall runs along x at z = <see cref="Fixed"/>; false: along z at x = Fixed.</summary>
        public bool AlongX;
        public float Fixed, From, To;
        public float Height, Thickness;
        /// <summary>Height of the blocking collider (0: no collider).</summary>
        public float ColliderHeight;
        /// <summary>Cut solid stretches into panels of about this width (0: one piece each).</summary>
        public float PanelWidth;
        /// <summary>Height the wall starts at (skins sit on the baseboard).</summary>
        public float Base;
    }

    public static void Build(Transform parent, string name, Spec spec, Material material, ReadOnlySpan<Opening> openings)
    {
        float cursor = spec.From;
        int n = 0;
        Span<Opening> sorted = stackalloc Opening[openings.Length];
        openings.CopyTo(sorted);
        sorted.Sort((a, b) => a.Centre.CompareTo(b.Centre));
        foreach (var o in sorted)
        {
            float a = o.Centre - o.Width * 0.5f, b = o.Centre + o.Width * 0.5f;
            Solid(parent, name, ref n, spec, cursor, a, spec.Base, spec.Height, material, true);
            if (o.Height < spec.Height)
                Solid(parent, name, ref n, spec, a, b, o.Height, spec.Height, material, false);
            cursor = b;
        }
        Solid(parent, name, ref n, spec, cursor, spec.To, spec.Base, spec.Height, material, true);
    }

    static void Solid(Transform parent, string name, ref int n, in Spec s, float from, float to, float y0, float y1, Material material, bool blocks)
    {
        float len = to - from;
        if (len <= 0.01f || y1 - y0 <= 0.01f) return;
        int panels = s.PanelWidth > 0f ? Math.Max(1, (int)MathF.Round(len / s.PanelWidth)) : 1;
        float w = len / panels;
        for (int i = 0; i < panels; i++)
        {
            float c = from + w * (i + 0.5f);
            var go = ModelKit.Part(parent, name + n++, MeshShape.Box, Place(s, c, (y0 + y1) * 0.5f), Size(s, w, y1 - y0), material);
            if (blocks && s.ColliderHeight > 0f && i == 0)
            {
                // one collider per stretch, on its first panel, sized to the whole stretch
                var col = go.AddComponent<BoxCollider>();
                float h = s.ColliderHeight;
                var local = Place(s, from + len * 0.5f, h * 0.5f) - go.transform.localPosition;
                var scale = Size(s, w, y1 - y0);
                col.center = local / scale;
                col.size = Size(s, len, h) / scale;
            }
        }
    }

    static Vector3 Place(in Spec s, float along, float y) =>
        s.AlongX ? new Vector3(along, y, s.Fixed) : new Vector3(s.Fixed, y, along);

    static Vector3 Size(in Spec s, float along, float height) =>
        s.AlongX ? new Vector3(along, height, s.Thickness) : new Vector3(s.Thickness, height, along);
}
