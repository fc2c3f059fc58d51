using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Skins;

/// <summary>One skin's slot in the shop: its icon, a lock while locked, a tick on the worn skin, a coloured ring on the highlighted one.</summary>
public sealed class ShopItemUI : Behaviour
{
    public Item? _item;
    public Image? _icon;
    public GameObject? _lockedMask;
    public GameObject? _equippedMarker;
    public Image? _cursor;
    public Color _selectedColor = Color.white;

    public Item? Item => _item;

    public void Init(Item item)
    {
        _item = item;
        if (_icon is not null) _icon.icon = item.icon;
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        if (_item is null) return;
        SetActive(_lockedMask, !CheckUnlock());
        SetActive(_equippedMarker, InventoryManager.Instance?.CurrentItem == _item);
        // the cursor is a ring round the slot: coloured on the highlighted skin, white (unseen on the white slot) otherwise
        if (_cursor is not null) _cursor.outlineColor = ShopCanvas.Instance?.Selected == _item.id ? _selectedColor : Color.white;
    }

    public bool CheckUnlock() => _item is not null && InventoryManager.Instance?.IsItemUnlocked(_item.id) == true;

    public void OnButtonClicked()
    {
        if (_item is not null) ShopCanvas.Instance?.ItemButtonClicked(_item);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && go.activeSelf != active) go.SetActive(active);
    }
}
