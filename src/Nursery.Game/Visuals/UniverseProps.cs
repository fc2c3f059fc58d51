/*
 * Assembles themed outdoor scenery from primitive shapes, one static method per prop. The methods
 * keep no state and do not call each other: each creates a root under the given parent, hangs its
 * shapes on it in local coordinates and returns it for the caller to move or turn. Local y = 0 is
 * ground level for the standing props, while the sea lies just below it and the planet is centred
 * on its root. Details with a front, such as the tower gate, banner band and rocket porthole, face
 * -z. Sizes and offsets are matched by hand, so moving one shape often means moving its
 * neighbours.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// The low-poly props that give each universe's outdoors its theme: a duck pond and kites for
/// the garden, castle towers and banners for the royal park, palms, sunshades and a sailboat for
/// the seaside, rockets, craters and star lamps for the space camp. A handful of shapes each.
/// </summary>
public static class UniverseProps
{
    // --- garden

    /// <summary>A round pond with reeds and two ducks.</summary>
    public static Transform DuckPond(Transform parent, Vector3 pos, float diameter)
    {
        var t = ModelKit.Prop(parent, "DuckPond", pos);
        // The bank is 0.8 wider than the water, which leaves a 0.4 rim all round; the water disc
        // sits higher so that it shows above the bank.
        ModelKit.Disc(t, "Bank", new Vector3(0f, 0.02f, 0f), diameter + 0.8f, 0.06f, Palette.Sand);
        ModelKit.Disc(t, "Water", new Vector3(0f, 0.05f, 0f), diameter, 0.04f, Color.Hex("#7CC6EE"));
        for (int i = 0; i < 2; i++)
        {
            // Ducks stand at (-0.8, 0.4) and (0.7, -0.5) whatever the diameter, about 0.9 from the
            // centre, so a pond under roughly 2.6 across would not hold their bodies.
            var duck = ModelKit.Prop(t, "Duck" + i, new Vector3(-0.8f + i * 1.5f, 0.1f, 0.4f - i * 0.9f), i * 140f);
            ModelKit.Part(duck, "Body", MeshShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.55f, 0.35f, 0.75f), Palette.Lemon);
            ModelKit.Part(duck, "Head", MeshShape.Sphere, new Vector3(0f, 0.42f, 0.3f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Lemon);
            ModelKit.Part(duck, "Beak", MeshShape.Cone, new Vector3(0f, 0.4f, 0.5f), new Vector3(0.12f, 0.16f, 0.12f), Palette.Coral, new Vector3(90f, 0f, 0f));
        }
        for (int i = 0; i < 5; i++)
        {
            // Angles in radians, from 3.6 to 5.0, put the reeds in an arc on the -z side, right at
            // the water's edge.
            float a = 3.6f + i * 0.35f;
            ModelKit.Part(t, "Reed" + i, MeshShape.Cylinder, new Vector3(MathF.Cos(a) * diameter * 0.5f, 0.45f, MathF.Sin(a) * diameter * 0.5f),
                new Vector3(0.07f, 0.45f, 0.07f), Palette.Green);
        }
        return t;
    }

    /// <summary>A kite on a string, flying from a peg in the lawn.</summary>
    public static Transform Kite(Transform parent, Vector3 pos, Color sail, Color tail)
    {
        var t = ModelKit.Prop(parent, "Kite", pos);
        ModelKit.Part(t, "Peg", MeshShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.08f, 0.15f, 0.08f), Palette.DarkWood);
        // Centre, length and tilt work together: half of 5.4 at 20 degrees reaches about 2.54 up
        // and 0.92 along z, so the string runs from the peg to about (5.1, 1.8) in y and z, behind
        // the sail.
        ModelKit.Part(t, "String", MeshShape.Box, new Vector3(0f, 2.6f, 0.9f), new Vector3(0.02f, 5.4f, 0.02f), Palette.White, new Vector3(20f, 0f, 0f));
        ModelKit.Part(t, "Sail", MeshShape.Box, new Vector3(0f, 5.3f, 1.9f), new Vector3(0.9f, 0.9f, 0.04f), sail, new Vector3(0f, 0f, 45f));
        // The sail's lower corner is near y 4.66, so the bows start under it at 4.4 and step down
        // by 0.35, the middle one shifted sideways.
        for (int i = 0; i < 3; i++)
            ModelKit.Part(t, "Bow" + i, MeshShape.Box, new Vector3(0.1f * (i % 2), 4.4f - i * 0.35f, 1.85f), new Vector3(0.18f, 0.1f, 0.04f), tail, new Vector3(0f, 0f, 30f));
        return t;
    }

    // --- royal park

    /// <summary>A castle tower: a round keep with battlements, a cone roof and a pennant.</summary>
    public static Transform CastleTower(Transform parent, Vector3 pos, float height, Color wall, Color roof, Color flag)
    {
        var t = ModelKit.Prop(parent, "CastleTower", pos);
        ModelKit.Column(t, "Keep", Vector3.Zero, 2.4f, height, wall);
        for (int i = 0; i < 8; i++)
        {
            // Eight blocks, 45 degrees apart, at radius 1.1, just inside the keep's 1.2; their
            // undersides rest on its top.
            float a = i * MathF.PI / 4f;
            ModelKit.Box(t, "Merlon" + i, new Vector3(MathF.Cos(a) * 1.1f, height + 0.2f, MathF.Sin(a) * 1.1f), new Vector3(0.4f, 0.4f, 0.4f), wall);
        }
        // The parts above the keep stack on height: at 5, the cone spans 5.2 to 7.4 and the pole
        // 7.4 to 8.4, so a new roof size means moving the pole and pennant too.
        ModelKit.Part(t, "Roof", MeshShape.Cone, new Vector3(0f, height + 1.3f, 0f), new Vector3(2.2f, 2.2f, 2.2f), roof);
        ModelKit.Part(t, "Pole", MeshShape.Cylinder, new Vector3(0f, height + 2.9f, 0f), new Vector3(0.06f, 0.5f, 0.06f), Palette.Slate);
        ModelKit.Box(t, "Pennant", new Vector3(0.35f, height + 3.2f, 0f), new Vector3(0.7f, 0.35f, 0.04f), flag);
        ModelKit.Box(t, "Gate", new Vector3(0f, 0.7f, -1.19f), new Vector3(0.8f, 1.4f, 0.05f), Palette.DarkWood);
        // The window rises with the tower but the gate top stays at 1.4, so the two overlap when
        // height is below about 2.6.
        ModelKit.Part(t, "Window", MeshShape.Box, new Vector3(0f, height * 0.65f, -1.19f), new Vector3(0.35f, 0.6f, 0.05f), Palette.Glow(Palette.Lemon));
        return t;
    }

    /// <summary>A tall banner on a pole: a cloth in the royal colour with a gold band.</summary>
    public static Transform Banner(Transform parent, Vector3 pos, Color cloth, Color band)
    {
        var t = ModelKit.Prop(parent, "Banner", pos);
        ModelKit.Part(t, "Pole", MeshShape.Cylinder, new Vector3(0f, 1.8f, 0f), new Vector3(0.12f, 1.8f, 0.12f), Palette.Gold);
        ModelKit.Part(t, "Knob", MeshShape.Sphere, new Vector3(0f, 3.7f, 0f), new Vector3(0.26f, 0.26f, 0.26f), Palette.Gold);
        ModelKit.Box(t, "Cloth", new Vector3(0f, 2.7f, -0.1f), new Vector3(0.9f, 1.5f, 0.04f), cloth);
        // The cloth's front face is at z -0.12, and the band starts exactly there and stands 0.02
        // proud, so it shows from the -z side only.
        ModelKit.Box(t, "Band", new Vector3(0f, 2.3f, -0.13f), new Vector3(0.9f, 0.18f, 0.02f), band);
        return t;
    }

    /// <summary>A clipped topiary: a ball on a ball on a tub.</summary>
    public static Transform Topiary(Transform parent, Vector3 pos, Color leaves, Color tub)
    {
        var t = ModelKit.Prop(parent, "Topiary", pos);
        ModelKit.Part(t, "Tub", MeshShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.3f, 0.9f), tub);
        // Each ball sinks slightly into what is below it: this one starts at 0.5 in a tub 0.6
        // high, and the next at 1.575 under a top of 1.6.
        ModelKit.Part(t, "Low", MeshShape.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(1.1f, 1.1f, 1.1f), leaves);
        ModelKit.Part(t, "High", MeshShape.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.75f, 0.75f, 0.75f), leaves);
        return t;
    }

    // --- seaside

    /// <summary>The sea: a wide strip of water with a lighter shore line.</summary>
    public static Transform Sea(Transform parent, Vector3 centre, Vector2 size)
    {
        var t = ModelKit.Prop(parent, "Sea", centre);
        // Layers are stacked by height so that none share a surface: shore top at -0.10, water top
        // at -0.08, waves above that. All stay below y = 0, so ground at that level would cover
        // them.
        ModelKit.Box(t, "Shore", new Vector3(0f, -0.11f, 0f), new Vector3(size.X + 1.6f, 0.02f, size.Y + 1.6f), Color.Hex("#CFF3F1"));
        ModelKit.Box(t, "Water", new Vector3(0f, -0.09f, 0f), new Vector3(size.X, 0.02f, size.Y), Color.Hex("#4FC3D9"));
        // Waves alternate between -0.3 and +0.1 of the width and step from -0.4 to +0.4 of the
        // depth, so they stay on the water at any size.
        for (int i = 0; i < 6; i++)
            ModelKit.Box(t, "Wave" + i, new Vector3(-size.X * 0.3f + (i % 2) * size.X * 0.4f, -0.07f, -size.Y * 0.4f + i * size.Y * 0.16f),
                new Vector3(size.X * 0.25f, 0.01f, 0.25f), Palette.White);
        return t;
    }

    /// <summary>A leaning palm with a fan of leaves and two coconuts.</summary>
    public static Transform Palm(Transform parent, Vector3 pos, float yaw, Color leaves)
    {
        var t = ModelKit.Prop(parent, "Palm", pos, yaw);
        // Four pieces, each 1 long and 0.95 apart, overlap a little to hide the joints; the
        // sideways step of 0.18 and the 8 degree tilt both lean toward +x, and each piece is 0.03
        // thinner.
        for (int i = 0; i < 4; i++)
            ModelKit.Part(t, "Trunk" + i, MeshShape.Cylinder, new Vector3(i * 0.18f, 0.5f + i * 0.95f, 0f), new Vector3(0.34f - i * 0.03f, 0.5f, 0.34f - i * 0.03f),
                Palette.Wood, new Vector3(0f, 0f, -8f));
        // Set by hand to sit over the trunk's upper end, so it must be moved if the trunk's count,
        // step or tilt changes.
        var top = new Vector3(0.6f, 4.2f, 0f);
        for (int i = 0; i < 6; i++)
        {
            var leaf = ModelKit.Prop(t, "Leaf" + i, top, i * 60f);
            // The offset brings the blade's inner end back to the pivot, while the 22 degree tilt
            // drops the outer end, so turning the pivot by 60 degrees fans the leaves.
            ModelKit.Part(leaf, "Blade", MeshShape.Box, new Vector3(0f, -0.25f, 0.9f), new Vector3(0.5f, 0.06f, 1.9f), leaves, new Vector3(22f, 0f, 0f));
        }
        ModelKit.Part(t, "Coconut0", MeshShape.Sphere, top + new Vector3(0.2f, -0.3f, 0.1f), new Vector3(0.3f, 0.3f, 0.3f), Palette.DarkWood);
        ModelKit.Part(t, "Coconut1", MeshShape.Sphere, top + new Vector3(-0.15f, -0.32f, -0.15f), new Vector3(0.3f, 0.3f, 0.3f), Palette.DarkWood);
        return t;
    }

    /// <summary>A striped beach sunshade over a towel.</summary>
    public static Transform Sunshade(Transform parent, Vector3 pos, Color main, Color second)
    {
        var t = ModelKit.Prop(parent, "Sunshade", pos);
        ModelKit.Part(t, "Pole", MeshShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 1.1f, 0.08f), Palette.White);
        ModelKit.Part(t, "Shade", MeshShape.Cone, new Vector3(0f, 2.2f, 0f), new Vector3(2.4f, 0.6f, 2.4f), main);
        // This cone has nearly the same slope as the shade and sits slightly higher, so it wraps
        // the top as a second stripe instead of vanishing inside.
        ModelKit.Part(t, "Band", MeshShape.Cone, new Vector3(0f, 2.36f, 0f), new Vector3(1.3f, 0.33f, 1.3f), second);
        ModelKit.Box(t, "Towel", new Vector3(0.9f, 0.02f, 0.3f), new Vector3(0.9f, 0.02f, 1.7f), second, 15f);
        return t;
    }

    /// <summary>A little sailboat with a white sail.</summary>
    public static Transform Sailboat(Transform parent, Vector3 pos, float yaw, Color hull)
    {
        var t = ModelKit.Prop(parent, "Sailboat", pos, yaw);
        ModelKit.Box(t, "Hull", new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.4f, 3f), hull);
        ModelKit.Box(t, "Deck", new Vector3(0f, 0.37f, 0f), new Vector3(0.9f, 0.05f, 2.6f), Palette.Wood);
        // The mast spans 0.3 to 3.5, so its foot is sunk in the hull below the deck.
        ModelKit.Part(t, "Mast", MeshShape.Cylinder, new Vector3(0f, 1.9f, 0.2f), new Vector3(0.08f, 1.6f, 0.08f), Palette.White);
        // A cone squashed to 0.05 in x becomes a flat triangle; its base spans z -0.9 to 0.2 and
        // so just reaches the mast.
        ModelKit.Part(t, "Sail", MeshShape.Cone, new Vector3(0f, 1.9f, -0.35f), new Vector3(0.05f, 2.8f, 1.1f), Palette.White);
        return t;
    }

    // --- space camp

    /// <summary>A toy rocket on its pad: body, nose, three fins and a glowing porthole.</summary>
    public static Transform Rocket(Transform parent, Vector3 pos, float height, Color body, Color trim)
    {
        var t = ModelKit.Prop(parent, "Rocket", pos);
        ModelKit.Disc(t, "Pad", new Vector3(0f, 0.05f, 0f), 2.8f, 0.1f, Palette.Slate);
        // Raising the body to 0.5 leaves room for the flame, an upside-down cone from 0.6 down to
        // the pad's top at 0.1. The nose adds the same 0.5, so change them together.
        ModelKit.Column(t, "Body", new Vector3(0f, 0.5f, 0f), 1.1f, height, body);
        ModelKit.Part(t, "Nose", MeshShape.Cone, new Vector3(0f, 0.5f + height + 0.55f, 0f), new Vector3(1.1f, 1.1f, 1.1f), trim);
        for (int i = 0; i < 3; i++)
        {
            var fin = ModelKit.Prop(t, "Fin" + i, Vector3.Zero, i * 120f);
            // Only the pivot turns, so each blade keeps one offset; it starts at 0.4 from the
            // axis, inside the body's 0.55 radius, and so leaves no gap.
            ModelKit.Box(fin, "Blade", new Vector3(0f, 0.9f, 0.7f), new Vector3(0.1f, 1.2f, 0.6f), trim);
        }
        ModelKit.Part(t, "Porthole", MeshShape.Sphere, new Vector3(0f, 0.5f + height * 0.7f, -0.5f), new Vector3(0.45f, 0.45f, 0.1f), Palette.Glow(Color.Hex("#9BD5FF")));
        ModelKit.Part(t, "Flame", MeshShape.Cone, new Vector3(0f, 0.35f, 0f), new Vector3(0.6f, 0.5f, 0.6f), Palette.Glow(Color.Hex("#FFB347")), new Vector3(180f, 0f, 0f));
        return t;
    }

    /// <summary>A moon crater: a raised rim round a darker dip.</summary>
    public static Transform Crater(Transform parent, Vector3 pos, float diameter, Color ground)
    {
        var t = ModelKit.Prop(parent, "Crater", pos);
        // Rim and dip are both tinted from the ground colour, so pass the colour of the surface
        // around it. The dip is a flat disc, not a hole.
        ModelKit.Part(t, "Rim", MeshShape.Torus, new Vector3(0f, 0.05f, 0f), new Vector3(diameter, 0.3f, diameter), Color.Lerp(ground, Palette.White, 0.25f));
        ModelKit.Disc(t, "Dip", new Vector3(0f, 0.01f, 0f), diameter * 0.8f, 0.02f, Color.Lerp(ground, Palette.Ink, 0.35f));
        return t;
    }

    /// <summary>A lamp topped with a glowing star.</summary>
    public static Transform StarLamp(Transform parent, Vector3 pos, Color glow)
    {
        var t = ModelKit.Prop(parent, "StarLamp", pos);
        ModelKit.Part(t, "Post", MeshShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.12f, 1.3f, 0.12f), Palette.Slate, shadow: true);
        ModelKit.Part(t, "StarA", MeshShape.Box, new Vector3(0f, 2.95f, 0f), new Vector3(0.5f, 0.5f, 0.12f), Palette.Glow(glow));
        // The same square turned by 45 degrees makes an eight-pointed star; its lowest point, 2.95
        // - 0.35, meets the post's top at 2.6.
        ModelKit.Part(t, "StarB", MeshShape.Box, new Vector3(0f, 2.95f, 0f), new Vector3(0.5f, 0.5f, 0.12f), Palette.Glow(glow), new Vector3(0f, 0f, 45f));
        return t;
    }

    /// <summary>A big glowing planet with a ring, hanging in the sky far behind.</summary>
    public static Transform Planet(Transform parent, Vector3 pos, float diameter, Color body, Color ring)
    {
        var t = ModelKit.Prop(parent, "Planet", pos);
        ModelKit.Part(t, "Body", MeshShape.Sphere, Vector3.Zero, new Vector3(diameter), Palette.Glow(body));
        ModelKit.Part(t, "Ring", MeshShape.Torus, Vector3.Zero, new Vector3(diameter * 1.7f, diameter * 0.12f, diameter * 1.7f), Palette.Glow(ring), new Vector3(-18f, 0f, 12f));
        return t;
    }
}
