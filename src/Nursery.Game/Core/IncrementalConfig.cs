using Nursery.Engine;
using Nursery.Game.Core.Content;
using Nursery.Game.Core.Saves;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// One upgradeable value (money per bill, carry capacity, baby speed, VIP chance, a vending
/// machine's speed or size): its level, the price of each next level and the value curve.
/// The authored sets come from <see cref="IncrementalConfigs"/>, fresh per scene.
/// </summary>
public sealed class IncrementalConfig
{
    /// <summary>Unique id; part of the saved key.</summary>
    public string ID = "";

    /// <summary>Localization keys of the title and of the description (one placeholder for the value).</summary>
    public string Text = "", Desc = "";

    /// <summary>Icon of the old look (tinted with <see cref="IconColor"/>) and of the reworked look (drawn white).</summary>
    public IconArt? Icon, ABIcon;
    public Color IconColor = Color.white;

    /// <summary>Price of level 0→1, 1→2, ...</summary>
    public List<int> Prices = new();

    /// <summary>What <see cref="Prices"/> was generated from, kept for authoring.</summary>
    public PriceCurve? PricesCurve;

    /// <summary>Value curve: <see cref="Evaluate"/>.</summary>
    public float MinValue, PercentPerLevel;

    /// <summary>The level cap grows with the rooms bought (reworked economy).</summary>
    public bool SharedBetweenRooms;

    int _currentLevel;

    /// <summary>Raised when the saved level has been loaded and on every level-up.</summary>
    public event Action? OnValueChanged;

    public int CurrentLevel => _currentLevel;

    /// <summary>Number of prices + 1; the highest level held is <see cref="MaxLevel"/> − 1.</summary>
    public int MaxLevel => Prices.Count + 1;

    int TopLevel => MaxLevel - 1;

    /// <summary>The saved key, in the plain form or the current universe's.</summary>
    public string SaveKey => Progress.KeyText(SaveKeys.UpgradeLevel, id: ID);

    static GameProgress Progress => GameProgress.Current;

    /// <summary>
    /// Loads the saved level and tells the listeners. A saved level outside 0 to the top level
    /// (a damaged or hand-edited save) is brought back into that range.
    /// </summary>
    public void Init()
    {
        _currentLevel = MathX.Clamp(Progress.Get(SaveKeys.UpgradeLevel, id: ID), 0, TopLevel);
        OnValueChanged?.Invoke();
    }

    /// <summary>Raises the level by one (unless at the top), counts it for daily quest 3 and saves it.</summary>
    public void Upgrade()
    {
        if (_currentLevel >= TopLevel) return;
        GameController.AddCurrentQuest3(1);
        _currentLevel++;
        Progress.Set(SaveKeys.UpgradeLevel, _currentLevel, id: ID);
        OnValueChanged?.Invoke();
    }

    /// <summary>Price of the next level in the current universe; 0 at the top level.</summary>
    public int UpgradeCost()
    {
        if (_currentLevel >= TopLevel) return 0;
        int price = Prices[MathX.Clamp(_currentLevel, 0, Prices.Count - 1)];
        return UniverseMoneyFactor.Apply(price);
    }

    /// <summary>
    /// The highest level that may be bought now. In the reworked economy a shared value opens a
    /// quarter of its levels per room bought (3, 6, 9, then all 12 of twelve prices).
    /// </summary>
    public int RoomLockedLevel()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.UpgradesRework || !SharedBetweenRooms) return TopLevel;
        int rooms = Math.Max(GameController.GetRoomCount(), 0);
        return rooms > 2 ? TopLevel : (rooms + 1) * TopLevel / 4;
    }

    /// <summary>
    /// The value at the current level plus <paramref name="levelOffset"/>: a base value grows by
    /// <see cref="PercentPerLevel"/> of itself per level; a base of 0 grows by <see cref="PercentPerLevel"/>.
    /// </summary>
    public float Evaluate(int levelOffset)
    {
        float step = MinValue == 0f ? PercentPerLevel : MinValue * PercentPerLevel;
        return MinValue + step * (_currentLevel + levelOffset);
    }

    /// <summary>The nurse can pay the next level and the rooms bought allow it.</summary>
    public bool CanUpgrade() => IncrementalManager.CurrentMoney() >= UpgradeCost() && _currentLevel < RoomLockedLevel();

    /// <summary>Forgets the plain-form saved level and starts again at 0 (the level reset); raises nothing.</summary>
    public void ClearSave()
    {
        Progress.DeletePlain(SaveKeys.UpgradeLevel, id: ID);
        _currentLevel = 0;
    }

    public override string ToString() => $"{ID} level {_currentLevel}";
}
