using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>Tints its image with the theme's secondary colour.</summary>
public sealed class SecondarySettingsColor : SettingsColor
{
    protected override Color ThemeColor(SettingsThemeData theme) => theme.m_SecondaryColor;
}
