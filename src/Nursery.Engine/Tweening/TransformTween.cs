/*
 * Animates one transform's position, scale or rotation, with the kind given to Setup choosing both
 * the property and the path. Capture reads the current value as the start and works out the end,
 * and Apply then computes each pose from those captured values, not from the previous pose.
 * Rotations take their own route through CaptureRotation and RotationAt. Reset drops the
 * transform, after which TargetGone is true until Setup runs again.
 */
using System.Numerics;

namespace Nursery.Engine.Tweening;

/// <summary>Moves, hops, scales, turns or punches one transform.</summary>
internal sealed class TransformTween : Tween
{
    Transform? _transform;
    TransformTweenKind _kind;
    Vector3 _end;          // target, offset (relative) or punch size
    Vector3 _from, _to;
    float _height;
    int _count;
    Quaternion _rotFrom, _rotTo;
    Vector3 _axis;
    float _angle;

    internal void Setup(TransformTweenKind kind, Transform transform, Vector3 end, float height = 0f, int count = 1)
    {
        _kind = kind;
        _transform = transform;
        _end = end;
        _height = height;
        // At least one, because zero would flatten both the hops and the punch swings to nothing.
        _count = Math.Max(1, count);
        SetTarget(transform);
        if (kind is TransformTweenKind.PunchScale or TransformTweenKind.Jump or TransformTweenKind.LocalJump)
            SetEase(Ease.Linear);
    }

    internal override bool TargetGone => _transform is null || _transform.IsDestroyed || base.TargetGone;

    internal override bool Capture()
    {
        var t = _transform;
        if (t is null || t.IsDestroyed) return false;
        switch (_kind)
        {
            case TransformTweenKind.Move:
            case TransformTweenKind.Jump:
                _from = t.position;
                break;
            case TransformTweenKind.LocalMove:
            case TransformTweenKind.LocalJump:
                _from = t.localPosition;
                break;
            case TransformTweenKind.Scale:
            case TransformTweenKind.PunchScale:
                _from = t.localScale;
                break;
            case TransformTweenKind.Rotate:
                CaptureRotation(t.rotation);
                return true;
            case TransformTweenKind.LocalRotate:
                CaptureRotation(t.localRotation);
                return true;
        }
        // Relative example: start 2 and _end 3 give 5. Rotations have already returned above.
        _to = IsRelative || _kind == TransformTweenKind.PunchScale ? _from + _end : _end;
        return true;
    }

    void CaptureRotation(Quaternion from)
    {
        _rotFrom = from;
        if (IsRelative)
        {
            // turn by the given angles, so a 360° spin really spins
            _rotTo = Quaternion.Normalize(from * MathX.Euler(_end));
            return;
        }
        _rotTo = MathX.Euler(_end);
        // the shortest turn from start to target, as an angle about an axis (works past 1 for overshooting eases)
        var d = Quaternion.Normalize(Quaternion.Inverse(from) * _rotTo);
        // A quaternion and its negation are the same rotation, but a negative W measures the long
        // way round: W = -0.5 would give 240°, while 0.5 gives 120°.
        if (d.W < 0f) d = Quaternion.Negate(d);
        // Rounding can push W just past 1, where Acos returns NaN.
        _angle = 2f * MathF.Acos(MathX.Clamp(d.W, -1f, 1f));
        float s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        // With almost no turn there is no axis to divide out, and any unit axis serves because the
        // angle is near zero.
        _axis = s < 1e-6f ? Vector3.UnitY : new Vector3(d.X, d.Y, d.Z) / s;
    }

    internal override void Apply(float eased, float linear)
    {
        var t = _transform!;
        switch (_kind)
        {
            case TransformTweenKind.Move: t.position = Lerp(eased); break;
            case TransformTweenKind.LocalMove: t.localPosition = Lerp(eased); break;
            case TransformTweenKind.Jump: t.position = JumpPoint(eased); break;
            case TransformTweenKind.LocalJump: t.localPosition = JumpPoint(eased); break;
            case TransformTweenKind.Scale: t.localScale = Lerp(eased); break;
            case TransformTweenKind.Rotate: t.rotation = RotationAt(eased); break;
            case TransformTweenKind.LocalRotate: t.localRotation = RotationAt(eased); break;
            // The wave is zero at both ends, so the scale finishes at _from; with _count 3, e =
            // 1/12 adds about 0.92 of the punch.
            case TransformTweenKind.PunchScale: t.localScale = _from + _end * PunchWave(eased); break;
        }
    }

    Vector3 Lerp(float e) => e == 1f ? _to : _from + (_to - _from) * e;

    // straight travel plus _count parabolic hops of _height, landing on the target
    Vector3 JumpPoint(float e)
    {
        if (e == 1f) return _to;
        var p = _from + (_to - _from) * e;
        float hop = e * _count;
        hop -= MathF.Floor(hop);
        // Peaks at _height when hop is 0.5: with _count 2, e = 0.25 is the top of the first hop
        // and e = 0.5 touches down between hops.
        p.Y += _height * 4f * hop * (1f - hop);
        return p;
    }

    Quaternion RotationAt(float e)
    {
        if (e == 1f) return _rotTo;
        // Scales the angles instead of blending towards _rotTo, which for a 360° turn is the same
        // orientation as the start; e = 0.5 gives 180°.
        if (IsRelative) return _rotFrom * MathX.Euler(_end * e);
        return _rotFrom * Quaternion.CreateFromAxisAngle(_axis, _angle * e);
    }

    // out past the punch, back, smaller swings, settling at exactly zero
    float PunchWave(float e) => MathF.Sin(e * MathF.PI * (2 * _count)) * (1f - e);

    internal override void Reset()
    {
        base.Reset();
        _transform = null;
        _height = 0f;
        _count = 1;
    }
}
