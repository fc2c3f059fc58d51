using System.Numerics;
using Nursery.Engine.Input;
using Raylib_cs;

namespace Nursery.Platform.Input;

/// <summary>
/// Reads the window's devices through Raylib once per frame and feeds the engine's input
/// model: window size, keys, mouse, touches, the first gamepad. Call before the world's frame
/// runs (Raylib polls its events when the previous frame ended). A key or button pressed and
/// let go within one poll still reaches the model as a press and a release: keys through
/// Raylib's queue of pressed keys, mouse buttons through <see cref="MouseButtonEvents"/>.
/// </summary>
public static class DeviceInput
{
    const int MaxTouches = InputState.MaxTouches;
    const int RaylibKeyCodes = 400;

    static readonly bool[] KeyPressedThisPoll = new bool[RaylibKeyCodes];

    static readonly int[] LastIds = new int[MaxTouches];
    static readonly Vector2[] LastPositions = new Vector2[MaxTouches];
    static readonly int[] Ids = new int[MaxTouches];
    static readonly Vector2[] Positions = new Vector2[MaxTouches];
    static int _lastCount;
    static bool _wasFocused = true;

    public static void Sample(InputState input)
    {
        input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        bool focused = Raylib.IsWindowFocused();
        if (!focused && _wasFocused) input.ReleaseAll();
        _wasFocused = focused;

        // Raylib's key state keeps only the end of a poll; its queue keeps every press
        Array.Clear(KeyPressedThisPoll);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if ((uint)code < RaylibKeyCodes) KeyPressedThisPoll[code] = true;
        foreach (var (key, rl) in KeyMap.Keys)
        {
            bool down = Raylib.IsKeyDown(rl);
            if (!down && KeyPressedThisPoll[(int)rl]) input.FeedKey(key, true);   // tapped within one poll
            input.FeedKey(key, down);
        }

        MouseButtonEvents.Attach();
        var mouse = Raylib.GetMousePosition();
        input.FeedMousePosition(mouse);
        SampleMouseButton(input, 0, MouseButton.Left);
        SampleMouseButton(input, 1, MouseButton.Right);
        SampleMouseButton(input, 2, MouseButton.Middle);
        input.FeedScroll(Raylib.GetMouseWheelMove());

        SampleTouches(input, mouse);
        SampleGamepad(input);
    }

    static void SampleMouseButton(InputState input, int index, MouseButton button)
    {
        bool down = Raylib.IsMouseButtonDown(button);
        var (pressed, released) = MouseButtonEvents.Take((int)button);
        if (!down && pressed) input.FeedMouseButton(index, true);    // clicked within one poll
        if (down && released) input.FeedMouseButton(index, false);   // let go and pressed again within one poll
        input.FeedMouseButton(index, down);
    }

    static void SampleTouches(InputState input, Vector2 mouse)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        // on the desktop Raylib may report the held mouse as one touch; the mouse already stands in for it
        if (count == 1 && Raylib.IsMouseButtonDown(MouseButton.Left) && Vector2.DistanceSquared(Raylib.GetTouchPosition(0), mouse) < 1f)
            count = 0;
        for (int i = 0; i < count; i++)
        {
            Ids[i] = Raylib.GetTouchPointId(i);
            Positions[i] = Raylib.GetTouchPosition(i);
            input.FeedTouch(Ids[i], Positions[i], true);
        }
        for (int i = 0; i < _lastCount; i++)
        {
            bool still = false;
            for (int j = 0; j < count && !still; j++) still = Ids[j] == LastIds[i];
            if (!still) input.FeedTouch(LastIds[i], LastPositions[i], false);
        }
        Array.Copy(Ids, LastIds, count);
        Array.Copy(Positions, LastPositions, count);
        _lastCount = count;
    }

    static void SampleGamepad(InputState input)
    {
        bool present = Raylib.IsGamepadAvailable(0);
        if (!present)
        {
            input.FeedGamepad(false, Vector2.Zero);
            foreach (var (button, _) in KeyMap.PadButtons) input.FeedPadButton(button, false);
            return;
        }
        // Raylib's y axis points down; ours points away from the player
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        input.FeedGamepad(true, stick);
        foreach (var (button, rl) in KeyMap.PadButtons)
            input.FeedPadButton(button, Raylib.IsGamepadButtonDown(0, rl));
    }
}
