using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Economy.Feedback;

/// <summary>
/// The pop of a purchase: a burst of confetti where the bought thing stands and a quick jelly
/// bounce of its scale. One per level, built with the feedback services; every buying point (spot,
/// terrain piece, room, station plate, upgrade level) calls <see cref="Play(Transform, float)"/>
/// once when its purchase goes through.
/// </summary>
/// <remarks>
/// Confetti comes from one pooled one-shot template, and the bounces run in a fixed set of
/// <see cref="Slots"/> slots, so popping allocates nothing once the pool holds a few copies.
/// The bounce is applied after every Update (LateUpdate) on unscaled time, so it also plays
/// under a paused popup and wins over a point's own look for the frame; it always ends on the
/// scale the object had when its first bounce began. The component sleeps (disabled) while
/// nothing bounces.
/// </remarks>
public sealed class PurchaseFeedback : Behaviour
{
    public const string ObjectName = "PurchaseFeedback";
    /// <summary>Seconds of one bounce.</summary>
    public const float BounceSeconds = 0.45f;
    /// <summary>Extra scale at the top of a full-strength bounce (the pop's peak is about 0.72 of it).</summary>
    public const float BounceAmplitude = 0.3f;
    /// <summary>Bounces that can run at once; a further one takes over the oldest.</summary>
    public const int Slots = 8;
    /// <summary>Bounce strength for something as large as a floor piece (a crib or plate takes 1).</summary>
    public const float LargeStrength = 0.5f;
    /// <summary>Confetti pieces of one pop.</summary>
    public const int ConfettiBurst = 36;

    /// <summary>The one-shot confetti template (inactive, plays when shown, goes back to its pool when done).</summary>
    public GameObject? confettiFx;
    /// <summary>Where the confetti starts, above the bought thing's origin.</summary>
    public Vector3 confettiOffset = new(0f, 0.6f, 0f);

    readonly Transform?[] _targets = new Transform?[Slots];
    readonly Vector3[] _rest = new Vector3[Slots];
    readonly float[] _age = new float[Slots];
    readonly float[] _strength = new float[Slots];

    /// <summary>Pops played since the level was built (tests, tools).</summary>
    public int popCount { get; private set; }

    /// <summary>The level's purchase pop; null where the scene has none (loading screen, small test worlds).</summary>
    public static PurchaseFeedback? Instance => SceneSingleton<PurchaseFeedback>.Get();

    /// <summary>
    /// Confetti at <paramref name="at"/> and a bounce of it. <paramref name="strength"/> scales the
    /// bounce (1 for a crib or a plate, less for something as large as a room). Silent where the
    /// scene has no purchase pop.
    /// </summary>
    public static void Play(Transform at, float strength = 1f) => Instance?.Pop(at, strength);

    /// <summary>Only the bounce (a UI button or panel that was just bought, where confetti in the world would be out of place).</summary>
    public static void Bounce(Transform target, float strength = 1f) => Instance?.StartBounce(target, strength);

    /// <summary>Only the confetti, at a world point (a purchase whose object is gone or too large to bounce).</summary>
    public static void Confetti(Vector3 at) => Instance?.Burst(at);

    /// <summary>True while <paramref name="target"/> is bouncing.</summary>
    public bool IsBouncing(Transform target) => SlotOf(target) >= 0;

    protected override void Awake()
    {
        SceneSingleton<PurchaseFeedback>.Register(this);
        enabled = false;
    }

    protected override void OnDestroy() => SceneSingleton<PurchaseFeedback>.Unregister(this);

    /// <summary>Confetti and bounce at <paramref name="at"/>.</summary>
    public void Pop(Transform at, float strength = 1f)
    {
        if (at is null || !at) return;
        Burst(at.position);
        StartBounce(at, strength);
    }

    /// <summary>One confetti burst at a world point; counts as one pop.</summary>
    public void Burst(Vector3 at)
    {
        popCount++;
        if (confettiFx is null) return;
        TakePooled(confettiFx, at + confettiOffset, Quaternion.Identity).SetActive(true);
    }

    /// <summary>Starts (or restarts) the bounce of <paramref name="target"/>, keeping the scale it rests at.</summary>
    public void StartBounce(Transform target, float strength = 1f)
    {
        if (target is null || !target) return;
        int slot = SlotOf(target);
        if (slot < 0)
        {
            slot = FreeSlot();
            _targets[slot] = target;
            _rest[slot] = target.localScale;
        }
        _age[slot] = 0f;
        _strength[slot] = Math.Clamp(strength, 0f, 2f);
        enabled = true;
    }

    protected override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        bool any = false;
        for (int i = 0; i < Slots; i++)
        {
            var t = _targets[i];
            if (t is null) continue;
            if (!t) { _targets[i] = null; continue; }
            _age[i] += dt;
            if (_age[i] >= BounceSeconds)
            {
                t.localScale = _rest[i];
                _targets[i] = null;
                continue;
            }
            float k = 1f + BounceAmplitude * _strength[i] * ScaleBounce.Pop(_age[i] / BounceSeconds);
            t.localScale = _rest[i] * k;
            any = true;
        }
        if (!any) enabled = false;
    }

    int SlotOf(Transform target)
    {
        for (int i = 0; i < Slots; i++)
            if (ReferenceEquals(_targets[i], target)) return i;
        return -1;
    }

    // an empty slot, else the oldest bounce, put back at rest first
    int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < Slots; i++)
        {
            var t = _targets[i];
            if (t is null || !t) return i;
            if (_age[i] > _age[oldest]) oldest = i;
        }
        _targets[oldest]!.localScale = _rest[oldest];
        return oldest;
    }
}
