/*
 * Assembles the vending machine in the first room together with the popup that upgrades it. Build
 * creates the speed and capacity values and shares the same two objects between the level's
 * manager, the machine's handler and the popup's cards, so an upgrade bought in the popup is seen
 * by the machine. The machine is put together while switched off and switched on as the last step,
 * once its handler has its references. Popup makes a separate canvas that stays hidden until
 * something opens it.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.General;
using Nursery.Game.Sdk;
using Nursery.Game.Vending;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The vending-machine step of the level: the machine by room 0's right-hand wall (its model,
/// bottles, stock label, bill template and holder, the zone in front), its two upgradeable
/// values on the level's manager, and the HUD's machine popup. The machine hides itself
/// unless the <c>VendingMachines</c> flag is on.
/// </summary>
public static class VendingBuilder
{
    public const string MachineName = "VendingMachine";
    public const string PopupName = "SellingMachinePopup";
    public const string TitleKey = "Vending_machine";

    // canvas units (1920×1080, y down): a card along the bottom, clear of the banner, so the machine shows above it
    const float PanelBottom = 104f;
    const float TitleHeight = 64f;
    /// <summary>
    /// The header covers 12 to 76 (12 + TitleHeight), so the cards start 8 units below it.
    /// </summary>
    const float CardTop = 84f;
    const float CardGap = 28f;
    const float SidePadding = 36f;
    static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);
    static readonly Color Header = Color.Hex("#E8505B");

    /// <summary>
    /// Both the manager and the HUD may be missing: without a manager the two values are still
    /// initialised here, and without a HUD the popup is built but not linked to it.
    /// </summary>
    public static SellingMachineHandler Build(LevelContext ctx, LevelUIController? hud)
    {
        var speed = VendingConfigs.Speed();
        var capacity = VendingConfigs.Capacity();
        var manager = ctx.IncrementalManager;
        if (manager is not null)
        {
            manager.VendingMachineConfigs.Add(speed);
            manager.VendingMachineConfigs.Add(capacity);
        }
        // the manager loaded its values when it woke; these came later
        speed.Init();
        capacity.Init();

        var go = new GameObject(MachineName, ctx.Root);
        // Off while its parts are added, so the handler doesn't wake up before its configs, cash
        // holder and bottles are set.
        go.SetActive(false);
        go.transform.position = LevelLayout.World(0, LevelLayout.VendingMachine);
        go.transform.localEulerAngles = new Vector3(0f, LevelLayout.VendingMachineYaw, 0f);
        var model = VendingMachineModel.Build(go.transform, Vector3.Zero);
        // A child apart from the visible model carries the solid shape, so its size comes from the
        // layout and not from the model's meshes.
        var body = new GameObject("Body", go.transform);
        body.transform.localPosition = new Vector3(0f, 1f, 0f);
        body.transform.localScale = LevelLayout.VendingMachineBody;
        ModelKit.Solid(body);

        var cash = new GameObject("CashContainer", go.transform).transform;
        // Relative to the machine, as is the contact zone below, so both follow when its position
        // or yaw changes.
        cash.localPosition = LevelLayout.VendingBillsFromMachine;

        var handler = go.AddComponent<SellingMachineHandler>();
        handler.SpeedConfig = speed;
        handler.MaxConfig = capacity;
        handler.CashContainer = cash;
        handler.CashPrefab = NurseryTemplates.Bill(ctx.Templates, "VendingCash", CashModel.Ordinary);
        handler.Quantity = model.Stock;
        // Added to the handler's existing list, in the order the model gives them.
        handler.Bottles.AddRange(model.Bottles);

        var zone = new GameObject("Contact", go.transform);
        zone.transform.localPosition = LevelLayout.VendingZoneFromMachine;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = LevelLayout.VendingZoneSize;
        // The contact gets its handler directly, so it needs no search up the hierarchy. As a
        // child of the machine, the zone goes off whenever the machine does.
        zone.AddComponent<SellingMachineContact>().Handler = handler;

        // The popup has a canvas of its own and is not a child of the machine, so switching the
        // machine off doesn't close it.
        var popup = Popup(speed, capacity);
        if (hud is not null) hud.sellingMachinePopup = popup;
        // Must stay after the wiring above, since this is the point where the handler can wake and
        // read its fields.
        go.SetActive(true);
        return handler;
    }

    /// <summary>The popup: a white card with a coral header, the title, a close cross and the two upgrade cards.</summary>
    static SellingMachinePopup Popup(IncrementalConfig speed, IncrementalConfig capacity)
    {
        bool reworked = RemoteConfigsLoader.ABTestRemoteConfig.VisualRework;
        var root = UIFactory.NewCanvas(PopupName, GeneralUpgradePopView.SortingOrder).gameObject;
        // Switched off before the popup component is added, which leaves time to set its two
        // buttons before it first shows.
        root.SetActive(false);
        var popup = root.AddComponent<SellingMachinePopup>();

        var cardSize = GeneralUpgradePopView.UpgradeCardSize;
        // Fits two cards side by side. With cards of 300 × 200 the panel would be 600 + 28 + 72 =
        // 700 wide and 84 + 200 + 28 = 312 high.
        var panelSize = new Vector2(cardSize.X * 2f + CardGap + SidePadding * 2f, CardTop + cardSize.Y + 28f);
        var panel = UIFactory.NewPanel(root.transform, "Panel", Palette.White, 44f);
        // PanelBottom is a positive distance here, negated because y points down: the card's lower
        // edge sits 104 units above the screen's.
        panel.rectTransform.Place(BottomCenter, BottomCenter, new Vector2(0f, -PanelBottom), panelSize);
        PopupCard.StylePadPanel(panel, Shadow, Header, 6f);
        var p = panel.transform;

        var header = UIFactory.NewPanel(p, "Header", Header, 30f);
        header.raycastTarget = false;
        // Taking off 220 leaves 110 on each side of the centred header; the cross needs 18 + 72 =
        // 90 of that on the right, so they stay 20 apart.
        header.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, 12f), new Vector2(panelSize.X - 220f, TitleHeight));
        var title = TextTranslation.NewLabel(header.transform, "Title", TitleKey, 44f, Palette.White);
        title.rectTransform.Stretch(24f, 0f, 24f, 0f);
        title.outlineColor = Palette.Ink.WithAlpha(0.3f);
        title.outlineWidth = 2f;

        var cross = UIFactory.NewButton(p, "CloseButton", Palette.Coral, 38f);
        cross.rectTransform.Place(TopRight, TopRight, new Vector2(-18f, 12f), new Vector2(72f, 72f));
        ((Image)cross.targetGraphic!).shadowColor = Shadow;
        UIFactory.NewIcon(cross.transform, "Icon", "cross", Palette.White).rectTransform.Stretch(18f, 18f, 18f, 18f);
        cross.onClick.AddListener(popup.Close);

        popup._speedButton = GeneralUpgradePopView.UpgradeCard(p, speed, new Vector2(SidePadding, CardTop), reworked);
        // Starts one card and one gap after the first. With 300-wide cards that is 36 + 300 + 28 =
        // 364, ending at 664 and leaving the same 36 margin on the right.
        popup._maxButton = GeneralUpgradePopView.UpgradeCard(p, capacity, new Vector2(SidePadding + cardSize.X + CardGap, CardTop), reworked);
        // Registers the cross as this popup's close button, so closing through the popup stack
        // runs the same Close listener as a click.
        PopupStackEntry.Join(root, cross);
        return popup;
    }
}
