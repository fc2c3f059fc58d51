using System.Numerics;

namespace Nursery.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or
/// dragging along the rect. The knob is a circle as thick as the rect, so it travels from one
/// end inset by its radius to the other; with <see cref="drawTrack"/> it draws itself as a
/// rounded track, a fill up to the knob, and the knob.
/// </summary>
public sealed class Slider : Selectable, IUIEventHost<float>
{
    float _min, _max = 1f, _value;
    bool _whole;
    Action<float>? _onValueChanged;

    public Slider() => pressedScale = 1f;

    public float minValue { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }
    public float maxValue { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; SetValueWithoutNotify(_value); } }

    public float value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            if (_value != before) UIRequire.Raise(this, _onValueChanged, _value, "onValueChanged");
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0f : MathX.Clamp01((_value - _min) / (_max - _min));
        set => this.value = _min + (_max - _min) * MathX.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = MathX.Clamp(v, lo, hi);
        if (_whole) v = MathX.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        _value = v;
    }

    public UIEvent<float> onValueChanged => new(this);

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The direction it runs on screen: a horizontal slider runs the other way in a mirrored layout.</summary>
    public SliderDirection visualDirection => rectTransform.isMirrored ? Mirrored(direction) : direction;

    /// <summary>The direction seen in a mirror: left and right swap, vertical stays.</summary>
    public static SliderDirection Mirrored(SliderDirection d) => d switch
    {
        SliderDirection.LeftToRight => SliderDirection.RightToLeft,
        SliderDirection.RightToLeft => SliderDirection.LeftToRight,
        _ => d,
    };

    public bool drawTrack { get; set; } = true;
    public Color trackColor { get; set; } = Color.Hex("#DDE2EA");
    public Color fillColor { get; set; } = Color.Hex("#5AA9F0");
    public Color handleColor { get; set; } = Color.white;

    public override bool drawsItself => drawTrack;

    internal override bool WantsDrag => true;

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    /// <summary>Where the knob's centre runs, in the given rect, from the minimum end to the maximum end.</summary>
    public void GetKnobTravel(UIRect r, out Vector2 from, out Vector2 to)
    {
        if (Vertical)
        {
            float rad = r.width * 0.5f;
            var top = new Vector2(r.x + rad, r.y + MathF.Min(rad, r.height * 0.5f));
            var bottom = new Vector2(r.x + rad, r.yMax - MathF.Min(rad, r.height * 0.5f));
            (from, to) = direction == SliderDirection.BottomToTop ? (bottom, top) : (top, bottom);
        }
        else
        {
            float rad = r.height * 0.5f;
            var left = new Vector2(r.x + MathF.Min(rad, r.width * 0.5f), r.y + rad);
            var right = new Vector2(r.xMax - MathF.Min(rad, r.width * 0.5f), r.y + rad);
            (from, to) = visualDirection == SliderDirection.LeftToRight ? (left, right) : (right, left);
        }
    }

    /// <summary>The knob centre for the current value in the given rect.</summary>
    public Vector2 KnobCenter(UIRect r)
    {
        GetKnobTravel(r, out var a, out var b);
        return Vector2.Lerp(a, b, normalizedValue);
    }

    internal override void PointerDown(Vector2 screenPoint) => SetFromPoint(screenPoint);

    internal override void PointerDrag(Vector2 screenPoint) => SetFromPoint(screenPoint);

    void SetFromPoint(Vector2 p)
    {
        GetKnobTravel(rectTransform.GetScreenRect(), out var a, out var b);
        var axis = b - a;
        float len2 = axis.LengthSquared();
        if (len2 <= 0f) return;
        normalizedValue = Vector2.Dot(p - a, axis) / len2;
    }

    Action<float>? IUIEventHost<float>.Listeners { get => _onValueChanged; set => _onValueChanged = value; }

    void IUIEventHost<float>.RaiseListeners(float v) => UIRequire.Raise(this, _onValueChanged, v, "onValueChanged");
}
