using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>Tints its image with the theme's main colour.</summary>
public sealed class MainSettingsColor : SettingsColor
{
    protected override Color ThemeColor(SettingsThemeData theme) => theme.m_MainColor;
}
