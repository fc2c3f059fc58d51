/*
 * Computes a worker's pose from its animator's set name and time rather than from keyframes.
 * WorkerModel.Build assigns the joints and animator; LateUpdate then picks swings and bob for the
 * set and overwrites the joint transforms. Nothing accumulates between frames.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;

namespace Nursery.Game.Visuals;

/// <summary>
/// Poses a worker from its animator each frame: "idle" breathes, "walk" and "run" swing arms
/// and legs, "carry" swings the legs and holds the arms forward around the package.
/// </summary>
public sealed class WorkerPose : Behaviour
{
    public Transform? hips, armL, armR, legL, legR, package;
    public Animator? animator;

    /// <summary>
    /// Radians per animator second: a full stride takes 2π/9, about 0.7 s, and the bob, taken from
    /// |s|, peaks twice in it.
    /// </summary>
    const float StepRate = 9f;
    const float WalkSwing = 32f, RunSwing = 45f;
    const float CarryArm = -75f;

    protected override void LateUpdate()
    {
        if (animator is null || hips is null || armL is null || armR is null || legL is null || legR is null) return;
        string set = animator.animationSet;
        float phase = animator.time * StepRate;
        float s = MathF.Sin(phase);

        float legSwing = 0f, armSwing = 0f, armBase = 0f, bob = 0f;
        switch (set)
        {
            case "walk":
                legSwing = WalkSwing * s; armSwing = -WalkSwing * 0.8f * s; bob = MathF.Abs(s) * 0.03f;
                break;
            case "run":
                legSwing = RunSwing * s; armSwing = -RunSwing * s; armBase = -15f; bob = MathF.Abs(s) * 0.05f;
                break;
            case "carry":
                legSwing = WalkSwing * s; armBase = CarryArm; bob = MathF.Abs(s) * 0.025f;
                break;
            default:
                bob = MathF.Sin(animator.time * 2f) * 0.008f;
                break;
        }

        // 0.58 repeats the hip height in WorkerModel.Build, so change both together; the legs hang
        // from the root and do not bob.
        hips.localPosition = new Vector3(0f, 0.58f + bob, 0f);
        legL.localRotation = MathX.Euler(legSwing, 0f, 0f);
        legR.localRotation = MathX.Euler(-legSwing, 0f, 0f);
        if (set == "carry")
        {
            armL.localRotation = MathX.Euler(armBase, 0f, 12f);
            armR.localRotation = MathX.Euler(armBase, 0f, -12f);
        }
        else
        {
            // Each arm opposes the leg on its side: running at s = 1 gives left leg 45, left arm
            // -60, right arm 30.
            armL.localRotation = MathX.Euler(armBase + armSwing, 0f, -4f);
            armR.localRotation = MathX.Euler(armBase - armSwing, 0f, 4f);
        }
    }
}
