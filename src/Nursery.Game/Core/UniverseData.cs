using Nursery.Game.Core.Content;

namespace Nursery.Game.Core;

/// <summary>
/// One universe of the chain: its place, name, taxi icon and the dressing of the four rooms.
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

    /// <summary>Dressing of rooms 0 to 3.</summary>
    public RoomData? Room1, Room2, Room3, Room4;

    /// <summary>The four rooms in order (unset ones included as null).</summary>
    public IEnumerable<RoomData?> Rooms
    {
        get
        {
            yield return Room1;
            yield return Room2;
            yield return Room3;
            yield return Room4;
        }
    }

    public override string ToString() => $"{Index}: {UniverseName}";
}
