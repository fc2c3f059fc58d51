namespace Nursery.Engine.UI;

/// <summary>UI components live on objects with a rect; adding one brings the rect along.</summary>
internal static class UIRequire
{
    public static RectTransform Rect(Component c) =>
        c.gameObject.GetComponent<RectTransform>() ?? c.gameObject.AddComponent<RectTransform>();

    /// <summary>Reports and swallows a listener's exception, the way callbacks are isolated.</summary>
    public static void Raise(Component owner, Action? listeners, string what)
    {
        if (listeners is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(listeners))
        {
            try { one(); }
            catch (Exception e) { owner.OwnerWorld.Report(owner, what, e); }
        }
    }

    public static void Raise<T>(Component owner, Action<T>? listeners, T value, string what)
    {
        if (listeners is null) return;
        foreach (var one in Delegate.EnumerateInvocationList(listeners))
        {
            try { one(value); }
            catch (Exception e) { owner.OwnerWorld.Report(owner, what, e); }
        }
    }
}
