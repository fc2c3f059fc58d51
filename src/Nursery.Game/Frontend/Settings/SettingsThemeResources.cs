using Nursery.Engine;
using Nursery.Game.Visuals;

namespace Nursery.Game.Frontend.Settings;

/// <summary>The theme data the game ships, by resource folder. The popup's colour components load "ThemeData".</summary>
public static class SettingsThemeResources
{
    public const string ThemeFolder = "ThemeData";

    static readonly SettingsThemeData[] Themes =
    {
        new("Nursery", Palette.Rose, Color.Hex("#FFF0F5")),
    };

    /// <summary>Every theme in <paramref name="folder"/>, in their shipped order; none for an unknown folder.</summary>
    public static SettingsThemeData[] LoadAll(string folder) =>
        folder == ThemeFolder ? (SettingsThemeData[])Themes.Clone() : [];
}
