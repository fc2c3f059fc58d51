using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Nurse;

namespace Nursery.Game.Visuals;

/// <summary>
/// Poses the nurse from her animator after every update: idle breathes, the runs swing arms and
/// legs, the carry sets hold the arms forward under the stack, the roller sets glide with long
/// sideways pushes. A cross-fade blends the pose of the set going out into the one coming in.
/// Each item she picks up makes her hop, and a tall stack sways on her arms while she staggers
/// a little under it (<see cref="CarryMotion"/>).
/// </summary>
public sealed class NursePose : Behaviour
{
    public Transform? hips, armL, armR, legL, legR;
    public Animator? animator;
    /// <summary>Her stack (found on her controller at the start): its anchor sways, its lists say how much she carries.</summary>
    public Transform? stackAnchor, stackMilk, stackDiaper;

    CarryMotion _carry;

    const float StepRate = 10f;
    const float GlideRate = 5f;
    const float CarryArm = -78f;

    /// <summary>Joint angles (degrees) and body offsets of one moment of a set.</summary>
    public struct Angles
    {
        public float LegL, LegR, LegSpreadL, LegSpreadR, ArmL, ArmR, ArmOutL, ArmOutR, Bob, Lean, Sway;

        public static Angles Lerp(in Angles a, in Angles b, float t) => new()
        {
            LegL = a.LegL + (b.LegL - a.LegL) * t,
            LegR = a.LegR + (b.LegR - a.LegR) * t,
            LegSpreadL = a.LegSpreadL + (b.LegSpreadL - a.LegSpreadL) * t,
            LegSpreadR = a.LegSpreadR + (b.LegSpreadR - a.LegSpreadR) * t,
            ArmL = a.ArmL + (b.ArmL - a.ArmL) * t,
            ArmR = a.ArmR + (b.ArmR - a.ArmR) * t,
            ArmOutL = a.ArmOutL + (b.ArmOutL - a.ArmOutL) * t,
            ArmOutR = a.ArmOutR + (b.ArmOutR - a.ArmOutR) * t,
            Bob = a.Bob + (b.Bob - a.Bob) * t,
            Lean = a.Lean + (b.Lean - a.Lean) * t,
            Sway = a.Sway + (b.Sway - a.Sway) * t,
        };
    }

    protected override void Start()
    {
        var nurse = GetComponentInParent<NurseController>();
        if (nurse is null) return;
        nurse.FindStackAnchors();
        stackAnchor ??= nurse.carryList;
        stackMilk ??= nurse.carryMilkList;
        stackDiaper ??= nurse.carryDiaperList;
    }

    protected override void LateUpdate()
    {
        if (animator is null || hips is null || armL is null || armR is null || legL is null || legR is null) return;
        var pose = Evaluate(animator.animationSet, animator.time);
        if (animator.previousSet is { } previous && animator.blendWeight < 1f)
            pose = Angles.Lerp(Evaluate(previous, animator.previousTime), pose, animator.blendWeight);
        pose.Sway += _carry.Step(transform, stackAnchor, stackMilk, stackDiaper, Time.deltaTime, Time.time);

        hips.localPosition = new Vector3(0f, NurseModel.HipHeight + pose.Bob, 0f);
        hips.localRotation = MathX.Euler(pose.Lean, 0f, pose.Sway);
        legL.localRotation = MathX.Euler(pose.LegL, 0f, -pose.LegSpreadL);
        legR.localRotation = MathX.Euler(pose.LegR, 0f, pose.LegSpreadR);
        armL.localRotation = MathX.Euler(pose.ArmL, 0f, -pose.ArmOutL);
        armR.localRotation = MathX.Euler(pose.ArmR, 0f, pose.ArmOutR);
    }

    /// <summary>The pose of <paramref name="set"/> at <paramref name="time"/> seconds (already scaled by playback speed).</summary>
    public static Angles Evaluate(string set, float time)
    {
        float step = MathF.Sin(time * StepRate);
        float glide = MathF.Sin(time * GlideRate);
        float breath = MathF.Sin(time * 2.2f);
        var a = new Angles { ArmOutL = 6f, ArmOutR = 6f };
        switch (set)
        {
            case NurseAnimations.Run:
                a.LegL = 42f * step; a.LegR = -42f * step;
                a.ArmL = -40f * step - 8f; a.ArmR = 40f * step - 8f;
                a.Bob = MathF.Abs(step) * 0.05f; a.Lean = 6f;
                break;
            case NurseAnimations.RunV2:
                a.LegL = 48f * step; a.LegR = -48f * step;
                a.ArmL = -50f * step - 12f; a.ArmR = 50f * step - 12f;
                a.ArmOutL = a.ArmOutR = 12f;
                a.Bob = MathF.Abs(step) * 0.07f; a.Lean = 9f; a.Sway = 3f * step;
                break;
            case NurseAnimations.RunCarry:
                a.LegL = 36f * step; a.LegR = -36f * step;
                a.ArmL = a.ArmR = CarryArm + 3f * step;
                a.ArmOutL = a.ArmOutR = -10f;
                a.Bob = MathF.Abs(step) * 0.035f; a.Lean = 2f;
                break;
            case NurseAnimations.IdleCarry:
                a.ArmL = a.ArmR = CarryArm;
                a.ArmOutL = a.ArmOutR = -10f;
                a.Bob = breath * 0.008f;
                break;
            case NurseAnimations.RollerRun:
                Glide(ref a, glide);
                a.ArmL = -35f * glide - 10f; a.ArmR = 35f * glide - 10f;
                a.ArmOutL = a.ArmOutR = 18f;
                break;
            case NurseAnimations.RollerRunCarry:
                Glide(ref a, glide);
                a.ArmL = a.ArmR = CarryArm;
                a.ArmOutL = a.ArmOutR = -10f;
                break;
            default:
                a.ArmL = a.ArmR = 2f * breath;
                a.Bob = breath * 0.01f;
                break;
        }
        return a;
    }

    // skating: one leg pushes back and out while the other carries her, body low and leaning in
    static void Glide(ref Angles a, float glide)
    {
        float pushL = MathF.Max(0f, glide), pushR = MathF.Max(0f, -glide);
        a.LegL = 28f * pushL - 6f; a.LegR = 28f * pushR - 6f;
        a.LegSpreadL = 16f * pushL; a.LegSpreadR = 16f * pushR;
        a.Bob = -0.04f;
        a.Lean = 14f;
        a.Sway = 6f * glide;
    }
}
