using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Sdk.Views;
using Nursery.Game.Visuals;

namespace Nursery.Game.Frontend.Loading;

/// <summary>
/// A card near the top of the screen that tells the player, in their language, what happened
/// to their save. It goes up on the loading screen, stays through the opening of the level
/// (kept across the scene load), fades out after <see cref="ShowSeconds"/> of real time, and
/// its close button takes it down at once.
/// </summary>
public sealed class SaveNoticeView : Behaviour
{
    /// <summary>Above the HUD and the settings popup, under the SDK's own screens.</summary>
    public const int SortingOrder = 1400;
    public const float ShowSeconds = 8f;
    public const float FadeSeconds = 0.5f;

    static readonly Vector2 CardPosition = new(0f, 150f);   // below the HUD's top row
    static readonly Vector2 CardSize = new(1160f, 150f);
    const float BadgeSize = 84f;

    CanvasGroup _group = null!;
    float _age;
    bool _closed;

    /// <summary>The words on the card.</summary>
    public UILabel Text { get; private set; } = null!;

    /// <summary>
    /// Called by the loading screen as it starts: puts up the host's save notice if there is one
    /// not yet shown in this run; null otherwise.
    /// </summary>
    public static SaveNoticeView? ShowPending()
    {
        var notice = World.Current.Services.Get<SaveNotice>();
        if (notice is null || notice.Shown) return null;
        notice.Shown = true;
        Log.Info($"telling the player: {notice.TranslationKey}");
        return Build(notice.TranslationKey);
    }

    static SaveNoticeView Build(string key)
    {
        var canvas = UIFactory.NewCanvas("SaveNotice", SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var view = canvas.gameObject.AddComponent<SaveNoticeView>();
        view._group = canvas.gameObject.AddComponent<CanvasGroup>();

        var card = SdkUi.Card(canvas.transform, "Card", CardSize);
        card.rectTransform.Place(SdkUi.TopCenter, SdkUi.TopCenter, CardPosition, CardSize);
        // wider than a portrait window's canvas: there it shrinks to fit
        var fit = canvas.gameObject.AddComponent<CardWidthFit>();
        fit.canvas = canvas;
        fit.panel = card.rectTransform;
        fit.panelWidth = CardSize.X;
        var badge = UIFactory.NewPanel(card.transform, "Badge", Palette.Coral, BadgeSize * 0.5f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(BadgeSize, BadgeSize));
        var mark = UIFactory.NewLabel(badge.transform, "Mark", "!", 56f, Palette.White);
        mark.bold = true;
        mark.rectTransform.Stretch();

        view.Text = SdkUi.Text(card.transform, "Text", "", 36f, Palette.UiText, SdkUi.Center,
            new Vector2(10f, 0f), new Vector2(CardSize.X - 2f * (BadgeSize + 70f), CardSize.Y - 24f));
        SdkUi.Translated(view.Text, key);

        SdkUi.CloseButton(card.transform, view.Close);
        return view;
    }

    protected override void Update()
    {
        _age += Time.unscaledDeltaTime;
        if (_age <= ShowSeconds) return;
        float left = 1f - (_age - ShowSeconds) / FadeSeconds;
        _group.alpha = left;
        if (left <= 0f) Close();
    }

    /// <summary>Takes the card down (its close button, or the end of its time).</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Destroy(gameObject);
    }
}
