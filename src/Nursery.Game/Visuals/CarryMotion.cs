using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Visuals;

/// <summary>
/// How a carrier's body answers its stack, for the nurse's and the bots' poses: a hop at each
/// item picked up (a squash, a stretched little jump, a wobble on landing) and, under a tall
/// stack, the stack swaying on the arms while the body staggers in time with it. A value kept
/// in the pose (copies of a character get their own); it moves transforms only.
/// </summary>
public struct CarryMotion
{
    /// <summary>The stack starts to sway from this many items and sways fully at <see cref="TallStack"/>.</summary>
    public const int SwayFrom = 5, TallStack = 20;
    const float HopHeight = 0.07f, HopStretch = 0.1f;
    const float StackSwayDegrees = 5f, SwayRate = 3.3f;
    /// <summary>How far the body staggers to either side under a tall stack, in degrees.</summary>
    public const float StaggerDegrees = 4f;

    float _hop;
    int _carried;
    bool _hopping, _swaying;

    /// <summary>
    /// One frame with what lies in the stack's two lists: hops <paramref name="body"/> (the model
    /// root, at rest at its parent's origin and unit scale) and sways <paramref name="stack"/>;
    /// returns the body's stagger in degrees, for the pose to lean by.
    /// </summary>
    public float Step(Transform body, Transform? stack, Transform? milk, Transform? diaper, float dt, float time)
    {
        int carried = (milk?.childCount ?? 0) + (diaper?.childCount ?? 0);
        Hop(carried, body, dt);
        return StaggerDegrees * Sway(carried, stack, time);
    }

    // a pick-up while still in the air does not start another hop
    void Hop(int carried, Transform body, float dt)
    {
        if (carried > _carried && (!_hopping || _hop > SquashHop.Anticipation + SquashHop.Air))
        {
            _hopping = true;
            _hop = 0f;
        }
        _carried = carried;
        if (!_hopping) return;
        _hop += dt;
        if (_hop >= SquashHop.Length)
        {
            _hopping = false;
            body.localPosition = Vector3.Zero;
            body.localScale = Vector3.One;
            return;
        }
        var (stretch, lift) = SquashHop.At(_hop);
        body.localPosition = new Vector3(0f, lift * HopHeight, 0f);
        body.localScale = SquashHop.Scale(Vector3.One, stretch * HopStretch);
    }

    float Sway(int carried, Transform? stack, float time)
    {
        float load = MathX.Clamp01((carried - SwayFrom) / (float)(TallStack - SwayFrom));
        if (stack is null || (load <= 0f && !_swaying)) return 0f;
        _swaying = load > 0f;
        float wave = MathF.Sin(time * SwayRate) * load;
        stack.localRotation = _swaying ? MathX.Euler(0f, 0f, StackSwayDegrees * wave) : Quaternion.Identity;
        return MathF.Sin(time * SwayRate - 0.6f) * load;
    }
}
