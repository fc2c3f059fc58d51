using Nursery.Engine;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// A nurse bot as a bill sees it: where to fly and where to stack. The bot controller
/// implements it; bills never need more of a bot.
/// </summary>
public interface ICashBot
{
    Transform transform { get; }

    /// <summary>Puts bills on the bot's room money stack (with stacked money on).</summary>
    void StackMoney(int amount, bool isGold);
}
