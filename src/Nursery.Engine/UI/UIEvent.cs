namespace Nursery.Engine.UI;

/// <summary>
/// A control's event: listeners added in code, called in order when it fires. A throwing
/// listener is logged and counted; the others still run.
/// </summary>
public readonly struct UIEvent
{
    readonly IUIEventHost? _host;

    internal UIEvent(IUIEventHost host) => _host = host;

    public void AddListener(Action listener)
    {
        if (_host is not null) _host.Listeners += listener;
    }

    public void RemoveListener(Action listener)
    {
        if (_host is not null) _host.Listeners -= listener;
    }

    public void RemoveAllListeners()
    {
        if (_host is not null) _host.Listeners = null;
    }

    public int listenerCount => _host?.Listeners is { } d ? d.GetInvocationList().Length : 0;

    public void Invoke() => _host?.RaiseListeners();
}
