namespace Nursery.Engine.UI;

public enum ImageType
{
    /// <summary>The whole image.</summary>
    Simple,
    /// <summary>Only the share <c>fillAmount</c> of it, cut by the fill method.</summary>
    Filled,
}
