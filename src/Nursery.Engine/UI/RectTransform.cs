using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside the nearest rect above it. Units are the
/// canvas's reference units; y grows downward, so anchor (0, 0) is the parent's top-left
/// corner and (1, 1) its bottom-right. <see cref="anchoredPosition"/> is the offset of the
/// pivot from the anchor point and lives in the transform's local position (x, y), so moving
/// or tweening the transform moves the rect; the transform's local scale scales the rect and
/// its children about the pivot. The topmost rect of a canvas always spans the window.
/// </summary>
/// <remarks>
/// A canvas laid out right to left (<see cref="UISystem.mirrorLayout"/>) mirrors every rect in
/// its parent at layout time: the x anchors, pivot and anchored position are read flipped, while
/// the stored values stay as the builder wrote them, so turning the mirror off gives back the
/// exact layout and rects made later mirror with no extra work. A rect with
/// <see cref="keepLeftToRight"/> keeps its own subtree as written (it still moves with a
/// mirrored parent).
/// </remarks>
public sealed class RectTransform : Behaviour
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 _anchorMin = Half, _anchorMax = Half, _pivot = Half, _sizeDelta = new(100f, 100f);
    int _layoutVersion;
    bool _keepLeftToRight, _mirrored;

    // nearest rect above, cached against the transform's parent
    RectTransform? _parentRect;
    Transform? _parentSeen;
    bool _parentKnown;

    // computed layout, cached against what it was computed from
    int _stamp;
    int _seenLayout = -1, _seenTransform = -1, _seenParentStamp = -1;
    RectTransform? _seenParent;
    Vector2 _seenRootSize;
    Canvas? _rootCanvas;
    Vector2 _min, _size, _scale = Vector2.One;
    UIRect _canvasRect;

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; _layoutVersion++; } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; _layoutVersion++; } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; _layoutVersion++; } }
    /// <summary>Size minus the span between the anchors (equals the size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; _layoutVersion++; } }

    /// <summary>Opts this rect and its subtree out of a right-to-left canvas's mirror (a stick, a number pad, a chart).</summary>
    public bool keepLeftToRight { get => _keepLeftToRight; set { _keepLeftToRight = value; _layoutVersion++; } }

    /// <summary>True when this rect is laid out mirrored: its canvas reads right to left and nothing above opted out.</summary>
    public bool isMirrored { get { Refresh(); return _mirrored; } }

    public Vector2 anchoredPosition
    {
        get { var p = transform.localPosition; return new Vector2(p.X, p.Y); }
        set { var p = transform.localPosition; transform.localPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>Turn about the screen axis in degrees, clockwise on screen. It turns the drawing, not the layout.</summary>
    public float rotation
    {
        get
        {
            var q = transform.localRotation;
            return q.X == 0f && q.Y == 0f && q.Z == 0f ? 0f : MathX.ToEuler(q).Z;
        }
        set => transform.localRotation = MathX.Euler(0f, 0f, value);
    }

    /// <summary>Current size in reference units, before scale.</summary>
    public Vector2 size { get { Refresh(); return _size; } }

    /// <summary>The rect around the pivot in local units (x and y are minus the pivot's share of the size).</summary>
    public UIRect rect
    {
        get
        {
            Refresh();
            var pivot = LaidPivot();
            return new UIRect(-pivot.X * _size.X, -pivot.Y * _size.Y, _size.X, _size.Y);
        }
    }

    /// <summary>The canvas this rect is drawn on (null outside any canvas).</summary>
    public Canvas? canvas { get { Refresh(); return _rootCanvas; } }

    /// <summary>The pivot's place on the canvas in reference units; setting it moves the rect there.</summary>
    public Vector2 position
    {
        get
        {
            Refresh();
            return _min + _scale * LaidPivot() * _size;
        }
        set
        {
            var p = ParentRect();
            if (p is null) return;
            Refresh();
            var local = (value - p._min) / SafeScale(p._scale) - AnchorReference(p._size);
            // a mirrored rect's offset runs the other way along x
            anchoredPosition = _mirrored ? new Vector2(-local.X, local.Y) : local;
        }
    }

    /// <summary>Where the rect sits on its canvas, in reference units (scale applied).</summary>
    public UIRect GetCanvasRect()
    {
        Refresh();
        return _canvasRect;
    }

    /// <summary>Where the rect sits in the window, in pixels.</summary>
    public UIRect GetScreenRect()
    {
        Refresh();
        return _canvasRect.Scaled(PixelsPerUnit);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Window pixels per reference unit of the canvas this rect is on.</summary>
    public float PixelsPerUnit
    {
        get
        {
            Refresh();
            return _rootCanvas is not null ? _rootCanvas.scaleFactor : DefaultScale(OwnerWorld);
        }
    }

    /// <summary>Product of the local scales from the canvas down to this rect.</summary>
    public Vector2 accumulatedScale { get { Refresh(); return _scale; } }

    // ---- layout helpers for builders ----

    /// <summary>Anchors and pivot at one point, then position and size.</summary>
    public RectTransform Place(Vector2 anchorAndPivot, Vector2 anchoredPos, Vector2 size) =>
        Place(anchorAndPivot, anchorAndPivot, anchoredPos, size);

    public RectTransform Place(Vector2 anchor, Vector2 pivotPoint, Vector2 anchoredPos, Vector2 size)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivotPoint;
        _sizeDelta = size;
        _layoutVersion++;
        anchoredPosition = anchoredPos;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (reference units).</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _layoutVersion++;
        anchoredPosition = new Vector2(left - _pivot.X * (left + right), top - _pivot.Y * (top + bottom));
        return this;
    }

    /// <summary>Sets the size keeping the anchors (the size delta absorbs the anchor span).</summary>
    public void SetSize(Vector2 newSize)
    {
        var p = ParentRect();
        Vector2 parentSize = p is null ? Vector2.Zero : p.size;
        sizeDelta = newSize - (_anchorMax - _anchorMin) * parentSize;
    }

    // ---- computing ----

    internal static float DefaultScale(World world) =>
        Canvas.ComputeScale(world.Input.screenWidth, world.Input.screenHeight, Canvas.DefaultReferenceResolution, Canvas.DefaultMatch);

    static Vector2 SafeScale(Vector2 s) => new(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);

    /// <summary>The anchor point the pivot is offset from, in the parent, as laid out (mirrored or not).</summary>
    Vector2 AnchorReference(Vector2 parentSize)
    {
        LaidAnchors(out var min, out var max);
        var a = min * parentSize;
        var b = max * parentSize;
        return a + (b - a) * LaidPivot();
    }

    void LaidAnchors(out Vector2 min, out Vector2 max)
    {
        if (!_mirrored)
        {
            min = _anchorMin;
            max = _anchorMax;
            return;
        }
        min = new Vector2(1f - _anchorMax.X, _anchorMin.Y);
        max = new Vector2(1f - _anchorMin.X, _anchorMax.Y);
    }

    Vector2 LaidPivot() => _mirrored ? new Vector2(1f - _pivot.X, _pivot.Y) : _pivot;

    internal RectTransform? ParentRect()
    {
        var tp = transform.parent;
        if (_parentKnown && ReferenceEquals(tp, _parentSeen) && (_parentRect is null || !_parentRect.IsDestroyed))
            return _parentRect;
        _parentSeen = tp;
        _parentKnown = true;
        _parentRect = null;
        for (var t = tp; t is not null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<RectTransform>();
            if (r is null) continue;
            _parentRect = r;
            break;
        }
        return _parentRect;
    }

    void Refresh()
    {
        var p = ParentRect();
        int tv = transform.version;
        if (p is null)
        {
            var c = gameObject.GetComponent<Canvas>();
            var rootSize = c is not null ? c.canvasSize : RootSizeWithoutCanvas();
            bool mirrored = c is not null && c.readsRightToLeft && !_keepLeftToRight;
            if (_seenParent is null && _seenLayout == _layoutVersion && rootSize == _seenRootSize && ReferenceEquals(c, _rootCanvas) && mirrored == _mirrored) return;
            _rootCanvas = c;
            _mirrored = mirrored;
            _seenRootSize = rootSize;
            _min = Vector2.Zero;
            _size = rootSize;
            _scale = Vector2.One;
        }
        else
        {
            p.Refresh();
            if (ReferenceEquals(p, _seenParent) && p._stamp == _seenParentStamp && _seenLayout == _layoutVersion && _seenTransform == tv)
                return;
            _rootCanvas = p._rootCanvas;
            _mirrored = p._mirrored && !_keepLeftToRight;
            LaidAnchors(out var anchorMin, out var anchorMax);
            var pivot = LaidPivot();
            var ps = p._size;
            var a = anchorMin * ps;
            var b = anchorMax * ps;
            _size = b - a + _sizeDelta;
            var lp = transform.localPosition;
            var offset = _mirrored ? new Vector2(-lp.X, lp.Y) : new Vector2(lp.X, lp.Y);
            var refLocal = a + (b - a) * pivot + offset;
            var ls = transform.localScale;
            _scale = p._scale * new Vector2(ls.X, ls.Y);
            _min = p._min + p._scale * refLocal - _scale * pivot * _size;
            _seenParentStamp = p._stamp;
        }
        _seenParent = p;
        _seenLayout = _layoutVersion;
        _seenTransform = tv;
        var far = _min + _scale * _size;
        _canvasRect = UIRect.FromMinMax(Vector2.Min(_min, far), Vector2.Max(_min, far));
        _stamp++;
    }

    Vector2 RootSizeWithoutCanvas()
    {
        var input = OwnerWorld.Input;
        float k = DefaultScale(OwnerWorld);
        return new Vector2(input.screenWidth / k, input.screenHeight / k);
    }

    internal override void OnClonedInternal()
    {
        _parentRect = null;
        _parentSeen = null;
        _parentKnown = false;
        _seenParent = null;
        _rootCanvas = null;
        _seenLayout = _seenTransform = _seenParentStamp = -1;
    }
}
