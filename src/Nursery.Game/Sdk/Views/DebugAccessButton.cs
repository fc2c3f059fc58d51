using Nursery.Engine;

namespace Nursery.Game.Sdk.Views;

/// <summary>
/// The first row of the SDK's debug panel (it hides the panel). Its parent is the panel's list
/// of rows: the game's cheat widgets are added there.
/// </summary>
public sealed class DebugAccessButton : Behaviour
{
}
