using Nursery.Engine.UI;

namespace Nursery.Platform.Text;

/// <summary>The text direction as <see cref="TextShaper"/> draws it; the host puts one in the world's services.</summary>
public sealed class ShapedTextDirection : ITextDirection
{
    public bool ReadsRightToLeft(string text) => TextShaper.IsRightToLeft(text);
}
