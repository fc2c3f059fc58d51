using System.Numerics;

namespace Nursery.Engine.Tweening;

/// <summary>
/// Tweens of a transform, made in the transform's world: <c>transform.TweenMove(target, 0.3f).SetEase(Ease.OutBack)</c>.
/// A tween whose object is destroyed ends silently.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 target, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.Move, t, target, duration);

    /// <summary>Moves to a position under the parent.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 target, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.LocalMove, t, target, duration);

    /// <summary>Travels to a world position in <paramref name="count"/> parabolic hops of <paramref name="height"/>, landing exactly on it.</summary>
    public static Tween TweenJump(this Transform t, Vector3 target, float height, int count, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.Jump, t, target, duration, height, count);

    /// <summary>Hops to a position under the parent (items landing in a tray or a hand).</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 target, float height, int count, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.LocalJump, t, target, duration, height, count);

    /// <summary>Scales to a local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector3 target, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.Scale, t, target, duration);

    /// <summary>Scales to a uniform local scale.</summary>
    public static Tween TweenScale(this Transform t, float target, float duration) =>
        TweenScale(t, new Vector3(target), duration);

    /// <summary>Turns to world Euler angles by the shortest way; relative, it turns by the angles (full spins included).</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.Rotate, t, euler, duration);

    /// <summary>Turns to local Euler angles; relative, by them.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration) =>
        Runner(t).NewTransformTween(TransformTweenKind.LocalRotate, t, euler, duration);

    /// <summary>
    /// Swells the scale by <paramref name="punch"/>, swings back and forth <paramref name="vibrato"/> times
    /// with shrinking swings, and returns to the scale it had (button and icon pops).
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 3) =>
        Runner(t).NewTransformTween(TransformTweenKind.PunchScale, t, punch, duration, 0f, vibrato);

    public static Tween TweenPunchScale(this Transform t, float punch, float duration, int vibrato = 3) =>
        TweenPunchScale(t, new Vector3(punch), duration, vibrato);

    /// <summary>Ends the tweens running on this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).KillTweensOf(t, complete);

    static TweenRunner Runner(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.OwnerWorld.Tweens;
    }
}
