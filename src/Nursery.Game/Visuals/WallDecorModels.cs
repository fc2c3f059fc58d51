using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// Things hung on the walls and door frames. Each model's back lies on its origin's plane, its
/// face toward −z before <c>yaw</c> (yaw 0 for a back wall, −90 for a left wall, 90 for a right wall: yaw turns −z toward −x).
/// </summary>
public static class WallDecorModels
{
    /// <summary>A window with a sill and tied curtains; <paramref name="pos"/> is the centre of the glass.</summary>
    public static Transform Window(Transform parent, Vector3 pos, float yaw, Vector2 size, Color curtain)
    {
        var t = ModelKit.Prop(parent, "Window", pos, yaw);
        ModelKit.Box(t, "Frame", new Vector3(0f, 0f, -0.02f), new Vector3(size.X + 0.16f, size.Y + 0.16f, 0.05f), Palette.White);
        ModelKit.Part(t, "Glass", MeshShape.Box, new Vector3(0f, 0f, -0.05f), new Vector3(size.X, size.Y, 0.02f), Palette.Glow(Color.Lerp(Palette.Sky, Palette.White, 0.35f)));
        ModelKit.Box(t, "BarV", new Vector3(0f, 0f, -0.07f), new Vector3(0.05f, size.Y, 0.03f), Palette.White);
        ModelKit.Box(t, "BarH", new Vector3(0f, 0f, -0.07f), new Vector3(size.X, 0.05f, 0.03f), Palette.White);
        ModelKit.Box(t, "Sill", new Vector3(0f, -size.Y * 0.5f - 0.1f, -0.1f), new Vector3(size.X + 0.3f, 0.06f, 0.2f), Palette.White);
        ModelKit.Box(t, "CurtainL", new Vector3(-size.X * 0.5f - 0.05f, 0.05f, -0.1f), new Vector3(0.26f, size.Y + 0.3f, 0.05f), curtain);
        ModelKit.Box(t, "CurtainR", new Vector3(size.X * 0.5f + 0.05f, 0.05f, -0.1f), new Vector3(0.26f, size.Y + 0.3f, 0.05f), curtain);
        ModelKit.Part(t, "Rod", MeshShape.Cylinder, new Vector3(0f, size.Y * 0.5f + 0.22f, -0.1f), new Vector3(0.04f, size.X * 0.5f + 0.3f, 0.04f), Palette.Wood, new Vector3(0f, 0f, 90f));
        return t;
    }

    /// <summary>A framed picture: a sun over a hill, or a balloon, in pastel tones.</summary>
    public static Transform Picture(Transform parent, Vector3 pos, float yaw, Color sky, int motif)
    {
        var t = ModelKit.Prop(parent, "Picture", pos, yaw);
        ModelKit.Box(t, "Frame", new Vector3(0f, 0f, -0.02f), new Vector3(0.8f, 0.62f, 0.04f), Palette.Wood);
        ModelKit.Box(t, "Canvas", new Vector3(0f, 0f, -0.045f), new Vector3(0.68f, 0.5f, 0.01f), sky);
        if (motif % 2 == 0)
        {
            ModelKit.Part(t, "Hill", MeshShape.Sphere, new Vector3(0f, -0.25f, -0.05f), new Vector3(0.66f, 0.3f, 0.01f), Palette.Green);
            ModelKit.Part(t, "Sun", MeshShape.Sphere, new Vector3(0.18f, 0.1f, -0.055f), new Vector3(0.16f, 0.16f, 0.01f), Palette.Gold);
        }
        else
        {
            ModelKit.Part(t, "Balloon", MeshShape.Sphere, new Vector3(0f, 0.06f, -0.055f), new Vector3(0.2f, 0.25f, 0.01f), Palette.Coral);
            ModelKit.Box(t, "String", new Vector3(0f, -0.14f, -0.055f), new Vector3(0.01f, 0.18f, 0.01f), Palette.Ink);
        }
        return t;
    }

    /// <summary>A round wall clock.</summary>
    public static Transform Clock(Transform parent, Vector3 pos, float yaw, Color rim)
    {
        var t = ModelKit.Prop(parent, "Clock", pos, yaw);
        ModelKit.Part(t, "Rim", MeshShape.Cylinder, new Vector3(0f, 0f, -0.03f), new Vector3(0.5f, 0.03f, 0.5f), rim, new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "Face", MeshShape.Cylinder, new Vector3(0f, 0f, -0.05f), new Vector3(0.42f, 0.01f, 0.42f), Palette.White, new Vector3(90f, 0f, 0f));
        ModelKit.Box(t, "Hour", new Vector3(0f, 0.06f, -0.065f), new Vector3(0.03f, 0.13f, 0.01f), Palette.Ink);
        ModelKit.Box(t, "Minute", new Vector3(0.07f, 0f, -0.07f), new Vector3(0.15f, 0.02f, 0.01f), Palette.Ink);
        return t;
    }

    /// <summary>A string of pennant flags along a wall, from <paramref name="a"/> to <paramref name="b"/> (same height).</summary>
    public static Transform Bunting(Transform parent, Vector3 a, Vector3 b, float yaw, Color[] colors)
    {
        var t = ModelKit.Prop(parent, "Bunting", (a + b) * 0.5f, 0f);
        var d = b - a;
        float len = d.Length();
        int n = Math.Max(2, (int)(len / 0.45f));
        for (int i = 0; i < n; i++)
        {
            var p = a + d * ((i + 0.5f) / n) - t.localPosition;
            float sag = -0.12f * MathF.Sin(MathF.PI * (i + 0.5f) / n);
            ModelKit.Part(t, "Flag" + i, MeshShape.Cone, p + new Vector3(0f, sag - 0.1f, 0f), new Vector3(0.26f, 0.24f, 0.02f), colors[i % colors.Length], new Vector3(0f, yaw, 180f));
        }
        return t;
    }

    /// <summary>A small wall shelf with a few things on it.</summary>
    public static Transform WallShelf(Transform parent, Vector3 pos, float yaw, Color a, Color b)
    {
        var t = ModelKit.Prop(parent, "WallShelf", pos, yaw);
        ModelKit.Box(t, "Board", new Vector3(0f, 0f, -0.12f), new Vector3(1f, 0.05f, 0.24f), Palette.Wood);
        ModelKit.Part(t, "Jar", MeshShape.Cylinder, new Vector3(-0.3f, 0.12f, -0.12f), new Vector3(0.14f, 0.1f, 0.14f), a);
        ModelKit.Part(t, "Duck", MeshShape.Sphere, new Vector3(0.05f, 0.1f, -0.12f), new Vector3(0.16f, 0.14f, 0.14f), Palette.Lemon);
        ModelKit.Part(t, "DuckHead", MeshShape.Sphere, new Vector3(0.1f, 0.2f, -0.14f), new Vector3(0.09f, 0.09f, 0.09f), Palette.Lemon);
        ModelKit.Box(t, "Book", new Vector3(0.34f, 0.12f, -0.12f), new Vector3(0.08f, 0.2f, 0.18f), b);
        return t;
    }

    /// <summary>A glowing wall lamp.</summary>
    public static Transform WallLamp(Transform parent, Vector3 pos, float yaw)
    {
        var t = ModelKit.Prop(parent, "WallLamp", pos, yaw);
        ModelKit.Box(t, "Plate", new Vector3(0f, 0f, -0.02f), new Vector3(0.14f, 0.22f, 0.04f), Palette.Gold);
        ModelKit.Part(t, "Globe", MeshShape.Sphere, new Vector3(0f, 0.05f, -0.14f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Glow(Palette.Lemon));
        return t;
    }

    /// <summary>A painted door casing around an opening: <paramref name="width"/> wide, <paramref name="height"/> tall, frame depth <paramref name="depth"/>.</summary>
    public static Transform DoorFrame(Transform parent, Vector3 foot, float yaw, float width, float height, float depth, Color color)
    {
        var t = ModelKit.Prop(parent, "DoorFrame", foot, yaw);
        ModelKit.Box(t, "JambL", new Vector3(-width * 0.5f - 0.06f, height * 0.5f, 0f), new Vector3(0.14f, height, depth), color);
        ModelKit.Box(t, "JambR", new Vector3(width * 0.5f + 0.06f, height * 0.5f, 0f), new Vector3(0.14f, height, depth), color);
        ModelKit.Box(t, "Head", new Vector3(0f, height + 0.07f, 0f), new Vector3(width + 0.26f, 0.14f, depth), color);
        return t;
    }
}
