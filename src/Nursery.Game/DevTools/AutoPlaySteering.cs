using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.UI;

namespace Nursery.Game.DevTools;

/// <summary>
/// Turns "walk that way" into a drag of the autoplayer's finger, as a player steers: with the
/// movement stick, the finger comes down on free screen and is held at the wanted heading
/// within the stick's ring; with drag controls, it is held a little way from where it came down.
/// The camera never turns, so screen up is world forward (+z).
/// </summary>
public sealed class AutoPlaySteering
{
    /// <summary>A finger id far above what a touch screen hands out to real fingers first.</summary>
    public const int FingerId = 41;
    /// <summary>With drag controls, the held finger's distance from where it came down, as a share of the window.</summary>
    public const float DragReach = 0.12f;
    /// <summary>Frames to wait for the stick to take the finger before trying another spot.</summary>
    const int GrabFrames = 3;

    /// <summary>Where the finger may come down, as window fractions (x right, y down): the upper middle of the
    /// view, where the HUD leaves the screen free and a popup's lower half cannot swallow the drag.</summary>
    static readonly Vector2[] Anchors = { new(0.5f, 0.42f), new(0.36f, 0.4f), new(0.64f, 0.4f), new(0.5f, 0.3f), new(0.5f, 0.48f) };

    readonly VirtualFinger _finger = new(FingerId);
    int _anchor;

    public VirtualFinger Finger => _finger;

    /// <summary>
    /// Holds the finger so she walks along <paramref name="direction"/> (world x and z, any length)
    /// with a push of 0 to 1. <paramref name="stick"/> null means drag controls.
    /// </summary>
    public void Steer(InputState input, Vector2 direction, float push, OnScreenStick? stick, bool stickControls)
    {
        _finger.Sync(input);
        if (direction.LengthSquared() < 1e-8f) { Stop(input); return; }
        direction = Vector2.Normalize(direction);
        if (!_finger.IsDown)
        {
            if (_finger.CanPress(input)) _finger.Press(input, FreeAnchor(input));
            return;
        }
        if (stickControls)
        {
            if (stick is null) return;
            if (!(stick.IsDragging && stick.PointerId == FingerId))
            {
                // the stick did not take this finger (something else held it, or the spot was under the UI)
                if (input.frame > _finger.PressedFrame + GrabFrames) { _finger.Lift(input); _anchor++; }
                return;
            }
            float reach = stick.RadiusPixels * MathX.Clamp(push, 0.2f, 0.98f);
            _finger.MoveTo(input, stick.StartPosition + new Vector2(direction.X, -direction.Y) * reach);
        }
        else
        {
            var offset = new Vector2(direction.X * input.screenWidth, -direction.Y * input.screenHeight) * DragReach;
            _finger.MoveTo(input, _finger.PressPosition + offset);
        }
    }

    /// <summary>Lets go: she stops.</summary>
    public void Stop(InputState input)
    {
        _finger.Sync(input);
        _finger.Lift(input);
    }

    Vector2 FreeAnchor(InputState input)
    {
        var ui = UISystem.Current;
        for (int i = 0; i < Anchors.Length; i++)
        {
            var a = Anchors[(_anchor + i) % Anchors.Length];
            var p = new Vector2(a.X * input.screenWidth, a.Y * input.screenHeight);
            if (!ui.IsScreenPointOverUI(p)) { _anchor = (_anchor + i) % Anchors.Length; return p; }
        }
        var first = Anchors[_anchor % Anchors.Length];
        return new Vector2(first.X * input.screenWidth, first.Y * input.screenHeight);
    }
}
