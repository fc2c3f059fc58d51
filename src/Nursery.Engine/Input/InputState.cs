using System.Numerics;

namespace Nursery.Engine.Input;

/// <summary>
/// What the devices said this frame: keys, mouse, touches, one gamepad and the window size.
/// The platform (or a test) feeds reports between frames; they are committed when the frame
/// begins, so every component reads the same picture during a frame, and "down this frame" /
/// "up this frame" flags last exactly one frame. Positions are window pixels, origin top-left,
/// y down.
/// </summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;
    /// <summary>The finger id the mouse uses when it stands in for a touch.</summary>
    public const int MouseFingerId = 0;
    /// <summary>Fingers tracked at once; more are ignored.</summary>
    public const int MaxTouches = TouchTracker.Capacity;

    static readonly int KeyCount = (int)Enum.GetValues<Key>().Max() + 1;
    static readonly int PadButtonCount = (int)Enum.GetValues<PadButton>().Max() + 1;

    readonly ButtonSet _keys = new(KeyCount);
    readonly ButtonSet _mouse = new(MouseButtonCount);
    readonly ButtonSet _pad = new(PadButtonCount);
    readonly TouchTracker _touches = new();
    readonly TouchTracker _mouseTouch = new();

    Vector2 _fedMouse, _mouseDelta;
    float _fedScroll, _scroll;
    bool _fedPadConnected;
    Vector2 _fedStick;

    /// <summary>Frames begun so far (systems that must run once per frame compare it).</summary>
    public int frame { get; private set; }
    /// <summary>Unscaled time at which this frame began.</summary>
    public float time { get; private set; }

    public int screenWidth { get; private set; } = 1280;
    public int screenHeight { get; private set; } = 720;

    /// <summary>The cursor the game asks the platform to show.</summary>
    public CursorState cursor { get; } = new();

    /// <summary>When true (default), the left mouse button shows up as touch 0 while no finger is down.</summary>
    public bool mouseAsTouch { get; set; } = true;

    // ---- feeding (platform and tests) ----

    public void FeedKey(Key key, bool down)
    {
        if (key != Key.None) _keys.Feed((int)key, down);
    }

    /// <summary>Mouse position and left button in one call, as the platform samples them.</summary>
    public void FeedMouse(Vector2 position, bool leftDown)
    {
        _fedMouse = position;
        mousePresent = true;
        _mouse.Feed(0, leftDown);
    }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public void FeedMouseButton(int button, bool down) => _mouse.Feed(button, down);

    public void FeedMousePosition(Vector2 position)
    {
        _fedMouse = position;
        mousePresent = true;
    }

    /// <summary>Wheel notches moved since the last frame (positive away from the user).</summary>
    public void FeedScroll(float delta) => _fedScroll += delta;

    /// <summary>Finger <paramref name="fingerId"/> is down at <paramref name="position"/>, or was lifted there (<paramref name="down"/> false).</summary>
    public void FeedTouch(int fingerId, Vector2 position, bool down = true) => _touches.Feed(fingerId, position, down);

    public void CancelTouch(int fingerId) => _touches.Cancel(fingerId);

    /// <summary>Gamepad presence and left stick, x right and y up (pushed away from the player), each −1 to 1.</summary>
    public void FeedGamepad(bool connected, Vector2 leftStick)
    {
        _fedPadConnected = connected;
        _fedStick = connected ? leftStick : Vector2.Zero;
    }

    public void FeedPadButton(PadButton button, bool down) => _pad.Feed((int)button, down);

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    /// <summary>Lets go of everything (the window lost focus): keys and buttons go up, touches are canceled.</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        _pad.ReleaseAll();
        _touches.CancelAll();
    }

    // ---- keys ----

    public bool GetKey(Key key) => _keys.Held((int)key);
    public bool GetKeyDown(Key key) => _keys.Down((int)key);
    public bool GetKeyUp(Key key) => _keys.Up((int)key);

    /// <summary>Any key or mouse button held.</summary>
    public bool anyKey => _keys.AnyHeld || _mouse.AnyHeld;

    /// <summary>Any key or mouse button went down this frame.</summary>
    public bool anyKeyDown => _keys.AnyDown || _mouse.AnyDown;

    // ---- mouse ----

    /// <summary>True once the platform has reported a mouse (headless runs have none).</summary>
    public bool mousePresent { get; private set; }
    public Vector2 mousePosition { get; private set; }
    public Vector2 mouseDelta => _mouseDelta;
    public float mouseScrollDelta => _scroll;

    public bool GetMouseButton(int button) => _mouse.Held(button);
    public bool GetMouseButtonDown(int button) => _mouse.Down(button);
    public bool GetMouseButtonUp(int button) => _mouse.Up(button);

    // ---- touches ----

    /// <summary>Fingers this frame; with no finger down and <see cref="mouseAsTouch"/>, the left mouse button as touch 0.</summary>
    public int touchCount => _touches.Count > 0 ? _touches.Count : mouseAsTouch ? _mouseTouch.Count : 0;

    public Touch GetTouch(int index) => _touches.Count > 0 ? _touches[index] : _mouseTouch[index];

    /// <summary>Like the touches, but the mouse always stands in when no finger is down (the UI and the stick read these).</summary>
    public int pointerCount => _touches.Count > 0 ? _touches.Count : _mouseTouch.Count;

    public Touch GetPointer(int index) => _touches.Count > 0 ? _touches[index] : _mouseTouch[index];

    /// <summary>Real fingers only, without the mouse.</summary>
    public int fingerCount => _touches.Count;

    public Touch GetFinger(int index) => _touches[index];

    /// <summary>The pointer with this finger id (a real finger, or the mouse as touch 0 when no finger is down).</summary>
    public bool TryGetPointer(int fingerId, out Touch touch) =>
        _touches.Count > 0 ? _touches.TryGet(fingerId, out touch) : _mouseTouch.TryGet(fingerId, out touch);

    // ---- gamepad ----

    public bool gamepadConnected { get; private set; }
    public Vector2 gamepadLeftStick { get; private set; }

    public bool GetPadButton(PadButton button) => _pad.Held((int)button);
    public bool GetPadButtonDown(PadButton button) => _pad.Down((int)button);
    public bool GetPadButtonUp(PadButton button) => _pad.Up((int)button);

    // ---- frame ----

    internal void BeginFrame(float now)
    {
        frame++;
        time = now;
        _keys.Commit();
        _mouse.Commit();
        _pad.Commit();

        var previous = mousePosition;
        mousePosition = _fedMouse;
        _mouseDelta = frame == 1 ? Vector2.Zero : mousePosition - previous;
        _scroll = _fedScroll;
        _fedScroll = 0f;
        gamepadConnected = _fedPadConnected;
        gamepadLeftStick = _fedStick;

        // the mouse as touch 0: a press and release between two frames still gives Began, then Ended
        bool pressed = _mouse.Down(0), held = _mouse.Held(0), released = _mouse.Up(0);
        if (pressed || held) _mouseTouch.Feed(MouseFingerId, mousePosition, true);
        if (released) _mouseTouch.Feed(MouseFingerId, mousePosition, false);
        _mouseTouch.Commit();
        _touches.Commit();
    }

    internal void EndFrame()
    {
        _keys.ClearEdges();
        _mouse.ClearEdges();
        _pad.ClearEdges();
        _scroll = 0f;
        _touches.Retire();
        _mouseTouch.Retire();
    }
}
