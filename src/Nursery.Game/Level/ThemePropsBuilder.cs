/*
 * Scatters decorative scenery around a finished nursery level, in one of four looks. Build reads
 * the look's Theme and hands over to one layout method, which places props by passing positions,
 * sizes and colours to UniverseProps and OutdoorModels under the given holder. The layouts share
 * three zones: a line across the road at the RoadsideZ marks, a row behind the garden fence walked
 * by FieldXs, and a lawn spot to the right of the nursery. Nothing is remembered between calls,
 * and nothing here removes props placed earlier.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The universe's themed props, built once with the level: across the road from the taxi stand,
/// in the fields behind the garden fence and on the lawn beside the last room. Only the current
/// universe's theme is built.
/// </summary>
public static class ThemePropsBuilder
{
    /// <summary>Across the road: x of the near row, and the z of the props along it.</summary>
    const float RoadsideX = RoadMinX - 3f;
    /// <summary>
    /// Marks 12 apart and symmetric around z 0. The layouts also use the gaps: z + 6 falls midway
    /// between two marks, and past the last one at 30.
    /// </summary>
    static readonly float[] RoadsideZ = { -24f, -12f, 0f, 12f, 24f };
    /// <summary>Behind the garden fence (z 24).</summary>
    const float FieldZ = 30f;
    /// <summary>
    /// Worked out from NurseryRightX at each read, so the lawn props keep their 11 units of
    /// distance when the nursery's right edge differs.
    /// </summary>
    static float LawnX => NurseryRightX + 11f;

    public static void Build(Transform holder, OutdoorLook look)
    {
        switch (look.Theme)
        {
            case OutdoorTheme.Royal: Royal(holder, look); break;
            case OutdoorTheme.Seaside: Seaside(holder, look); break;
            case OutdoorTheme.Space: Space(holder, look); break;
            // Garden is also the fallback: a theme value without a case of its own still gets
            // props.
            default: Garden(holder, look); break;
        }
    }

    /// <summary>Every <paramref name="step"/> along the back fields, from behind room 0 to past the last room.</summary>
    static IEnumerable<float> FieldXs(float step)
    {
        // The end is exclusive and the step must be above zero, or the loop would not finish. With
        // a nursery 44 wide and a step of 11, the offsets are 0, 11, 22, 33 and 44, since 44 is
        // still under 48.
        for (float x = NurseryLeftX; x < NurseryRightX + 4f; x += step) yield return x;
    }

    static void Garden(Transform t, OutdoorLook look)
    {
        UniverseProps.DuckPond(t, new Vector3(RoadsideX - 3f, 0f, -4f), 6f);
        UniverseProps.DuckPond(t, new Vector3(LawnX, 0f, 2f), 5f);
        int i = 0;
        // Kites stand 11 apart and swap their two colours on every second one; the tree's 5.5
        // offset is half that step, so it stands midway between kites.
        foreach (float x in FieldXs(11f))
        {
            var sail = i % 2 == 0 ? look.PropMain : look.PropAccent;
            UniverseProps.Kite(t, new Vector3(x, 0f, FieldZ), sail, i % 2 == 0 ? look.PropAccent : look.PropMain);
            OutdoorModels.Tree(t, new Vector3(x + 5.5f, 0f, FieldZ + 2f), 1.3f, Palette.Pick(look.Leaves, i, Palette.Green));
            i++;
        }
        // Keeps trees out of the roadside pond, which is centred on z -4. Of the five marks just z
        // 0 is dropped, being 4 away; z -12 is 8 away and stays.
        foreach (float z in RoadsideZ)
            if (MathF.Abs(z + 4f) > 6f) OutdoorModels.Tree(t, new Vector3(RoadsideX, 0f, z), 1.2f, Palette.Pick(look.Leaves, (int)z, Palette.Green));
    }

    static void Royal(Transform t, OutdoorLook look)
    {
        var wall = Palette.Pick(look.HouseWalls, 0, Palette.Cream);
        // Steps over every second mark, so k is 0, 2, 4: towers at z -24, 0 and 24 with sizes 6, 8
        // and 10.
        for (int k = 0; k < RoadsideZ.Length; k += 2)
            UniverseProps.CastleTower(t, new Vector3(RoadsideX - 3f, 0f, RoadsideZ[k]), 6f + k, wall, look.PropMain, look.PropAccent);
        // Banners use the midpoints (z -18, -6, 6, 18, 30) and stand 4 units nearer the road than
        // the towers, so the two rows don't collide.
        for (int k = 0; k < RoadsideZ.Length; k++)
            UniverseProps.Banner(t, new Vector3(RoadsideX + 1f, 0f, RoadsideZ[k] + 6f), k % 2 == 0 ? look.PropMain : Palette.Rose, look.PropAccent);
        int i = 0;
        foreach (float x in FieldXs(7f))
        {
            UniverseProps.Topiary(t, new Vector3(x, 0f, FieldZ - 3f), Palette.Pick(look.Leaves, i, Palette.Green), look.PropAccent);
            // A tower goes behind every second topiary, 8 units further back, which makes the
            // towers 14 apart.
            if (i % 2 == 1) UniverseProps.CastleTower(t, new Vector3(x, 0f, FieldZ + 5f), 7f, wall, look.PropMain, look.PropAccent);
            i++;
        }
        UniverseProps.CastleTower(t, new Vector3(LawnX, 0f, 4f), 9f, wall, look.PropMain, look.PropAccent);
    }

    static void Seaside(Transform t, OutdoorLook look)
    {
        // the sea fills everything across the road, with boats on it
        float shore = RoadMinX - 4f;
        // The offset of 40 is half the 80 width, so change the two together to keep the sea's near
        // edge on the shore line.
        UniverseProps.Sea(t, new Vector3(shore - 40f, 0f, 0f), new Vector2(80f, 160f));
        UniverseProps.Sailboat(t, new Vector3(shore - 6f, 0f, -14f), 20f, look.PropMain);
        UniverseProps.Sailboat(t, new Vector3(shore - 11f, 0f, 8f), -30f, look.PropAccent);
        // These palms stand 2.5 units on the road side of the shore line, so they are on land and
        // not in the water.
        foreach (float z in RoadsideZ)
            UniverseProps.Palm(t, new Vector3(RoadMinX - 1.5f, 0f, z + 3f), z * 7f, Palette.Pick(look.Leaves, (int)z, Palette.Green));
        int i = 0;
        foreach (float x in FieldXs(8f))
        {
            // The row repeats every four places: main-coloured sunshade, palm, accent-coloured
            // sunshade, palm.
            if (i % 2 == 0) UniverseProps.Sunshade(t, new Vector3(x, 0f, FieldZ - 2f), i % 4 == 0 ? look.PropMain : look.PropAccent, Palette.White);
            else UniverseProps.Palm(t, new Vector3(x, 0f, FieldZ), i * 40f, Palette.Pick(look.Leaves, i, Palette.Green));
            i++;
        }
        UniverseProps.Palm(t, new Vector3(LawnX, 0f, -6f), 30f, Palette.Pick(look.Leaves, 1, Palette.Green));
        UniverseProps.Sunshade(t, new Vector3(LawnX + 1f, 0f, 6f), look.PropMain, Palette.White);
    }

    static void Space(Transform t, OutdoorLook look)
    {
        // Rockets take the even marks and grow with k (3.5, 4.7, 5.9), craters take the two odd
        // ones, and a lamp follows each mark at the midpoint.
        for (int k = 0; k < RoadsideZ.Length; k++)
        {
            float z = RoadsideZ[k];
            if (k % 2 == 0) UniverseProps.Rocket(t, new Vector3(RoadsideX - 3f, 0f, z), 3.5f + k * 0.6f, look.PropMain, look.PropAccent);
            else UniverseProps.Crater(t, new Vector3(RoadsideX - 2f, 0f, z), 4f, look.Ground);
            UniverseProps.StarLamp(t, new Vector3(RoadsideX + 1.5f, 0f, z + 6f), Palette.Lemon);
        }
        int i = 0;
        foreach (float x in FieldXs(9f))
        {
            // The remainder is taken before the addition, so with even i the sizes run 4, 6, 5 and
            // then repeat.
            if (i % 2 == 0) UniverseProps.Rocket(t, new Vector3(x, 0f, FieldZ), 4f + i % 3, look.PropMain, look.PropAccent);
            else UniverseProps.Crater(t, new Vector3(x, 0f, FieldZ - 1f), 3.5f, look.Ground);
            i++;
        }
        UniverseProps.Crater(t, new Vector3(LawnX, 0f, -4f), 5f, look.Ground);
        UniverseProps.Rocket(t, new Vector3(LawnX, 0f, 8f), 5f, look.PropMain, look.PropAccent);
        // a ringed planet hangs in the night sky far behind the nursery
        UniverseProps.Planet(t, new Vector3(NurseryRightX * 0.5f, 26f, 70f), 14f, Color.Hex("#FFB38A"), Color.Hex("#9BD5FF"));
    }
}
