using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Base of the popup's on/off rows: the row is always shown, the switch shows the saved state,
/// and flipping it saves the new state at once. An optional state icon shows on and off too.
/// </summary>
public abstract class ToggleHandler : SettingsRow
{
    const float OffIconAlpha = 0.5f;

    public Toggle? m_Toggle;

    /// <summary>Icon beside the label that follows the switch (optional).</summary>
    public Image? m_StateIcon;

    protected override void Awake() => m_Toggle?.onValueChanged.AddListener(OnToggleChanged);

    protected override void OnDestroy()
    {
        if (m_Toggle != null) m_Toggle.onValueChanged.RemoveListener(OnToggleChanged);
    }

    public override void Refresh()
    {
        IsActive = true;
        bool on = IsStoredOn();
        m_Toggle?.SetIsOnWithoutNotify(on);
        ShowIcon(on);
    }

    /// <summary>The saved switch: true only when its key holds 1.</summary>
    protected abstract bool IsStoredOn();

    /// <summary>Saves the switch (1 on, 0 off) and has its manager re-read it.</summary>
    protected abstract void Store(bool on);

    /// <summary>Icon name for the state; the same icon, dimmed when off, unless a subclass says otherwise.</summary>
    protected virtual string? IconFor(bool on) => null;

    void OnToggleChanged(bool on)
    {
        Store(on);
        ShowIcon(on);
    }

    void ShowIcon(bool on)
    {
        var icon = m_StateIcon;
        if (icon == null) return;
        if (IconFor(on) is { } name) icon.icon = name;
        icon.color = icon.color.WithAlpha(on ? 1f : OffIconAlpha);
    }
}
