using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// How the spot furniture of a universe looks: the model builder makes the crib template
/// (<see cref="RoomData.SpotLevelPrefab"/>) from it. The template holds one child per variant,
/// in the order of <see cref="VariantChildNames"/>; <see cref="RoomData.PossibleSpotLevelChild"/>
/// lists which of those children a spot may show. Child 5 is the table, on which an occupant
/// sits higher.
/// </summary>
public sealed record CribLook(Color Frame, Color Bedding, Color Trim)
{
    public const int ClassicCrib = 0;
    public const int RoundCrib = 1;
    public const int Cradle = 2;
    public const int Bassinet = 3;
    public const int KidBed = 4;
    public const int KidTable = 5;

    /// <summary>Names of the template's children, by variant number.</summary>
    public static readonly IReadOnlyList<string> VariantChildNames =
        ["CribClassic", "CribRound", "Cradle", "Bassinet", "KidBed", "KidTable"];
}
