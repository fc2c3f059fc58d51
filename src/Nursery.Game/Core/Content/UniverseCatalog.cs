namespace Nursery.Game.Core.Content;

/// <summary>
/// The chain of universes the game ships, in order. The level builder hands
/// <see cref="Create"/>'s list to the universe manager; each call makes fresh objects, so a
/// scene can hang its templates on them without touching another scene's.
/// </summary>
/// <remarks>
/// Why four universes. Universe U multiplies every price and earning by 10^U, and cash is a
/// signed 32-bit count (at most 2,147,483,647).
/// <list type="bullet">
/// <item>The largest single base price is the last room creator, 50,000 (<see cref="LargestBasePrice"/>).
/// In universe 3 it is 50,000,000: over forty times below the cash limit.</item>
/// <item>Everything one universe sells, at base prices, adds up to about 310,000
/// (<see cref="LevelSpendAtBase"/>: rooms 71,200; terrain 34,975; spots 20,750; assistant hires
/// 24,950; bot speed and offline-earnings levels 22,250; bots collecting cash 42,000; upgradeable
/// values 68,300; station plates about 19,000). In universe 3 that is 310 million, a seventh of
/// the limit, so a player who saves everything she earns still fits.</item>
/// <item>A fifth universe would multiply by 10,000: its level would cost 3.1 billion, more than
/// cash can hold. So the chain stops at four.</item>
/// </list>
/// </remarks>
public static class UniverseCatalog
{
    /// <summary>How many universes the chain has.</summary>
    public const int Count = 4;

    /// <summary>The highest universe index.</summary>
    public const int MaxIndex = Count - 1;

    /// <summary>The most expensive single purchase at base prices (the last room creator).</summary>
    public const int LargestBasePrice = 50_000;

    /// <summary>Rounded-up total of everything one level sells, at base prices.</summary>
    public const int LevelSpendAtBase = 310_000;

    /// <summary>Fresh universe data for one scene, in chain order (entry i has Index i).</summary>
    public static List<UniverseData> Create() =>
    [
        TallwichUniverse.Create(),
        QueenstownUniverse.Create(),
        WheelleyUniverse.Create(),
        HardsteadUniverse.Create(),
    ];
}
