using Raylib_cs;

namespace Nursery.Platform.Text;

/// <summary>One glyph to draw: the font atlas, the glyph's area in it and where it goes, relative to the text's anchor.</summary>
public readonly record struct GlyphQuad(Texture2D Texture, Rectangle Source, Rectangle Dest);
