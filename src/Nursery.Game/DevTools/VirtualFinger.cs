using System.Numerics;
using Nursery.Engine.Input;

namespace Nursery.Game.DevTools;

/// <summary>
/// A finger on the screen that only the autoplayer moves: it feeds the input model like a touch
/// screen would, so everything reads it as a player's touch. The platform never reports this id,
/// so its own sampling leaves the finger alone; when it cancels every touch (the window lost
/// focus) the finger notices and counts as lifted.
/// </summary>
public sealed class VirtualFinger
{
    public readonly int Id;

    bool _down;
    int _pressedFrame = int.MinValue, _liftedFrame = int.MinValue;

    public VirtualFinger(int id) => Id = id;

    public bool IsDown => _down;

    /// <summary>Where the finger came down.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where the finger is now.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Frame in which the last press was fed (it shows as Began in the next frame).</summary>
    public int PressedFrame => _pressedFrame;

    /// <summary>
    /// A lifted touch stays on the screen (as ended) until the frame after the lift was fed is
    /// over; a press fed before then would join that touch and vanish with it.
    /// </summary>
    public bool CanPress(InputState input) => !_down && input.frame > _liftedFrame + 1;

    public void Press(InputState input, Vector2 at)
    {
        if (!CanPress(input)) return;
        _down = true;
        _pressedFrame = input.frame;
        PressPosition = Position = at;
        input.FeedTouch(Id, at, true);
    }

    public void MoveTo(InputState input, Vector2 at)
    {
        if (!_down) return;
        Position = at;
        input.FeedTouch(Id, at, true);
    }

    public void Lift(InputState input)
    {
        if (!_down) return;
        _down = false;
        _liftedFrame = input.frame;
        input.FeedTouch(Id, Position, false);
    }

    /// <summary>Once a frame: a finger fed down but no longer on the screen was canceled by the platform.</summary>
    public void Sync(InputState input)
    {
        if (!_down || input.frame <= _pressedFrame + 1) return;
        if (input.TryGetPointer(Id, out var t) && t.isDown) return;
        _down = false;
        _liftedFrame = input.frame;
    }
}
