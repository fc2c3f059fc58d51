namespace Nursery.Engine.Tweening;

/// <summary>The current world's tweens, as game code calls them (see <see cref="TweenRunner"/>).</summary>
public static class Tweens
{
    static TweenRunner Runner => World.Current.Tweens;

    /// <summary>Tweens any float, e.g. <c>Tweens.To(() => group.alpha, a => group.alpha = a, 0f, 0.25f)</c>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Runner.To(getter, setter, endValue, duration);

    /// <summary>A delayed call on game time (<c>.SetUpdate(true)</c> for real time); dropped if <paramref name="target"/> is destroyed first.</summary>
    public static Tween Delay(float seconds, Action action, object? target = null) => Runner.Delay(seconds, action, target);

    public static Sequence Sequence() => Runner.CreateSequence();

    public static int KillTweensOf(object target, bool complete = false) => Runner.KillTweensOf(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    public static void KillAll(bool complete = false) => Runner.KillAll(complete);
}
