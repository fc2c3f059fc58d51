namespace Nursery.Platform.Text;

/// <summary>Where a baked codepoint lives: which face of the font set and which glyph of that face.</summary>
internal readonly record struct GlyphRef(int Face, int Index);
