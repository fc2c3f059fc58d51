namespace Nursery.Engine.UI;

/// <summary>A control's event with a value (a toggle's state, a slider's value). See <see cref="UIEvent"/>.</summary>
public readonly struct UIEvent<T>
{
    readonly IUIEventHost<T>? _host;

    internal UIEvent(IUIEventHost<T> host) => _host = host;

    public void AddListener(Action<T> listener)
    {
        if (_host is not null) _host.Listeners += listener;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_host is not null) _host.Listeners -= listener;
    }

    public void RemoveAllListeners()
    {
        if (_host is not null) _host.Listeners = null;
    }

    public int listenerCount => _host?.Listeners is { } d ? d.GetInvocationList().Length : 0;

    public void Invoke(T value) => _host?.RaiseListeners(value);
}
