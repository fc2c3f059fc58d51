using System.Buffers.Binary;

namespace Nursery.Platform.Text;

/// <summary>
/// What the font set needs to know about a TrueType file before baking it: which
/// codepoints it has glyphs for (its cmap) and its vertical metrics (as the baker reads
/// them), so every face can be scaled to one em and put on one baseline.
/// </summary>
internal sealed class TrueTypeInfo
{
    public int UnitsPerEm { get; private init; }
    public int Ascender { get; private init; }
    public int Descender { get; private init; }
    public IReadOnlySet<int> Codepoints => _codepoints;

    readonly HashSet<int> _codepoints = new();

    /// <summary>Reads a .ttf; throws <see cref="InvalidDataException"/> when it is not one we can read.</summary>
    public static TrueTypeInfo Read(byte[] data)
    {
        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        var cmap = Table(data, "cmap");
        var info = new TrueTypeInfo
        {
            UnitsPerEm = U16(data, head + 18),
            Ascender = S16(data, hhea + 4),
            Descender = S16(data, hhea + 6),
        };
        info.ReadCmap(data, cmap);
        if (info.UnitsPerEm <= 0 || info.Ascender - info.Descender <= 0)
            throw new InvalidDataException("font has no usable metrics");
        return info;
    }

    /// <summary>True when the font has a real glyph (not the missing-glyph box) for <paramref name="cp"/>.</summary>
    public bool Has(int cp) => _codepoints.Contains(cp);

    static int Table(byte[] data, string tag)
    {
        int count = U16(data, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
                return (int)U32(data, record + 8);
        }
        throw new InvalidDataException($"font has no '{tag}' table");
    }

    void ReadCmap(byte[] data, int cmap)
    {
        // prefer the full-range Unicode subtable, then the BMP one
        int best = -1, bestRank = 0;
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            int offset = cmap + (int)U32(data, record + 4);
            int format = U16(data, offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap");
        if (U16(data, best) == 12) ReadFormat12(data, best);
        else ReadFormat4(data, best);
    }

    void ReadFormat4(byte[] data, int table)
    {
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            int delta = S16(data, deltas + s * 2);
            int rangeAt = rangeOffsets + s * 2, range = U16(data, rangeAt);
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph = range == 0
                    ? (cp + delta) & 0xFFFF
                    : GlyphFromArray(data, rangeAt + range + (cp - start) * 2, delta);
                if (glyph != 0) _codepoints.Add(cp);
            }
        }
    }

    static int GlyphFromArray(byte[] data, int at, int delta)
    {
        if (at + 1 >= data.Length) return 0;
        int glyph = U16(data, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    void ReadFormat12(byte[] data, int table)
    {
        long groups = U32(data, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = table + 16 + (int)g * 12;
            long start = U32(data, at), end = U32(data, at + 4), glyph = U32(data, at + 8);
            for (long cp = start; cp <= end && cp <= 0x10FFFF; cp++)
                if (glyph + (cp - start) != 0) _codepoints.Add((int)cp);
        }
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static int S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    static long U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
