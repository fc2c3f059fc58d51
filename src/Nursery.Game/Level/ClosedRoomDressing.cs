using Nursery.Engine;

namespace Nursery.Game.Level;

/// <summary>
/// Things that stand only while a room is closed: the baby gate in its doorway, the boxes and
/// ladders of the empty room. It follows the room's active flag, which the room itself (at
/// creation) and its creator (when paid) switch.
/// </summary>
public sealed class ClosedRoomDressing : Behaviour
{
    /// <summary>The room watched.</summary>
    public GameObject? room;

    /// <summary>What is shown while the room is closed, a child of this object.</summary>
    public GameObject? dressing;

    protected override void Start() => Sync();

    protected override void Update() => Sync();

    void Sync()
    {
        if (dressing is null) return;
        bool open = room is not null && room.activeSelf;
        if (dressing.activeSelf == open) dressing.SetActive(!open);
    }
}
