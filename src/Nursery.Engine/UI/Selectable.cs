using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// Base of the controls the pointer works: hover and press state, tint transitions on a
/// target graphic, a slight shrink while pressed, and "interactable" through canvas groups.
/// The UI system drives it each frame before Update.
/// </summary>
public abstract class Selectable : Behaviour
{
    RectTransform? _rect;
    Graphic? _targetGraphic;
    bool _targetResolved;
    bool _copied;
    ColorBlock _colors = ColorBlock.Default;

    public bool interactable { get; set; } = true;

    public ColorBlock colors { get => _colors; set => _colors = value; }

    /// <summary>The graphic that takes the state tint; by default the one on this object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!_targetResolved)
            {
                _targetGraphic ??= gameObject.GetComponent<Graphic>();
                _targetResolved = true;
            }
            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value) _targetGraphic.tintColor = Color.white;
            _targetGraphic = value;
            _targetResolved = true;
        }
    }

    /// <summary>Scale the control is drawn at while pressed (the layout does not change).</summary>
    public float pressedScale { get; set; } = 0.95f;

    /// <summary>A pointer is over it (a mouse anywhere, a finger while down).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A pointer went down on it and is still over it (or is dragging it).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The state tint as it fades, multiplied into the target graphic.</summary>
    public Color currentTint { get; private set; } = Color.white;

    /// <summary>Drawing scale as it eases toward <see cref="pressedScale"/> and back.</summary>
    public float visualScale { get; private set; } = 1f;

    public RectTransform rectTransform => _rect is not null && !_rect.IsDestroyed ? _rect : _rect = UIRequire.Rect(this);

    /// <summary>Its own flag and every live canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !Live) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }

    /// <summary>Draws its own look (switch, slider) in its rect, and catches the pointer with it.</summary>
    public virtual bool drawsItself => false;

    internal virtual bool WantsDrag => false;

    internal virtual void PointerDown(Vector2 screenPoint) { }
    internal virtual void PointerDrag(Vector2 screenPoint) { }
    internal virtual void PointerUp() { }
    internal virtual void Click() { }

    /// <summary>Real-time easing of tint and press scale; a control may add its own.</summary>
    internal virtual void Animate(float dt)
    {
        bool canUse = IsInteractable();
        var target = !canUse ? _colors.disabledColor
            : IsPressed ? _colors.pressedColor
            : IsHovered ? _colors.highlightedColor
            : _colors.normalColor;
        float k = _colors.fadeDuration <= 0f ? 1f : MathX.Clamp01(dt / _colors.fadeDuration);
        currentTint = currentTint == target ? target : Color.Lerp(currentTint, target, k);
        float scaleTarget = IsPressed && canUse ? pressedScale : 1f;
        visualScale = MathX.Blend(visualScale, scaleTarget, 30f, dt);
        if (MathF.Abs(visualScale - scaleTarget) < 0.001f) visualScale = scaleTarget;
        var g = targetGraphic;
        if (g is not null && !g.IsDestroyed) g.tintColor = currentTint;
    }

    internal override void OnAttachedInternal()
    {
        if (_copied) { _copied = false; return; }
        _rect = UIRequire.Rect(this);
    }

    internal override void OnClonedInternal()
    {
        _copied = true;
        IsHovered = IsPressed = false;
        currentTint = Color.white;
        visualScale = 1f;
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        if (!live)
        {
            IsHovered = IsPressed = false;
            visualScale = 1f;
        }
        UISystem.For(OwnerWorld).SetSelectableLive(this, live);
    }
}
