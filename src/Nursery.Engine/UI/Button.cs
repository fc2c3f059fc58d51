namespace Nursery.Engine.UI;

/// <summary>A control that fires <see cref="onClick"/> when a pointer goes down and comes up on it.</summary>
public sealed class Button : Selectable, IUIEventHost
{
    Action? _onClick;

    public UIEvent onClick => new(this);

    Action? IUIEventHost.Listeners { get => _onClick; set => _onClick = value; }

    void IUIEventHost.RaiseListeners() => UIRequire.Raise(this, _onClick, "onClick");

    internal override void Click() => UIRequire.Raise(this, _onClick, "onClick");
}
