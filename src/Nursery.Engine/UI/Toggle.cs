namespace Nursery.Engine.UI;

/// <summary>
/// An on/off control. A click flips <see cref="isOn"/> and fires <see cref="onValueChanged"/>.
/// It shows its state through <see cref="graphic"/> (enabled while on) and, with
/// <see cref="switchLook"/>, draws itself as a sliding switch filling its rect.
/// </summary>
public sealed class Toggle : Selectable, IUIEventHost<bool>
{
    bool _isOn;
    Graphic? _graphic;
    Action<bool>? _onValueChanged;

    public Toggle() => pressedScale = 1f;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            UIRequire.Raise(this, _onValueChanged, value, "onValueChanged");
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public UIEvent<bool> onValueChanged => new(this);

    /// <summary>Shown while on (a check mark), hidden while off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    public bool switchLook { get; set; } = true;
    public Color onColor { get; set; } = Color.Hex("#5CC98B");
    public Color offColor { get; set; } = Color.Hex("#C9CED6");
    public Color knobColor { get; set; } = Color.white;

    /// <summary>Where the switch knob is drawn, 0 (off) to 1 (on), easing after a change.</summary>
    public float switchPosition { get; private set; }

    public override bool drawsItself => switchLook;

    Action<bool>? IUIEventHost<bool>.Listeners { get => _onValueChanged; set => _onValueChanged = value; }

    void IUIEventHost<bool>.RaiseListeners(bool value) => UIRequire.Raise(this, _onValueChanged, value, "onValueChanged");

    internal override void Click() => isOn = !_isOn;

    internal override void Animate(float dt)
    {
        base.Animate(dt);
        float target = _isOn ? 1f : 0f;
        switchPosition = MathX.MoveTowards(switchPosition, target, dt * 6f);
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        if (live)
        {
            switchPosition = _isOn ? 1f : 0f;
            ShowState();
        }
        base.OnLiveChangedInternal(live);
    }

    void ShowState()
    {
        if (_graphic is not null && !_graphic.IsDestroyed) _graphic.enabled = _isOn;
    }
}
