/*
 * Builds the consent popup, hidden at first, as a backdrop under a card with three translated
 * texts and two answer buttons. Both answers go through Choose, which stores 1 or 0 in the current
 * save and then hides the popup. The corner button only hides it, so leaving that way writes no
 * answer.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>The consent screen: what is collected, and accept or decline (remembered in the save).</summary>
public static class ConsentView
{
    public static GameObject Build(Transform parent)
    {
        var root = UIFactory.NewRect("Consent", parent);
        root.Stretch();
        SdkUi.Backdrop(root.transform);
        var card = SdkUi.Card(root.transform, "Card", new Vector2(900f, 560f));
        var ct = card.transform;
        SdkUi.Translated(SdkUi.Text(ct, "Title", "", 56f, Palette.UiText, SdkUi.TopCenter, new Vector2(0f, 50f), new Vector2(800f, 80f), bold: true),
            "Consent_title");
        SdkUi.Translated(SdkUi.Text(ct, "Body", "", 32f, Palette.Slate, SdkUi.TopCenter, new Vector2(0f, 150f), new Vector2(780f, 100f)),
            "Consent_text");
        SdkUi.Translated(SdkUi.Text(ct, "Later", "", 28f, Palette.Slate, SdkUi.TopCenter, new Vector2(0f, 260f), new Vector2(780f, 90f)),
            "Consent_change_later");
        // The label starts empty; Caption digs it out of the button so that Translated can fill it
        // and take its font size, 96 * 0.42, as the upper limit.
        SdkUi.Translated(SdkUi.Caption(SdkUi.ActionButton(ct, "Decline", "", Palette.Grey, SdkUi.BottomCenter, new Vector2(-190f, -50f),
            new Vector2(320f, 96f), () => Choose(0))), "Decline");
        SdkUi.Translated(SdkUi.Caption(SdkUi.ActionButton(ct, "Accept", "", Palette.UiPositive, SdkUi.BottomCenter, new Vector2(190f, -50f),
            new Vector2(320f, 96f), () => Choose(1))), "Accept");
        Frontend.Popups.PopupStackEntry.Join(root.gameObject, SdkUi.CloseButton(ct, Tessaly.HideGDPRSettings));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Looks up the current progress at the click, so the answer goes to the save active then, not
    /// the one present at build time.
    /// </summary>
    static void Choose(int accepted)
    {
        Core.Saves.GameProgress.Current.Set(Core.Saves.SaveKeys.Consent, accepted);
        Tessaly.HideGDPRSettings();
    }
}
