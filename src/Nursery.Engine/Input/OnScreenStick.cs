using System.Numerics;
using Nursery.Engine.UI;

namespace Nursery.Engine.Input;

/// <summary>
/// The movement stick. A press that begins away from the UI (and inside this object's rect,
/// if it has one) and drags gives a value of length 0 to 1: the drag distance over
/// <see cref="Radius"/>, clamped, with y up on screen (forward in the game). Below
/// <see cref="DeadZone"/> the value is zero while the stick stays active. With no drag, WASD
/// or the arrow keys give a unit direction, and a gamepad's left stick its own vector past
/// <see cref="GamepadDeadZone"/>. The UI system updates it each frame before physics.
/// </summary>
public sealed class OnScreenStick : Behaviour
{
    Canvas? _canvas;
    RectTransform? _region;
    Vector2 _current;

    /// <summary>Drag distance for a full value, in reference units of the canvas above (or a 1920×1080 layout).</summary>
    public float Radius { get; set; } = 110f;

    /// <summary>Shorter values read as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public float GamepadDeadZone { get; set; } = 0.2f;

    public bool KeysEnabled { get; set; } = true;
    public bool GamepadEnabled { get; set; } = true;

    /// <summary>A press over a UI element does not grab the stick.</summary>
    public bool BlockedByUI { get; set; } = true;

    /// <summary>The ring follows a finger dragged past the radius.</summary>
    public bool Dynamic { get; set; }

    /// <summary>Draw the ring and knob while dragged.</summary>
    public bool Visible { get; set; } = true;

    public Vector2 Value { get; private set; }

    /// <summary>A drag, a key or the gamepad is steering (even inside the dead zone).</summary>
    public bool IsActive { get; private set; }

    /// <summary>A pointer holds the stick (the ring is shown).</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Where the current (or last) drag began, window pixels.</summary>
    public Vector2 StartPosition { get; private set; }

    /// <summary>Where the knob is drawn, window pixels (the pointer, held within the radius).</summary>
    public Vector2 KnobPosition { get; private set; }

    /// <summary>Finger id of the pointer holding the stick (0 for the mouse), or −1.</summary>
    public int PointerId { get; private set; } = -1;

    public float RadiusPixels
    {
        get
        {
            float k = _canvas is not null && !_canvas.IsDestroyed ? _canvas.scaleFactor : RectTransform.DefaultScale(OwnerWorld);
            return MathF.Max(1f, Radius * k);
        }
    }

    internal void Process(InputState input, UISystem ui)
    {
        if (IsDragging)
        {
            if (input.TryGetPointer(PointerId, out var t) && t.isDown) _current = t.position;
            else Release();
        }
        if (!IsDragging) TryGrab(input, ui);

        float radius = RadiusPixels;
        var value = Vector2.Zero;
        bool active = false;
        if (IsDragging)
        {
            var d = _current - StartPosition;
            float len = d.Length();
            if (Dynamic && len > radius)
            {
                StartPosition = _current - d / len * radius;
                d = _current - StartPosition;
                len = radius;
            }
            var held = len > radius ? d / len * radius : d;
            KnobPosition = StartPosition + held;
            value = new Vector2(held.X, -held.Y) / radius;
            active = true;
        }
        if (!active && KeysEnabled) active = FromKeys(input, ref value);
        if (!active && GamepadEnabled && input.gamepadConnected)
        {
            var g = input.gamepadLeftStick;
            float len = g.Length();
            if (len >= GamepadDeadZone && len > 0f)
            {
                value = len > 1f ? g / len : g;
                active = true;
            }
        }
        if (value.Length() < DeadZone) value = Vector2.Zero;
        Value = value;
        IsActive = active;
    }

    static bool FromKeys(InputState input, ref Vector2 value)
    {
        float x = (input.GetKey(Key.D) || input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.A) || input.GetKey(Key.Left) ? 1f : 0f);
        float y = (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1f : 0f);
        if (x == 0f && y == 0f) return false;
        value = Vector2.Normalize(new Vector2(x, y));
        return true;
    }

    void TryGrab(InputState input, UISystem ui)
    {
        for (int i = 0; i < input.pointerCount; i++)
        {
            var t = input.GetPointer(i);
            if (t.phase != TouchPhase.Began) continue;
            if (BlockedByUI && ui.IsScreenPointOverUI(t.position)) continue;
            if (_region is not null && !_region.IsDestroyed && !_region.ContainsScreenPoint(t.position)) continue;
            IsDragging = true;
            PointerId = t.fingerId;
            StartPosition = KnobPosition = _current = t.position;
            return;
        }
    }

    void Release()
    {
        IsDragging = false;
        PointerId = -1;
        KnobPosition = StartPosition;
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        if (live)
        {
            _canvas = gameObject.GetComponentInParent<Canvas>();
            _region = gameObject.GetComponent<RectTransform>();
        }
        else
        {
            Release();
            Value = Vector2.Zero;
            IsActive = false;
        }
        UISystem.For(OwnerWorld).SetStickLive(this, live);
    }

    internal override void OnClonedInternal()
    {
        _canvas = null;
        _region = null;
        IsDragging = IsActive = false;
        PointerId = -1;
        Value = Vector2.Zero;
    }
}
