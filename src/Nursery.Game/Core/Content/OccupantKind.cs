namespace Nursery.Game.Core.Content;

/// <summary>Who sits at a room's spots: crawling babies or older children.</summary>
public enum OccupantKind
{
    Baby,
    Kid,
}
