using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// A screen overlay. Its children are laid out in reference units (a 1920×1080 layout by
/// default) and scaled to the window: the scale blends, in log space, between fitting the
/// width (<see cref="matchWidthOrHeight"/> 0) and fitting the height (1). Canvases draw in
/// <see cref="sortingOrder"/> (higher on top); a canvas under another canvas is part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);
    public const float DefaultMatch = 0.5f;

    int _sortingOrder;
    Vector2 _reference = DefaultReferenceResolution;
    float _match = DefaultMatch;
    RectTransform? _rect;
    UISystem? _ui;
    bool _copied;

    // scale cache
    int _seenW = -1, _seenH = -1;
    Vector2 _seenRef;
    float _seenMatch = -1f, _seenUiScale = -1f, _scale = 1f;

    /// <summary>Order among live canvases of equal sorting order (earlier registered draws first).</summary>
    internal int RegisterSeq;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (Live) UISystem.For(OwnerWorld).MarkCanvasOrderDirty();
        }
    }

    public Vector2 referenceResolution
    {
        get => _reference;
        set => _reference = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    public float matchWidthOrHeight
    {
        get => _match;
        set => _match = MathX.Clamp01(value);
    }

    /// <summary>
    /// True while the world's UI reads right to left (<see cref="UISystem.mirrorLayout"/>): every
    /// canvas follows it, and its rects lay themselves out mirrored unless one opts out.
    /// </summary>
    public bool readsRightToLeft => (_ui ??= UISystem.For(OwnerWorld)).mirrorLayout;

    public RectTransform rectTransform => _rect is not null && !_rect.IsDestroyed ? _rect : _rect = UIRequire.Rect(this);

    /// <summary>Window pixels per reference unit at the current window size, times the player's UI scale (<see cref="UISystem.uiScale"/>).</summary>
    public float scaleFactor
    {
        get
        {
            var input = OwnerWorld.Input;
            int w = input.screenWidth, h = input.screenHeight;
            float ui = (_ui ??= UISystem.For(OwnerWorld)).uiScale;
            if (w != _seenW || h != _seenH || _reference != _seenRef || _match != _seenMatch || ui != _seenUiScale)
            {
                _scale = ComputeScale(w, h, _reference, _match) * ui;
                _seenW = w;
                _seenH = h;
                _seenRef = _reference;
                _seenMatch = _match;
                _seenUiScale = ui;
            }
            return _scale;
        }
    }

    /// <summary>The window in reference units: what a full-stretch child spans.</summary>
    public Vector2 canvasSize
    {
        get
        {
            var input = OwnerWorld.Input;
            float k = scaleFactor;
            return new Vector2(input.screenWidth / k, input.screenHeight / k);
        }
    }

    /// <summary>True unless another canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public static float ComputeScale(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        float lw = MathF.Log2(MathF.Max(1f, screenWidth) / reference.X);
        float lh = MathF.Log2(MathF.Max(1f, screenHeight) / reference.Y);
        return MathF.Pow(2f, lw + (lh - lw) * MathX.Clamp01(match));
    }

    internal override void OnAttachedInternal()
    {
        if (_copied) { _copied = false; return; }
        _rect = UIRequire.Rect(this);
    }

    internal override void OnClonedInternal()
    {
        _copied = true;
        _seenW = _seenH = -1;
        _ui = null;
        RegisterSeq = 0;
    }

    internal override void OnLiveChangedInternal(bool live) => UISystem.For(OwnerWorld).SetCanvasLive(this, live);
}
