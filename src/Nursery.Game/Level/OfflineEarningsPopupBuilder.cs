using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using static Nursery.Engine.UI.UIAnchor;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Offline;
using Nursery.Game.Sdk;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Level;

/// <summary>
/// The "welcome back" popup of offline earnings on the HUD canvas, over a dimmed screen: a card
/// with a lilac header (a clock and the title), the line about the assistants, the sum on a
/// coin tile, and two buttons, Collect and Collect ×2 (with the video mark). It is handed to
/// the level's <see cref="OfflineEarningsManager"/> together with the offline-earnings flag, read
/// here once. Esc collects, as the Collect button does. Runs after the assistant panel step,
/// which makes the manager.
/// </summary>
/// <remarks>Canvas units: 1920×1080, y down.</remarks>
public static class OfflineEarningsPopupBuilder
{
    public const string TitleKey = "Offline_title";
    public const string TextKey = "Offline_text";
    public const string CollectKey = "Collect";
    public const string CollectX2Key = "Collect_x2";
    public const string CollectButtonName = "CollectBtn";
    public const string CollectRVButtonName = "CollectRVBtn";

    static readonly Vector2 CardSize = new(760f, 640f);
    const float CardRadius = 48f;
    static readonly Vector2 HeaderSize = new(712f, 124f);
    const float HeaderTop = 24f;
    static readonly Vector2 TextSize = new(660f, 96f);
    const float TextTop = 172f;
    static readonly Vector2 AmountSize = new(560f, 140f);
    const float AmountTop = 284f;
    const float CoinSize = 104f;
    static readonly Vector2 ButtonSize = new(316f, 116f);
    const float ButtonTop = 478f;
    const float ButtonGap = 28f;

    static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);
    static readonly Color ButtonOutline = new(0f, 0f, 0f, 0.18f);

    /// <summary>Builds the popup (hidden) and wires it to the level's manager; null without a HUD or a manager.</summary>
    public static GameObject? Build(LevelContext ctx)
    {
        var manager = ctx.Root.Find(nameof(OfflineEarningsManager))?.GetComponent<OfflineEarningsManager>();
        if (manager is null || ctx.HudCanvas is not { } canvas) return null;
        manager.offlineEarnings = RemoteConfigsLoader.ABTestRemoteConfig.OfflineEarnings;

        var root = UIFactory.NewRect(nameof(OfflineEarningsManager.OfflineEarningsPopup), canvas.transform).Stretch().gameObject;
        root.SetActive(false);
        // the backdrop catches every press meant for the game below
        SdkUi.Backdrop(root.transform, color: PopupCard.Dim);

        var ct = PopupCard.Style(SdkUi.Card(root.transform, "Card", CardSize, radius: CardRadius), Shadow, Palette.Lilac, 6f).transform;
        root.AddComponent<CardPopIn>().card = ct;

        Header(ct);
        var text = TextTranslation.NewLabel(ct, "Text", TextKey, 40f, Palette.Slate);
        text.bold = false;
        text.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, TextTop), TextSize);
        manager.OfflineAmount = AmountTile(ct);

        float half = (ButtonSize.X + ButtonGap) * 0.5f;
        manager.CollectBtn = ActionButton(ct, CollectButtonName, CollectKey, Palette.UiPositive, null, -half);
        manager.CollectRVBtn = ActionButton(ct, CollectRVButtonName, CollectX2Key, Palette.Gold, "video", half);

        manager.OfflineEarningsPopup = root;
        PopupStackEntry.Join(root, manager.CollectBtn);
        return root;
    }

    static void Header(Transform card) =>
        PopupHeader.Build(card, HeaderSize, HeaderTop, Palette.Lilac, "Clock", "clock", TitleKey, Palette.Lavender);

    /// <summary>The sum on a soft tile with a coin; the label is the manager's <c>OfflineAmount</c>.</summary>
    static UILabel AmountTile(Transform card)
    {
        var tile = UIFactory.NewPanel(card, "AmountTile", Palette.Snow, AmountSize.Y * 0.5f);
        tile.raycastTarget = false;
        tile.outlineColor = Palette.Gold.WithAlpha(0.6f);
        tile.outlineWidth = 4f;
        tile.rectTransform.Place(TopCenter, TopCenter, new Vector2(0f, AmountTop), AmountSize);
        var coin = UIFactory.NewIcon(tile.transform, "Coin", "coin");
        coin.rectTransform.Place(LeftMiddle, LeftMiddle, new Vector2(22f, 0f), new Vector2(CoinSize, CoinSize));
        var amount = UIFactory.NewFittedLabel(tile.transform, "OfflineAmount", "0", 88f, Palette.CashDark);
        amount.minFontSize = 40f;
        amount.rectTransform.Stretch(CoinSize + 36f, 8f, 40f, 8f);
        return amount;
    }

    static Button ActionButton(Transform card, string name, string key, Color color, string? icon, float x)
    {
        var button = PopupButton.New(card, name, color, TopCenter, new Vector2(x, ButtonTop), ButtonSize);
        float left = 24f;
        if (icon is not null)
        {
            PopupButton.Icon(button, icon, 24f, 68f);
            left = 96f;
        }
        PopupButton.Caption(button, key, 48f, ButtonOutline, left, 24f);
        return button;
    }
}
