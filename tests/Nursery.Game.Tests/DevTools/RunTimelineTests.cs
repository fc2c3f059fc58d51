/*
 * Feeds RunTimeline made-up frames, without a host or a level, and reads the report back through
 * Fields. Cash, universe and frame time follow simple formulas of the frame index, so each
 * reported number can be traced to the frames behind it. Progress for a frame is written before
 * AfterFrame is called, since that is when the timeline samples it.
 */
using Nursery.Engine;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;

namespace Nursery.Game.Tests.DevTools;

/// <summary>The run report's timeline: universes reached, the cash curve, the heap marks and the frame p99 of the start and the end.</summary>
public sealed class RunTimelineTests
{
    [Fact]
    public void An_hour_of_frames_gives_the_universe_times_the_cash_curve_the_heap_marks_and_both_p99s()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        const float dt = 1f;
        var timeline = new RunTimeline(dt);
        int frames = 3600, window = (int)(RunTimeline.WindowSeconds / dt), switchAt = 1000;
        for (int i = 0; i < frames; i++)
        {
            if (i == switchAt) GameProgress.Current.Set(SaveKeys.CurrentUniverse, 1);
            // Cash equals the frame index, so a sample names the frame it was taken in. With
            // one-second frames counted from 0, the mark at CashEvery seconds is reached by frame
            // CashEvery - 1.
            GameController.SetMyCash(i);
            // The first window costs 1 ms a frame, the last 5 and everything between 2, so each
            // p99 below tells which stretch it was taken from.
            double ms = i < window ? 1.0 : i >= frames - window ? 5.0 : 2.0;
            timeline.AfterFrame(world, dt, ms);
        }
        var f = timeline.Fields();

        Assert.Equal(3600.0, f["game_seconds"]);
        var universes = (List<Dictionary<string, object>>)f["universe_times"];
        Assert.Equal(2, universes.Count);
        Assert.Equal(0, universes[0]["universe"]);
        Assert.Equal(0f, universes[0]["reached_s"]);
        // The 1000 one-second frames before the switch, 0 to 999, belong to universe 0.
        Assert.Equal((float)switchAt, universes[0]["took_s"]);
        Assert.Equal(1, universes[1]["universe"]);
        Assert.False(universes[1].ContainsKey("took_s"), "the universe still played has no time yet");

        var curve = (Dictionary<string, object>)f["cash_curve"];
        var cash = (int[])curve["cash"];
        // one at the start and one at each mark up to the end's
        Assert.Equal((int)(frames / RunTimeline.CashEvery) + 1, cash.Length);
        Assert.Equal(0, cash[0]);
        // sampled after the frame that reaches each mark
        Assert.Equal((int)RunTimeline.CashEvery - 1, cash[1]);

        var heap = (Dictionary<string, double>)f["heap_mb"];
        Assert.Equal(RunTimeline.HeapMinutes.Select(m => m + "min"), heap.Keys);
        Assert.All(heap.Values, mb => Assert.True(mb > 0));

        var p99 = (Dictionary<string, double>)f["frame_p99_ms"];
        Assert.Equal(1.0, p99["first_5min"]);
        Assert.Equal(5.0, p99["last_5min"]);
    }

    [Fact]
    public void A_run_shorter_than_the_windows_and_marks_reports_what_it_has_without_heap_marks()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        var timeline = new RunTimeline(1f / 60f, measureHeap: false);
        // The frame times run from 0 to 9 ms, so with only ten samples the p99 is the largest of
        // them, 9.
        for (int i = 0; i < 10; i++) timeline.AfterFrame(world, 1f / 60f, i);
        var f = timeline.Fields();
        Assert.False(f.ContainsKey("heap_mb"));
        var p99 = (Dictionary<string, double>)f["frame_p99_ms"];
        // both windows hold the same ten frames
        Assert.Equal(9.0, p99["first_5min"]);
        Assert.Equal(9.0, p99["last_5min"]);
        Assert.Single((List<Dictionary<string, object>>)f["universe_times"]);
    }
}
