namespace Nursery.Engine.UI;

/// <summary>
/// A control that keeps an event's listeners in its own delegate field, so that copying the
/// control (Instantiate) rebinds listeners that point inside the copied tree.
/// </summary>
internal interface IUIEventHost
{
    Action? Listeners { get; set; }
    void RaiseListeners();
}

internal interface IUIEventHost<T>
{
    Action<T>? Listeners { get; set; }
    void RaiseListeners(T value);
}
