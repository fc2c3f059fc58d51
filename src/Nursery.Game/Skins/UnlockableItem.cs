namespace Nursery.Game.Skins;

/// <summary>One entry of a skin group.</summary>
public sealed class UnlockableItem
{
    public Item item = new();
}
