using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// The nurse's wallet as bills, money stacks and buying points use it. The nurse's
/// controller implements it (her wallet component does the work, the cash is the progress
/// model's); <see cref="Find"/> gives the one of the current scene.
/// </summary>
public interface ICashWallet : IPlayerNurse
{
    float MoneyMultiply { get; }
    event Action? OnMoneyMultiplyChanged;

    /// <summary>Credits one collected bill by the bill rule.</summary>
    void AddMoney(CashController fromCash);
    /// <summary>Credits a flat 10.</summary>
    void AddSpecialMoney();
    void AddStackedMoney(bool isGold);
    void ShowStackedMoneyText();

    /// <summary>Plays the spending animation from the nurse to <paramref name="destination"/> this frame.</summary>
    void ShowSpendingAnimation(Transform destination);
    void ShowUIMessage(string messageText);

    /// <summary>Camera target offset that terrain points ease while she pays.</summary>
    Vector3 margeSpot { get; set; }

    void PlayLightVibration();
    void PlayMediumVibration();

    /// <summary>The wallet of the current scene, if any.</summary>
    static ICashWallet? Find() => World.Current.FindObjectOfType<ICashWallet>(true);
}
