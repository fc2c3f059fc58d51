/*
 * Checks the Animator's clock, cross-fades and parameters by stepping a world by hand. NewAnimator
 * builds a fresh world with one animated object, and the tests then run frames of 0.1 s, so
 * expected times and weights follow from the frame count.
 */
using Nursery.Engine.Animation;

namespace Nursery.Engine.Tests.Animation;

public class AnimatorTests
{
    static Animator NewAnimator(out World w)
    {
        // The world must be current before the object is made, because the GameObject constructor
        // is not told which world to join.
        w = new World().MakeCurrent();
        return new GameObject("baby").AddComponent<Animator>();
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void Time_advances_with_game_time_times_speed(float speed, float expected)
    {
        var a = NewAnimator(out var w);
        a.speed = speed;
        a.cycleLength = 0.5f;
        a.Play("run");
        // Ten frames of 0.1 s make one second of game time, so speed 2 gives a time of 2. With a
        // cycle of 0.5 s that is 4 cycles, which shows that normalizedTime counts on past 1.
        for (int i = 0; i < 10; i++) w.RunFrame(0.1f);

        Assert.Equal(expected, a.time, 4);
        Assert.Equal(expected * 2f, a.normalizedTime, 4);

        // A time scale of 0 stops game time, so another frame must leave the animator where it
        // was.
        w.Time.timeScale = 0f;
        w.RunFrame(0.1f);
        Assert.Equal(expected, a.time, 4);
    }

    [Fact]
    public void Play_keeps_the_running_set_unless_asked_to_restart()
    {
        var a = NewAnimator(out var w);
        a.Play("walk");
        for (int i = 0; i < 5; i++) w.RunFrame(0.1f);

        a.Play("walk");
        Assert.Equal(0.5f, a.time, 4);
        a.Play("walk", restart: true);
        Assert.Equal(0f, a.time);
    }

    [Fact]
    public void Cross_fade_blends_from_the_previous_set_and_turning_back_does_not_jump()
    {
        var a = NewAnimator(out var w);
        a.Play("idle");
        a.CrossFade("carry", 0.4f);
        Assert.Equal("carry", a.animationSet);
        Assert.Equal("idle", a.previousSet);
        Assert.Equal(0f, a.blendWeight);

        w.RunFrame(0.1f);
        // One frame of 0.1 s in a fade of 0.4 s gives 0.25.
        Assert.Equal(0.25f, a.blendWeight, 4);

        a.CrossFade("idle", 0.4f);     // changed its mind mid-fade
        Assert.Equal("idle", a.animationSet);
        // Idle still had 1 - 0.25 = 0.75 of the pose, so the reversed fade starts there and not at
        // 0.
        Assert.Equal(0.75f, a.blendWeight, 4);

        // Two frames add 0.5 to 0.75; the weight stops at exactly 1, and the finished fade lets go
        // of its previous set.
        for (int i = 0; i < 2; i++) w.RunFrame(0.1f);
        Assert.Equal(1f, a.blendWeight);
        Assert.Null(a.previousSet);
    }

    [Fact]
    public void Parameters_read_back_and_a_trigger_is_consumed_once()
    {
        var a = NewAnimator(out _);
        a.SetFloat("tilt", 0.3f);
        a.SetBool("carrying", true);
        a.SetTrigger("clap");

        Assert.Equal(0.3f, a.GetFloat("tilt"));
        Assert.Equal(0f, a.GetFloat("unknown"));
        Assert.True(a.GetBool("carrying"));
        Assert.True(a.ConsumeTrigger("clap"));
        Assert.False(a.ConsumeTrigger("clap"));
    }
}
