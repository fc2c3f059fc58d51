/*
 * Furnishes a room with fixed props, all hung under one "Props" pivot that Build returns.
 * Positions are constants in the parent's space, so the parent decides where the whole set lands.
 * The seed changes just two things, the yaw of the first box pile and the paint colours, so the
 * same seed gives the same room.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>What an unbought room holds: moving boxes, paint pots, a ladder against the back wall and sheeted furniture.</summary>
public static class EmptyRoomProps
{
    static readonly Color Cardboard = Color.Hex("#D9B38C");
    static readonly Color Sheet = Color.Hex("#F4F1EC");

    public static Transform Build(Transform parent, int seed)
    {
        var t = ModelKit.Pivot(parent, "Props", Vector3.Zero);
        Boxes(t, new Vector3(-3.4f, 0f, 5.6f), 15f + seed * 10f);
        Boxes(t, new Vector3(2.8f, 0f, -7.5f), -20f);
        Ladder(t, new Vector3(1.2f, 0f, 8.95f));
        var pots = new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Lemon };
        for (int i = 0; i < 3; i++)
        {
            // Takes three neighbouring colours of the four, wrapping round: seed 3 gives Lemon,
            // Pink, Sky. The seed must not be negative, since % would then yield a negative index.
            var c = pots[(seed + i) % pots.Length];
            ModelKit.Part(t, "Pot" + i, MeshShape.Cylinder, new Vector3(2.3f + i * 0.45f, 0.2f, 8.6f - (i % 2) * 0.3f), new Vector3(0.34f, 0.2f, 0.34f), Palette.White);
            ModelKit.Disc(t, "Paint" + i, new Vector3(2.3f + i * 0.45f, 0.41f, 8.6f - (i % 2) * 0.3f), 0.3f, 0.02f, c);
        }
        // a sofa and a shelf waiting under dust sheets
        ModelKit.Part(t, "SheetedSofa", MeshShape.Capsule, new Vector3(-2f, 0.45f, -3.5f), new Vector3(0.9f, 1.1f, 0.9f), Sheet, new Vector3(0f, 0f, 90f), shadow: true);
        ModelKit.Box(t, "SheetedShelf", new Vector3(4.2f, 0.6f, 2.8f), new Vector3(0.6f, 1.2f, 1.5f), Sheet, 8f);
        ModelKit.Box(t, "Tarp", new Vector3(-1f, 0.01f, 2f), new Vector3(3f, 0.02f, 2.2f), Color.Hex("#CFE3F2"), 6f);
        return t;
    }

    static void Boxes(Transform t, Vector3 at, float yaw)
    {
        var g = ModelKit.Pivot(t, "Boxes", at, new Vector3(0f, yaw, 0f));
        ModelKit.Box(g, "Box0", new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.6f), Cardboard);
        ModelKit.Box(g, "Box1", new Vector3(0.85f, 0.25f, 0.1f), new Vector3(0.6f, 0.5f, 0.6f), Cardboard, 12f);
        ModelKit.Box(g, "Box2", new Vector3(0.1f, 0.82f, 0f), new Vector3(0.6f, 0.45f, 0.5f), Cardboard, -8f);
        ModelKit.Box(g, "Tape", new Vector3(0.1f, 1.05f, 0f), new Vector3(0.62f, 0.01f, 0.1f), Palette.Sand, -8f);
        // One collider on the pivot stands for the whole pile. It reaches from −0.45 to 1.25 in x,
        // so a moved or added box needs these numbers changed too.
        var c = g.gameObject.AddComponent<BoxCollider>();
        c.center = new Vector3(0.4f, 0.5f, 0f);
        c.size = new Vector3(1.7f, 1f, 0.8f);
    }

    static void Ladder(Transform t, Vector3 foot)
    {
        // The pitch turns the ladder about its foot and carries the top of the 2-unit rails about
        // 0.42 toward +z, so the foot needs that much room behind it.
        var g = ModelKit.Pivot(t, "Ladder", foot, new Vector3(12f, 0f, 0f));
        ModelKit.Box(g, "RailL", new Vector3(-0.25f, 1f, 0f), new Vector3(0.06f, 2f, 0.06f), Palette.Wood);
        ModelKit.Box(g, "RailR", new Vector3(0.25f, 1f, 0f), new Vector3(0.06f, 2f, 0.06f), Palette.Wood);
        for (int i = 0; i < 6; i++)
            ModelKit.Box(g, "Rung" + i, new Vector3(0f, 0.25f + i * 0.32f, 0f), new Vector3(0.5f, 0.05f, 0.05f), Palette.Wood);
    }
}
