namespace Nursery.Game.Core;

/// <summary>Marks a room's bottle station so the room finds it among its children.</summary>
public interface IBottleStation
{
}
