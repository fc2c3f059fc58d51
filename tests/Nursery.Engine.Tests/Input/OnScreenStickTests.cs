/*
 * Drives an OnScreenStick through the fixture's input and checks the vector it reports from touch,
 * mouse, keys and gamepad. Input is fed first and takes effect when the fixture runs a frame; the
 * stick is then read. Whatever the source, the value has +Y as forward and a length of at most 1.
 * The constructor sets radius 100 and dead zone 0.1, on which the expected numbers rest.
 */
using System.Numerics;
using Nursery.Engine.Input;
using Nursery.Engine.Tests.UI;
using Nursery.Engine.UI;

namespace Nursery.Engine.Tests.Input;

public class OnScreenStickTests
{
    readonly UIFixture _f = new(); // 1920×1080: one pixel per reference unit
    readonly OnScreenStick _stick;

    public OnScreenStickTests()
    {
        _stick = new GameObject("Stick").AddComponent<OnScreenStick>();
        _stick.Radius = 100f;
        _stick.DeadZone = 0.1f;
    }

    /// <summary>
    /// Needs two frames: the first puts the finger down and fixes the start position, the second
    /// moves it. The finger stays down afterwards, so a caller that wants a new press must lift it
    /// first.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        _f.Input.FeedTouch(1, from);
        _f.Frame();
        _f.Input.FeedTouch(1, to);
        _f.Frame();
    }

    [Theory]
    [InlineData(50, 0, 0.5, 0)]
    [InlineData(0, -60, 0, 0.6)]      // dragging up the screen is forward (+y)
    [InlineData(0, 300, 0, -1)]       // clamped to length 1
    [InlineData(300, -400, 0.6, 0.8)] // clamped along its direction
    [InlineData(5, 5, 0, 0)]          // inside the dead zone
    public void DragGivesValueOverRadius(float dx, float dy, float vx, float vy)
    {
        // The offset is divided by the radius, Y is flipped, and the length is clamped. For (300,
        // -400) that gives (3, 4), length 5, cut to (0.6, 0.8).
        Drag(new Vector2(500, 500), new Vector2(500 + dx, 500 + dy));
        // Holds for the dead-zone row too: (5, 5) has length 0.07, below 0.1, so the value is zero
        // while the stick still counts as active.
        Assert.True(_stick.IsActive);
        Assert.Equal(vx, _stick.Value.X, 3);
        Assert.Equal(vy, _stick.Value.Y, 3);
        Assert.True(_stick.Value.Length() <= 1.0001f);
    }

    [Fact]
    public void StartAndKnobPositionsFollowTheDragAndReleaseStops()
    {
        Drag(new Vector2(400, 600), new Vector2(400, 900));
        Assert.True(_stick.IsDragging);
        Assert.Equal(new Vector2(400, 600), _stick.StartPosition);
        // The finger is 300 pixels below the start, but the knob stops at the radius: 600 + 100 =
        // 700.
        Assert.Equal(new Vector2(400, 700), _stick.KnobPosition); // held on the ring

        _f.Input.FeedTouch(1, new Vector2(400, 900), down: false);
        _f.Frame();
        _f.Frame();
        Assert.False(_stick.IsActive);
        Assert.False(_stick.IsDragging);
        Assert.Equal(Vector2.Zero, _stick.Value);
    }

    [Fact]
    public void MouseDragSteersLikeAFinger()
    {
        _f.Mouse(800, 500, true);
        _f.Mouse(850, 500, true);
        Assert.Equal(0.5f, _stick.Value.X, 3);
        _f.Mouse(850, 500, false);
        Assert.False(_stick.IsActive);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Down }, 0, -1)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071, 0.7071)]
    [InlineData(new[] { Key.Left, Key.S }, -0.7071, -0.7071)]
    [InlineData(new[] { Key.A, Key.D }, 0, 0)] // opposite keys cancel
    public void KeysFeedAUnitDirection(Key[] keys, float vx, float vy)
    {
        foreach (var k in keys) _f.Input.FeedKey(k, true);
        _f.Frame();
        // A zero vector from the keys means inactive, even with A and D both held. This differs
        // from a drag inside the dead zone.
        Assert.Equal(vx != 0 || vy != 0, _stick.IsActive);
        Assert.Equal(vx, _stick.Value.X, 3);
        Assert.Equal(vy, _stick.Value.Y, 3);
        Assert.False(_stick.IsDragging);
    }

    [Theory]
    [InlineData(0.1, 0.1, false, 0, 0)]   // below the pad's dead zone
    [InlineData(0.5, 0, true, 0.5, 0)]
    [InlineData(1, 1, true, 0.7071, 0.7071)] // corners of a square pad clamp to length 1
    public void GamepadStickFeedsItsVector(float x, float y, bool active, float vx, float vy)
    {
        // (0.1, 0.1) has length 0.14, above the stick's own dead zone of 0.1, yet it must read as
        // inactive: the pad has a separate, larger threshold.
        _f.Input.FeedGamepad(true, new Vector2(x, y));
        _f.Frame();
        Assert.Equal(active, _stick.IsActive);
        Assert.Equal(vx, _stick.Value.X, 3);
        Assert.Equal(vy, _stick.Value.Y, 3);
    }

    [Fact]
    public void PressOverUIDoesNotGrabTheStick()
    {
        var canvas = _f.Canvas();
        UIFixture.Panel(canvas.transform, "Popup", 0, 0, 300, 300);
        Drag(new Vector2(100, 100), new Vector2(200, 100));
        Assert.False(_stick.IsActive);

        // Lifts the finger that was pressed on the popup; without this the next drag would
        // continue the same touch instead of starting one on free screen.
        _f.Input.FeedTouch(1, new Vector2(200, 100), down: false);
        _f.Frame();
        Drag(new Vector2(600, 600), new Vector2(650, 600));
        Assert.True(_stick.IsActive);
    }

    [Fact]
    public void RadiusIsInCanvasUnitsAndScalesWithTheWindow()
    {
        _f.Input.SetScreenSize(960, 540); // half the reference layout
        Drag(new Vector2(300, 300), new Vector2(350, 300));
        // At half the reference size, radius 100 becomes 50 pixels, so the 50-pixel drag already
        // gives full deflection.
        Assert.Equal(50f, _stick.RadiusPixels, 3);
        Assert.Equal(1f, _stick.Value.X, 3);
    }
}
