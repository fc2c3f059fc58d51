using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Tweening;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Popups;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The settings popup: the sound and vibration switches, the desktop's volume, full-screen and
/// UI scale rows, the privacy (consent) row and a close button, over a dimmed screen. While it
/// is open the publisher's cross-promotion shows. One per level, made hidden by the gear button
/// and reached through <see cref="Instance"/>; Esc closes it (<see cref="PopupStack"/>).
/// </summary>
public sealed class PopUpSettings : Behaviour, IClosablePopup
{
    const float PopScale = 0.86f;
    const float PopSeconds = 0.22f;
    /// <summary>Room kept free around the card when it has to shrink to fit the window, canvas units.</summary>
    public const float FitMargin = 24f;
    /// <summary>The bottom strip the publisher's banner takes while the popup is open; the card sits above it.</summary>
    public const float BannerRoom = Sdk.Views.BannerView.Height + Sdk.Views.BannerView.BottomMargin;

    /// <summary>The card that pops in when the popup opens.</summary>
    public RectTransform? m_Panel;

    /// <summary>The switch rows, refreshed each time the popup opens.</summary>
    public ToggleHandler[] m_Toggles = [];

    /// <summary>The other rows with a control (volume, UI scale), refreshed with the switches.</summary>
    public SettingsRow[] m_Controls = [];

    /// <summary>The privacy row and the button on it that opens the consent screen.</summary>
    public WithdrawConsentButton? m_Consent;
    public Button? m_ConsentButton;

    Canvas? _canvas;
    Vector2 _fittedTo;
    float _fit = 1f;

    internal static SettingsPopupSlot Slot => WorldState<SettingsPopupSlot>.Current;

    /// <summary>The level's settings popup, or null before the gear button made it.</summary>
    public static PopUpSettings? Instance => Slot.Popup is { } p && p ? p : null;

    /// <summary>True while the popup is on screen.</summary>
    public bool IsShown => gameObject.activeInHierarchy;

    /// <summary>Makes <paramref name="popup"/> the level's popup (the gear button calls this when it creates it).</summary>
    public static void Register(PopUpSettings popup) => Slot.Popup = popup;

    protected override void Awake()
    {
        // a popup placed in the scene directly serves as the level's popup too
        if (Instance is null) Register(this);
        if (m_Consent != null)
        {
            m_Consent.hideSettingsPopup = Hide;
            m_ConsentButton?.onClick.AddListener(m_Consent.OnButtonClicked);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Popup, this)) Slot.Popup = null;
        if (m_Panel != null) m_Panel.transform.KillTweens();
    }

    /// <summary>
    /// Opens the popup with up-to-date rows, then shows the cross-promotion.
    /// <paramref name="callerFilePath"/> names who asked (kept for debugging; may be empty).
    /// </summary>
    public void Show(string callerFilePath)
    {
        RefreshRows();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (m_Consent != null) m_Consent.Refresh();
        Fit();
        PopIn();
        Tessaly.ShowCrossPromo();
    }

    /// <summary>Every row shows the saved state again.</summary>
    public void RefreshRows()
    {
        foreach (var row in m_Toggles)
            if (row != null) row.Refresh();
        foreach (var row in m_Controls)
            if (row != null) row.Refresh();
    }

    /// <summary>Esc: the same as the close button.</summary>
    public void ClosePopup() => Hide();

    // a window resized, or the UI scale changed, while the popup is open
    protected override void LateUpdate()
    {
        if (_canvas != null && _canvas.canvasSize != _fittedTo) Fit();
    }

    /// <summary>Closes the popup, then hides the cross-promotion.</summary>
    public void Hide()
    {
        if (m_Panel != null)
        {
            m_Panel.transform.KillTweens();
            m_Panel.transform.localScale = new Vector3(_fit, _fit, 1f);
        }
        if (gameObject.activeSelf) gameObject.SetActive(false);
        Tessaly.HideCrossPromo();
    }

    // on real time, so it opens the same while play is frozen
    void PopIn()
    {
        if (m_Panel == null) return;
        var t = m_Panel.transform;
        t.KillTweens();
        t.localScale = new Vector3(PopScale * _fit, PopScale * _fit, 1f);
        t.TweenScale(new Vector3(_fit, _fit, 1f), PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>
    /// Shrinks the card when the canvas is too small for it (a small window, a large UI scale),
    /// never grows it past its designed size; it keeps clear of the banner below.
    /// </summary>
    void Fit()
    {
        if (m_Panel == null) return;
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null) return;
        var room = _canvas.canvasSize;
        _fittedTo = room;
        var card = m_Panel.sizeDelta;
        m_Panel.anchoredPosition = new Vector2(0f, -BannerRoom * 0.5f);
        float fit = 1f;
        if (card.X > 0f) fit = MathF.Min(fit, (room.X - 2f * FitMargin) / card.X);
        if (card.Y > 0f) fit = MathF.Min(fit, (room.Y - 2f * FitMargin - BannerRoom) / card.Y);
        fit = MathF.Max(fit, 0.1f);
        if (fit == _fit) return;
        var t = m_Panel.transform;
        bool popping = t.localScale.X != _fit;
        _fit = fit;
        if (!popping) t.localScale = new Vector3(fit, fit, 1f);
        else PopIn();
    }
}
