using Nursery.Game.Core.Content;

namespace Nursery.Game.Core;

/// <summary>
/// One universe of the chain: its place, name, taxi icon and the dressing of each room.
/// The authored sets come from <see cref="UniverseCatalog.Create"/>, fresh for each level load,
/// so a scene may hang its own templates and materials on them.
/// </summary>
public sealed class UniverseData
{
    /// <summary>Position in the chain, from 0; also the power of ten of its money factor.</summary>
    public int Index;

    /// <summary>Picks the second decoration set around the nursery.</summary>
    public bool UseNewBackground;

    /// <summary>Shown in the taxi popup.</summary>
    public IconArt? UniverseIcon;

    /// <summary>Shown in the taxi popup.</summary>
    public string UniverseName = "";

    /// <summary>The outdoor set: ground, road, sky, scenery colours and themed props.</summary>
    public OutdoorLook Outdoor = new();

    /// <summary>Dressing of each room, in room order: entry r dresses room r (unset entries are null).</summary>
    public List<RoomData?> Rooms = new();

    /// <summary>
    /// The dressing of room <paramref name="index"/>. An index the list does not have (negative,
    /// past the last room, from a damaged save) gives the first room's, as the universe manager's
    /// room look-up promises.
    /// </summary>
    public RoomData? RoomAt(int index) =>
        index >= 0 && index < Rooms.Count ? Rooms[index] : Rooms.Count > 0 ? Rooms[0] : null;

    /// <summary>The design's names for entries 0 to 3 of <see cref="Rooms"/> (null when the list is shorter).</summary>
    public RoomData? Room1 => Entry(0);
    public RoomData? Room2 => Entry(1);
    public RoomData? Room3 => Entry(2);
    public RoomData? Room4 => Entry(3);

    RoomData? Entry(int i) => i < Rooms.Count ? Rooms[i] : null;

    public override string ToString() => $"{Index}: {UniverseName}";
}
