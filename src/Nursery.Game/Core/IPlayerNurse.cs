using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// What the rooms and the upgradeable values need of the player's nurse: where she stands and
/// her wallet. The nurse's controller implements it; upgrade buttons pay through it.
/// </summary>
public interface IPlayerNurse
{
    Transform transform { get; }

    /// <summary>The wallet; setting it raises <see cref="CashChanged"/>.</summary>
    int cash { get; set; }

    /// <summary>Raised whenever the wallet changes (the nurse's class-level cash notification).</summary>
    event Action? CashChanged;
}
