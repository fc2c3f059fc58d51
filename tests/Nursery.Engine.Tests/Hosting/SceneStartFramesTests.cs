using Nursery.Engine.Hosting;

namespace Nursery.Engine.Tests.Hosting;

public sealed class SceneStartFramesTests
{
    [Fact]
    public void The_build_frame_is_kept_apart_and_only_the_first_frames_after_a_load_count()
    {
        var frames = new SceneStartFrames(capacity: 3);
        frames.Add(500); // before any load: not recorded
        Assert.Equal(-1, frames.Scene);
        Assert.Equal(0, frames.Count);

        frames.SceneLoaded(1);
        frames.Add(800); // the frame that built the scene
        foreach (double ms in new[] { 20.0, 60.0, 10.0, 999.0 }) frames.Add(ms);

        Assert.Equal(800, frames.BuildFrameMs);
        Assert.True(frames.Full);
        Assert.Equal(new[] { 20.0, 60.0, 10.0 }, frames.Frames.ToArray());
        Assert.Equal(60, frames.Max);
        Assert.Equal(1, frames.SlowestFrame);
        Assert.Equal(60, frames.Percentile(99));
        // the slowest after the first goes on past the recorded ones
        Assert.Equal(999, frames.MaxAfterFirst);

        // the next load starts afresh
        frames.SceneLoaded(0);
        Assert.Equal(0, frames.Count);
        Assert.Equal(-1, frames.BuildFrameMs);
        Assert.Equal(-1, frames.SlowestFrame);
        Assert.Equal(0, frames.Percentile(99));
        Assert.Equal(0, frames.MaxAfterFirst);
    }
}
