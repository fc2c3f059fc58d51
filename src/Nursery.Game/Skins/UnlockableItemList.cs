namespace Nursery.Game.Skins;

/// <summary>A group of skins, listed together in the shop.</summary>
public sealed class UnlockableItemList
{
    public List<UnlockableItem> list = new();
}
