using Nursery.Engine;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Textures made in code on first use, by the id a material names: "tiles", "checker",
/// "stripes", "dots", "planks", "grid", and the wallpapers "waves", "stars", "hearts"; plus the soft "blob" of shadows, "particle" discs and
/// the effect shapes of <see cref="ParticleShapes"/>.
/// Patterns are near white so the material colour tints them. An unknown id draws plain.
/// </summary>
internal sealed unsafe class ProceduralTextures : IDisposable
{
    const int Size = 128;

    readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    /// <summary>
    /// The ids materials and effects name, made ahead by <see cref="PrepareNext"/> (one made on the
    /// level's first frame stalls it: the first pattern also pays for its code's first run).
    /// An id missing here is still made on first use.
    /// </summary>
    static readonly string[] KnownIds =
    [
        "tiles", "checker", "stripes", "dots", "planks", "grid", "waves", "stars", "hearts", "blob", "particle",
        "heart", "star", "sparkle", "coin", "confetti", "puff",
    ];

    int _prepared;

    /// <summary>Makes the next known texture not made yet; false once all are made. The renderer calls it while nothing is in view.</summary>
    public bool PrepareNext()
    {
        while (_prepared < KnownIds.Length)
        {
            string id = KnownIds[_prepared++];
            if (_textures.ContainsKey(id)) continue;
            IdFor(id);
            return true;
        }
        return false;
    }

    /// <summary>GL id of the texture for <paramref name="id"/>; Raylib's white texel for none.</summary>
    public uint IdFor(string? id)
    {
        if (id is null) return Rlgl.GetTextureIdDefault();
        if (_textures.TryGetValue(id, out var t)) return t.Id;
        var pixels = Pattern(id);
        if (pixels is null)
        {
            if (_unknown.Add(id)) Log.Warn($"no procedural texture named '{id}'; drawn plain");
            return Rlgl.GetTextureIdDefault();
        }
        t = Upload(pixels, clamp: ParticleShapes.For(id) is not null || id is "blob" or "particle");
        _textures[id] = t;
        return t.Id;
    }

    static Texture2D Upload(byte[] rgba, bool clamp)
    {
        Texture2D t;
        fixed (byte* p = rgba)
        {
            t = new Texture2D
            {
                Id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);   // nearest mip level: far cheaper than trilinear on software GL
        Raylib.SetTextureWrap(t, clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return t;
    }

    static byte[]? Pattern(string id)
    {
        Func<float, float, (float Shade, float Alpha)>? f = id switch
        {
            "tiles" => Tiles,
            "checker" => (u, v) => (((int)(u * 2) + (int)(v * 2)) % 2 == 0 ? 1f : 0.86f, 1f),
            "stripes" => (u, _) => ((int)(u * 8) % 2 == 0 ? 1f : 0.9f, 1f),
            "dots" => Dots,
            "planks" => Planks,
            "grid" => (u, v) => (Line(u * 4) || Line(v * 4) ? 0.82f : 1f, 1f),
            "waves" => Waves,
            "stars" => (u, v) => Scattered(u, v, (x, y) => ParticleShapes.Star(x, y, 5, 0.45f)),
            "hearts" => (u, v) => Scattered(u, v, ParticleShapes.HeartMask),
            "blob" => Blob,
            "particle" => Disc,
            _ => ParticleShapes.For(id),
        };
        if (f is null) return null;
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // patterns are drawn with v down; GL's first row is the bottom of the texture
                var (shade, alpha) = f((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                int i = (y * Size + x) * 4;
                byte s = (byte)(MathX.Clamp01(shade) * 255f + 0.5f);
                px[i] = px[i + 1] = px[i + 2] = s;
                px[i + 3] = (byte)(MathX.Clamp01(alpha) * 255f + 0.5f);
            }
        }
        return px;
    }

    static bool Line(float t)
    {
        float f = t - MathF.Floor(t);
        return f < 0.03f || f > 0.97f;
    }

    // two by two tiles with soft grout and a faint sheen towards each tile's centre
    static (float, float) Tiles(float u, float v)
    {
        float fu = u * 2 - MathF.Floor(u * 2), fv = v * 2 - MathF.Floor(v * 2);
        float edge = MathF.Min(MathF.Min(fu, 1 - fu), MathF.Min(fv, 1 - fv));
        if (edge < 0.02f) return (0.86f, 1f);
        return (0.93f + 0.07f * MathX.SmoothStep(0f, 1f, edge * 4f), 1f);
    }

    static (float, float) Dots(float u, float v)
    {
        float fu = u * 4 - MathF.Floor(u * 4) - 0.5f, fv = v * 4 - MathF.Floor(v * 4) - 0.5f;
        return (fu * fu + fv * fv < 0.04f ? 0.84f : 1f, 1f);
    }

    static (float, float) Planks(float u, float v)
    {
        int row = (int)(v * 4);
        float fv = v * 4 - row;
        float shift = row % 2 * 0.5f;
        float fu = (u + shift) - MathF.Floor(u + shift);
        if (fv < 0.04f || fu < 0.01f) return (0.74f, 1f);
        float grain = 0.95f + 0.04f * MathF.Sin((u * 40f + row * 3.1f) + MathF.Sin(v * 25f) * 2f);
        return (grain - row % 3 * 0.025f, 1f);
    }

    static (float, float) Waves(float u, float v)
    {
        float y = v * 4f + 0.12f * MathF.Sin(u * MathF.Tau * 2f);
        float f = y - MathF.Floor(y);
        return (f < 0.22f ? 0.86f : 1f, 1f);
    }

    // a small motif on a two by two grid, every other row shifted half a cell, faint on white
    static (float, float) Scattered(float u, float v, Func<float, float, float> mask)
    {
        float gu = u * 2f, gv = v * 2f;
        if ((int)gv % 2 == 1) gu += 0.5f;
        float cu = gu - MathF.Floor(gu), cv = gv - MathF.Floor(gv);
        const float inset = 0.28f;
        float x = (cu - inset) / (1f - 2f * inset), y = (cv - inset) / (1f - 2f * inset);
        float cover = x < 0f || x > 1f || y < 0f || y > 1f ? 0f : mask(x, y);
        return (1f - 0.16f * cover, 1f);
    }

    static (float, float) Blob(float u, float v)
    {
        float du = u * 2 - 1, dv = v * 2 - 1;
        float r = MathF.Sqrt(du * du + dv * dv);
        float a = MathF.Exp(-2.8f * r * r) * (1f - MathX.SmoothStep(0f, 1f, (r - 0.55f) / 0.45f));
        return (1f, r >= 1f ? 0f : a);
    }

    static (float, float) Disc(float u, float v)
    {
        float du = u * 2 - 1, dv = v * 2 - 1;
        float r = MathF.Sqrt(du * du + dv * dv);
        return (1f, 1f - MathX.SmoothStep(0f, 1f, (r - 0.6f) / 0.4f));
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
