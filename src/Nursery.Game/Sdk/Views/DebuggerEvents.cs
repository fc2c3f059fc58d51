namespace Nursery.Game.Sdk.Views;

/// <summary>The debug panel's class-level notification, per world.</summary>
public sealed class DebuggerEvents
{
    public Action<bool>? HideChangeState;
}
