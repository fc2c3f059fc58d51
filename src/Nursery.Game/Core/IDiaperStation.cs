namespace Nursery.Game.Core;

/// <summary>Marks a room's diaper station so the room finds it among its children.</summary>
public interface IDiaperStation
{
}
