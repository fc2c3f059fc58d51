using System.Numerics;
using Nursery.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Nursery.Platform.Text;

/// <summary>
/// The bundled fonts, baked (see <see cref="GlyphAtlas"/>) for the codepoints the game's
/// texts use, drawn as one text: each codepoint takes its glyph from the first face that has
/// it, all faces scaled to one em and set on one baseline. Draws visual strings (see
/// <see cref="TextShaper.ToVisual"/>) left to right, '\n' starting a new line.
/// </summary>
/// <remarks>
/// With <see cref="GlyphAtlas"/>, the only code of the text layer that calls Raylib. Baking
/// needs the window (a GL context). Drawing and measuring walk the string without
/// allocating; a codepoint that was not baked is drawn as '?' and queued for
/// <see cref="BakePending"/>.
/// </remarks>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel height the main face is baked at: large enough for 1080p titles.</summary>
    public const int DefaultBakeSize = 64;

    /// <summary>Distance between baselines of two lines, in units of the draw size.</summary>
    public const float LineSpacing = 1.15f;

    // always baked: what numbers, names and punctuation in any language may need
    const string BaseCharacters = "…–—‘’‚“”„•·€£¥₪₽№×÷−°±«»‹›�";

    readonly string[] _paths;
    readonly byte[][] _files;
    readonly TrueTypeInfo[] _infos;
    readonly float[] _scales;
    readonly int _bakeSize;
    Font[] _fonts = [];
    float[] _ascentPx = [];
    readonly GlyphRef?[] _ascii = new GlyphRef?[128];
    readonly Dictionary<int, GlyphRef> _glyphs = new();
    readonly HashSet<int> _baked = new();
    readonly HashSet<int> _pending = new();
    GlyphRef? _fallback;

    /// <summary>
    /// Reads the bundled fonts of <paramref name="fontsDirectory"/> (see <see cref="BundledFonts"/>);
    /// a missing or unreadable file is logged and left out. Bakes nothing yet.
    /// </summary>
    public FontSet(string fontsDirectory, int bakeSize = DefaultBakeSize)
    {
        _bakeSize = bakeSize;
        var paths = new List<string>();
        var files = new List<byte[]>();
        var infos = new List<TrueTypeInfo>();
        var scales = new List<float>();
        foreach (var font in BundledFonts.All)
        {
            string path = Path.Combine(fontsDirectory, font.File);
            try
            {
                var file = File.ReadAllBytes(path);
                infos.Add(TrueTypeInfo.Read(file));
                files.Add(file);
                paths.Add(path);
                scales.Add(font.Scale);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                                          or ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                Log.Warn($"font {path} left out: {e.Message}");
            }
        }
        _paths = paths.ToArray();
        _files = files.ToArray();
        _infos = infos.ToArray();
        _scales = scales.ToArray();
    }

    /// <summary>Codepoints seen by a draw that no bake held yet; <see cref="BakePending"/> adds them.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Bakes every face for <paramref name="codepoints"/> (logical text codepoints; their
    /// joined Arabic forms and mirrored brackets are added here) plus printable ASCII,
    /// Latin-1 and common signs. Replaces an earlier bake. Called by the renderer at start-up
    /// with every codepoint of the localization texts, and again when texts change.
    /// </summary>
    public void LoadForCodepoints(IEnumerable<int> codepoints)
    {
        var wanted = new HashSet<int>();
        for (int cp = 0x20; cp < 0x7F; cp++) wanted.Add(cp);
        for (int cp = 0xA0; cp <= 0xFF; cp++) wanted.Add(cp);
        foreach (char c in BaseCharacters) wanted.Add(c);
        foreach (int cp in codepoints) TextShaper.AddDrawnVariants(cp, wanted);
        wanted.UnionWith(_baked);
        Bake(wanted);
    }

    /// <summary><see cref="LoadForCodepoints"/> for every codepoint of <paramref name="logicalTexts"/>.</summary>
    public void LoadForTexts(IEnumerable<string> logicalTexts)
    {
        var cps = new HashSet<int>();
        foreach (string? text in logicalTexts)
        {
            if (text is null) continue;
            for (int i = 0; i < text.Length;) cps.Add(Utf16.Next(text, ref i));
        }
        LoadForCodepoints(cps);
    }

    /// <summary>
    /// Re-bakes with the codepoints drawn since the last bake that had no glyph yet (a text
    /// built at run time). Call between frames, never between BeginDrawing and EndDrawing,
    /// since the old atlases are unloaded. True when it baked.
    /// </summary>
    public bool BakePending()
    {
        if (_pending.Count == 0) return false;
        var more = new List<int>(_pending);
        _pending.Clear();
        LoadForCodepoints(more);
        return true;
    }

    /// <summary>True when some bundled face has a glyph for <paramref name="cp"/>.</summary>
    public bool Covers(int cp) => FaceFor(cp) >= 0;

    /// <summary>Height of one line of text drawn at <paramref name="size"/>.</summary>
    public float LineHeight(float size) => size * LineSpacing;

    /// <summary>Draws <paramref name="visualText"/> with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawText(string visualText, Vector2 position, float size, Color color) =>
        DrawText(visualText, position, size, color, 0f);

    /// <summary>
    /// Draws <paramref name="visualText"/>; each line is placed so that the fraction
    /// <paramref name="alignX"/> of its width is at <paramref name="position"/>.X (0 left,
    /// 0.5 centred, 1 right-aligned, as right-to-left labels are).
    /// </summary>
    public void DrawText(string visualText, Vector2 position, float size, Color color, float alignX)
    {
        foreach (var quad in Quads(visualText, size, alignX))
        {
            var dest = quad.Dest;
            dest.X += position.X;
            dest.Y += position.Y;
            Raylib.DrawTexturePro(quad.Texture, quad.Source, dest, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>
    /// The textured quads <see cref="DrawText(string, Vector2, float, Color, float)"/> draws,
    /// placed relative to the text's anchor (y down). For passes that draw text themselves,
    /// such as world labels turned to face the camera. Allocation-free: use it in a foreach.
    /// </summary>
    public GlyphQuads Quads(string visualText, float size, float alignX = 0f) => new(this, visualText, size, alignX);

    /// <summary>Width of the widest line and height of all lines of <paramref name="visualText"/> at <paramref name="size"/>.</summary>
    public Vector2 MeasureText(string visualText, float size)
    {
        if (string.IsNullOrEmpty(visualText) || _fonts.Length == 0) return Vector2.Zero;
        float k = size / _bakeSize, widest = 0f;
        int lines = 0, lineStart = 0;
        while (lineStart <= visualText.Length)
        {
            int lineEnd = visualText.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = visualText.Length;
            widest = Math.Max(widest, LineWidth(visualText, lineStart, lineEnd, k));
            lines++;
            lineStart = lineEnd + 1;
        }
        return new Vector2(widest, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>Unloads the atlases; call before the window closes.</summary>
    public void Dispose() => Unload();

    internal bool IsReady => _fonts.Length > 0;

    internal float Scale(float size) => size / _bakeSize;

    // distance from the top of a line to its baseline, before scaling
    internal float AscentPx => _ascentPx[0];

    /// <summary>The quad of <paramref name="cp"/> with its pen at (x, baseline); moves the pen on. False when nothing shows.</summary>
    internal bool Step(int previous, int cp, int next, ref float x, float baseline, float k, out GlyphQuad quad)
    {
        quad = default;
        if (!TryGlyph(cp, out var g)) return false;
        var font = _fonts[g.Face];
        GlyphInfo info;
        Rectangle rec;
        unsafe
        {
            info = font.Glyphs[g.Index];
            rec = font.Recs[g.Index];
        }
        float penX = x;
        x += info.AdvanceX * k;
        if (rec.Width <= 0f) return false;
        float pad = font.GlyphPadding;
        float lift = cp >= 0x0E48 && cp <= 0x0E4C ? ThaiMarks.Lift(previous, cp, next) * EmPx(g.Face) : 0f;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(penX + (info.OffsetX - pad) * k, baseline + (info.OffsetY - _ascentPx[g.Face] - pad - lift) * k,
            src.Width * k, src.Height * k);
        quad = new GlyphQuad(font.Texture, src, dst);
        return true;
    }

    internal float LineWidth(string s, int start, int end, float k)
    {
        float width = 0f;
        for (int i = start; i < end;)
        {
            int cp = Utf16.Next(s, ref i);
            if (!TryGlyph(cp, out var g)) continue;
            unsafe { width += _fonts[g.Face].Glyphs[g.Index].AdvanceX * k; }
        }
        return width;
    }

    // the glyph to draw for cp: its own, else '?' (controls of direction and joining draw nothing)
    bool TryGlyph(int cp, out GlyphRef glyph)
    {
        if (cp < 128)
        {
            if (_ascii[cp] is { } ascii) { glyph = ascii; return true; }
        }
        else if (_glyphs.TryGetValue(cp, out glyph)) return true;
        if (cp < 0x20 || IsInvisible(cp)) { glyph = default; return false; }
        if (!_baked.Contains(cp) && FaceFor(cp) >= 0) _pending.Add(cp);
        if (_fallback is { } f) { glyph = f; return true; }
        glyph = default;
        return false;
    }

    static bool IsInvisible(int cp) =>
        (cp >= 0x200B && cp <= 0x200F) || (cp >= 0x202A && cp <= 0x202E) || (cp >= 0x2060 && cp <= 0x206F) || cp == 0xFEFF || cp == 0xAD;

    int FaceFor(int cp)
    {
        for (int f = 0; f < _infos.Length; f++) if (_infos[f].Has(cp)) return f;
        return -1;
    }

    // em of every face at bake time, in pixels: the main face's em at the bake size
    float EmPx(int face) =>
        _bakeSize * (float)_infos[0].UnitsPerEm / (_infos[0].Ascender - _infos[0].Descender) * _scales[face];

    void Bake(HashSet<int> wanted)
    {
        Unload();
        if (_infos.Length == 0) { Log.Warn("no bundled font could be read; text is not drawn"); return; }
        var perFace = new List<int>[_infos.Length];
        for (int f = 0; f < perFace.Length; f++) perFace[f] = new List<int>();
        foreach (int cp in wanted)
        {
            int face = FaceFor(cp);
            if (face >= 0) perFace[face].Add(cp);
        }
        _fonts = new Font[_infos.Length];
        _ascentPx = new float[_infos.Length];
        for (int f = 0; f < _infos.Length; f++)
        {
            if (perFace[f].Count == 0 && f != 0) continue;
            var info = _infos[f];
            int height = info.Ascender - info.Descender;
            int pixels = Math.Max(8, (int)MathF.Round(EmPx(f) * height / info.UnitsPerEm));
            int[] cps = perFace[f].Count > 0 ? perFace[f].ToArray() : ['?'];
            var font = GlyphAtlas.Bake(_files[f], pixels, cps);
            if (!Raylib.IsFontValid(font)) { Log.Warn($"font {_paths[f]} could not be baked"); continue; }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[f] = font;
            // the baker puts glyph tops relative to the face's own ascent, cut to whole pixels
            _ascentPx[f] = (int)(info.Ascender * ((float)pixels / height));
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int cp;
                unsafe { cp = font.Glyphs[i].Value; }
                var glyph = new GlyphRef(f, i);
                if (cp < 128) _ascii[cp] = glyph;
                else _glyphs[cp] = glyph;
                _baked.Add(cp);
            }
        }
        _fallback = _ascii['?'];
    }

    void Unload()
    {
        foreach (var font in _fonts)
            if (font.GlyphCount > 0) Raylib.UnloadFont(font);
        _fonts = [];
        _ascentPx = [];
        Array.Clear(_ascii);
        _glyphs.Clear();
        _fallback = null;
    }
}
