/*
 * Checks tween sequences: parts in order, joined parts, pauses, callbacks, loops and early
 * completion. Each test builds a sequence on a Transform in a fresh current world, then moves time
 * on with fixed frames of 0.1 s. Positions and callback counts are compared at chosen moments, so
 * the durations in the setup and the frame counts belong together and must be changed together.
 */
using System.Numerics;
using Nursery.Engine.Tweening;

namespace Nursery.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Parts_play_one_after_another_each_starting_where_the_last_ended()
    {
        var w = new World().MakeCurrent();
        var t = new GameObject("item").transform;
        var log = new List<string>();
        Tweens.Sequence()
            .Append(t.TweenMove(new Vector3(2, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(t.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"moved {t.position.X}"))
            .AppendInterval(0.25f)
            .Append(t.TweenMove(new Vector3(2, 4, 0), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        // 0.5 s ends the first move and the scale joined to it, since both run side by side.
        for (int i = 0; i < 5; i++) w.RunFrame(0.1f);
        Assert.Equal(new Vector3(2, 0, 0), t.position);
        Assert.Equal(new Vector3(2f), t.localScale);

        // Time is now 1.0 s: the pause ended at 0.75 s, and 0.25 s of the 0.5 s move gives Y = 2.
        for (int i = 0; i < 5; i++) w.RunFrame(0.1f);   // 0.25 s pause, then half of the second move
        Assert.Equal(new Vector3(2, 2, 0), t.position);  // started from the first move's end, not from zero

        for (int i = 0; i < 10; i++) w.RunFrame(0.1f);
        Assert.Equal(new Vector3(2, 4, 0), t.position);
        Assert.Equal(new[] { "moved 2", "done" }, log);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 0f)]     // second round starts over on the first leg
    [InlineData(LoopType.Yoyo, 2, 0.75f)]     // second round comes back down the second leg
    public void A_looping_sequence_replays_its_parts_and_callbacks_each_forward_round(LoopType type, int expectedCalls, float heightInRoundTwo)
    {
        var w = new World().MakeCurrent();
        var t = new GameObject("item").transform;
        int calls = 0, completed = 0;
        // Each leg takes 0.2 s, so a round lasts 0.4 s.
        var s = Tweens.Sequence()
            .Append(t.TweenLocalMove(new Vector3(1, 0, 0), 0.2f))
            .Append(t.TweenLocalMove(new Vector3(1, 1, 0), 0.2f))
            .AppendCallback(() => calls++);
        s.SetLoops(3, type).OnComplete(() => completed++);

        // At 0.5 s the second round is 0.1 s old. Restart is on the flat first leg, at height 0;
        // Yoyo is half way in time through the second leg, where the default ease gives 0.75 and a
        // linear one would give 0.5.
        for (int i = 0; i < 5; i++) w.RunFrame(0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(heightInRoundTwo, t.localPosition.Y, 4);

        for (int i = 0; i < 10; i++) w.RunFrame(0.1f);
        // Three rounds end at 1.2 s, before the 1.5 s reached here. Restart runs forward three
        // times; Yoyo goes forward, back and forward, so its callback fires only twice.
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(1, 1, 0), t.localPosition);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_plays_out_its_parts_and_callbacks()
    {
        var w = new World().MakeCurrent();
        var t = new GameObject("item").transform;
        int calls = 0;
        var part = t.TweenMove(new Vector3(0, 0, 3), 1f);
        // The target lets KillTweensOf find the sequence through the Transform.
        var s = Tweens.Sequence().Append(part).AppendCallback(() => calls++).SetTarget(t);
        w.RunFrame(0.1f);

        // Only 0.1 s of the 1 s move has played, so the end position and the callback can come
        // only from completing the sequence.
        Tweens.KillTweensOf(t, complete: true);

        Assert.Equal(new Vector3(0, 0, 3), t.position);
        Assert.Equal(1, calls);
        Assert.False(s.IsActive);
        Assert.False(part.IsActive);
    }
}
