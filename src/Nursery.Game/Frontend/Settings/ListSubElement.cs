using Nursery.Engine;

namespace Nursery.Game.Frontend.Settings;

/// <summary>Marks a part of a settings row (its icon, label or control). It has no behaviour.</summary>
public sealed class ListSubElement : Component
{
}
