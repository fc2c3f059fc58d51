using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>Base of a settings popup row that can be shown or hidden, and that reads its state again on <see cref="Refresh"/>.</summary>
public abstract class SettingsRow : Behaviour
{
    /// <summary>The row's object; this component's own object when unset.</summary>
    public GameObject? m_Row;

    /// <summary>Whether the row is shown.</summary>
    public bool IsActive
    {
        get => (m_Row ?? gameObject).activeSelf;
        set
        {
            var row = m_Row ?? gameObject;
            if (row.activeSelf != value) row.SetActive(value);
        }
    }

    /// <summary>Brings the row up to date with the saved state (the popup calls it each time it opens).</summary>
    public virtual void Refresh()
    {
    }
}
