using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Base of the popup's colour components: at creation it loads the themes of the "ThemeData"
/// folder, takes the first, then tints (<see cref="Initialize"/>, then <see cref="SetColor"/>).
/// </summary>
public abstract class SettingsColor : Behaviour
{
    public SettingsThemeData[] m_ThemesData = [];
    public SettingsThemeData? m_ThemeData;

    protected override void Awake()
    {
        Initialize();
        SetColor();
    }

    public virtual void Initialize()
    {
        m_ThemesData = SettingsThemeResources.LoadAll(SettingsThemeResources.ThemeFolder);
        m_ThemeData = m_ThemesData.Length > 0 ? m_ThemesData[0] : null;
    }

    public virtual void SetColor()
    {
    }
}
