using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The UI scale row: minus and plus step the size of every screen element between 90 and 150 %
/// by <see cref="Step"/>; saved and applied at once. Buttons rather than a slider, so the row
/// does not move under a dragging pointer as the UI grows.
/// </summary>
public sealed class UiScaleStepper : SettingsRow
{
    public const int Step = 10;

    public Button? m_Minus, m_Plus;

    /// <summary>The percentage between the buttons.</summary>
    public UILabel? m_Value;

    protected override void Awake()
    {
        m_Minus?.onClick.AddListener(OnMinus);
        m_Plus?.onClick.AddListener(OnPlus);
    }

    protected override void OnDestroy()
    {
        if (m_Minus != null) m_Minus.onClick.RemoveListener(OnMinus);
        if (m_Plus != null) m_Plus.onClick.RemoveListener(OnPlus);
    }

    public override void Refresh()
    {
        IsActive = true;
        Show(SettingsPrefs.GetUiScalePercent());
    }

    void OnMinus() => Change(-Step);

    void OnPlus() => Change(Step);

    /// <summary>Steps the scale by <paramref name="delta"/> percent, within 90–150.</summary>
    public void Change(int delta)
    {
        SettingsPrefs.SetUiScalePercent(SettingsPrefs.GetUiScalePercent() + delta);
        DisplaySettings.ApplyUiScale(World.Current);
        SoundManagerController.Instance?.PlayClickSound();
        Show(SettingsPrefs.GetUiScalePercent());
    }

    void Show(int percent)
    {
        if (m_Value != null) m_Value.text = PercentText.Of(percent);
        if (m_Minus != null) m_Minus.interactable = percent > SettingsPrefs.MinUiScalePercent;
        if (m_Plus != null) m_Plus.interactable = percent < SettingsPrefs.MaxUiScalePercent;
    }
}
