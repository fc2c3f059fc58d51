using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;

namespace Nursery.Game.Skins;

/// <summary>
/// The skin shop: a slot per skin, the highlighted skin's name, objective and bonus, and the
/// button that puts it on. The nurse shows the highlighted skin while the shop is open (the
/// camera drops so she stands above the card); closing puts her own skin back.
/// </summary>
public sealed class ShopCanvas : Behaviour
{
    /// <summary>How much the wear button swells while it invites a press.</summary>
    public const float PulseScale = 0.06f, PulseSpeed = 6f;

    public CameraController? _cameraController;
    /// <summary>Template of one slot (inactive).</summary>
    public ShopItemUI? _shopItemUIPrefab;
    public RectTransform? _itemSlotParent;
    public UILabel? QuestText, BonusText, NameText, SelectText;
    public Image? BonusIcon;
    /// <summary>What hides with the icon when the skin has no bonus (the icon's badge; the icon itself when unset).</summary>
    public GameObject? bonusBadge;
    public ShopPopUp? UnlockPopUp;
    public Button? SelectItemButton;
    public string SpeedIcon = SkinTexts.SpeedIcon, StackIcon = SkinTexts.StackIcon, MoneyIcon = SkinTexts.MoneyIcon;
    /// <summary>The part that shows and hides (this object stays, so the shop is always found).</summary>
    public GameObject? screen;
    /// <summary>Slot grid: columns, the first slot's centre and the step between slots.</summary>
    public int slotColumns = 4;
    public Vector2 firstSlot, slotPitch = new(150f, 150f);

    readonly List<ShopItemUI> _itemSlots = new();
    bool _isOpened, _initialized, _pulse;
    string _selected = "";
    float _pulseTime;

    sealed class Events { public Action? OnSkinSelect; }

    /// <summary>The highlighted skin changed.</summary>
    public static event Action? OnSkinSelect
    {
        add => WorldState<Events>.Current.OnSkinSelect += value;
        remove => WorldState<Events>.Current.OnSkinSelect -= value;
    }

    public bool IsOpened => _isOpened;
    /// <summary>The id of the skin highlighted in the shop.</summary>
    public string Selected => _selected;
    public IReadOnlyList<ShopItemUI> Slots => _itemSlots;

    public static ShopCanvas? Instance => SceneSingleton<ShopCanvas>.Get();

    static InventoryManager? Inventory => InventoryManager.Instance;

    protected override void Awake() => SceneSingleton<ShopCanvas>.Register(this);

    protected override void OnDestroy() => SceneSingleton<ShopCanvas>.Unregister(this);

    /// <summary>Hidden at the start, which dresses her in the worn skin.</summary>
    protected override void Start() => Hide();

    protected override void Update()
    {
        if (!_isOpened) return;
        // bumps from the babies around her must not turn her away while she shows the outfit
        FaceTheCamera();
        if (!_pulse || SelectItemButton is null) return;
        _pulseTime += Time.unscaledDeltaTime;
        float s = 1f + PulseScale * (0.5f + 0.5f * MathF.Sin(_pulseTime * PulseSpeed));
        SelectItemButton.transform.localScale = new Vector3(s, s, 1f);
    }

    public void Show()
    {
        UnlockPopUp?.Hide();
        if (screen is not null && !screen.activeSelf) screen.SetActive(true);
        Initialize();
        _selected = Inventory?.CurrentItem?.id ?? "";
        RefreshSelectButton();
        UpdateShop();
        if (_cameraController is not null) _cameraController.isShopOpened = true;
        FaceTheCamera();
        _isOpened = true;
    }

    /// <summary>She turns to the player while the shop is open, so the front of the outfit shows (she turns back as she walks).</summary>
    void FaceTheCamera()
    {
        if (_cameraController?.nurseController is not { } nurse) return;
        var toCamera = _cameraController.transform.position - nurse.transform.position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() <= 0.0001f) return;
        var facing = MathX.LookRotation(Vector3.Normalize(toCamera));
        nurse.transform.rotation = facing;
        // her body turns with her and stops any spin a bump left it
        if (nurse.body is { } body)
        {
            body.rotation = facing;
            body.angularVelocity = Vector3.Zero;
        }
    }

    public void Hide()
    {
        if (screen is not null && screen.activeSelf) screen.SetActive(false);
        if (_cameraController is not null) _cameraController.isShopOpened = false;
        if (Inventory?.CurrentItem is { } worn) ItemButtonClicked(worn);
        _isOpened = false;
    }

    /// <summary>Builds one slot per skin on the first showing.</summary>
    public void Initialize()
    {
        if (_initialized || _shopItemUIPrefab is null || _itemSlotParent is null || Inventory is not { } inventory) return;
        _initialized = true;
        var items = inventory.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var copy = Instantiate(_shopItemUIPrefab.gameObject, _itemSlotParent.transform);
            copy.name = "Slot_" + items[i].id;
            var slot = copy.GetComponent<ShopItemUI>()!;
            var rect = copy.GetComponent<RectTransform>()!;
            int column = slotColumns > 0 ? i % slotColumns : 0, row = slotColumns > 0 ? i / slotColumns : i;
            rect.anchoredPosition = firstSlot + new Vector2(column * slotPitch.X, row * slotPitch.Y);
            copy.SetActive(true);
            copy.GetComponent<Button>()?.onClick.AddListener(slot.OnButtonClicked);
            slot.Init(items[i]);
            _itemSlots.Add(slot);
        }
    }

    public void ItemButtonClicked(Item item)
    {
        if (item.id == _selected) return;
        _selected = item.id;
        RefreshSelectButton();
        WorldState<Events>.Current.OnSkinSelect?.Invoke();
        UpdateShop();
    }

    /// <summary>The wear button: puts the highlighted skin on (when owned) and closes the shop.</summary>
    public void SelectItem()
    {
        if (Inventory is not { } inventory || !inventory.IsItemUnlocked(_selected)) return;
        inventory.SelectItem(_selected);
        Hide();
    }

    public void UpdateShop()
    {
        if (Inventory?.GetItem(_selected) is { } item)
        {
            if (QuestText is not null) QuestText.text = SkinTexts.Objective(item);
            if (BonusText is not null) BonusText.text = SkinTexts.Bonus(item);
            if (NameText is not null) NameText.text = Localization.GetTranslation(item.displayName);
            if (BonusIcon is not null) SkinTexts.ShowBonusIcon(BonusIcon, bonusBadge, BonusSprite(item.bonus));
            if (SelectText is not null)
                SelectText.text = Localization.GetTranslation(!Inventory.IsItemUnlocked(item.id) ? "Locked"
                    : Inventory.CurrentItem == item ? "Equipped" : "Select");
        }
        foreach (var slot in _itemSlots) slot.UpdateSlot();
    }

    public void ShowUnlockPopUp(Item item)
    {
        if (UnlockPopUp is null) return;
        UnlockPopUp.Show();
        UnlockPopUp.Init(item, BonusSprite(item.bonus));
    }

    /// <summary>The wear button is usable (and swells) only on an owned skin.</summary>
    void RefreshSelectButton()
    {
        bool owned = Inventory?.IsItemUnlocked(_selected) == true;
        if (SelectItemButton is null) return;
        SelectItemButton.interactable = owned;
        _pulse = owned;
        _pulseTime = 0f;
        SelectItemButton.transform.localScale = Vector3.One;
    }

    string? BonusSprite(int bonus) => bonus switch
    {
        SkinBonus.Capacity => StackIcon,
        SkinBonus.Speed => SpeedIcon,
        SkinBonus.Money => MoneyIcon,
        _ => null,
    };
}
