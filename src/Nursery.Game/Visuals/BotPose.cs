using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Bots;

namespace Nursery.Game.Visuals;

/// <summary>
/// Poses a nurse bot from its animator each frame: idle sways gently from side to side, walk
/// and run swing arms and legs with a little bounce, carry swings the legs and holds both arms
/// forward under the tray, and idle with a tray holds the arms still. She hops at each pick-up
/// and staggers under a tall stack (<see cref="CarryMotion"/>).
/// </summary>
public sealed class BotPose : Behaviour
{
    public Transform? hips, armL, armR, legL, legR;
    public Animator? animator;
    /// <summary>Her stack (found on her controller at the start): its anchor sways, its lists say how much she carries.</summary>
    public Transform? stackAnchor, stackMilk, stackDiaper;

    CarryMotion _carry;

    const float StepRate = 9f;
    const float WalkSwing = 30f, RunSwing = 42f;
    const float CarryArm = -80f;

    protected override void Start()
    {
        var bot = GetComponentInParent<NurseBotController>();
        if (bot is null) return;
        stackAnchor ??= bot.carryList;
        stackMilk ??= bot.carryMilkList;
        stackDiaper ??= bot.carryDiaperList;
    }

    protected override void LateUpdate()
    {
        if (animator is null || hips is null || armL is null || armR is null || legL is null || legR is null) return;
        string set = animator.animationSet;
        float s = MathF.Sin(animator.time * StepRate);

        float leg = 0f, arm = 0f, armBase = 0f, bob = 0f, sway = 0f;
        bool carry = false;
        switch (set)
        {
            case BotAnimations.Walk:
                leg = WalkSwing * s; arm = -WalkSwing * 0.9f * s; bob = MathF.Abs(s) * 0.035f;
                break;
            case BotAnimations.Run:
                leg = RunSwing * s; arm = -RunSwing * s; armBase = -20f; bob = MathF.Abs(s) * 0.06f;
                break;
            case BotAnimations.Carry:
                leg = WalkSwing * s; carry = true; bob = MathF.Abs(s) * 0.025f;
                break;
            case BotAnimations.IdleCarry:
                carry = true;
                break;
            default:
                sway = MathF.Sin(animator.time * 1.6f) * 3f;
                bob = MathF.Sin(animator.time * 2.2f) * 0.01f;
                break;
        }

        sway += _carry.Step(transform, stackAnchor, stackMilk, stackDiaper, Time.deltaTime, Time.time);

        hips.localPosition = new Vector3(0f, BotModel.HipHeight + bob, 0f);
        hips.localRotation = MathX.Euler(0f, 0f, sway);
        legL.localRotation = MathX.Euler(leg, 0f, 0f);
        legR.localRotation = MathX.Euler(-leg, 0f, 0f);
        if (carry)
        {
            armL.localRotation = MathX.Euler(CarryArm, 0f, 10f);
            armR.localRotation = MathX.Euler(CarryArm, 0f, -10f);
        }
        else
        {
            armL.localRotation = MathX.Euler(armBase + arm, 0f, -6f);
            armR.localRotation = MathX.Euler(armBase - arm, 0f, 6f);
        }
    }
}
