namespace Nursery.Game.Core.Saves;

/// <summary>What a saved value is kept per: nothing, a room, a room's spot, or a text id.</summary>
public enum KeyArgs
{
    None,
    /// <summary>Per room index: "...2".</summary>
    Room,
    /// <summary>Per room and spot index: "...2-5".</summary>
    RoomSpot,
    /// <summary>Per id (an upgradeable value, a skin): "...EarnedMoney".</summary>
    Id,
}
