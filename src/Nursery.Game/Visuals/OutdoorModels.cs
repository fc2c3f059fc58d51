/*
 * Assembles outdoor scenery from primitive shapes. Each builder creates a root with ModelKit.Prop,
 * adds shapes to it in the root's local space, and returns the root so the caller can go on using
 * it. Placement, turn and scale belong to the root, so the numbers inside a builder describe an
 * unturned, unscaled model standing on y 0. Variety comes from arguments: colours are blended from
 * the one given, and a seed picks entries from the shared bloom colours, so equal arguments give
 * equal models. Fence is the only builder here that adds a collider itself.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>Low-poly things around the nursery: trees, bushes, fences, play equipment, houses, street furniture.</summary>
public static class OutdoorModels
{
    /// <summary>
    /// Shared by the flower builders, which index it with a remainder of its length, so colours can
    /// be added or removed freely. Seeds should be zero or above: the remainder of a negative
    /// number is negative in C# and would fall outside the array.
    /// </summary>
    static readonly Color[] Blooms = { Palette.Pink, Palette.Lemon, Palette.Coral, Palette.Lilac, Palette.White };

    /// <summary>A planter box full of flowers, sitting on a wall top at <paramref name="pos"/>.</summary>
    public static Transform FlowerBox(Transform parent, Vector3 pos, int seed)
    {
        var t = ModelKit.Prop(parent, "FlowerBox", pos);
        ModelKit.Box(t, "Box", new Vector3(0f, 0.12f, 0f), new Vector3(1.6f, 0.24f, 0.4f), Palette.Wood);
        ModelKit.Box(t, "Green", new Vector3(0f, 0.27f, 0f), new Vector3(1.5f, 0.1f, 0.3f), Palette.Green);
        // Five blooms run from x -0.6 to 0.6, alternating between z -0.05 and 0.05 so the row is
        // not dead straight. With five colours in the table each bloom gets a different one; seed
        // 3 gives entries 3, 4, 0, 1 and 2.
        for (int i = 0; i < 5; i++)
            ModelKit.Part(t, "Bloom" + i, MeshShape.Sphere, new Vector3(-0.6f + i * 0.3f, 0.36f, (i % 2 - 0.5f) * 0.1f),
                new Vector3(0.17f, 0.15f, 0.17f), Blooms[(seed + i) % Blooms.Length]);
        return t;
    }

    /// <summary>A round-crowned tree.</summary>
    public static Transform Tree(Transform parent, Vector3 pos, float scale, Color leaves)
    {
        // The scale goes on the root, so trunk and crowns grow together and stay joined.
        var t = ModelKit.Prop(parent, "Tree", pos, 0f, scale);
        ModelKit.Part(t, "Trunk", MeshShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.35f), Palette.DarkWood, shadow: true);
        ModelKit.Part(t, "Crown", MeshShape.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(1.9f, 1.7f, 1.9f), leaves);
        // A smaller crown, off centre and blended a fifth of the way to lemon, breaks up the round
        // outline and reads as a lit side.
        ModelKit.Part(t, "Crown2", MeshShape.Sphere, new Vector3(0.45f, 2.7f, 0.2f), new Vector3(1.1f, 1f, 1.1f), Color.Lerp(leaves, Palette.Lemon, 0.2f));
        return t;
    }

    /// <summary>A cone-shaped fir.</summary>
    public static Transform Fir(Transform parent, Vector3 pos, float scale, Color? needles = null)
    {
        // Null means the standard green; the upper cone's lighter tint is derived from whichever
        // colour is chosen.
        var green = needles ?? Palette.Green;
        var t = ModelKit.Prop(parent, "Fir", pos, 0f, scale);
        ModelKit.Part(t, "Trunk", MeshShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.25f, 0.3f, 0.25f), Palette.DarkWood, shadow: true);
        ModelKit.Part(t, "Low", MeshShape.Cone, new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 1.4f, 1.6f), green);
        ModelKit.Part(t, "High", MeshShape.Cone, new Vector3(0f, 2.1f, 0f), new Vector3(1.1f, 1.2f, 1.1f), Color.Lerp(green, Palette.Mint, 0.3f));
        return t;
    }

    /// <summary>A bush with a few blossoms.</summary>
    public static Transform Bush(Transform parent, Vector3 pos, float scale, int seed, Color? leaves = null)
    {
        var green = leaves ?? Palette.Green;
        var t = ModelKit.Prop(parent, "Bush", pos, 0f, scale);
        ModelKit.Part(t, "A", MeshShape.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.75f, 0.9f), green);
        ModelKit.Part(t, "B", MeshShape.Sphere, new Vector3(0.45f, 0.28f, 0.1f), new Vector3(0.7f, 0.55f, 0.7f), Color.Lerp(green, Palette.Mint, 0.4f));
        ModelKit.Part(t, "Bloom0", MeshShape.Sphere, new Vector3(-0.2f, 0.68f, -0.2f), new Vector3(0.16f, 0.16f, 0.16f), Blooms[seed % Blooms.Length]);
        // The step of 2 keeps this blossom's colour different from the first one while the table
        // has five entries: seed 4 gives entries 4 and 1. A table of two would make them equal.
        ModelKit.Part(t, "Bloom1", MeshShape.Sphere, new Vector3(0.35f, 0.55f, -0.25f), new Vector3(0.14f, 0.14f, 0.14f), Blooms[(seed + 2) % Blooms.Length]);
        return t;
    }

    /// <summary>A white picket fence from <paramref name="a"/> to <paramref name="b"/>; optionally with a collider.</summary>
    public static Transform Fence(Transform parent, Vector3 a, Vector3 b, bool blocks)
    {
        // The fence is built along its local z axis and then turned to run from a to b. The two
        // points should be at the same height, because the length includes any y difference while
        // the yaw only turns it on the ground.
        var d = b - a;
        float len = d.Length();
        // Atan2 takes x first because the angle is measured from +z: a run along +x gives 90
        // degrees, one along +z gives 0.
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var t = ModelKit.Prop(parent, "Fence", (a + b) * 0.5f, yaw);
        ModelKit.Box(t, "RailTop", new Vector3(0f, 0.55f, 0f), new Vector3(0.05f, 0.07f, len), Palette.White);
        ModelKit.Box(t, "RailLow", new Vector3(0f, 0.22f, 0f), new Vector3(0.05f, 0.07f, len), Palette.White);
        // Number of gaps, not pickets. A length of 2 gives 6.25, cut to 6 gaps of about 0.33. The
        // minimum of 2 keeps short pieces looking like a fence and keeps the division below away
        // from zero.
        int n = Math.Max(2, (int)(len / 0.32f));
        // Counts up to and including n, so a picket stands on both ends: 6 gaps take 7 pickets.
        for (int i = 0; i <= n; i++)
            ModelKit.Box(t, "Picket" + i, new Vector3(0f, 0.38f, -len * 0.5f + len * i / n), new Vector3(0.08f, 0.76f, 0.12f), Palette.White);
        if (blocks)
        {
            // The collider sits on the turned root and so follows the fence line. It reaches from
            // the ground to 3, far above the 0.76 pickets, and is 0.3 thick against rails of 0.05.
            var c = t.gameObject.AddComponent<BoxCollider>();
            c.center = new Vector3(0f, 1.5f, 0f);
            c.size = new Vector3(0.3f, 3f, len);
        }
        return t;
    }

    /// <summary>A swing set with two seats.</summary>
    public static Transform Swing(Transform parent, Vector3 pos, float yaw)
    {
        var t = ModelKit.Prop(parent, "Swing", pos, yaw);
        // Turned 90 degrees about z, so the cylinder lies along x as the crossbar.
        ModelKit.Part(t, "Beam", MeshShape.Cylinder, new Vector3(0f, 2.1f, 0f), new Vector3(0.12f, 1.3f, 0.12f), Palette.Coral, new Vector3(0f, 0f, 90f));
        // One pass per side, with s as the sign of x. It also ends up in the names, giving for
        // example Seat-1 and Seat1.
        foreach (int s in new[] { -1, 1 })
        {
            ModelKit.Part(t, "LegA" + s, MeshShape.Cylinder, new Vector3(s * 1.25f, 1.05f, -0.4f), new Vector3(0.1f, 1.1f, 0.1f), Palette.Sky, new Vector3(-20f, 0f, 0f));
            ModelKit.Part(t, "LegB" + s, MeshShape.Cylinder, new Vector3(s * 1.25f, 1.05f, 0.4f), new Vector3(0.1f, 1.1f, 0.1f), Palette.Sky, new Vector3(20f, 0f, 0f));
            // Ropes hang 0.2 either side of their seat's centre, so the left seat at x -0.5 has
            // them at -0.7 and -0.3. They span y 0.5 to 2.1, from the seat to the beam; changing
            // either height means changing these too.
            ModelKit.Box(t, "RopeA" + s, new Vector3(s * 0.5f - 0.2f, 1.3f, 0f), new Vector3(0.03f, 1.6f, 0.03f), Palette.Slate);
            ModelKit.Box(t, "RopeB" + s, new Vector3(s * 0.5f + 0.2f, 1.3f, 0f), new Vector3(0.03f, 1.6f, 0.03f), Palette.Slate);
            ModelKit.Box(t, "Seat" + s, new Vector3(s * 0.5f, 0.5f, 0f), new Vector3(0.55f, 0.06f, 0.28f), s < 0 ? Palette.Lemon : Palette.Mint);
        }
        return t;
    }

    /// <summary>A small slide with a ladder.</summary>
    public static Transform Slide(Transform parent, Vector3 pos, float yaw)
    {
        var t = ModelKit.Prop(parent, "Slide", pos, yaw);
        ModelKit.Box(t, "Deck", new Vector3(0f, 1.2f, 0.8f), new Vector3(0.9f, 0.1f, 0.9f), Palette.Lilac);
        // The pitch lifts the +z end to the deck. Half the length is 1, so that end lies near y
        // 1.22 and z 0.37, just at the deck's front edge (z 0.35, top 1.25), and the other end
        // comes down to about y 0.08.
        ModelKit.Part(t, "Chute", MeshShape.Box, new Vector3(0f, 0.65f, -0.45f), new Vector3(0.7f, 0.08f, 2.0f), Palette.Gold, new Vector3(-35f, 0f, 0f));
        ModelKit.Box(t, "Roof", new Vector3(0f, 2.1f, 0.8f), new Vector3(1.1f, 0.1f, 1.1f), Palette.Coral);
        // The four corners lie 0.4 around the deck's centre at z 0.8. Each post runs from the
        // ground to 2.1, where the roof is. They share one name, so a lookup by name cannot tell
        // them apart.
        foreach (var (x, z) in new[] { (-0.4f, 0.4f), (0.4f, 0.4f), (-0.4f, 1.2f), (0.4f, 1.2f) })
            ModelKit.Box(t, "Post", new Vector3(x, 1.05f, z), new Vector3(0.08f, 2.1f, 0.08f), Palette.White);
        // Rungs at y 0.25, 0.53, 0.81 and 1.09 climb the side opposite the chute, just outside the
        // rear posts and as wide as the space between them.
        for (int i = 0; i < 4; i++)
            ModelKit.Box(t, "Rung" + i, new Vector3(0f, 0.25f + i * 0.28f, 1.3f), new Vector3(0.8f, 0.05f, 0.05f), Palette.White);
        return t;
    }

    /// <summary>A sandbox with a bucket and spade.</summary>
    public static Transform Sandbox(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Prop(parent, "Sandbox", pos);
        ModelKit.Box(t, "Sand", new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.2f, 2.2f), Palette.Sand);
        // Each entry is x, z, width and depth. The two boards along x are 2.5 long and cover the
        // corners; the two along z are 2.2 and fit between them. Their tops at 0.3 stand 0.1 above
        // the sand.
        foreach (var (x, z, w, d) in new[] { (0f, 1.15f, 2.5f, 0.15f), (0f, -1.15f, 2.5f, 0.15f), (1.15f, 0f, 0.15f, 2.2f), (-1.15f, 0f, 0.15f, 2.2f) })
            ModelKit.Box(t, "Edge", new Vector3(x, 0.15f, z), new Vector3(w, 0.3f, d), Palette.Wood);
        ModelKit.Part(t, "Bucket", MeshShape.Cylinder, new Vector3(0.4f, 0.35f, 0.2f), new Vector3(0.3f, 0.15f, 0.3f), Palette.Sky);
        ModelKit.Part(t, "Castle", MeshShape.Cone, new Vector3(-0.4f, 0.4f, -0.2f), new Vector3(0.5f, 0.45f, 0.5f), Color.Lerp(Palette.Sand, Palette.Wood, 0.3f));
        return t;
    }

    /// <summary>A town house: a coloured block with windows and a pitched roof.</summary>
    public static Transform House(Transform parent, Vector3 pos, float width, float height, Color wall, Color roof)
    {
        // There is no yaw argument: the front with door and windows faces -z of the parent.
        var t = ModelKit.Prop(parent, "House", pos);
        ModelKit.Box(t, "Body", new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, 4f), wall);
        // A square bar turned 45 degrees, whose upper half forms the gable. Its diagonal is 0.74
        // times 1.414, about 1.05 of the width, so the eaves reach slightly past the walls. For
        // width 6 the ridge is about 3.14 above the wall top.
        ModelKit.Part(t, "Roof", MeshShape.Box, new Vector3(0f, height, 0f), new Vector3(width * 0.74f, width * 0.74f, 4.4f), roof, new Vector3(0f, 0f, 45f));
        // One column per full 1.6 of width and one row per full 2.2 of height, at least one of
        // each so that small houses still get a window.
        int cols = Math.Max(1, (int)(width / 1.6f));
        // Each window is centred in an equal share of the width. Width 5 gives 3 columns at x
        // -1.67, 0 and 1.67; height 5 gives 2 rows at y 1.5 and 3.7. The wall's face is at z -2,
        // so -2.02 brings the panes out of it.
        for (int row = 0; row < Math.Max(1, (int)(height / 2.2f)); row++)
            for (int c = 0; c < cols; c++)
                ModelKit.Box(t, "Win", new Vector3(-width * 0.5f + width * (c + 0.5f) / cols, 1.5f + row * 2.2f, -2.02f),
                    new Vector3(0.7f, 0.9f, 0.05f), Palette.Sky);
        // Placed 0.01 further out than the windows: an odd number of columns puts a window at x 0
        // whose lower edge (1.05) is below the door's top (1.2), and the door has to cover it.
        ModelKit.Box(t, "Door", new Vector3(0f, 0.6f, -2.03f), new Vector3(0.8f, 1.2f, 0.05f), Palette.DarkWood);
        return t;
    }

    /// <summary>A street lamp with a glowing globe.</summary>
    public static Transform LampPost(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Prop(parent, "LampPost", pos);
        ModelKit.Part(t, "Post", MeshShape.Cylinder, new Vector3(0f, 1.4f, 0f), new Vector3(0.12f, 1.4f, 0.12f), Palette.Slate, shadow: true);
        // Palette.Glow wraps the colour here, unlike the plain slate of the post and hat. All
        // three share the same axis, so they stay in line.
        ModelKit.Part(t, "Globe", MeshShape.Sphere, new Vector3(0f, 2.95f, 0f), new Vector3(0.42f, 0.42f, 0.42f), Palette.Glow(Palette.Lemon));
        ModelKit.Part(t, "Hat", MeshShape.Cone, new Vector3(0f, 3.25f, 0f), new Vector3(0.5f, 0.25f, 0.5f), Palette.Slate);
        return t;
    }

    /// <summary>A park bench facing −z before <paramref name="yaw"/>.</summary>
    public static Transform Bench(Transform parent, Vector3 pos, float yaw, Color color)
    {
        var t = ModelKit.Prop(parent, "Bench", pos, yaw);
        ModelKit.Box(t, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.08f, 0.5f), color);
        // The backrest is on the +z side, which is what makes a sitter face -z before the yaw is
        // applied.
        ModelKit.Box(t, "Back", new Vector3(0f, 0.8f, 0.22f), new Vector3(1.6f, 0.4f, 0.06f), color);
        ModelKit.Box(t, "LegL", new Vector3(-0.65f, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.45f), Palette.Slate);
        ModelKit.Box(t, "LegR", new Vector3(0.65f, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.45f), Palette.Slate);
        return t;
    }

    /// <summary>A trimmed hedge along x.</summary>
    public static Transform Hedge(Transform parent, Vector3 pos, float length, Color? leaves = null)
    {
        var t = ModelKit.Prop(parent, "Hedge", pos);
        // Darkened 8 percent towards ink, so a hedge stands out from bushes given the same leaf
        // colour. Only the length varies; height and depth are fixed.
        ModelKit.Box(t, "Body", new Vector3(0f, 0.45f, 0f), new Vector3(length, 0.9f, 0.8f), Color.Lerp(leaves ?? Palette.Green, Palette.Ink, 0.08f));
        return t;
    }

    /// <summary>A round bed of flowers.</summary>
    public static Transform FlowerBed(Transform parent, Vector3 pos, float diameter, int seed)
    {
        var t = ModelKit.Prop(parent, "FlowerBed", pos);
        ModelKit.Disc(t, "Soil", new Vector3(0f, 0.05f, 0f), diameter, 0.1f, Palette.DarkWood);
        // Four blooms per unit of diameter, rounded down. The count grows with the diameter and
        // not the area, so large beds look sparser. Below 0.25 it is 0, the loop is skipped and
        // only soil remains.
        int n = (int)(diameter * 4);
        for (int i = 0; i < n; i++)
        {
            // Steps by the golden angle, about 137.5 degrees in radians, so successive blooms
            // never line up in spokes.
            float a = i * 2.399f;
            // The square root spreads the blooms evenly over the area instead of crowding the
            // middle. The radius stays under 0.42 of the diameter, inside the soil's 0.5. Diameter
            // 2 gives 8 blooms, from radius 0.21 to about 0.81.
            float r = diameter * 0.42f * MathF.Sqrt((i + 0.5f) / n);
            ModelKit.Part(t, "Bloom" + i, MeshShape.Sphere, new Vector3(MathF.Cos(a) * r, 0.16f, MathF.Sin(a) * r),
                new Vector3(0.22f, 0.2f, 0.22f), Blooms[(seed + i) % Blooms.Length]);
        }
        return t;
    }

    /// <summary>A round fountain with a basin, a column and glowing water.</summary>
    public static Transform Fountain(Transform parent, Vector3 pos)
    {
        var t = ModelKit.Prop(parent, "Fountain", pos);
        ModelKit.Part(t, "Basin", MeshShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(3.2f, 0.25f, 3.2f), Palette.Snow, shadow: true);
        // At 2.8 wide in a 3.2 basin, the water leaves a stone rim of 0.2 all round.
        ModelKit.Part(t, "Water", MeshShape.Cylinder, new Vector3(0f, 0.46f, 0f), new Vector3(2.8f, 0.05f, 2.8f), Palette.Glow(Color.Lerp(Palette.Sky, Palette.White, 0.2f)));
        ModelKit.Part(t, "Column", MeshShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 0.5f, 0.35f), Palette.Snow);
        ModelKit.Part(t, "Bowl", MeshShape.Cylinder, new Vector3(0f, 1.45f, 0f), new Vector3(1.2f, 0.08f, 1.2f), Palette.Snow);
        // Blended half way to white, against a fifth for the basin's water, so the jet looks paler
        // than the pool.
        ModelKit.Part(t, "Spout", MeshShape.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.5f, 0.6f, 0.5f), Palette.Glow(Color.Lerp(Palette.Sky, Palette.White, 0.5f)));
        return t;
    }
}
