/*
 * Checks single tweens from creation to their end: landing, easing, delay, time scale, killing,
 * loops, errors, recycling and memory use. NewWorld makes a current world with one Transform, and
 * Frames moves it on by a fixed step, so a tween's progress can be worked out from the frame
 * count. Most tests start a tween, run part of its time, check the state between, then run past
 * the end to see that it completes only once. The last test drives the world's tweens directly
 * instead of running whole frames.
 */
using System.Numerics;
using Nursery.Engine.Tweening;

namespace Nursery.Engine.Tests.Tweening;

public class TweenTests
{
    static void Frames(World w, int count, float dt)
    {
        for (int i = 0; i < count; i++) w.RunFrame(dt);
    }

    /// <summary>
    /// The world is made current before the GameObject is created, so that object and its tweens
    /// belong to it.
    /// </summary>
    static (World, Transform) NewWorld(Vector3 start = default)
    {
        var w = new World().MakeCurrent();
        var t = new GameObject("box").transform;
        t.position = start;
        return (w, t);
    }

    [Theory]
    [InlineData(1f, 1f / 60f, Ease.Linear)]
    [InlineData(1f, 1f / 60f, Ease.OutElastic)]
    [InlineData(0.9f, 0.3f, Ease.OutBounce)]
    [InlineData(2f, 0.25f, Ease.OutBack)]
    [InlineData(0.5f, 1f / 144f, Ease.InOutSine)]
    public void Move_lands_exactly_on_the_target_on_its_last_frame_and_completes_once(float duration, float dt, Ease ease)
    {
        var (w, t) = NewWorld(new Vector3(1, 2, 3));
        // Uneven decimals, because adding a rounded difference to the start could miss them
        // slightly; the check below allows no tolerance.
        var target = new Vector3(-3.3f, 0.7f, 11.1f);
        int completed = 0;
        var tween = t.TweenMove(target, duration).SetEase(ease).OnComplete(() => completed++);
        // Rounded and not cut off, since a float division such as 0.9 / 0.3 may fall just below 3
        // and lose a frame.
        int frames = (int)MathF.Round(duration / dt);

        // One frame short of the end, to catch a tween that finishes too early.
        Frames(w, frames - 1, dt);
        Assert.True(tween.IsActive);
        Assert.NotEqual(target, t.position);

        Frames(w, 1, dt);
        Assert.Equal(target, t.position);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);

        // Frames after the end must not fire OnComplete again.
        Frames(w, 30, dt);
        Assert.Equal(1, completed);
        Assert.Equal(0, w.ExceptionCount);
    }

    [Theory]
    [InlineData(1, 0.125f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.875f)]
    [InlineData(4, 1f)]
    public void In_out_quad_is_slow_at_both_ends_and_half_way_at_the_middle(int frames, float expected)
    {
        var (w, _) = NewWorld();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InOutQuad);
        // One frame is a quarter of the tween. The first gives 2 * 0.25 * 0.25 = 0.125 and the
        // third 1 - 2 * 0.25 * 0.25 = 0.875.
        Frames(w, frames, 0.25f);
        Assert.Equal(expected, value, 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_meets_its_end_smoothly(Ease ease)
    {
        // The ends are exact, while the points near them get a margin of 0.02 on both sides, since
        // some eases overshoot.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.98f, 1.02f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.02f, 0.02f);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the cases from the enum, so an ease added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Fact]
    public void Delay_holds_the_tween_and_the_start_is_read_when_it_ends()
    {
        var (w, t) = NewWorld();
        var tween = t.TweenMove(new Vector3(20, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Frames(w, 1, 0.25f);
        Assert.False(tween.IsStarted);
        t.position = new Vector3(10, 0, 0); // something else moves it while the tween waits
        // The second frame uses up the 0.5 s delay exactly: the tween starts, but no time is left
        // to move it.
        Frames(w, 1, 0.25f);
        Assert.True(tween.IsStarted);
        Assert.Equal(new Vector3(10, 0, 0), t.position);

        Frames(w, 2, 0.25f);
        // Half way from 10 to 20. A start read at creation would have run from 0 and given 10.
        Assert.Equal(15f, t.position.X, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_while_unscaled_ones_run()
    {
        var (w, _) = NewWorld();
        float scaled = 0f, unscaled = 0f;
        var frozen = Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate(true) makes the tween follow unscaled time.
        var running = Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        w.Time.timeScale = 0f;

        // One second of real time, twice the length of either tween, so only the zero time scale
        // can hold the first one back.
        Frames(w, 10, 0.1f);
        Assert.Equal(0f, scaled);
        Assert.True(frozen.IsActive);
        Assert.Equal(1f, unscaled);
        Assert.False(running.IsActive);

        w.Time.timeScale = 1f;
        // The frozen tween still needs its full 0.5 s, which shows that no time was counted while
        // it stood still.
        Frames(w, 5, 0.1f);
        Assert.Equal(1f, scaled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_ends_only_that_targets_tweens(bool complete)
    {
        var (w, a) = NewWorld();
        var b = new GameObject("other").transform;
        int completedA = 0, completedB = 0;
        a.TweenMove(new Vector3(5, 0, 0), 1f).OnComplete(() => completedA++);
        a.TweenScale(3f, 1f).OnComplete(() => completedA++);
        var keep = b.TweenMove(new Vector3(0, 5, 0), 1f).OnComplete(() => completedB++);
        Frames(w, 2, 0.1f);
        var midway = a.position;

        // The tweens were made on the Transform but are killed through its GameObject, so both
        // must lead to the same target.
        int killed = Tweens.KillTweensOf(a.gameObject, complete);
        // Runs well past 1 s, so a tween that survived the kill would move the object or fire its
        // callback.
        Frames(w, 20, 0.1f);

        Assert.Equal(2, killed);
        Assert.False(Tweens.IsTweening(a));
        Assert.Equal(complete ? 2 : 0, completedA);
        Assert.Equal(complete ? new Vector3(5, 0, 0) : midway, a.position);
        Assert.Equal(complete ? new Vector3(3f) : a.localScale, a.localScale);
        // The other object's tween must run to its end untouched by the kill.
        Assert.Equal(1, completedB);
        Assert.False(keep.IsActive);
        Assert.Equal(new Vector3(0, 5, 0), b.position);
    }

    [Fact]
    public void Jump_hops_to_the_given_height_the_given_number_of_times_and_lands_on_the_target()
    {
        var (w, t) = NewWorld();
        var target = new Vector3(4, 0, 2);
        // Height 2, two hops, 1 s in all, so each hop lasts 0.5 s.
        t.TweenJump(target, 2f, 2, 1f);
        var heights = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            w.RunFrame(0.01f);
            heights.Add(t.position.Y);
        }

        // Index 24 holds the height after 25 frames, at 0.25 s, the middle of the first hop.
        Assert.Equal(2f, heights[24], 2);   // top of the first hop
        Assert.Equal(0f, heights[49], 2);   // touches down between hops
        Assert.Equal(2f, heights[74], 2);   // top of the second
        Assert.Equal(2f, heights.Max(), 2);
        Assert.Equal(target, t.position);
    }

    [Fact]
    public void A_throwing_callback_or_setter_is_counted_and_the_other_tweens_go_on()
    {
        var (w, t) = NewWorld();
        float ok = 0f;
        int laterCompleted = 0;
        // The failing tweens are created before the healthy ones, so an exception that stopped the
        // update would also stop those behind them.
        Tweens.Delay(0.1f, () => throw new InvalidOperationException("boom"));
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var move = t.TweenMove(Vector3.One, 0.5f);
        Tweens.To(() => ok, v => ok = v, 1f, 0.5f).OnComplete(() => laterCompleted++);

        Frames(w, 10, 0.1f);

        // One from the delay's callback and one from the setter. The setter's tween must end at
        // its first error, or it would throw again on later frames.
        Assert.Equal(2, w.ExceptionCount);
        Assert.False(broken.IsActive);
        Assert.Equal(Vector3.One, t.position);
        Assert.False(move.IsActive);
        Assert.Equal(1f, ok);
        Assert.Equal(1, laterCompleted);
    }

    [Fact]
    public void A_destroyed_object_ends_its_tweens_silently()
    {
        var (w, t) = NewWorld();
        int completed = 0;
        var tween = t.TweenMove(Vector3.One, 1f).OnComplete(() => completed++);
        // The target ties the delayed call to the object; its callback does not touch the object
        // by itself.
        var call = Tweens.Delay(0.5f, () => completed++, target: t.gameObject);
        Frames(w, 2, 0.1f);

        EngineObject.DestroyImmediate(t.gameObject);
        // Passes the end of both the move and the delay, so a leftover callback would have had
        // time to fire.
        Frames(w, 20, 0.1f);

        Assert.False(tween.IsActive);
        Assert.False(call.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.ExceptionCount);
    }

    [Theory]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(2, LoopType.Restart, 10f)]
    public void Loops_play_their_rounds_and_complete_once(int loops, LoopType type, float end)
    {
        var (w, _) = NewWorld();
        float v = 0f;
        int completed = 0;
        Tweens.To(() => v, x => v = x, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);

        Frames(w, 5, 0.1f);
        Assert.Equal(10f, v, 4);         // end of the first round
        Frames(w, 2, 0.1f);
        // 0.2 s into the second round is 40 percent of it: Yoyo has come back from 10 to 6,
        // Restart has climbed again from 0 to 4.
        Assert.Equal(type == LoopType.Yoyo ? 6f : 4f, v, 4);

        // Enough frames for the remaining rounds and some to spare. An even number of Yoyo rounds
        // ends at the start value, an odd number at the target.
        Frames(w, 5 * loops, 0.1f);
        Assert.Equal(end, v);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_relative_turn_spins_the_whole_way_round()
    {
        var (w, t) = NewWorld();
        // 360 degrees is the same facing as 0, so the turn only shows if the angle is added and
        // followed all the way.
        t.TweenRotate(new Vector3(0, 360, 0), 1f).SetRelative().SetEase(Ease.Linear);

        Frames(w, 2, 0.25f);
        var f = t.forward;
        Assert.Equal(0f, f.X, 3);
        Assert.Equal(-1f, f.Z, 3);       // facing backwards half way

        Frames(w, 2, 0.25f);
        Assert.Equal(1f, t.forward.Z, 4);
    }

    [Fact]
    public void Punch_scale_swells_and_settles_back_on_the_scale_it_had()
    {
        var (w, t) = NewWorld();
        // A scale other than 1 shows that the punch returns to the scale it found and not to a
        // fixed one.
        t.localScale = new Vector3(2f);
        float biggest = 0f;
        t.TweenPunchScale(0.5f, 0.6f);
        for (int i = 0; i < 60; i++)
        {
            w.RunFrame(0.01f);
            biggest = MathF.Max(biggest, t.localScale.X);
        }
        // The punch adds to the scale, so 0.5 on top of 2 peaks at 2.5 at most; multiplying would
        // allow 3.
        Assert.InRange(biggest, 2.3f, 2.5f);
        Assert.Equal(new Vector3(2f), t.localScale);
    }

    [Fact]
    public void A_recycled_tween_starts_fresh()
    {
        var (w, _) = NewWorld();
        float v = 0f;
        int completed = 0;
        var first = Tweens.To(() => v, x => v = x, 1f, 0.1f).SetLoops(3, LoopType.Yoyo).SetDelay(0.2f)
            .OnComplete(() => completed++).SetRecyclable();
        // The delay and three rounds take 0.5 s, so after 1 s the tween has ended and can be
        // reused.
        Frames(w, 10, 0.1f);
        Assert.Equal(1, completed);

        var second = Tweens.To(() => v, x => v = x, 5f, 0.1f);
        // The same object is handed out again, so settings left over from its first use would show
        // below.
        Assert.Same(first, second);
        Assert.Equal(1, second.Loops);
        Assert.Equal(0f, second.Delay);
        Frames(w, 1, 0.1f);
        Assert.Equal(5f, v);
        // The first use's callback must be gone; if it had been kept, the count would now be 2.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var (w, t) = NewWorld();
        float v = 0f;
        // The delegates are created before measuring, so their own allocation is not counted.
        Func<float> get = () => v;
        Action<float> set = x => v = x;
        // -1 loops without end, so no tween finishes and leaves during the measurement.
        t.TweenJump(new Vector3(3, 0, 0), 1f, 2, 0.7f).SetLoops(-1, LoopType.Yoyo);
        new GameObject("b").transform.TweenRotate(new Vector3(0, 90, 0), 0.4f).SetLoops(-1);
        Tweens.To(get, set, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
        var s = Tweens.Sequence()
            .Append(new GameObject("c").transform.TweenMove(Vector3.One, 0.2f))
            .AppendInterval(0.1f)
            .AppendCallback(() => { });
        s.SetLoops(-1);
        // Half a second of warm-up lets first-use allocations happen before the count is taken.
        // Calling Advance directly keeps the rest of a frame's work out of the measurement.
        for (int i = 0; i < 30; i++) w.Tweens.Advance(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 300 steps are 5 s, so each tween and the sequence, callback included, passes through
        // several loop changes while measured.
        for (int i = 0; i < 300; i++) w.Tweens.Advance(1f / 60f, 1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
