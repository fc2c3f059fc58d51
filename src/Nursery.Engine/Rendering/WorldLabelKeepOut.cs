using Nursery.Engine.UI;

namespace Nursery.Engine.Rendering;

/// <summary>
/// Marks a UI rect that world labels keep clear of while it is shown (the ad banner along the
/// bottom, the HUD's buttons at the sides): a label that would overlap it moves beside it, toward
/// the middle of the window (above the banner, inward of a side button).
/// </summary>
public sealed class WorldLabelKeepOut : Behaviour, IRenderSlot
{
    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    RectTransform? _rect;

    /// <summary>Where the rect is in the window this frame, in pixels (empty without a rect).</summary>
    public UIRect ScreenRect => (_rect ??= GetComponent<RectTransform>()) is { } r ? r.GetScreenRect() : default;

    internal override void OnLiveChangedInternal(bool live)
    {
        var list = RenderRegistry.Of(OwnerWorld).labelKeepOuts;
        if (live) list.Add(this);
        else list.Remove(this);
    }

    internal override void OnClonedInternal()
    {
        _renderSlot = -1;
        _rect = null;
    }
}
