namespace Nursery.Game.Core;

/// <summary>Which set of themed props stands around a universe's nursery.</summary>
public enum OutdoorTheme
{
    /// <summary>A duck pond and kites: the first nursery's garden.</summary>
    Garden,
    /// <summary>Castle towers, royal banners and clipped cone trees.</summary>
    Royal,
    /// <summary>The sea beyond a beach, palms, sunshades and a sailboat.</summary>
    Seaside,
    /// <summary>Rockets on their pads, moon craters and star lamps.</summary>
    Space,
}
