namespace Nursery.Platform.Text;

/// <summary>One font file of assets/fonts and how large its glyphs are drawn next to the main face.</summary>
/// <param name="File">file name inside the fonts folder</param>
/// <param name="Scale">em size relative to the main face, to even out how large the scripts look</param>
public sealed record BundledFont(string File, float Scale);
