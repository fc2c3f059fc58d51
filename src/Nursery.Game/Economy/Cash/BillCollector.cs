namespace Nursery.Game.Economy.Cash;

/// <summary>
/// Who may collect the bills a spot drops. The economy's A/B flags choose it and the level
/// builder gives it to every spot once (<see cref="BillCollectors.For"/>); the nurse may always
/// take a bill no bot was given.
/// </summary>
public enum BillCollector
{
    /// <summary>The first economy: while the room's bots collect money, a random hired bot takes each bill at once.</summary>
    RandomAssistant,
    /// <summary>Efficient collection (<c>NurseCollectCoinsEffi</c>): while the room's bots collect money, a hired bot that comes near takes it.</summary>
    NearbyAssistant,
    /// <summary>Stacking nurses (<c>NursesStackMoney</c>): a random hired bot takes each bill at once, whatever the room's setting.</summary>
    RandomBot,
    /// <summary>The hiring revamp (<c>HireMenuRevamp</c>): any bot working in the room that comes near takes it.</summary>
    AnyRoomBot,
}
