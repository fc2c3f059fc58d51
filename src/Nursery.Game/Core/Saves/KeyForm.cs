namespace Nursery.Game.Core.Saves;

/// <summary>How a saved value's key text is built, and whether the universe index is woven in.</summary>
public enum KeyForm
{
    /// <summary>A fixed text (followed by its argument, if any), the same in every level and universe.</summary>
    Global,

    /// <summary>
    /// Level state. Plain: name + argument. With universes on: name + "_env_" + U (+ "_" + argument),
    /// U the saved current universe, read afresh on every call.
    /// </summary>
    Level,

    /// <summary>
    /// A room's saved price. Plain: name + room. With universes on: name + room + "_env_" + U, U the
    /// universe the level was loaded in (its in-memory index).
    /// </summary>
    RoomPrice,

    /// <summary>
    /// An upgradeable value's level. Plain: name + id. With universes on: name + id + "_env" + U
    /// (no underscore after "env"), U the saved current universe.
    /// </summary>
    Upgrade,
}
