using Nursery.Engine;
using Nursery.Game.Core.Content;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// The level's upgradeable values and their link to the nurse's wallet. Upgrade buttons read
/// the configs here, pay through <see cref="UseMoney"/> and refresh on <see cref="OnMoneyChanged"/>.
/// </summary>
/// <remarks>
/// Cash-changed path: the nurse raises <see cref="IPlayerNurse.CashChanged"/> whenever her
/// wallet changes; from its first frame the manager forwards that as <see cref="OnMoneyChanged"/>,
/// to which every enabled <see cref="IncrementalButton"/> is subscribed. Code that changes the
/// saved cash without a nurse in the scene calls <see cref="NotifyMoneyChanged"/>.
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

    /// <summary>The player's nurse, whose wallet pays (set by the level builder; found in the scene otherwise).</summary>
    public IPlayerNurse? nurseController;

    /// <summary>Raised whenever the nurse's cash changes and after every payment made here.</summary>
    public event Action? OnMoneyChanged;

    bool _created;
    IPlayerNurse? _listenedNurse;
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
        GameController.ClearIncrementalSaves ??= ClearLevelSaves;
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
        var nurse = Nurse;
        if (nurse is null) return;
        _forward ??= NotifyMoneyChanged;
        nurse.CashChanged += _forward;
        _listenedNurse = nurse;
    }

    protected override void OnDestroy()
    {
        SceneSingleton<IncrementalManager>.Unregister(this);
        if (_listenedNurse is null) return;
        if (_listenedNurse is not EngineObject o || EngineObject.IsAlive(o)) _listenedNurse.CashChanged -= _forward;
        _listenedNurse = null;
    }

    IPlayerNurse? Nurse => nurseController ??= World.Current.FindObjectOfType<IPlayerNurse>(true);

    /// <summary>The nurse's cash (the saved cash when the scene has no nurse).</summary>
    public int GetMoney() => Nurse is { } nurse ? nurse.cash : GameController.GetMyCash();

    /// <summary>Takes <paramref name="amount"/> from the nurse's wallet and tells the buttons.</summary>
    public void UseMoney(int amount)
    {
        if (Nurse is { } nurse) nurse.cash = Less(nurse.cash, amount);
        else GameController.SetMyCash(Less(GameController.GetMyCash(), amount));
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

    /// <summary>The cash upgrade checks compare against: the manager's, or the saved cash without one.</summary>
    internal static int CurrentMoney() => Instance is { } manager ? manager.GetMoney() : GameController.GetMyCash();

    static int Less(int cash, int amount) => (int)Math.Clamp((long)cash - amount, int.MinValue, int.MaxValue);
}
