using System.Numerics;
using System.Runtime.CompilerServices;
using Nursery.Engine.Input;

namespace Nursery.Engine.UI;

/// <summary>
/// The UI of one world: the live canvases, controls and sticks (they register themselves as
/// they become live, so nothing is searched per frame), the pointer's effect on them, and the
/// draw list. <see cref="BeginFrame"/> runs once a frame after the devices are sampled and
/// before physics and Update: hover and press states, clicks, toggles, slider drags, the
/// sticks, and the fading tints.
/// </summary>
public sealed class UISystem
{
    /// <summary>Pointer id of the mouse for <see cref="IsPointerOverUI(int)"/>; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    static readonly ConditionalWeakTable<World, UISystem> Systems = new();

    readonly World _world;
    readonly List<Canvas> _canvases = new();
    readonly List<Selectable> _selectables = new();
    readonly List<OnScreenStick> _sticks = new();
    readonly List<Selectable> _flagged = new();
    readonly UITree _tree = new();
    readonly PointerTrack _mouse = new() { Id = MousePointerId };
    readonly PointerTrack[] _fingers = new PointerTrack[TouchTracker.Capacity];
    int _seq;
    bool _orderDirty;
    int _lastFrame = -1;
    int _treeFrame = -1;

    UISystem(World world)
    {
        _world = world;
        for (int i = 0; i < _fingers.Length; i++) _fingers[i] = new PointerTrack();
    }

    /// <summary>Smallest and largest <see cref="uiScale"/>.</summary>
    public const float MinUiScale = 0.5f, MaxUiScale = 3f;

    float _uiScale = 1f;

    /// <summary>
    /// The player's size for every canvas of this world, on top of fitting the window (1 = as
    /// designed); the settings set it, and a canvas picks a change up at its next layout.
    /// </summary>
    public float uiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsFinite(value) ? Math.Clamp(value, MinUiScale, MaxUiScale) : 1f;
    }

    public static UISystem For(World world) => Systems.GetValue(world, static w => new UISystem(w));

    public static UISystem Current => For(World.Current);

    /// <summary>The frame hook: call once per frame right after input is sampled (repeated calls in one frame do nothing).</summary>
    public static void BeginFrame(World world) => For(world).ProcessFrame();

    /// <summary>Live canvases, lowest sorting order first (draw order).</summary>
    public IReadOnlyList<Canvas> canvases
    {
        get { SortCanvases(); return _canvases; }
    }

    public IReadOnlyList<OnScreenStick> sticks => _sticks;

    /// <summary>
    /// Lays every canvas out right to left: rects mirror in their parents, horizontal fills,
    /// sliders and switches run from the right, and label alignments swap sides. The game sets
    /// it from the reading direction of its language.
    /// </summary>
    public bool mirrorLayout { get; set; }

    // ---- questions game code asks ----

    /// <summary>True when the mouse or any finger is over something that catches the pointer.</summary>
    public bool IsPointerOverUI()
    {
        if (_mouse.OverUI) return true;
        foreach (var f in _fingers)
            if (f.InUse && f.OverUI) return true;
        return false;
    }

    /// <summary>
    /// For a finger id, or <see cref="MousePointerId"/> for the mouse. With no finger down, finger 0
    /// is the mouse standing in as a touch.
    /// </summary>
    public bool IsPointerOverUI(int pointerId)
    {
        if (pointerId == MousePointerId) return _mouse.OverUI;
        foreach (var f in _fingers)
            if (f.InUse && f.Id == pointerId) return f.OverUI;
        return pointerId == InputState.MouseFingerId && _world.Input.fingerCount == 0 && _mouse.OverUI;
    }

    /// <summary>Whether a window point is over something that catches the pointer, by this frame's layout.</summary>
    public bool IsScreenPointOverUI(Vector2 screenPoint)
    {
        EnsureTree();
        return _tree.HitTest(screenPoint) >= 0;
    }

    /// <summary>The rect of the top-most pointer catcher at a window point, by this frame's layout.</summary>
    public RectTransform? Raycast(Vector2 screenPoint)
    {
        EnsureTree();
        int hit = _tree.HitTest(screenPoint);
        return hit >= 0 ? _tree.Nodes[hit].Rect : null;
    }

    /// <summary>Fills <paramref name="into"/> with everything to draw, back to front (lays the UI out afresh).</summary>
    public void CollectDrawables(List<UIDrawItem> into)
    {
        SortCanvases();
        _tree.Build(_canvases);
        _treeFrame = _world.Input.frame;
        var nodes = _tree.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            var g = n.Graphic;
            var s = n.Selectable;
            if (g is null && s is not { drawsItself: true }) continue;
            var rect = n.DrawRect;
            float scale = n.UnitScale * n.DrawScale;
            float rotation = n.Rect.rotation;
            bool mirrored = n.Rect.isMirrored;
            if (g is not null)
                into.Add(new UIDrawItem(g, rect, n.Alpha, scale, rotation, g.tintColor, n.Interactable, mirrored));
            if (s is { drawsItself: true })
                into.Add(new UIDrawItem(s, rect, n.Alpha, scale, rotation, s.currentTint, n.Interactable && s.interactable, mirrored));
        }
    }

    // ---- the frame ----

    public void ProcessFrame()
    {
        var input = _world.Input;
        if (input.frame == _lastFrame) return;
        _lastFrame = input.frame;
        SortCanvases();

        for (int i = 0; i < _flagged.Count; i++) _flagged[i].IsHovered = _flagged[i].IsPressed = false;
        _flagged.Clear();

        bool anyPointer = input.mousePresent || input.fingerCount > 0;
        if (anyPointer)
        {
            _tree.Build(_canvases);
            _treeFrame = input.frame;
        }

        if (input.mousePresent)
        {
            _mouse.InUse = true;
            Process(_mouse, input.mousePosition, input.GetMouseButtonDown(0), input.GetMouseButton(0),
                input.GetMouseButtonUp(0), false, hoverAlways: true);
        }
        ProcessFingers(input);

        for (int i = 0; i < _sticks.Count; i++) _sticks[i].Process(input, this);

        float dt = _world.Time.unscaledDeltaTime;
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].Animate(dt);
    }

    void ProcessFingers(InputState input)
    {
        foreach (var f in _fingers) f.Seen = false;
        for (int i = 0; i < input.fingerCount; i++)
        {
            var touch = input.GetFinger(i);
            var track = FindFinger(touch.fingerId) ?? FreeFinger(touch.fingerId);
            if (track is null) continue;
            track.Seen = true;
            Process(track, touch.position, touch.phase == TouchPhase.Began, touch.isDown,
                touch.phase == TouchPhase.Ended, touch.phase == TouchPhase.Canceled, hoverAlways: false);
        }
        foreach (var f in _fingers)
        {
            if (!f.InUse || f.Seen) continue;
            f.Drag?.PointerUp();
            f.InUse = false;
            f.OverUI = false;
            f.Press = f.Drag = null;
        }
    }

    PointerTrack? FindFinger(int id)
    {
        foreach (var f in _fingers)
            if (f.InUse && f.Id == id) return f;
        return null;
    }

    PointerTrack? FreeFinger(int id)
    {
        foreach (var f in _fingers)
        {
            if (f.InUse) continue;
            f.Reset(id);
            return f;
        }
        return null;
    }

    void Process(PointerTrack tr, Vector2 pos, bool down, bool held, bool up, bool canceled, bool hoverAlways)
    {
        tr.Position = pos;
        int hit = _tree.HitTest(pos);
        tr.OverUI = hit >= 0;
        var handler = _tree.HandlerOf(hit);

        if (down)
        {
            tr.Press = handler;
            tr.Drag = null;
            if (handler is not null)
            {
                handler.PointerDown(pos);
                if (handler.WantsDrag) tr.Drag = handler;
            }
        }
        else if (held && tr.Drag is { } dragging)
        {
            if (dragging.Live) dragging.PointerDrag(pos);
            else tr.Drag = null;
        }

        if (up || canceled)
        {
            var pressed = tr.Press;
            tr.Press = null;
            tr.Drag?.PointerUp();
            tr.Drag = null;
            // a click needs the press and the release on the same live, interactable control
            if (up && pressed is not null && ReferenceEquals(pressed, handler)) pressed.Click();
            held = false;
        }

        if (handler is not null && (hoverAlways || held || down)) Flag(handler, press: false);
        if (tr.Drag is { } d) Flag(d, press: true);
        else if (held && tr.Press is { } p && ReferenceEquals(p, handler)) Flag(p, press: true);
    }

    void Flag(Selectable s, bool press)
    {
        if (!s.IsHovered && !s.IsPressed) _flagged.Add(s);
        if (press) s.IsPressed = true;
        else s.IsHovered = true;
    }

    void EnsureTree()
    {
        if (_treeFrame == _world.Input.frame) return;
        SortCanvases();
        _tree.Build(_canvases);
        _treeFrame = _world.Input.frame;
    }

    // ---- registration (components call these as they become live or stop) ----

    internal void SetCanvasLive(Canvas c, bool live)
    {
        if (live)
        {
            if (IndexOf(_canvases, c) >= 0) return;
            c.RegisterSeq = ++_seq;
            _canvases.Add(c);
            _orderDirty = true;
        }
        else RemoveRef(_canvases, c);
        _treeFrame = -1;
    }

    internal void SetSelectableLive(Selectable s, bool live)
    {
        if (!live) RemoveRef(_selectables, s);
        else if (IndexOf(_selectables, s) < 0) _selectables.Add(s);
    }

    internal void SetStickLive(OnScreenStick s, bool live)
    {
        if (!live) RemoveRef(_sticks, s);
        else if (IndexOf(_sticks, s) < 0) _sticks.Add(s);
    }

    // by reference: destroyed objects compare equal to null, and so to each other
    static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    static void RemoveRef<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i >= 0) list.RemoveAt(i);
    }

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        // insertion sort: few canvases, stable, no allocation
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.RegisterSeq < b.RegisterSeq);
}
