using Nursery.Engine;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// Anyone who carries a stack of items in front of them: the player's nurse and every nurse
/// bot. Stations put items on it, babies and trash cans take them off, and the items read
/// <see cref="isMoving"/> to know whether to sway.
/// </summary>
/// <remarks>
/// Both lists share one index space (<see cref="AbstractItem.carryIndex"/>): bottles and diapers
/// interleave in one column in pick-up order, and the last child of a list is its newest item.
/// </remarks>
public interface IItemCarrier
{
    Transform transform { get; }

    /// <summary>"MilkList" under the carrier's "CarryList": every carried bottle, oldest first.</summary>
    Transform? carryMilkList { get; }

    /// <summary>"DiaperList" under the carrier's "CarryList": every carried diaper, oldest first.</summary>
    Transform? carryDiaperList { get; }

    /// <summary>Items carried; whoever adds or removes an item keeps it in step.</summary>
    int carryCount { get; set; }

    /// <summary>The most items the carrier may hold now.</summary>
    int carryMax { get; }

    /// <summary>True while the carrier walks; a standing carrier's stack stops swaying.</summary>
    bool isMoving { get; }

    /// <summary>The item with the highest stack position, or null when nothing is carried.</summary>
    AbstractItem? GetItemOnTopOfList();

    /// <summary>
    /// Called right after the item that held stack position <paramref name="index"/> left the
    /// lists: everything above it moves down one place.
    /// </summary>
    void HandleReOrderingStackLists(int index);
}
