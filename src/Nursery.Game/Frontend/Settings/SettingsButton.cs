using Nursery.Engine;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// The HUD's gear button. At creation it makes the level's settings popup from its template
/// (unless one exists already) and keeps it hidden; a press opens it with a click.
/// </summary>
public sealed class SettingsButton : SettingsButtonHandler
{
    /// <summary>The popup's template (an object holding a <see cref="PopUpSettings"/>).</summary>
    public GameObject? template;

    /// <summary>The popup this button made; null when another button made the level's popup first.</summary>
    public PopUpSettings? m_PopUpSettings;

    protected override void Awake()
    {
        base.Awake();
        var slot = PopUpSettings.Slot;
        if (PopUpSettings.Instance is not null || slot.Creating || template is null) return;
        GameObject copy;
        slot.Creating = true;
        try
        {
            copy = Instantiate(template, null);
        }
        finally
        {
            slot.Creating = false;
        }
        m_PopUpSettings = copy.GetComponent<PopUpSettings>();
        if (m_PopUpSettings is null)
        {
            Log.Warn("the settings popup template has no PopUpSettings; the gear button stays inert");
            Destroy(copy);
            return;
        }
        PopUpSettings.Register(m_PopUpSettings);
        if (copy.activeSelf) copy.SetActive(false);
    }

    public override void OnClick()
    {
        if (m_PopUpSettings == null) return;
        m_PopUpSettings.Show("");
        SoundManagerController.Instance?.PlayClickSound();
    }
}
