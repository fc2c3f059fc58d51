using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// The outdoor set of one universe: the colours of the ground, the road and the pavement, the
/// sky behind everything, the trees, bushes and houses of the scenery, and the theme of the
/// props that stand around the nursery. The street and scenery builders read it.
/// </summary>
public sealed class OutdoorLook
{
    public Color Ground = Color.Hex("#BFE3B0");
    /// <summary>Pattern drawn over the ground (mown stripes, sand dots, moon stars), or none.</summary>
    public string? GroundPattern;
    public Color Road = Color.Hex("#8D94A3");
    public Color Pavement = Color.Hex("#E6E1D8");
    public Color Kerb = Color.Hex("#B8BEC8");
    /// <summary>The camera's clear colour.</summary>
    public Color Sky = Color.Hex("#CFE8F7");
    /// <summary>Crowns of the trees and bushes, picked in turn.</summary>
    public IReadOnlyList<Color> Leaves = [Color.Hex("#74C69D"), Color.Hex("#8FD19E"), Color.Hex("#6DBF7E")];
    public IReadOnlyList<Color> HouseWalls = [Color.Hex("#FFCBA4"), Color.Hex("#A8D8F8"), Color.Hex("#FFE98A"), Color.Hex("#F9B7D0"), Color.Hex("#A8E6CF"), Color.Hex("#C9B6F2")];
    public IReadOnlyList<Color> Roofs = [Color.Hex("#FF8E7F"), Color.Hex("#6FB3EC"), Color.Hex("#F27BA6"), Color.Hex("#A99BE8")];
    /// <summary>Paths and squares around the building.</summary>
    public Color Paving = Color.Hex("#E9E4F0");
    /// <summary>The props' main and second colour.</summary>
    public Color PropMain = Color.Hex("#6FB3EC"), PropAccent = Color.Hex("#FFE98A");
    public OutdoorTheme Theme = OutdoorTheme.Garden;
}
