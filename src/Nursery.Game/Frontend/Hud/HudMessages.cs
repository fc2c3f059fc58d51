using Nursery.Engine;

namespace Nursery.Game.Frontend.Hud;

/// <summary>
/// The two message lines handed to the HUD, one slot each: the big line and the small line.
/// It sits on the nurse, who forwards <c>ShowUIMessage</c> and <c>ShowUISmallMessage</c> to it;
/// the HUD shows what the slots hold.
/// </summary>
public sealed class HudMessages : Component
{
    /// <summary>The big rising line.</summary>
    public readonly MessageSlot Big = new();

    /// <summary>The small rising line.</summary>
    public readonly MessageSlot Small = new();
}
