namespace Nursery.Engine.UI;

/// <summary>Something drawn in a rect: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? _rect;
    bool _copied;

    public Color color { get; set; } = Color.white;

    /// <summary>Catches the pointer (and so counts as "pointer over UI").</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Multiplier set by a control that uses this graphic for its hover / press / disabled tint.</summary>
    public Color tintColor { get; internal set; } = Color.white;

    public RectTransform rectTransform => _rect is not null && !_rect.IsDestroyed ? _rect : _rect = UIRequire.Rect(this);

    internal override void OnAttachedInternal()
    {
        if (_copied) { _copied = false; return; }
        _rect = UIRequire.Rect(this);
    }

    internal override void OnClonedInternal()
    {
        _copied = true;
        tintColor = Color.white;
    }
}
