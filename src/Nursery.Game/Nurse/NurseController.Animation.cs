/*
 * Advances the skates' countdown, then chooses an animation set from isMoving, which the control
 * schemes set, carryCount, which the stack keeps, and whether she is rolling.
 */
using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Nurse;

/// <summary>Which animation set she plays and how fast; the roller skates' countdown.</summary>
public sealed partial class NurseController
{
    void HandleAnimation()
    {
        var skates = Skates;
        // Ticks ahead of the animator check, so the countdown runs even without an animator.
        skates.Tick(Time.deltaTime);
        bool rolling = skates.IsRolling;
        // Classic controls write transform.position directly, so sideways velocity is cleared and
        // only Y kept.
        if (!Flags.BetterControls && body is not null) body.velocity = new Vector3(0f, body.velocity.Y, 0f);

        if (animator is null) return;
        bool carrying = carryCount > 0;
        if (isMoving)
        {
            float? stickLength = null;
            if (Flags.BetterControls && inputStickProvider is { StickIsActive: true } stick) stickLength = stick.Value.Length();
            animator.speed = NurseSpeeds.RunPlayback(CurrentSpeed, stickLength);
            // Carrying and rolling both outrank _reworkedRun, which matters only with an empty
            // stack and no skates rolling.
            string set = carrying
                ? rolling ? rollerRunCarryAnim : runCarryAnim
                : rolling ? rollerRunAnim : _reworkedRun ? runAnimV2 : runAnim;
            animator.CrossFade(set, NurseAnimations.Fade);
        }
        else if (carrying)
        {
            // the carry pose holds still while she stands
            animator.speed = 0f;
            animator.CrossFade(idleCarryAnim, NurseAnimations.Fade);
        }
        else
        {
            animator.CrossFade(idleAnim, NurseAnimations.Fade);
        }
    }
}
