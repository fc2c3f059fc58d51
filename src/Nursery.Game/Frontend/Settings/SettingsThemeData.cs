using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>A colour theme of the settings popup: the main colour (header, buttons, icon badges) and the secondary one (row backgrounds).</summary>
public sealed class SettingsThemeData
{
    public SettingsThemeData(string name, Color mainColor, Color secondaryColor)
    {
        this.name = name;
        m_MainColor = mainColor;
        m_SecondaryColor = secondaryColor;
    }

    public readonly string name;
    public readonly Color m_MainColor;
    public readonly Color m_SecondaryColor;
}
