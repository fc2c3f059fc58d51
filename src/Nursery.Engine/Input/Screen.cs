using System.Numerics;

namespace Nursery.Engine;

/// <summary>The window size, for the world running on this thread (the platform reports it every frame).</summary>
public static class Screen
{
    public static int width => World.Current.Input.screenWidth;
    public static int height => World.Current.Input.screenHeight;

    /// <summary>
    /// A window position as a fraction of the window with y pointing up: (0, 0) bottom-left,
    /// (1, 1) top-right, so "the upper half" is y ≥ 0.5.
    /// </summary>
    public static Vector2 ToViewport(Vector2 screenPosition)
    {
        var input = World.Current.Input;
        return new Vector2(screenPosition.X / input.screenWidth, 1f - screenPosition.Y / input.screenHeight);
    }
}
