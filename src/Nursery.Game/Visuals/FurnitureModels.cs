/*
 * Builds furniture and toys as trees of simple shapes. Each public method makes a root with
 * ModelKit.Prop, hangs parts on it at constant offsets in the root's own space, and returns the
 * root so the caller can go on using it. Pieces meant to stop movement end with a call to Block,
 * which puts one box collider on the root; rugs, the play mat, the toy blocks and the teddy make
 * no such call. Nothing is kept between calls, and the shared colour table is only read.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Visuals;

/// <summary>
/// Low-poly furniture of the rooms, built from shapes. Each model stands on its origin with its
/// front toward −z before <c>yaw</c>; the big pieces block the nurse with a box collider.
/// </summary>
public static class FurnitureModels
{
    /// <summary>
    /// Indexed modulo its length by the shelf, the mat and the blocks, so reordering or resizing it
    /// recolours all three.
    /// </summary>
    static readonly Color[] ToyColors = { Palette.Coral, Palette.Sky, Palette.Lemon, Palette.Mint, Palette.Lilac, Palette.Pink };

    /// <summary>
    /// Centre and size are in the model's own space, with y measured up from the floor, so a box
    /// standing on the floor has its centre at half its height. The values are written by hand
    /// beside each model and do not follow its parts.
    /// </summary>
    static void Block(Transform t, Vector3 centre, Vector3 size)
    {
        var c = t.gameObject.AddComponent<BoxCollider>();
        c.center = centre;
        c.size = size;
    }

    /// <summary>A low wooden shelf with toys on two boards; 1.6 wide, 0.4 deep, 1.1 tall.</summary>
    public static Transform ToyShelf(Transform parent, Vector3 pos, float yaw, int seed = 0)
    {
        var t = ModelKit.Prop(parent, "ToyShelf", pos, yaw);
        var wood = Palette.Wood;
        // The back panel sits at +z because the open front faces −z; its rear face at 0.2 lines up
        // with the rear edges of the sides.
        ModelKit.Box(t, "Back", new Vector3(0f, 0.55f, 0.18f), new Vector3(1.6f, 1.1f, 0.04f), Palette.Cream);
        ModelKit.Box(t, "SideL", new Vector3(-0.78f, 0.55f, 0f), new Vector3(0.06f, 1.1f, 0.4f), wood);
        ModelKit.Box(t, "SideR", new Vector3(0.78f, 0.55f, 0f), new Vector3(0.06f, 1.1f, 0.4f), wood);
        // Boards are centred at 0.04, 0.56 and 1.08. The lower two carry the looped toys, and the
        // third is the shelf's top, where the bear and the pot stand.
        for (int i = 0; i < 3; i++)
            ModelKit.Box(t, "Board" + i, new Vector3(0f, 0.04f + i * 0.52f, 0f), new Vector3(1.56f, 0.05f, 0.38f), wood);
        // toys: a box, a ball, a cup and a cube per board
        for (int b = 0; b < 2; b++)
        {
            // Toys start just above their board: the lowest board's upper face is at 0.065 and y
            // is 0.07. Adding half a toy's height to y then rests it there, and the 0.52 step must
            // match the one used for the boards.
            float y = 0.07f + b * 0.52f;
            // The offsets 0, 1 and 3 keep the three colours on a board different. With seed 0 the
            // lower board gets Coral, Sky, Mint and the upper one Lemon, Mint, Pink. The seed must
            // be zero or more, or the index turns negative.
            var c0 = ToyColors[(seed + b * 2) % ToyColors.Length];
            var c1 = ToyColors[(seed + b * 2 + 1) % ToyColors.Length];
            var c2 = ToyColors[(seed + b * 2 + 3) % ToyColors.Length];
            ModelKit.Box(t, "Bin" + b, new Vector3(-0.45f, y + 0.16f, 0f), new Vector3(0.5f, 0.32f, 0.32f), c0);
            ModelKit.Part(t, "Ball" + b, MeshShape.Sphere, new Vector3(0.08f, y + 0.14f, 0f), new Vector3(0.28f, 0.28f, 0.28f), c1);
            ModelKit.Box(t, "Cube" + b, new Vector3(0.5f, y + 0.11f, 0f), new Vector3(0.22f, 0.22f, 0.22f), c2, 20f);
        }
        ModelKit.Part(t, "TopBear", MeshShape.Sphere, new Vector3(0.45f, 1.27f, 0f), new Vector3(0.26f, 0.3f, 0.22f), Palette.Wood);
        ModelKit.Part(t, "TopBearHead", MeshShape.Sphere, new Vector3(0.45f, 1.5f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Palette.Wood);
        ModelKit.Part(t, "TopPot", MeshShape.Cylinder, new Vector3(-0.4f, 1.22f, 0f), new Vector3(0.18f, 0.09f, 0.18f), Palette.Coral);
        ModelKit.Part(t, "TopLeaves", MeshShape.Sphere, new Vector3(-0.4f, 1.4f, 0f), new Vector3(0.3f, 0.28f, 0.3f), Palette.Green);
        // Slightly deeper than the 0.4 shelf and only as tall as its top board, so the bear and
        // the plant stand above the collider.
        Block(t, new Vector3(0f, 0.55f, 0f), new Vector3(1.6f, 1.1f, 0.45f));
        return t;
    }

    /// <summary>A flat rectangular rug with a border.</summary>
    public static Transform Rug(Transform parent, Vector3 pos, Vector2 size, Color color, Color border, float yaw = 0f)
    {
        var t = ModelKit.Prop(parent, "Rug", pos, yaw);
        // size.Y runs along z, as the rug lies flat.
        ModelKit.Box(t, "Border", new Vector3(0f, 0.008f, 0f), new Vector3(size.X, 0.016f, size.Y), border);
        // The field's upper face is at 0.022 and the border's at 0.016; the gap keeps the two from
        // flickering in one plane. The inset leaves 0.12 of border on each side, so both sides of
        // the rug must be longer than 0.24. The dot counts are rounded to whole numbers from one
        // per 0.9 units: a 3 × 2 rug gets 3 by 2.
        ModelKit.Part(t, "Field", MeshShape.Box, new Vector3(0f, 0.014f, 0f), new Vector3(size.X - 0.24f, 0.016f, size.Y - 0.24f),
            Palette.Mat(color, "dots", new Vector2(MathF.Round(size.X / 0.9f), MathF.Round(size.Y / 0.9f))));
        return t;
    }

    /// <summary>A round rug.</summary>
    public static Transform RoundRug(Transform parent, Vector3 pos, float diameter, Color color, Color ring)
    {
        var t = ModelKit.Prop(parent, "RoundRug", pos, 0f);
        // The three discs share a thickness but each is raised 0.006 above the last, so the
        // smaller ones show on top. A diameter of 2 gives a field of 1.68 and a centre of 0.7.
        ModelKit.Disc(t, "Ring", new Vector3(0f, 0.008f, 0f), diameter, 0.016f, ring);
        ModelKit.Disc(t, "Field", new Vector3(0f, 0.014f, 0f), diameter * 0.84f, 0.016f, color);
        ModelKit.Disc(t, "Heart", new Vector3(0f, 0.02f, 0f), diameter * 0.35f, 0.016f, ring);
        return t;
    }

    /// <summary>A potted plant, about 1.1 tall.</summary>
    public static Transform Plant(Transform parent, Vector3 pos, float scale = 1f, Color? pot = null)
    {
        // The scale goes to the root, so the offsets below stay those of a plant at scale 1.
        var t = ModelKit.Prop(parent, "Plant", pos, scale: scale);
        ModelKit.Part(t, "Pot", MeshShape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.45f, 0.22f, 0.45f), pot ?? Palette.Coral, shadow: true);
        // Narrower than the pot, which leaves a rim, and centred just over the pot's top at 0.44
        // so the soil is not hidden inside it.
        ModelKit.Disc(t, "Soil", new Vector3(0f, 0.445f, 0f), 0.4f, 0.02f, Palette.DarkWood);
        ModelKit.Part(t, "Leaves0", MeshShape.Sphere, new Vector3(0f, 0.78f, 0f), new Vector3(0.62f, 0.7f, 0.62f), Palette.Green);
        ModelKit.Part(t, "Leaves1", MeshShape.Sphere, new Vector3(0.14f, 1.02f, 0.06f), new Vector3(0.42f, 0.48f, 0.42f), Palette.Mint);
        ModelKit.Part(t, "Leaves2", MeshShape.Sphere, new Vector3(-0.16f, 0.95f, -0.08f), new Vector3(0.36f, 0.4f, 0.36f), Palette.Green);
        // Narrower than the widest leaves (0.5 against 0.62), so a character can brush the foliage
        // before being stopped.
        Block(t, new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f));
        return t;
    }

    /// <summary>A foam puzzle play mat of 3 × 3 tiles, each 0.6 across.</summary>
    public static Transform PlayMat(Transform parent, Vector3 pos, float yaw = 0f)
    {
        var t = ModelKit.Prop(parent, "PlayMat", pos, yaw);
        // Subtracting 1 centres the grid on the origin, with tile centres at −0.6, 0 and 0.6.
        // Tiles of 0.58 leave a 0.02 seam. The colour index moves by one along x and two along z,
        // so touching tiles differ; the far corner reaches 6 and wraps to Coral.
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
                ModelKit.Box(t, "Tile" + (x * 3 + z), new Vector3((x - 1) * 0.6f, 0.015f, (z - 1) * 0.6f),
                    new Vector3(0.58f, 0.03f, 0.58f), ToyColors[(x + z * 2) % ToyColors.Length]);
        return t;
    }

    /// <summary>A pyramid of letter blocks.</summary>
    public static Transform ToyBlocks(Transform parent, Vector3 pos, float yaw = 0f)
    {
        var t = ModelKit.Prop(parent, "ToyBlocks", pos, yaw);
        const float s = 0.26f;
        int n = 0;
        // Each row holds one block fewer and is shifted half a step to sit over the gaps below: x
        // is −0.28, 0, 0.28, then −0.14, 0.14, then 0. The name reads n before the colour argument
        // increments it, as C# evaluates arguments left to right, so keep that order. The six
        // blocks use each toy colour once.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3 - row; i++)
                ModelKit.Box(t, "Block" + n, new Vector3((i - (2 - row) * 0.5f) * (s + 0.02f), s * 0.5f + row * s, 0f),
                    new Vector3(s, s, s), ToyColors[n++ % ToyColors.Length], row == 1 ? 8f : 0f);
        ModelKit.Box(t, "Loose", new Vector3(0.55f, s * 0.5f, -0.25f), new Vector3(s, s, s), Palette.Lilac, 35f);
        return t;
    }

    /// <summary>A rocking horse about 0.9 tall, facing −z.</summary>
    public static Transform RockingHorse(Transform parent, Vector3 pos, float yaw, Color body)
    {
        var t = ModelKit.Prop(parent, "RockingHorse", pos, yaw);
        var wood = Palette.DarkWood;
        // each rocker is an arc of five short pieces, lowest in the middle
        for (int side = -1; side <= 1; side += 2)
            for (int k = -2; k <= 2; k++)
            {
                float z = k * 0.26f;
                // Height grows with the square of k, giving 0.05 in the middle, 0.095 next to it
                // and 0.23 at the tips.
                float y = 0.05f + 0.09f * k * k * 0.5f;
                // The sign lifts the outer end of each piece: at the front (k = −2) the tilt is
                // +28°, which lowers the end nearer the middle. Pieces 0.28 long at a 0.26 spacing
                // overlap, so the arc shows no gaps.
                float tilt = -k * 14f;
                ModelKit.Part(t, "Rocker" + side + k, MeshShape.Box, new Vector3(side * 0.2f, y, z), new Vector3(0.07f, 0.06f, 0.28f), wood, new Vector3(tilt, 0f, 0f));
            }
        // The legs run from about 0.05 to 0.45, sinking into the rocker pieces below and into the
        // underside of the body, which starts near 0.42.
        ModelKit.Part(t, "LegFL", MeshShape.Cylinder, new Vector3(-0.16f, 0.25f, -0.25f), new Vector3(0.07f, 0.2f, 0.07f), wood);
        ModelKit.Part(t, "LegFR", MeshShape.Cylinder, new Vector3(0.16f, 0.25f, -0.25f), new Vector3(0.07f, 0.2f, 0.07f), wood);
        ModelKit.Part(t, "LegBL", MeshShape.Cylinder, new Vector3(-0.16f, 0.25f, 0.25f), new Vector3(0.07f, 0.2f, 0.07f), wood);
        ModelKit.Part(t, "LegBR", MeshShape.Cylinder, new Vector3(0.16f, 0.25f, 0.25f), new Vector3(0.07f, 0.2f, 0.07f), wood);
        // A capsule stands upright by default; the 90° pitch lays it along z, so its y scale sets
        // the length of the body.
        ModelKit.Part(t, "Body", MeshShape.Capsule, new Vector3(0f, 0.58f, 0f), new Vector3(0.32f, 0.35f, 0.32f), body, new Vector3(90f, 0f, 0f), shadow: true);
        // The negative pitch leans the top of the neck toward −z, to meet the head.
        ModelKit.Part(t, "Neck", MeshShape.Box, new Vector3(0f, 0.8f, -0.3f), new Vector3(0.16f, 0.34f, 0.16f), body, new Vector3(-25f, 0f, 0f));
        ModelKit.Part(t, "Head", MeshShape.Box, new Vector3(0f, 0.95f, -0.42f), new Vector3(0.18f, 0.18f, 0.34f), body);
        ModelKit.Part(t, "EarL", MeshShape.Cone, new Vector3(-0.06f, 1.09f, -0.34f), new Vector3(0.06f, 0.1f, 0.06f), body);
        ModelKit.Part(t, "EarR", MeshShape.Cone, new Vector3(0.06f, 1.09f, -0.34f), new Vector3(0.06f, 0.1f, 0.06f), body);
        ModelKit.Box(t, "Mane", new Vector3(0f, 0.88f, -0.2f), new Vector3(0.06f, 0.3f, 0.22f), Palette.Coral, 0f);
        ModelKit.Box(t, "Saddle", new Vector3(0f, 0.75f, 0.02f), new Vector3(0.34f, 0.05f, 0.3f), Palette.Coral);
        ModelKit.Part(t, "Tail", MeshShape.Sphere, new Vector3(0f, 0.66f, 0.4f), new Vector3(0.12f, 0.16f, 0.14f), Palette.Coral);
        // Set at 0.095, just beyond the head's half width of 0.09, so the eyes bulge from its
        // sides; a wider head would swallow them.
        ModelKit.Part(t, "EyeL", MeshShape.Sphere, new Vector3(-0.095f, 0.98f, -0.48f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Ink);
        ModelKit.Part(t, "EyeR", MeshShape.Sphere, new Vector3(0.095f, 0.98f, -0.48f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Ink);
        // Long enough in z to take in the nose, which ends near −0.59, and the rocker tips.
        Block(t, new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 1f, 1.2f));
        return t;
    }

    /// <summary>A two-seat sofa for waiting parents, 2 wide, 0.9 deep.</summary>
    public static Transform Sofa(Transform parent, Vector3 pos, float yaw, Color cloth)
    {
        var t = ModelKit.Prop(parent, "Sofa", pos, yaw);
        // Base and arms take the cloth colour mixed 15% toward Ink, so any cloth gets a matching
        // darker frame.
        var dark = Color.Lerp(cloth, Palette.Ink, 0.15f);
        ModelKit.Box(t, "Base", new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.3f, 0.9f), dark);
        // The cushions stop 0.02 short of the middle on each side, leaving a visible split, and
        // their lower faces dip 0.01 into the base.
        ModelKit.Box(t, "SeatL", new Vector3(-0.45f, 0.41f, -0.05f), new Vector3(0.86f, 0.14f, 0.74f), cloth);
        ModelKit.Box(t, "SeatR", new Vector3(0.45f, 0.41f, -0.05f), new Vector3(0.86f, 0.14f, 0.74f), cloth);
        ModelKit.Box(t, "Back", new Vector3(0f, 0.68f, 0.34f), new Vector3(2f, 0.62f, 0.22f), cloth);
        ModelKit.Box(t, "ArmL", new Vector3(-0.94f, 0.5f, 0f), new Vector3(0.16f, 0.42f, 0.9f), dark);
        ModelKit.Box(t, "ArmR", new Vector3(0.94f, 0.5f, 0f), new Vector3(0.16f, 0.42f, 0.9f), dark);
        ModelKit.Box(t, "Pillow", new Vector3(0.6f, 0.62f, 0.15f), new Vector3(0.36f, 0.3f, 0.12f), Palette.Lemon, -12f);
        // Feet are modelled along the front edge only. They reach 0.06, a little into the base
        // that starts at 0.05.
        ModelKit.Part(t, "FootL", MeshShape.Cylinder, new Vector3(-0.85f, 0.03f, -0.35f), new Vector3(0.08f, 0.03f, 0.08f), Palette.DarkWood);
        ModelKit.Part(t, "FootR", MeshShape.Cylinder, new Vector3(0.85f, 0.03f, -0.35f), new Vector3(0.08f, 0.03f, 0.08f), Palette.DarkWood);
        Block(t, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 0.9f));
        return t;
    }

    /// <summary>The reception desk of the first room: a rounded counter with a bell, a screen and a little sign.</summary>
    public static Transform ReceptionDesk(Transform parent, Vector3 pos, float yaw, Color front)
    {
        var t = ModelKit.Prop(parent, "ReceptionDesk", pos, yaw);
        ModelKit.Box(t, "Body", new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 0.7f), Palette.White);
        // Stands 0.03 proud of the body's front face at −0.35, so the coloured panel is not buried
        // in the white.
        ModelKit.Box(t, "Front", new Vector3(0f, 0.5f, -0.36f), new Vector3(2.0f, 0.7f, 0.04f), front);
        // The end cylinders are as wide as the body is deep, which rounds the counter off and
        // brings its full width to 2.9, the width given to the collider.
        ModelKit.Part(t, "EndL", MeshShape.Cylinder, new Vector3(-1.1f, 0.5f, 0f), new Vector3(0.7f, 0.5f, 0.7f), Palette.White);
        ModelKit.Part(t, "EndR", MeshShape.Cylinder, new Vector3(1.1f, 0.5f, 0f), new Vector3(0.7f, 0.5f, 0.7f), Palette.White);
        ModelKit.Box(t, "Top", new Vector3(0f, 1.03f, 0f), new Vector3(2.3f, 0.06f, 0.8f), Palette.Wood);
        ModelKit.Part(t, "Bell", MeshShape.Sphere, new Vector3(-0.6f, 1.1f, -0.15f), new Vector3(0.16f, 0.1f, 0.16f), Palette.Gold);
        ModelKit.Box(t, "Screen", new Vector3(0.5f, 1.3f, 0.12f), new Vector3(0.5f, 0.34f, 0.04f), Palette.Ink, 0f);
        // Placed against the screen's −z face and 0.03 smaller on each side, which leaves a dark
        // frame. Moving the screen means moving this and the stand with it.
        ModelKit.Box(t, "ScreenLight", new Vector3(0.5f, 1.3f, 0.095f), new Vector3(0.44f, 0.28f, 0.01f), Palette.Sky);
        ModelKit.Box(t, "Stand", new Vector3(0.5f, 1.12f, 0.14f), new Vector3(0.08f, 0.14f, 0.08f), Palette.Slate);
        // A sphere flattened to 0.04 in z, centred just ahead of the front panel's face at −0.38
        // so that it shows.
        ModelKit.Part(t, "Heart", MeshShape.Sphere, new Vector3(0f, 0.55f, -0.39f), new Vector3(0.26f, 0.26f, 0.04f), Palette.Rose);
        Block(t, new Vector3(0f, 0.55f, 0f), new Vector3(2.9f, 1.1f, 0.8f));
        return t;
    }

    /// <summary>A floor lamp with a glowing shade, 1.6 tall.</summary>
    public static Transform FloorLamp(Transform parent, Vector3 pos, Color shade)
    {
        var t = ModelKit.Prop(parent, "FloorLamp", pos, 0f);
        ModelKit.Disc(t, "Foot", new Vector3(0f, 0.02f, 0f), 0.36f, 0.04f, Palette.Slate);
        ModelKit.Part(t, "Pole", MeshShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(0.05f, 0.73f, 0.05f), Palette.Slate);
        // Takes a glow material where the other parts take a plain colour.
        ModelKit.Part(t, "Bulb", MeshShape.Sphere, new Vector3(0f, 1.45f, 0f), new Vector3(0.18f, 0.18f, 0.18f), Palette.Glow(Palette.Lemon));
        ModelKit.Part(t, "Shade", MeshShape.Cone, new Vector3(0f, 1.55f, 0f), new Vector3(0.5f, 0.34f, 0.5f), shade);
        // Covers the foot but not the full 0.5 width of the shade, so a character can pass
        // slightly under its edge.
        Block(t, new Vector3(0f, 0.8f, 0f), new Vector3(0.4f, 1.6f, 0.4f));
        return t;
    }

    /// <summary>A teddy bear sitting on the floor.</summary>
    public static Transform Teddy(Transform parent, Vector3 pos, float yaw, Color fur)
    {
        var t = ModelKit.Prop(parent, "Teddy", pos, yaw);
        // The centre height is half the body's height, so the teddy rests on the floor at pos.
        ModelKit.Part(t, "Body", MeshShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.4f, 0.32f), fur, shadow: true);
        ModelKit.Part(t, "Head", MeshShape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.28f, 0.26f, 0.26f), fur);
        ModelKit.Part(t, "EarL", MeshShape.Sphere, new Vector3(-0.12f, 0.63f, 0f), new Vector3(0.1f, 0.1f, 0.06f), fur);
        ModelKit.Part(t, "EarR", MeshShape.Sphere, new Vector3(0.12f, 0.63f, 0f), new Vector3(0.1f, 0.1f, 0.06f), fur);
        ModelKit.Part(t, "Snout", MeshShape.Sphere, new Vector3(0f, 0.47f, -0.12f), new Vector3(0.12f, 0.09f, 0.08f), Palette.Cream);
        // Centred on the snout's foremost point at −0.16, so about half of the nose sticks out.
        ModelKit.Part(t, "Nose", MeshShape.Sphere, new Vector3(0f, 0.49f, -0.16f), new Vector3(0.04f, 0.03f, 0.03f), Palette.Ink);
        ModelKit.Part(t, "FootL", MeshShape.Sphere, new Vector3(-0.1f, 0.06f, -0.14f), new Vector3(0.12f, 0.1f, 0.16f), fur);
        ModelKit.Part(t, "FootR", MeshShape.Sphere, new Vector3(0.1f, 0.06f, -0.14f), new Vector3(0.12f, 0.1f, 0.16f), fur);
        ModelKit.Part(t, "Bow", MeshShape.Box, new Vector3(0f, 0.37f, -0.12f), new Vector3(0.14f, 0.06f, 0.03f), Palette.Rose);
        return t;
    }
}
