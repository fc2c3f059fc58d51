/*
 * Lays out one square-cornered piece of floor as two sibling groups under the given transform:
 * "Ground" with the carpet and its border, and "Separator" with a dashed outline. Build makes both
 * on each call and does not switch between them. Both follow the same centre lines, and Dashes
 * fills one side at a time.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Level;

namespace Nursery.Game.Visuals;

/// <summary>
/// One extra terrain piece: a soft play carpet ("Ground") with a rounded border, and a dashed
/// "Separator" outline shown while the piece is the next one to buy.
/// </summary>
public static class TerrainTile
{
    static readonly Color[] Carpets = { Palette.Mint, Palette.Sky, Palette.Peach, Palette.Lilac };
    const float Thickness = 0.05f;

    public static void Build(Transform piece, int k)
    {
        var size = LevelLayout.TerrainPieceSize;
        var ground = ModelKit.Pivot(piece, "Ground", Vector3.Zero).transform;
        // The remainder cycles the colours, so k = 5 gives Sky; k must not be negative, or the
        // index falls below zero.
        var carpet = Color.Lerp(Carpets[k % Carpets.Length], Palette.White, 0.35f);
        ModelKit.Part(ground, "Carpet", MeshShape.Box, new Vector3(0f, Thickness * 0.5f, 0f),
            new Vector3(size.X - 0.3f, Thickness, size.Y - 0.3f), Palette.Mat(carpet, "checker"));
        var edge = Carpets[k % Carpets.Length];
        // Centre lines of the 0.15 wide border, so its outer face lands on the piece's edge: a
        // width of 6 gives hx = 2.925 and a strip from 2.85 to 3, where the carpet ends.
        float hx = (size.X - 0.15f) * 0.5f, hz = (size.Y - 0.15f) * 0.5f;
        ModelKit.Box(ground, "EdgeN", new Vector3(0f, Thickness * 0.6f, hz), new Vector3(size.X, Thickness * 1.2f, 0.15f), edge);
        ModelKit.Box(ground, "EdgeS", new Vector3(0f, Thickness * 0.6f, -hz), new Vector3(size.X, Thickness * 1.2f, 0.15f), edge);
        ModelKit.Box(ground, "EdgeW", new Vector3(-hx, Thickness * 0.6f, 0f), new Vector3(0.15f, Thickness * 1.2f, size.Y), edge);
        ModelKit.Box(ground, "EdgeE", new Vector3(hx, Thickness * 0.6f, 0f), new Vector3(0.15f, Thickness * 1.2f, size.Y), edge);

        // dashes around the outline
        var sep = ModelKit.Pivot(piece, "Separator", Vector3.Zero);
        const float dash = 0.35f, gap = 0.25f;
        Dashes(sep, new Vector3(-hx, 0.02f, hz), new Vector3(hx, 0.02f, hz), dash, gap);
        Dashes(sep, new Vector3(-hx, 0.02f, -hz), new Vector3(hx, 0.02f, -hz), dash, gap);
        Dashes(sep, new Vector3(-hx, 0.02f, -hz), new Vector3(-hx, 0.02f, hz), dash, gap);
        Dashes(sep, new Vector3(hx, 0.02f, -hz), new Vector3(hx, 0.02f, hz), dash, gap);
    }

    static void Dashes(Transform parent, Vector3 a, Vector3 b, float dash, float gap)
    {
        var d = b - a;
        float len = d.Length();
        // Rounding down stretches the gaps instead of cutting a dash: 5.85 / 0.6 gives 9 dashes,
        // 0.65 apart. The ends must differ, as the direction is divided by the length.
        int n = Math.Max(1, (int)(len / (dash + gap)));
        var dir = d / len;
        float step = len / n;
        // Boxes are not rotated, only their sizes swapped, so lines must run along x or z.
        bool alongX = MathF.Abs(dir.X) > 0.5f;
        for (int i = 0; i < n; i++)
        {
            var c = a + dir * (step * (i + 0.5f));
            var scale = alongX ? new Vector3(dash, 0.04f, 0.1f) : new Vector3(0.1f, 0.04f, dash);
            ModelKit.Box(parent, "Dash" + i, c, scale, Palette.White);
        }
    }
}
