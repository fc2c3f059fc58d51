/*
 * Stands in for the real wallet by tallying calls in public fields and keeping a plain cash sum
 * that tests can read or set.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Economy.Cash;

namespace Nursery.Game.Tests.Economy.Cash;

/// <summary>A wallet that counts what it is asked to do; worth of a bill is a flat 3 (gold 6).</summary>
public sealed class FakeWallet : Behaviour, ICashWallet
{
    int _cash;
    /// <summary>
    /// Each assignment raises CashChanged, even with an unchanged value, so the Add methods below
    /// notify listeners through it.
    /// </summary>
    public int cash { get => _cash; set { _cash = value; CashChanged?.Invoke(); } }
    public event Action? CashChanged;
    public float MoneyMultiply { get; set; } = 1f;
    public event Action? OnMoneyMultiplyChanged;
    public int Bills, Specials, SpendingAsks, Vibrations;
    public List<string> Messages = new();
    public Vector3 margeSpot { get; set; }

    public void AddMoney(CashController fromCash) { Bills++; cash += fromCash.IsGold ? 6 : 3; }
    public void AddSpecialMoney() { Specials++; cash += 10; }
    public void AddStackedMoney(bool isGold) => cash += isGold ? 6 : 3;
    public void ShowStackedMoneyText() { }
    public void ShowSpendingAnimation(Transform destination) => SpendingAsks++;
    public void ShowUIMessage(string messageText) => Messages.Add(messageText);
    public void PlayLightVibration() => Vibrations++;
    public void PlayMediumVibration() => Vibrations++;
    /// <summary>
    /// Setting MoneyMultiply raises nothing; a test that wants listeners to hear of a new
    /// multiplier calls this afterwards.
    /// </summary>
    public void RaiseMultiplier() => OnMoneyMultiplyChanged?.Invoke();
}
