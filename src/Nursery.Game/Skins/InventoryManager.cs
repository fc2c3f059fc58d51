using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Nurse;

namespace Nursery.Game.Skins;

/// <summary>
/// The skin catalogue and what the player owns of it: which skins are unlocked, which one she
/// wears, and the unlock rule (an objective on a progress counter, once three spots are bought
/// in the second room). The worn skin's bonus is what the nurse reads through <see cref="WornSkin"/>.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    public const string PLAYER_PREFS_ITEMS_UNLOCK_ = "PLAYER_PREFS_ITEMS_UNLOCK_";
    public const string PLAYER_PREFS_ITEMS_SELECT_ = "PLAYER_PREFS_ITEMS_SELECT_";
    /// <summary>Spots bought in the second room before any skin unlocks.</summary>
    public const int SpotsInRoom2Gate = 3;

    /// <summary>The groups of the catalogue (set by the builder before <see cref="Load"/>).</summary>
    public List<UnlockableItemList> _itemsList = new();

    readonly List<Item> _items = new();
    int _unlockedCount, _defaultCount;
    Item? currentItem;
    Action<int>? _questListener;
    Func<SkinBonus>? _bonusSource;

    public IReadOnlyList<Item> Items => _items;
    public int UnlockedCount => _unlockedCount;
    public int DefaultCount => _defaultCount;
    /// <summary>The skin she wears; null only when nothing is owned at all.</summary>
    public Item? CurrentItem => currentItem;

    public static InventoryManager? Instance => SceneSingleton<InventoryManager>.Get();

    static GameProgress P => GameProgress.Current;

    protected override void Awake() => SceneSingleton<InventoryManager>.Register(this);

    protected override void OnDestroy() => SceneSingleton<InventoryManager>.Unregister(this);

    protected override void OnEnable()
    {
        _questListener ??= CheckUnlock;
        GameController.QuestUpdated += _questListener;
    }

    protected override void OnDisable() => GameController.QuestUpdated -= _questListener;

    /// <summary>
    /// Reads the catalogue in group order and the saved state: default skins are stored unlocked
    /// (the first one chosen on a fresh install) and the stored choice becomes the worn skin.
    /// </summary>
    public void Load()
    {
        _items.Clear();
        _unlockedCount = _defaultCount = 0;
        foreach (var group in _itemsList)
            foreach (var entry in group.list)
                if (entry?.item is { } item) _items.Add(item);

        foreach (var item in _items)
        {
            if (item.isDefault)
            {
                P.Set(SaveKeys.SkinUnlocked, 1, id: item.id);
                _defaultCount++;
                if (!P.Has(SaveKeys.SkinSelected)) P.SetText(SaveKeys.SkinSelected, item.id);
            }
            if (IsItemUnlocked(item.id)) _unlockedCount++;
        }
        currentItem = WornFromSave();
        WornSkin.Source = _bonusSource ??= CurrentBonus;
    }

    /// <summary>
    /// The stored choice when it is an owned skin of the catalogue; else (a damaged save, a skin
    /// since removed) the first default or unlocked skin. The stored choice is left as it is.
    /// </summary>
    Item? WornFromSave()
    {
        string stored = P.GetText(SaveKeys.SkinSelected);
        if (GetItem(stored) is { } chosen && IsItemUnlocked(chosen.id)) return chosen;
        foreach (var item in _items)
            if (item.isDefault || IsItemUnlocked(item.id)) return item;
        return null;
    }

    SkinBonus CurrentBonus() => currentItem is { } item ? new SkinBonus(item.bonus, item.bonusAmount) : default;

    public bool IsItemUnlocked(string id) => P.Get(SaveKeys.SkinUnlocked, id: id) == 1;

    public Item? GetItem(string id)
    {
        foreach (var item in _items)
            if (item.id == id) return item;
        return null;
    }

    /// <summary>Wears an unlocked skin and stores the choice.</summary>
    public void SelectItem(string id)
    {
        if (GetItem(id) is not { } item || !IsItemUnlocked(id)) return;
        currentItem = item;
        P.SetText(SaveKeys.SkinSelected, id);
    }

    /// <summary>Unlocks a skin (once) and announces it with the unlock popup.</summary>
    public void UnlockItem(string id)
    {
        if (IsItemUnlocked(id) || GetItem(id) is not { } item) return;
        P.Set(SaveKeys.SkinUnlocked, 1, id: id);
        _unlockedCount++;
        ShopCanvas.Instance?.ShowUnlockPopUp(item);
    }

    public void UnlockAllItems()
    {
        foreach (var item in _items) UnlockItem(item.id);
    }

    public bool IsEverythingUnlocked() => _unlockedCount == _items.Count;

    /// <summary>
    /// A counter was written: every skin of that counter whose objective it reached unlocks,
    /// once three spots are bought in the second room.
    /// </summary>
    public void CheckUnlock(int quest)
    {
        if (P.Get(SaveKeys.PlayerSpotInRoom2) < SpotsInRoom2Gate) return;
        int counter = Counter(quest);
        // unlocking opens a popup; a copy would allocate, so walk by index (the list never changes here)
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.quest == quest && counter >= item.objective) UnlockItem(item.id);
        }
    }

    /// <summary>The progress counter an objective reads (0 for a skin without one).</summary>
    public static int Counter(int quest) => quest switch
    {
        Item.QuestNeeds => GameController.GetCurrentQuest1(),
        Item.QuestSpots => GameController.GetCurrentQuest2(),
        Item.QuestUpgrades => GameController.GetCurrentQuest3(),
        _ => 0,
    };
}
