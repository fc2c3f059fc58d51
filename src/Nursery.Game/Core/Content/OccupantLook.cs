using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// How the occupants of a room look: the model builder turns this into the occupant template
/// (<see cref="RoomData.BabyPrefab"/>). Each occupant picks its skin, hair and outfit from the
/// lists; <see cref="Accessory"/> names a small extra the model builder knows ("bonnet", "bow",
/// "crown", "cap", "helmet", "headphones", or "" for none).
/// </summary>
public sealed record OccupantLook(
    OccupantKind Kind,
    IReadOnlyList<Color> SkinTones,
    IReadOnlyList<Color> HairColors,
    IReadOnlyList<Color> OutfitColors,
    string Accessory)
{
    public bool IsBaby => Kind == OccupantKind.Baby;
}
