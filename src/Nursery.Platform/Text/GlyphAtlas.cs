using Raylib_cs;

namespace Nursery.Platform.Text;

/// <summary>
/// Bakes one face for a set of codepoints into a Raylib <see cref="Font"/>: Raylib renders the
/// glyphs, we lay out the atlas. Raylib's own atlas guesses its size from the glyphs' total
/// area and packs them in rows; for a few large glyphs (three CJK characters, say) the guess
/// leaves room for two rows less than it needs, and the glyph that does not fit keeps a
/// rectangle of uninitialized memory, drawing garbage or nothing. Here the atlas grows until
/// every glyph has its place.
/// </summary>
/// <remarks>
/// The result is an ordinary Raylib font: <c>UnloadFont</c> frees it (glyphs from
/// <c>LoadFontData</c>, rectangles from <c>MemAlloc</c>, the texture).
/// </remarks>
internal static unsafe class GlyphAtlas
{
    /// <summary>Empty pixels around each glyph, so bilinear filtering never reads a neighbour.</summary>
    public const int Padding = 4;

    const int MaxSide = 8192;

    /// <summary>The baked font, or one with no glyphs when the face could not be read.</summary>
    public static Font Bake(byte[] fontFile, int pixelSize, int[] codepoints)
    {
        var font = new Font();
        if (codepoints.Length == 0) return font;
        GlyphInfo* glyphs;
        fixed (byte* file = fontFile)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(file, fontFile.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return font;

        int count = codepoints.Length;
        var rects = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var (width, height) = Layout(glyphs, count, rects);
        var texture = Upload(glyphs, count, rects, width, height);
        return new Font
        {
            BaseSize = pixelSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = rects,
            Glyphs = glyphs,
        };
    }

    /// <summary>
    /// Places every glyph on shelves, tallest first, in the narrowest power-of-two width that
    /// keeps the atlas no taller than twice its width. Returns the atlas size.
    /// </summary>
    static (int Width, int Height) Layout(GlyphInfo* glyphs, int count, Rectangle* rects)
    {
        var order = new int[count];
        var tallestFirst = new int[count];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            var im = glyphs[i].Image;
            tallestFirst[i] = -im.Height;
            area += (long)(im.Width + 2 * Padding) * (im.Height + 2 * Padding);
            widest = Math.Max(widest, im.Width + 2 * Padding);
        }
        Array.Sort(tallestFirst, order);

        int width = 64;
        while (width < MaxSide && ((long)width * width * 2 < area || width < widest)) width *= 2;
        while (true)
        {
            int height = Shelve(glyphs, order, rects, width);
            if (height <= width * 2 || width >= MaxSide) return (width, height);
            width *= 2;
        }
    }

    // one pass of shelf packing at this width; returns the height used
    static int Shelve(GlyphInfo* glyphs, int[] order, Rectangle* rects, int width)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var im = glyphs[i].Image;
            int w = im.Width + 2 * Padding, h = im.Height + 2 * Padding;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            rects[i] = new Rectangle(x + Padding, y + Padding, im.Width, im.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return Math.Max(1, y + shelf);
    }

    /// <summary>Copies the glyphs' coverage into a white, alpha-only atlas and sends it to the GPU.</summary>
    static Texture2D Upload(GlyphInfo* glyphs, int count, Rectangle* rects, int width, int height)
    {
        var pixels = new byte[width * height * 2];       // grey + alpha
        for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        for (int i = 0; i < count; i++)
        {
            var im = glyphs[i].Image;
            if (im.Data == null || im.Width <= 0 || im.Height <= 0) continue;
            var src = (byte*)im.Data;           // LoadFontData renders greyscale coverage
            int x0 = (int)rects[i].X, y0 = (int)rects[i].Y;
            for (int y = 0; y < im.Height; y++)
                for (int x = 0; x < im.Width; x++)
                    pixels[((y0 + y) * width + x0 + x) * 2 + 1] = src[y * im.Width + x];
        }
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            return Raylib.LoadTextureFromImage(image);  // copies; the managed pixels can go
        }
    }
}
