using Nursery.Engine;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// The level's upgradeable values and their link to the nurse's wallet. Upgrade buttons read
/// the configs here, pay through <see cref="UseMoney"/> and refresh on <see cref="OnMoneyChanged"/>.
/// </summary>
/// <remarks>
/// Cash-changed path: the progress model raises <see cref="GameProgress.CashChanged"/> whenever
/// the cash changes, whoever changed it; the manager forwards that as <see cref="OnMoneyChanged"/>,
/// to which every enabled <see cref="IncrementalButton"/> is subscribed.
/// </remarks>
public sealed class IncrementalManager : Behaviour
{
    /// <summary>Money per collected bill: level + 2 (before the universe factor).</summary>
    public IncrementalConfig? EarnedMoneyConfig;

    /// <summary>Carry capacity: the level adds to the nurse's carry limit.</summary>
    public IncrementalConfig? StackingConfig;

    /// <summary>How fast babies and parents move.</summary>
    public IncrementalConfig? BabySpeedConfig;

    /// <summary>Chance that a baby is a VIP.</summary>
    public IncrementalConfig? VIPConfig;

    /// <summary>Speed and size of the vending machines.</summary>
    public List<IncrementalConfig> VendingMachineConfigs = new();

    /// <summary>Raised whenever the nurse's cash changes and after every payment made here.</summary>
    public event Action? OnMoneyChanged;

    bool _created;
    GameProgress? _listened;
    Action? _forward;

    /// <summary>
    /// The level's manager. One found in the scene before it woke up is registered and set up
    /// at once, so its configs are loaded before anyone reads them. Null without a manager.
    /// </summary>
    public static IncrementalManager? Instance
    {
        get
        {
            var manager = SceneSingleton<IncrementalManager>.Get();
            manager?.Create();
            return manager;
        }
    }

    protected override void Awake() => Create();

    /// <summary>The level reset's share: the scene's manager forgets its values, or, without one, the authored values' saves go.</summary>
    public static void ClearLevelSaves()
    {
        if (Instance is { } manager) manager.ClearSave();
        else IncrementalConfigs.ClearAuthoredSaves();
    }

    void Create()
    {
        if (_created) return;
        _created = true;
        SceneSingleton<IncrementalManager>.Register(this);
        EarnedMoneyConfig ??= IncrementalConfigs.EarnedMoney();
        StackingConfig ??= IncrementalConfigs.Stacking();
        BabySpeedConfig ??= IncrementalConfigs.BabySpeed();
        VIPConfig ??= IncrementalConfigs.Vip();

        if (RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework)
        {
            EarnedMoneyConfig.Prices = [.. NewEconomyConfig.URExtraMoney];
            StackingConfig.Prices = [.. NewEconomyConfig.URExtraStacking];
            BabySpeedConfig.Prices = [.. NewEconomyConfig.URExtraBabySpeed];
            VIPConfig.Prices = [.. NewEconomyConfig.URExtraVIP];
            StackingConfig.PercentPerLevel = 2f;
        }

        EarnedMoneyConfig.Init();
        StackingConfig.Init();
        BabySpeedConfig.Init();
        VIPConfig.Init();
        foreach (var config in VendingMachineConfigs) config?.Init();
    }

    protected override void Start()
    {
        _forward ??= NotifyMoneyChanged;
        _listened = GameProgress.Current;
        _listened.CashChanged += _forward;
    }

    protected override void OnDestroy()
    {
        SceneSingleton<IncrementalManager>.Unregister(this);
        if (_listened is not null) _listened.CashChanged -= _forward;
        _listened = null;
    }

    /// <summary>The player's cash.</summary>
    public int GetMoney() => GameProgress.Current.Cash;

    /// <summary>Takes <paramref name="amount"/> from the wallet and tells the buttons (once more after the cash-changed path did).</summary>
    public void UseMoney(int amount)
    {
        GameProgress.Current.Spend(amount);
        NotifyMoneyChanged();
    }

    /// <summary>Raises <see cref="OnMoneyChanged"/> (the wallet's change notification lands here).</summary>
    public void NotifyMoneyChanged() => OnMoneyChanged?.Invoke();

    /// <summary>Forgets the saved levels of every value (plain key form) and returns them to level 0.</summary>
    public void ClearSave()
    {
        EarnedMoneyConfig?.ClearSave();
        StackingConfig?.ClearSave();
        BabySpeedConfig?.ClearSave();
        VIPConfig?.ClearSave();
        foreach (var config in VendingMachineConfigs) config?.ClearSave();
    }

    /// <summary>The earned-money level in force: what every bill's worth is counted from (0 without a manager).</summary>
    public static int EarnedMoneyLevel => Instance?.EarnedMoneyConfig?.CurrentLevel ?? 0;

    /// <summary>The cash upgrade checks compare against.</summary>
    internal static int CurrentMoney() => GameProgress.Current.Cash;
}
