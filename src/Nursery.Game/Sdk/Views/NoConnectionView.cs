/*
 * Builds the popup that blocks play while there is no connection, hidden at first: a full-screen
 * backdrop, a card with a warning sign, two translated texts and one retry button. The button
 * hands over to PlaneModeController.RetryNow and does not hide the popup itself. There is no close
 * button, and the root joins the popup stack as a gate.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>The airplane-mode gate's popup: play waits until the connection is back.</summary>
public static class NoConnectionView
{
    public static GameObject Build(Transform parent)
    {
        var root = UIFactory.NewRect("NoConnection", parent);
        root.Stretch();
        SdkUi.Backdrop(root.transform);
        var card = SdkUi.Card(root.transform, "Card", new Vector2(820f, 520f));
        var ct = card.transform;
        // A radius of 45 on a 90 by 90 panel makes it a circle.
        var dot = UIFactory.NewPanel(ct, "Signal", Palette.Coral, 45f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(SdkUi.TopCenter, new Vector2(0f, 40f), new Vector2(90f, 90f));
        var mark = UIFactory.NewLabel(dot.transform, "Mark", "!", 60f, Palette.White);
        mark.bold = true;
        mark.rectTransform.Stretch();
        SdkUi.Translated(SdkUi.Text(ct, "Title", "", 56f, Palette.UiText, SdkUi.TopCenter, new Vector2(0f, 150f), new Vector2(740f, 80f), bold: true),
            "No_connection_title");
        SdkUi.Translated(SdkUi.Text(ct, "Body", "", 32f, Palette.Slate, SdkUi.TopCenter, new Vector2(0f, 240f), new Vector2(700f, 120f)),
            "No_connection_text");
        // Caption returns the button's inner label, which Translated needs to attach the key to.
        SdkUi.Translated(SdkUi.Caption(SdkUi.ActionButton(ct, "Retry", "", Palette.UiAccent, SdkUi.BottomCenter, new Vector2(0f, -44f),
            new Vector2(340f, 96f), PlaneModeController.RetryNow)), "Retry");
        Frontend.Popups.PopupStackEntry.JoinGate(root.gameObject);   // play waits for the connection: Esc cannot wave it away
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
