/*
 * Builds a debug panel on its own canvas and keeps its two changing texts up to date while it is
 * open. Update sits on the canvas object, not on the panel it hides, so the key that reopens the
 * panel is still read while the panel is inactive. Opening and closing both run through SetShown,
 * which notifies the listeners held by the current world. The rows are plain children of one
 * container, and DebugPanelLayout stacks them in child order.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Visuals;

namespace Nursery.Game.Sdk.Views;

/// <summary>
/// The SDK's debug panel, opened and closed with F1 in development runs (--dev): connection
/// switch, test ads, the latest analytics event. The row list under <see cref="DebugAccessButton"/>'s
/// parent takes the game's cheat widgets.
/// </summary>
public sealed class DebuggerCanvas : Behaviour
{
    /// <summary>
    /// Raised when the panel is shown (false) or hidden (true). The cheats manager listens to
    /// add its widgets the first time.
    /// </summary>
    public static event Action<bool>? HideChangeState
    {
        // The static event stores nothing itself: handlers land in the current world's
        // DebuggerEvents, so subscribe, unsubscribe and raise must happen under the same world to
        // meet.
        add => WorldState<DebuggerEvents>.Current.HideChangeState += value;
        remove => WorldState<DebuggerEvents>.Current.HideChangeState -= value;
    }

    GameObject _panel = null!;
    UILabel _connection = null!, _lastEvent = null!;
    /// <summary>
    /// Analytics total last written to the panel; -1 means both texts must be rewritten.
    /// </summary>
    int _seenEvents = -1;
    bool _seenOffline;

    public bool IsShown => _panel.activeSelf;

    /// <summary>
    /// The fields are filled only here, so a component added in another way would fail on its first
    /// Update.
    /// </summary>
    public static DebuggerCanvas Build(Transform parent)
    {
        var canvas = UIFactory.NewCanvas("DebuggerCanvas", 2000);
        canvas.transform.SetParent(parent, false);
        var view = canvas.gameObject.AddComponent<DebuggerCanvas>();

        var panel = SdkUi.Card(canvas.transform, "Panel", new Vector2(600f, 1000f), Palette.White.WithAlpha(0.96f));
        // Replaces the centred position Card gave it: middle of the right edge, 24 units in.
        panel.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(600f, 1000f));
        view._panel = panel.gameObject;
        SdkUi.Text(panel.transform, "Title", "Tessaly debug", 42f, Palette.UiText, SdkUi.TopCenter, new Vector2(0f, 24f),
            new Vector2(540f, 60f), bold: true);

        var rows = UIFactory.NewRect("Rows", panel.transform);
        rows.Stretch(30f, 100f, 30f, 30f);
        rows.gameObject.AddComponent<DebugPanelLayout>();

        // Must be created first, because child order is the order on screen.
        var access = RowButton(rows.transform, "DebugAccessButton", "Hide panel", Palette.Slate, () => view.SetShown(false));
        access.gameObject.AddComponent<DebugAccessButton>();
        var connection = RowButton(rows.transform, "Connection", "Cut connection", Palette.Blue, ToggleOffline);
        view._connection = connection.GetComponentInChildren<UILabel>(true)!;
        RowButton(rows.transform, "Interstitial", "Show interstitial", Palette.Lavender,
            () => Tessaly.ShowInterstitial(null, true, "Debug"));
        RowButton(rows.transform, "Rewarded", "Show rewarded video", Palette.Lavender,
            () => Tessaly.ShowRewardedVideo(ok => Log.Info($"debug rewarded video: {(ok ? "watched" : "closed early")}"), "Debug"));
        view._lastEvent = UIFactory.NewLabel(rows.transform, "LastEvent", "", 24f, Palette.Slate);
        view._lastEvent.wordWrap = true;
        // The layout reads this height, 70, and overwrites the width; a row under 40 high would be
        // given 40.
        view._lastEvent.rectTransform.sizeDelta = new Vector2(0f, 70f);

        // Switched off directly and not through SetShown, so building the panel raises no event.
        view._panel.SetActive(false);
        return view;
    }

    /// <summary>
    /// Anchor and position are zero because the layout sets both, and the width of 540 gives way to
    /// the full row. Only the height of 76 counts: with 14 spacing the four buttons start at 0, 90,
    /// 180 and 270, and the event label at 360.
    /// </summary>
    static Button RowButton(Transform rows, string name, string caption, Color color, Action onClick) =>
        SdkUi.ActionButton(rows, name, caption, color, Vector2.Zero, Vector2.Zero, new Vector2(540f, 76f), onClick);

    static void ToggleOffline()
    {
        var s = PlaneModeController.Current;
        s.SimulateOffline = !s.SimulateOffline;
        Log.Info(s.SimulateOffline ? "debug: connection cut" : "debug: connection restored");
    }

    protected override void Update()
    {
        var options = World.Current.Services.Get<LaunchOptions>();
        if (options is { Dev: true } && GameInput.GetKeyDown(Key.F1)) SetShown(!IsShown);
        if (IsShown) RefreshTexts();
    }

    /// <summary>Shows or hides the panel and tells the listeners.</summary>
    public void SetShown(bool shown)
    {
        // Listeners hear real changes only; a repeated call with the same value stops here.
        if (_panel.activeSelf == shown) return;
        _panel.SetActive(shown);
        _seenEvents = -1;
        // The argument is inverted: true means hidden, so opening the panel sends false.
        WorldState<DebuggerEvents>.Current.HideChangeState?.Invoke(!shown);
    }

    void RefreshTexts()
    {
        bool offline = PlaneModeController.Current.SimulateOffline;
        if (offline != _seenOffline || _seenEvents < 0)
            _connection.text = offline ? "Restore connection" : "Cut connection";
        // Stored before the early return below, since the connection can change while no new event
        // arrives.
        _seenOffline = offline;
        var log = Tessaly.Current.Analytics;
        if (log.Total == _seenEvents) return;
        _seenEvents = log.Total;
        var events = log.Recent;
        _lastEvent.text = events.Count == 0 ? "No analytics event yet" : "Last event: " + events[^1].Name;
    }
}
