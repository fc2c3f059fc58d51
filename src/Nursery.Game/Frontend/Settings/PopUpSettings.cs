using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Tweening;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The settings popup: the sound and vibration switches, the privacy (consent) row and a close
/// button, over a dimmed screen. While it is open the publisher's cross-promotion shows.
/// One per level, made hidden by the gear button and reached through <see cref="Instance"/>.
/// </summary>
public sealed class PopUpSettings : Behaviour
{
    const float PopScale = 0.86f;
    const float PopSeconds = 0.22f;

    /// <summary>The card that pops in when the popup opens.</summary>
    public RectTransform? m_Panel;

    /// <summary>The switch rows, refreshed each time the popup opens.</summary>
    public ToggleHandler[] m_Toggles = [];

    /// <summary>The privacy row and the button on it that opens the consent screen.</summary>
    public WithdrawConsentButton? m_Consent;
    public Button? m_ConsentButton;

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
        foreach (var row in m_Toggles)
            if (row != null) row.Refresh();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (m_Consent != null) m_Consent.Refresh();
        PopIn();
        Tessaly.ShowCrossPromo();
    }

    /// <summary>Closes the popup, then hides the cross-promotion.</summary>
    public void Hide()
    {
        if (m_Panel != null)
        {
            m_Panel.transform.KillTweens();
            m_Panel.transform.localScale = Vector3.One;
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
        t.localScale = new Vector3(PopScale, PopScale, 1f);
        t.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
