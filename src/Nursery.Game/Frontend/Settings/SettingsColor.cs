using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Settings;

/// <summary>
/// Base of the popup's colour components: at creation it loads the themes of the "ThemeData"
/// folder, takes the first, then tints its object's image (<see cref="Initialize"/>, then
/// <see cref="SetColor"/>) with the theme colour its kind picks.
/// </summary>
public abstract class SettingsColor : Behaviour
{
    public SettingsThemeData[] m_ThemesData = [];
    public SettingsThemeData? m_ThemeData;
    public Image? m_Image;

    protected override void Awake()
    {
        Initialize();
        SetColor();
    }

    public virtual void Initialize()
    {
        m_ThemesData = SettingsThemeResources.LoadAll(SettingsThemeResources.ThemeFolder);
        m_ThemeData = m_ThemesData.Length > 0 ? m_ThemesData[0] : null;
        m_Image = GetComponent<Image>();
    }

    public virtual void SetColor()
    {
        if (m_Image != null && m_ThemeData is not null) m_Image.color = ThemeColor(m_ThemeData);
    }

    /// <summary>The theme's colour for this kind of component.</summary>
    protected abstract Color ThemeColor(SettingsThemeData theme);
}
