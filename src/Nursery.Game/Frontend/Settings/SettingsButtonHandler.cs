using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Settings;

/// <summary>Base of the settings buttons: binds the button on its object to an overridable <see cref="OnClick"/>.</summary>
public abstract class SettingsButtonHandler : Behaviour
{
    /// <summary>The button pressed; the one on this object when unset.</summary>
    public Button? m_Button;

    protected override void Awake()
    {
        m_Button ??= GetComponent<Button>();
        m_Button?.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (m_Button != null) m_Button.onClick.RemoveListener(OnClick);
    }

    /// <summary>What a press does.</summary>
    public virtual void OnClick()
    {
    }
}
