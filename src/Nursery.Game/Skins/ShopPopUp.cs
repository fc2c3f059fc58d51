using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Nurse;

namespace Nursery.Game.Skins;

/// <summary>
/// "New outfit unlocked!": the skin's icon, name and bonus. Its button opens the shop on that
/// skin; the cross only closes it. While it shows the nurse's popup flag is up (her steering
/// leaves the screen to the popup).
/// </summary>
public sealed class ShopPopUp : Behaviour
{
    public UILabel? BonusText, NameText;
    public Image? BonusIcon, SkinIcon;
    /// <summary>What hides with the icon when the skin has no bonus (the icon's badge; the icon itself when unset).</summary>
    public GameObject? bonusBadge;
    /// <summary>The button that opens the shop on the new skin.</summary>
    public Button? ShowButton;
    public Item? _item;
    public NurseController? nurseController;

    bool _raisedFlag;

    public Item? Item => _item;
    public bool IsShown => gameObject.activeSelf;

    public void Init(Item item, string? bonusSprite)
    {
        _item = item;
        if (BonusIcon is not null) SkinTexts.ShowBonusIcon(BonusIcon, bonusBadge, bonusSprite);
        if (SkinIcon is not null) SkinIcon.icon = item.icon;
        if (NameText is not null) NameText.text = Localization.GetTranslation(item.displayName);
        if (BonusText is not null) BonusText.text = SkinTexts.Bonus(item);
    }

    /// <summary>Shows the popup (the shop calls it with the new skin).</summary>
    public void Show()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        // the flag is raised here only when no other popup holds it, and only then lowered on hiding
        if (nurseController is { isPopOpened: false } nurse)
        {
            nurse.isPopOpened = true;
            _raisedFlag = true;
        }
    }

    /// <summary>The popup's button: the shop opens on the new skin.</summary>
    public void OnButtonClick()
    {
        var item = _item;
        Hide();
        if (ShopCanvas.Instance is not { } shop) return;
        shop.Show();
        if (item is not null) shop.ItemButtonClicked(item);
    }

    public void Hide()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
        if (_raisedFlag && nurseController is not null) nurseController.isPopOpened = false;
        _raisedFlag = false;
    }
}
