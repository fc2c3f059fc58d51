/*
 * Lays out the outdoor scenery from loops and fixed spots, building the garden and the town every
 * time and showing only one of them. Build makes the parents, passes each to Garden or Town with
 * the universe's outdoor look, then sets which is active and gives both to the controller.
 * Positions come largely from the layout's room centres, wall lines and nursery edges, with z
 * growing behind the building and shrinking in front of it. Sizes and colours vary by loop counter
 * or position rather than by chance here, so the arrangement repeats from run to run.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The scenery around the nursery, in two sets under "AllDecoration": a garden with a
/// playground ("AllDecoration_FirstUniverse") and a little town square
/// ("AllDecoration_NewUniverse"), both in the universe's outdoor colours, and the universe's
/// themed props ("AllDecoration_Theme"). The universe picks the set; the paths behind the back
/// doors stay clear for the families.
/// </summary>
public static class DecorationBuilder
{
    public const string FirstSetName = "AllDecoration_FirstUniverse";
    public const string NewSetName = "AllDecoration_NewUniverse";

    public const string ThemeSetName = "AllDecoration_Theme";

    /// <summary>
    /// Needs ctx.Root, and ctx.Universe chosen beforehand; without a universe a default OutdoorLook
    /// is used. The theme set is not part of the switch, so it stays on beside either background.
    /// </summary>
    public static void Build(LevelContext ctx, bool useNewBackground)
    {
        // both sets wear the universe's outdoor colours; its themed props stand beside them
        var look = ctx.Universe?.Outdoor ?? new OutdoorLook();
        var all = new GameObject("AllDecoration", ctx.Root).transform;
        ctx.Decoration = all;
        ctx.FirstUniverseDecoration = new GameObject(FirstSetName, all).transform;
        ctx.NewUniverseDecoration = new GameObject(NewSetName, all).transform;
        Garden(ctx.FirstUniverseDecoration, look);
        Town(ctx.NewUniverseDecoration, look);
        ThemePropsBuilder.Build(new GameObject(ThemeSetName, all).transform, look);
        // The two flags are opposites, so exactly one set is active when the build ends.
        ctx.FirstUniverseDecoration.gameObject.SetActive(!useNewBackground);
        ctx.NewUniverseDecoration.gameObject.SetActive(useNewBackground);
        var pick = all.gameObject.AddComponent<Rooms.AllDecorationController>();
        pick.firstUniverse = ctx.FirstUniverseDecoration.gameObject;
        pick.secondUniverse = ctx.NewUniverseDecoration.gameObject;
    }

    /// <summary>
    /// Callers pass a loop counter or room number, often shifted by one or two so that neighbouring
    /// plants ask for different entries.
    /// </summary>
    static Color Leaf(IReadOnlyList<Color> leaves, int i) => Palette.Pick(leaves, i, Palette.Green);

    /// <summary>True when x is on a family path behind a back door.</summary>
    static bool OnPath(float x)
    {
        // The path is 1.4 wide, so 0.7 to each side of the door; testing 1.6 leaves another 0.9
        // for the width of whatever is placed. Exactly 1.6 away counts as clear.
        for (int r = 0; r < RoomCount; r++)
            if (MathF.Abs(x - (RoomCentreX(r) + BackDoorX)) < 1.6f) return true;
        return false;
    }

    /// <summary>
    /// Bushes along the back wall turn their x into a variation number: -7 gives 13, -4.4 gives 15,
    /// -1.8 gives 18. Adding 20 keeps the number positive left of zero.
    /// </summary>
    static void Garden(Transform g, OutdoorLook look)
    {
        var leaves = look.Leaves;
        float backWall = BackZ + WallThickness;
        // paths from the back doors into the garden
        for (int r = 0; r < RoomCount; r++)
            ModelKit.Part(g, "Path" + r, MeshShape.Box, new Vector3(RoomCentreX(r) + BackDoorX, -0.07f, backWall + 6f), new Vector3(1.4f, 0.06f, 12f), Palette.Mat(look.Paving, "tiles", new Vector2(1f, 8f)));
        // bushes along the back wall, flower beds, the playground, a row of trees
        for (float x = -7f; x < NurseryRightX - 0.5f; x += 2.6f)
            if (!OnPath(x)) OutdoorModels.Bush(g, new Vector3(x, 0f, backWall + 0.8f), 0.9f, (int)(x + 20), Leaf(leaves, (int)(x + 20)));
        // These four beds stand at fixed coordinates, so they do not move when the room count or
        // widths change and must then be placed again by hand.
        OutdoorModels.FlowerBed(g, new Vector3(2f, 0f, 15f), 2.4f, 1);
        OutdoorModels.FlowerBed(g, new Vector3(16f, 0f, 15.5f), 2.8f, 3);
        OutdoorModels.FlowerBed(g, new Vector3(29f, 0f, 15f), 2.2f, 2);
        OutdoorModels.FlowerBed(g, new Vector3(42f, 0f, 15.5f), 2.6f, 4);
        for (int i = 0; -8f + i * 4.1f < NurseryRightX; i++)
        {
            // The counter sets place, depth and kind together: i = 0 is a tree at x -8, z 20; i =
            // 1 a fir of size 1.6 at x -3.9, z 21.8; i = 2 a tree of size 1.4 at x 0.2, z 20. The
            // row zigzags and every third plant is a fir.
            float x = -8f + i * 4.1f;
            float z = 20f + (i % 2) * 1.8f;
            if (i % 3 == 1) OutdoorModels.Fir(g, new Vector3(x, 0f, z), 1.3f + (i % 2) * 0.3f, Leaf(leaves, i));
            else OutdoorModels.Tree(g, new Vector3(x, 0f, z), 1.1f + (i % 3) * 0.15f, Leaf(leaves, i));
        }
        // Runs behind the deeper tree line at z 21.8 and reaches 1.5 past the nursery's right
        // edge.
        OutdoorModels.Fence(g, new Vector3(-8f, 0f, 24f), new Vector3(NurseryRightX + 1.5f, 0f, 24f), false);

        // the right-hand lawn, beside the last room
        float lawn = NurseryRightX;
        for (int i = 0; i < 5; i++)
        {
            // Trees stand at z -12, -6, 0, 6 and 12, alternately 3.5 and 6 out from the edge; each
            // bush sits 2 nearer the front and closer to the wall.
            OutdoorModels.Tree(g, new Vector3(lawn + 3.5f + (i % 2) * 2.5f, 0f, -12f + i * 6f), 1.2f, Leaf(leaves, i + 1));
            OutdoorModels.Bush(g, new Vector3(lawn + 1.7f, 0f, -14f + i * 6f), 1f, i, Leaf(leaves, i));
        }

        // in front: a hedge with flower beds, then the playground, trees further out
        for (int r = 0; r < RoomCount; r++)
        {
            float cx = RoomCentreX(r);
            OutdoorModels.Hedge(g, new Vector3(cx - 3.8f, 0f, FrontZ - 2.2f), 4.6f, Leaf(leaves, 0));
            OutdoorModels.Hedge(g, new Vector3(cx + 3.8f, 0f, FrontZ - 2.2f), 4.6f, Leaf(leaves, 0));
            OutdoorModels.FlowerBed(g, new Vector3(cx, 0f, FrontZ - 2.3f), 1.8f, r);
            // Trees, firs and bushes start at FrontZ - 12, beyond the playground row at about
            // FrontZ - 7.
            OutdoorModels.Tree(g, new Vector3(cx - 5f, 0f, FrontZ - 12.5f), 1.25f, Leaf(leaves, r));
            OutdoorModels.Fir(g, new Vector3(cx + 5.5f, 0f, FrontZ - 13f), 1.4f, Leaf(leaves, r + 1));
            OutdoorModels.Bush(g, new Vector3(cx + 1.5f, 0f, FrontZ - 12f), 1.1f, r + 2, Leaf(leaves, r + 2));
        }
        // Seven discs 7.33 apart run from x -1 to about 43, roughly one under each of the seven
        // pieces placed next. Moving a piece means checking this spacing too.
        for (int i = 0; i < 7; i++)
            ModelKit.Disc(g, "SoftGround" + i, new Vector3(-1f + i * 7.33f, -0.08f, FrontZ - 7.4f), 4.2f, 0.04f, Color.Hex("#F4E4C8"));
        OutdoorModels.Swing(g, new Vector3(-1f, 0f, FrontZ - 7.2f), 0f);
        OutdoorModels.Slide(g, new Vector3(8f, 0f, FrontZ - 7.8f), 70f);
        OutdoorModels.Sandbox(g, new Vector3(15f, 0f, FrontZ - 7.2f));
        OutdoorModels.FlowerBed(g, new Vector3(21.5f, 0f, FrontZ - 7.2f), 2.4f, 0);
        OutdoorModels.Swing(g, new Vector3(28f, 0f, FrontZ - 7.2f), 0f);
        OutdoorModels.Slide(g, new Vector3(36f, 0f, FrontZ - 7.8f), -70f);
        OutdoorModels.Sandbox(g, new Vector3(43f, 0f, FrontZ - 7.2f));
    }

    static void Town(Transform t, OutdoorLook look)
    {
        var leaves = look.Leaves;
        float backWall = BackZ + WallThickness;
        // the squares reach a little past the building on both sides
        float left = NurseryLeftX - 2f, right = NurseryRightX + 1.5f;
        float width = right - left, centre = (left + right) * 0.5f;
        // The repeat counts give one tile pattern per 2 units over the back square's width and its
        // depth of 9. The front square shares the material, so a change here shows on both.
        var paving = Palette.Mat(look.Paving, "tiles", new Vector2(width / 2f, 9f / 2f));
        // Centred 4.5 behind the wall with a depth of 9, so it starts right at the wall. The front
        // square spans FrontZ - 0.5 to FrontZ - 11.5.
        ModelKit.Part(t, "BackSquare", MeshShape.Box, new Vector3(centre, -0.075f, backWall + 4.5f), new Vector3(width, 0.05f, 9f), paving);
        ModelKit.Part(t, "FrontSquare", MeshShape.Box, new Vector3(centre, -0.075f, FrontZ - 6f), new Vector3(width, 0.05f, 11f), paving);
        for (float x = -6f; x < NurseryRightX - 0.5f; x += 6.5f)
        {
            // Only the back lamps are tested, because the family paths run behind the building;
            // the front lamps are always placed.
            if (!OnPath(x)) OutdoorModels.LampPost(t, new Vector3(x, 0f, backWall + 3.5f));
            OutdoorModels.LampPost(t, new Vector3(x + 3f, 0f, FrontZ - 1.8f));
        }
        for (int i = 0; -6f + i * 6.4f < NurseryRightX; i++)
        {
            float x = -6f + i * 6.4f;
            // Heights cycle through 4, 5.4 and 6.8.
            float h = 4f + (i % 3) * 1.4f;
            OutdoorModels.House(t, new Vector3(x, 0f, backWall + 11.5f), 5.2f, h, Palette.Pick(look.HouseWalls, i, Palette.Peach), Palette.Pick(look.Roofs, i, Palette.Coral));
        }
        for (int r = 0; r < RoomCount; r++)
        {
            float cx = RoomCentreX(r);
            OutdoorModels.Bench(t, new Vector3(cx + 1.5f, 0f, backWall + 6.5f), 180f, Palette.Sky);
            OutdoorModels.Bench(t, new Vector3(cx - 2f, 0f, FrontZ - 6f), 0f, Palette.Coral);
            OutdoorModels.Tree(t, new Vector3(cx + 4f, 0f, FrontZ - 5f), 0.9f, Leaf(leaves, r));
            // Shares its x and z with the tree above, so the two must move together.
            ModelKit.Part(t, "Planter" + r, MeshShape.Cylinder, new Vector3(cx + 4f, 0.2f, FrontZ - 5f), new Vector3(1.6f, 0.2f, 1.6f), Palette.Grey);
        }
        // Takes every second wall, k = -1, 1, 3 and so on; the one at the left end is shifted 3 to
        // the right, in from the edge of the square.
        for (int k = -1; k < RoomCount; k += 2)
            OutdoorModels.Fountain(t, new Vector3(WallX(k) + (k < 0 ? 3f : 0f), 0f, FrontZ - 8.5f));
        // Houses at z -14, -7, 0 and 7 close the right side, 4 and 5.5 high in turn. Walls and
        // roofs use different colour offsets, so their pairing differs from the back row.
        for (int i = 0; i < 4; i++)
            OutdoorModels.House(t, new Vector3(NurseryRightX + 5.5f, 0f, -14f + i * 7f), 4.5f, 4f + i % 2 * 1.5f, Palette.Pick(look.HouseWalls, i + 2, Palette.Peach), Palette.Pick(look.Roofs, i + 1, Palette.Coral));
    }
}
