using Nursery.Engine;

namespace Nursery.Game.Core.Content;

/// <summary>
/// How a carried item of a universe looks: the model builder makes the item template
/// (<see cref="RoomData.DrinkPrefab"/>, <see cref="RoomData.DiaperObject"/>) from it.
/// <see cref="Model"/> names the shape the builder knows: drinks "bottle", "sippy_cup",
/// "juice_box", "cocoa_mug", "milkshake"; second needs "diaper", "teddy", "toy_car", "book",
/// "rocket", "crown_toy".
/// </summary>
public sealed record ItemLook(string Model, Color Main, Color Accent)
{
    public override string ToString() => Model;
}
