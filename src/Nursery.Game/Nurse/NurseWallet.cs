using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse;

/// <summary>
/// The nurse's wallet: what one bill is worth, what she earned since the level loaded, the money
/// multiplier and the floating "$n+" texts over her head. It sits on the nurse, whose wallet
/// members of the same names forward to it.
/// </summary>
/// <remarks>
/// The cash itself is not kept here: it belongs to the progress model (<see cref="GameProgress"/>).
/// Every earning and payment goes there at once and the world commits it at the end of the frame,
/// together with whatever it bought, so no other writer of cash can be lost to a stale copy.
/// </remarks>
public sealed class NurseWallet : Component
{
    static readonly Vector3 MoneyTextLocalPosition = new(0f, 2f, 0f);
    static readonly Quaternion MoneyTextRotation = MathX.Euler(30f, 180f, 0f);
    static readonly Vector3 MoneyTextScale = new(0.06f, 0.07f, 0.07f);

    sealed class Listeners { public Action? MoneyMultiplyChanged; }

    /// <summary>
    /// Raised when any wallet's <see cref="MoneyMultiply"/> changes (bills redo their glow). Kept per
    /// world, so parallel worlds never share listeners; the nurse's class-level event is this one.
    /// </summary>
    public static event Action? MoneyMultiplyChanged
    {
        add => WorldState<Listeners>.Current.MoneyMultiplyChanged += value;
        remove => WorldState<Listeners>.Current.MoneyMultiplyChanged -= value;
    }

    /// <summary>Template of the floating money text (an inactive world label; the level builder sets it).</summary>
    public GameObject? moneyAddedText;

    /// <summary>Earned since the level was loaded.</summary>
    public int totalCashEarned { get; private set; }
    /// <summary>The saved lifetime total, read when the nurse was created (the saved value grows with every earning).</summary>
    public int lifeTimeProfit { get; private set; }
    /// <summary>Earned but not yet shown in a floating text.</summary>
    public int cashText { get; private set; }
    /// <summary>Collected from money stacks, not yet shown.</summary>
    public int totalMoneyInStack { get; private set; }

    float _moneyMultiply = 1f;
    CashSpendingAnimator? _spending;

    static GameProgress Progress => GameProgress.Current;

    /// <summary>Multiplies every earned amount (the earnings-doubling offer sets 2, then 1). Changing it raises <see cref="MoneyMultiplyChanged"/>.</summary>
    public float MoneyMultiply
    {
        get => _moneyMultiply;
        set
        {
            if (_moneyMultiply == value) return;
            _moneyMultiply = value;
            WorldState<Listeners>.Current.MoneyMultiplyChanged?.Invoke();
        }
    }

    /// <summary>The lifetime total: what was saved when the level loaded plus what she earned since.</summary>
    public int LifetimeTotal => WalletRules.Add(totalCashEarned, lifeTimeProfit);

    /// <summary>Reads the saved lifetime total; the nurse calls it at her creation.</summary>
    public void Load() => lifeTimeProfit = GameController.GetLifeTimeProfite();

    // ---- earning ----

    /// <summary>What one collected bill adds before the multiplier: level + 2, the universe factor, gold, a money skin.</summary>
    public int BillAmount(bool isGold) =>
        WalletRules.BillAmount(EarnedLevel, UniverseMoneyFactor.Current, isGold, WornSkin.BonusOf(SkinBonus.Money));

    static int EarnedLevel => IncrementalManager.EarnedMoneyLevel;

    /// <summary>A bill reached her (the bill calls it through her). The floating amount shows each time enough has gathered.</summary>
    public void AddMoney(CashController fromCash)
    {
        int amount = WalletRules.Multiplied(BillAmount(fromCash.IsGold), MoneyMultiply);
        Earn(amount);
        cashText = WalletRules.Add(cashText, amount);
        int threshold = WalletRules.TextThreshold(amount, EarnedLevel, RemoteConfigsLoader.ABTestRemoteConfig.OnboardingRework);
        if (cashText >= threshold) InstanciateMoneyText(threshold);
    }

    /// <summary>A reward (quests, offline earnings, boosters, the vending machine): multiplied, shown at once.</summary>
    public void AddMoney(int moneyToAdd)
    {
        int amount = WalletRules.Multiplied(moneyToAdd, MoneyMultiply);
        Earn(amount);
        cashText = WalletRules.Add(cashText, amount);
        InstanciateMoneyText(amount);
    }

    /// <summary>One bill from a money stack; the stack shows the sum when it is emptied (<see cref="ShowStackedMoneyText"/>).</summary>
    public void AddStackedMoney(bool isGold)
    {
        int amount = WalletRules.Multiplied(BillAmount(isGold), MoneyMultiply);
        Earn(amount);
        totalMoneyInStack = WalletRules.Add(totalMoneyInStack, amount);
    }

    /// <summary>Shows what the money stack gave and starts the next sum.</summary>
    public void ShowStackedMoneyText()
    {
        InstanciateMoneyText(totalMoneyInStack);
        totalMoneyInStack = 0;
    }

    /// <summary>A special bill (the first pile of cash): a flat 10, shown per 50.</summary>
    public void AddSpecialMoney()
    {
        Earn(WalletRules.SpecialBillValue);
        cashText = WalletRules.Add(cashText, WalletRules.SpecialBillValue);
        if (cashText >= WalletRules.SpecialTextThreshold) InstanciateMoneyText(WalletRules.SpecialTextThreshold);
    }

    void Earn(int amount)
    {
        totalCashEarned = WalletRules.Add(totalCashEarned, amount);
        Progress.Earn(amount);
    }

    /// <summary>Floats "$n+" over her head (the text rises and fades by itself) and starts the next unshown sum.</summary>
    public void InstanciateMoneyText(int moneyText)
    {
        cashText = 0;
        if (moneyAddedText is null) return;
        var copy = TakePooled(moneyAddedText, transform);
        var t = copy.transform;
        t.localPosition = MoneyTextLocalPosition;
        t.rotation = MoneyTextRotation;
        t.localScale = MoneyTextScale;
        var label = copy.GetComponentInChildren<WorldLabel>(true);
        if (label is not null) label.text = WalletRules.MoneyText(moneyText);
        copy.SetActive(true);
    }

    // ---- spending ----

    /// <summary>Pays <paramref name="amount"/> and throws bills from her to <paramref name="target"/> this frame.</summary>
    public void SpendMoneyAnimated(int amount, Transform target)
    {
        Progress.Spend(amount);
        ShowSpendingAnimation(target);
    }

    /// <summary>Throws bills from her to <paramref name="destination"/>; ask every frame while paying.</summary>
    public void ShowSpendingAnimation(Transform destination)
    {
        // the level puts the spending animator under her after she is built, so it is found at first use
        _spending ??= GetComponentInChildren<CashSpendingAnimator>(true);
        _spending?.PlayBetween(transform, destination);
    }
}
