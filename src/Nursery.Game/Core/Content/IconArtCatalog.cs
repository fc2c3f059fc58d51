namespace Nursery.Game.Core.Content;

/// <summary>
/// Every procedural icon the game shows, for the icon painter to learn at start-up (each
/// <see cref="IconArt.Id"/> is the name an image asks for): the HUD's symbols and pictures and
/// the universe, item and upgrade content.
/// </summary>
public static class IconArtCatalog
{
    public static readonly IReadOnlyList<IconArt> All =
    [
        .. SymbolIcons.All, .. PictureIcons.All, .. NurseryIcons.All,
        UniverseIcons.Tallwich, UniverseIcons.Queenstown, UniverseIcons.Wheelley, UniverseIcons.Hardstead,
        ItemIcons.Bottle, ItemIcons.Diaper, ItemIcons.SippyCup, ItemIcons.JuiceBox, ItemIcons.Milkshake,
        ItemIcons.Cocoa, ItemIcons.Teddy, ItemIcons.Book, ItemIcons.ToyCar, ItemIcons.Rocket, ItemIcons.CrownToy,
        UpgradeIcons.Money, UpgradeIcons.MoneyAB, UpgradeIcons.Stack, UpgradeIcons.StackAB,
        UpgradeIcons.Speed, UpgradeIcons.SpeedAB, UpgradeIcons.Vip, UpgradeIcons.VipAB,
        .. Skins.SkinIcons.All,
    ];
}
