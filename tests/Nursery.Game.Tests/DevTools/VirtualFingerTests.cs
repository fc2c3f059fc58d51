using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.DevTools;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The autoplayer's finger on the input model: every press is a fresh touch where it came down.</summary>
public sealed class VirtualFingerTests
{
    [Fact]
    public void LiftedAndPressedAgainItBeginsAnewWhereItCameDown()
    {
        var world = new World().MakeCurrent();
        var input = world.Input;
        var finger = new VirtualFinger(41);
        var first = new Vector2(100f, 100f);
        var moved = new Vector2(160f, 100f);
        var second = new Vector2(400f, 300f);
        var phases = new List<(TouchPhase phase, Vector2 at)>();
        // what the frame's components saw of the finger is read back after the frame: an ended touch is gone by then
        void Frame()
        {
            world.RunFrame(1f / 60f);
            if (input.TryGetPointer(41, out var t)) phases.Add((t.phase, t.position));
        }

        Frame();
        finger.Press(input, first);
        Frame();
        finger.MoveTo(input, moved);
        Frame();
        finger.Lift(input);
        Frame();
        // the ended touch is still on the screen this frame: a press now would be swallowed by it
        Assert.False(finger.CanPress(input));
        Frame();
        Assert.True(finger.CanPress(input));
        finger.Press(input, second);
        Frame();

        Assert.Equal(new[]
        {
            (TouchPhase.Began, first), (TouchPhase.Moved, moved), (TouchPhase.Began, second),
        }, phases);
    }

    [Fact]
    public void ATouchCanceledByThePlatformCountsAsLifted()
    {
        var world = new World().MakeCurrent();
        var input = world.Input;
        var finger = new VirtualFinger(41);
        world.RunFrame(1f / 60f);
        finger.Press(input, new Vector2(50f, 50f));
        world.RunFrame(1f / 60f);
        world.RunFrame(1f / 60f);
        finger.Sync(input);
        Assert.True(finger.IsDown);

        input.ReleaseAll(); // the window lost focus
        world.RunFrame(1f / 60f);
        finger.Sync(input);
        Assert.False(finger.IsDown);
    }
}
