using Nursery.Engine;
using Nursery.Game.DevTools;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The autoplay tappers' shared wait: one look a gap, a restart waits the whole gap again, a look that found nothing can come again next frame.</summary>
public sealed class TapFingerTests
{
    // exact in binary, so the gap is four frames to the last bit
    const float Frame = 0.125f;
    const float Gap = 0.5f;

    [Theory]
    [InlineData(0, new[] { 4, 8, 12 })]
    // the button went away in frame 6: the wait starts over there
    [InlineData(6, new[] { 4, 9 })]
    public void ItLooksOnceAGapAndARestartWaitsTheWholeGapAgain(int restartAt, int[] expected)
    {
        var world = new World().MakeCurrent();
        var finger = new TapFinger(41, Gap);
        var looks = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            world.RunFrame(Frame);
            if (frame == restartAt) finger.Restart();
            if (finger.Lifted(world.Input) && finger.Waited(world.Input, Frame)) looks.Add(frame);
        }
        Assert.Equal(expected, looks);
    }

    [Fact]
    public void ALookThatFoundNothingComesAgainNextFrame()
    {
        var world = new World().MakeCurrent();
        var finger = new TapFinger(41, Gap);
        var looks = new List<int>();
        for (int frame = 1; frame <= 6; frame++)
        {
            world.RunFrame(Frame);
            if (!finger.Waited(world.Input, Frame)) continue;
            looks.Add(frame);
            if (frame < 6) finger.LookAgain();
        }
        Assert.Equal(new[] { 4, 5, 6 }, looks);
    }

    [Fact]
    public void EveryAutoplayFingerHasItsOwnId()
    {
        // two tappers on one id would press and lift one touch between them
        var ids = typeof(TapFinger).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(TapFinger).Namespace)
            .Select(t => t.GetField("FingerId", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f is { IsLiteral: true })
            .Select(f => (int)f!.GetRawConstantValue()!)
            .ToList();
        Assert.True(ids.Count >= 8, $"found only {ids.Count} fingers");
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
