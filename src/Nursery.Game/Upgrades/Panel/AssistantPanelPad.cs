using Nursery.Engine;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// The floor pad of a room that opens the assistant panel (its trigger child is tagged
/// "AssistantPop"). It sits in its room, so it shows only once the room is bought.
/// </summary>
public sealed class AssistantPanelPad : Behaviour
{
    public int roomIndex;
}
