/*
 * Turns an animation set name and a time into joint angles for a parent figure, and writes them to
 * its hip, arm and leg pivots. LateUpdate reads the animator, asks Evaluate for the current pose,
 * mixes in the previous set's pose while a blend runs, then assigns the result. ParentModel.Build
 * adds the component and fills in the animator and pivots. Evaluate keeps no state, so the same
 * set and time give the same pose.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;

namespace Nursery.Game.Visuals;

/// <summary>
/// Poses a parent from its animator after every update: two walks, the lift (bending down to the
/// crib and straightening up with the baby), and the carry sets holding the baby in both arms.
/// </summary>
public sealed class ParentPose : Behaviour
{
    public const string Walk = "walk";
    /// <summary>The calmer walk of the reworked look.</summary>
    public const string WalkV2 = "walk2";
    public const string Lift = "lift";
    public const string WalkCarry = "carry_walk";
    public const string IdleCarry = "carry_idle";

    public Animator? animator;
    public Transform? hips, armL, armR, legL, legR;

    const float CarryArmL = -62f, CarryArmR = -48f;

    /// <summary>
    /// One pose as plain numbers: Bob is a height offset added to the hips, the other fields are
    /// degrees.
    /// </summary>
    public struct Angles
    {
        public float LegL, LegR, ArmL, ArmR, ArmInL, ArmInR, Bob, Lean, Sway;

        /// <summary>
        /// Mixes field by field, with t = 0 giving a and t = 1 giving b; t is not clamped. A field
        /// added to the struct must be added here too, or it drops to zero during blends.
        /// </summary>
        public static Angles Lerp(in Angles a, in Angles b, float t)
        {
            float L(float x, float y) => x + (y - x) * t;
            return new Angles
            {
                LegL = L(a.LegL, b.LegL), LegR = L(a.LegR, b.LegR), ArmL = L(a.ArmL, b.ArmL), ArmR = L(a.ArmR, b.ArmR),
                ArmInL = L(a.ArmInL, b.ArmInL), ArmInR = L(a.ArmInR, b.ArmInR), Bob = L(a.Bob, b.Bob), Lean = L(a.Lean, b.Lean),
                Sway = L(a.Sway, b.Sway),
            };
        }
    }

    protected override void LateUpdate()
    {
        if (animator is null || hips is null || armL is null || armR is null || legL is null || legR is null) return;
        var pose = Evaluate(animator.animationSet, animator.time);
        if (animator.previousSet is { } previous && animator.blendWeight < 1f)
            pose = Angles.Lerp(Evaluate(previous, animator.previousTime), pose, animator.blendWeight);

        // Assigned outright from the rest height, so offsets don't pile up over frames. Torso,
        // head and arms hang on the hips and follow Bob and Lean; the legs hang on the root and
        // don't.
        hips.localPosition = new Vector3(0f, ParentModel.HipHeight + pose.Bob, 0f);
        hips.localRotation = MathX.Euler(pose.Lean, 0f, pose.Sway);
        legL.localRotation = MathX.Euler(pose.LegL, 0f, 0f);
        legR.localRotation = MathX.Euler(pose.LegR, 0f, 0f);
        armL.localRotation = MathX.Euler(pose.ArmL, 0f, pose.ArmInL);
        // The inward angle is negated to mirror the left arm, so equal ArmIn values give a
        // symmetrical pose.
        armR.localRotation = MathX.Euler(pose.ArmR, 0f, -pose.ArmInR);
    }

    public static Angles Evaluate(string set, float time)
    {
        float step = MathF.Sin(time * 7.5f);
        float breath = MathF.Sin(time * 2f);
        var a = new Angles { ArmInL = -5f, ArmInR = -5f };
        switch (set)
        {
            case Walk:
            case WalkV2:
                float stride = set == Walk ? 32f : 26f;
                a.LegL = stride * step; a.LegR = -stride * step;
                // Each arm swings against the leg on its side, at 0.8 of the stride: 25.6 degrees
                // for a stride of 32.
                a.ArmL = -stride * 0.8f * step; a.ArmR = stride * 0.8f * step;
                a.Bob = 0.03f * MathF.Abs(step); a.Sway = set == Walk ? 3f * step : 1.5f * step;
                break;
            case Lift:
                // bend down to the crib, reach, and come back up as the baby is taken
                float phase = MathX.Clamp01(time / 2f);
                // Rises from 0 to 1 and back over two seconds: at 1 s the lean is 42 and the arms
                // are at -75; from 2 s on the figure stays upright with arms at -40.
                float bend = MathF.Sin(phase * MathF.PI);
                a.Lean = 42f * bend;
                a.ArmL = a.ArmR = -40f - 35f * bend;
                a.ArmInL = a.ArmInR = 12f;
                a.LegL = a.LegR = -12f * bend;
                a.Bob = -0.08f * bend;
                break;
            case WalkCarry:
                a.LegL = 26f * step; a.LegR = -26f * step;
                a.ArmL = CarryArmL + 3f * step; a.ArmR = CarryArmR - 3f * step;
                a.ArmInL = 28f; a.ArmInR = 34f;
                a.Bob = 0.025f * MathF.Abs(step); a.Lean = -4f;
                break;
            case IdleCarry:
                a.ArmL = CarryArmL; a.ArmR = CarryArmR;
                a.ArmInL = 28f; a.ArmInR = 34f;
                a.Bob = 0.006f * breath; a.Lean = -3f;
                break;
            // Any other set name lands here and gets a standing pose with a slow breath.
            default:
                a.ArmL = a.ArmR = 3f * breath;
                a.Bob = 0.006f * breath;
                break;
        }
        return a;
    }
}
