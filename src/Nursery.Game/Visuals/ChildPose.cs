using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;

namespace Nursery.Game.Visuals;

/// <summary>
/// Poses a baby or an older child from its animator after every update. Crawling and walking
/// keep the feet on the floor wherever the child's root is; the sitting sets (crying, drinking,
/// happy, clapping, idle) put the seat at <see cref="seatHeight"/>. A cross-fade blends the
/// set going out into the one coming in. A child served or made happy bounces once: a squash,
/// a little hop with a stretch, and a wobble on landing.
/// </summary>
public sealed class ChildPose : Behaviour
{
    public const string Crawl = "crawl";
    public const string Walk = "walk";
    /// <summary>The proud walk of a VIP older child.</summary>
    public const string Strut = "strut";
    public const string Cry = "cry";
    public const string Drink = "drink";
    public const string Happy = "happy";
    public const string Clap = "clap";
    public const string Idle = "idle";

    public Animator? animator;
    /// <summary>The model pivot the parts hang from (its scale turns model units into the root's).</summary>
    public Transform? model;
    public Transform? body, head, armL, armR;
    /// <summary>Every left and right leg piece (an older child's trousers pose with its legs).</summary>
    public Transform[] legsL = Array.Empty<Transform>(), legsR = Array.Empty<Transform>();
    /// <summary>Hip height above the feet when standing, in model units.</summary>
    public float hipHeight = 0.23f;
    /// <summary>Seat height in the root's units while sitting.</summary>
    public float seatHeight = 0.35f;
    /// <summary>The hips sit this far above the seat, in model units.</summary>
    public float seatToHip = 0.04f;
    /// <summary>The model pivot's scale at rest (the bounce squashes and stretches around it).</summary>
    public Vector3 modelScale = Vector3.One;

    /// <summary>How much a bounce squashes and stretches, and how high it hops (model units).</summary>
    const float BounceStretch = 0.16f, BounceHeight = 0.12f;

    // seconds into the running bounce; below 0 when none runs
    float _bounce = -1f;
    string? _lastSet;

    /// <summary>Joint angles (degrees) and offsets of one moment of a set.</summary>
    public struct Angles
    {
        public float BodyPitch, BodyRoll, Bob, HeadPitch, HeadRoll;
        public float ArmL, ArmR, ArmOutL, ArmOutR, LegL, LegR, LegOutL, LegOutR;
        public bool Sitting;

        public static Angles Lerp(in Angles a, in Angles b, float t)
        {
            float L(float x, float y) => x + (y - x) * t;
            return new Angles
            {
                BodyPitch = L(a.BodyPitch, b.BodyPitch), BodyRoll = L(a.BodyRoll, b.BodyRoll), Bob = L(a.Bob, b.Bob),
                HeadPitch = L(a.HeadPitch, b.HeadPitch), HeadRoll = L(a.HeadRoll, b.HeadRoll),
                ArmL = L(a.ArmL, b.ArmL), ArmR = L(a.ArmR, b.ArmR), ArmOutL = L(a.ArmOutL, b.ArmOutL), ArmOutR = L(a.ArmOutR, b.ArmOutR),
                LegL = L(a.LegL, b.LegL), LegR = L(a.LegR, b.LegR), LegOutL = L(a.LegOutL, b.LegOutL), LegOutR = L(a.LegOutR, b.LegOutR),
                Sitting = t < 0.5f ? a.Sitting : b.Sitting,
            };
        }
    }

    /// <summary>
    /// Adds the pose to <paramref name="child"/> for the model built under it; the baby and
    /// older-child models call this last. Both sit at <see cref="BabyModel.SeatHeight"/>.
    /// </summary>
    public static ChildPose Attach(GameObject child, Animator? animator, Transform model, Transform body, Transform head,
        Transform armL, Transform armR, Transform[] legsL, Transform[] legsR, float hipHeight, float seatToHip)
    {
        var pose = child.AddComponent<ChildPose>();
        pose.animator = animator;
        pose.model = model;
        pose.body = body;
        pose.head = head;
        pose.armL = armL;
        pose.armR = armR;
        pose.legsL = legsL;
        pose.legsR = legsR;
        pose.hipHeight = hipHeight;
        pose.seatHeight = BabyModel.SeatHeight;
        pose.seatToHip = seatToHip;
        pose.modelScale = model.localScale;
        return pose;
    }

    protected override void LateUpdate()
    {
        if (animator is null || body is null || model is null) return;
        var pose = Evaluate(animator.animationSet, animator.time);
        float hipSeat = HipFor(pose);
        if (animator.previousSet is { } previous && animator.blendWeight < 1f)
        {
            var from = Evaluate(previous, animator.previousTime);
            hipSeat = MathX.LerpUnclamped(HipFor(from), hipSeat, animator.blendWeight);
            pose = Angles.Lerp(from, pose, animator.blendWeight);
        }

        float hop = Bounce(animator.animationSet);
        body.localPosition = new Vector3(0f, hipSeat + pose.Bob + hop, 0f);
        body.localRotation = MathX.Euler(pose.BodyPitch, 0f, pose.BodyRoll);
        if (head is not null) head.localRotation = MathX.Euler(pose.HeadPitch, 0f, pose.HeadRoll);
        if (armL is not null) armL.localRotation = MathX.Euler(pose.ArmL, 0f, -pose.ArmOutL);
        if (armR is not null) armR.localRotation = MathX.Euler(pose.ArmR, 0f, pose.ArmOutR);
        var legL = MathX.Euler(pose.LegL, 0f, -pose.LegOutL);
        var legR = MathX.Euler(pose.LegR, 0f, pose.LegOutR);
        for (int i = 0; i < legsL.Length; i++) legsL[i].localRotation = legL;
        for (int i = 0; i < legsR.Length; i++) legsR[i].localRotation = legR;
    }

    /// <summary>Starts a bounce when the child turns happy or starts to drink; returns the hop's lift and squashes the model.</summary>
    float Bounce(string set)
    {
        if (set != _lastSet)
        {
            if (set == Happy || set == Drink) _bounce = 0f;
            _lastSet = set;
        }
        if (_bounce < 0f) return 0f;
        _bounce += Time.deltaTime;
        if (_bounce >= SquashHop.Length)
        {
            _bounce = -1f;
            model!.localScale = modelScale;
            return 0f;
        }
        var (stretch, lift) = SquashHop.At(_bounce);
        model!.localScale = SquashHop.Scale(modelScale, stretch * BounceStretch);
        return lift * BounceHeight;
    }

    /// <summary>Hip height in model units: on the seat, or above the floor under the root.</summary>
    float HipFor(in Angles pose)
    {
        float scale = model!.lossyScale.Y;
        if (scale <= 1e-5f) return 0f;
        if (pose.Sitting) return seatHeight * transform.lossyScale.Y / scale + seatToHip;
        float floor = -model.position.Y / scale;
        return floor + hipHeight;
    }

    /// <summary>The pose of <paramref name="set"/> at <paramref name="time"/> seconds (scaled by playback speed).</summary>
    public static Angles Evaluate(string set, float time)
    {
        float w = MathF.Sin(time * 9f);
        float fast = MathF.Sin(time * 16f);
        float slow = MathF.Sin(time * 2.4f);
        var a = new Angles { ArmOutL = 8f, ArmOutR = 8f, Sitting = true, LegL = -85f, LegR = -85f, LegOutL = 12f, LegOutR = 12f };
        switch (set)
        {
            case Crawl:
                a.Sitting = false;
                a.BodyPitch = 78f; a.HeadPitch = -62f; a.HeadRoll = 4f * w;
                a.ArmL = -78f + 24f * w; a.ArmR = -78f - 24f * w;
                a.LegL = -80f - 20f * w; a.LegR = -80f + 20f * w;
                a.LegOutL = a.LegOutR = 6f; a.ArmOutL = a.ArmOutR = 4f;
                a.Bob = 0.015f * MathF.Abs(w) - 0.03f; a.BodyRoll = 3f * w;
                break;
            case Walk:
            case Strut:
                a.Sitting = false;
                float stride = set == Strut ? 34f : 28f;
                a.LegL = stride * w; a.LegR = -stride * w; a.LegOutL = a.LegOutR = 3f;
                a.ArmL = -stride * w; a.ArmR = stride * w;
                a.ArmOutL = a.ArmOutR = set == Strut ? 16f : 10f;
                a.Bob = 0.02f * MathF.Abs(w); a.BodyRoll = 5f * w;
                a.HeadPitch = set == Strut ? -10f : 0f;
                break;
            case Cry:
                a.ArmL = -150f + 8f * fast; a.ArmR = -150f - 8f * fast;
                a.ArmOutL = a.ArmOutR = -18f;
                a.HeadRoll = 9f * MathF.Sin(time * 6f); a.HeadPitch = 8f;
                a.Bob = 0.012f * MathF.Abs(fast);
                a.LegL = -80f + 10f * w; a.LegR = -80f - 10f * w;
                break;
            case Drink:
                a.ArmR = -145f; a.ArmOutR = -22f;
                a.ArmL = -128f; a.ArmOutL = -26f;
                a.HeadPitch = -14f + 2f * slow;
                a.LegL = -85f + 6f * slow; a.LegR = -85f - 6f * slow;
                break;
            case Happy:
                a.ArmL = -165f + 12f * w; a.ArmR = -165f - 12f * w;
                a.ArmOutL = a.ArmOutR = 22f + 10f * w;
                a.Bob = 0.03f * MathF.Abs(w); a.HeadRoll = 6f * w;
                a.LegL = -75f - 12f * w; a.LegR = -75f + 12f * w;
                break;
            case Clap:
                float clap = 0.5f + 0.5f * MathF.Sin(time * 14f);
                a.ArmL = a.ArmR = -82f;
                a.ArmOutL = a.ArmOutR = -12f - 22f * clap;
                a.Bob = 0.01f * clap; a.HeadPitch = -6f;
                break;
            default:
                a.ArmL = a.ArmR = -18f + 4f * slow;
                a.HeadRoll = 3f * slow; a.Bob = 0.004f * slow;
                break;
        }
        return a;
    }
}
