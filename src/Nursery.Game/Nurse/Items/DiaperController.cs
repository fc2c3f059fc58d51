using System.Numerics;

namespace Nursery.Game.Nurse.Items;

/// <summary>A carried diaper (or the room's second item): lying flat in the stack, swaying wider than a bottle.</summary>
public sealed class DiaperController : AbstractItem
{
    public Vector3 targetLocalScale = new(1.75f, 6f, 2.5f);
    public Vector3 targetLocalRotation = new(90f, 0f, 0f);

    /// <summary>Lifts a diaper a little above its slot.</summary>
    public Vector3 margeLocalPos = new(0f, 0.15f, 0f);

    /// <summary>Pose in a baby's hand.</summary>
    public Vector3 diaperLocalPosition = new(-0.05f, 0.15f, -0.05f);
    public Vector3 diaperLocalScale = new(1.5f, 1.5f, 1.5f);
    public Vector3 diaperLocalRotation = new(-220f, -7f, -7f);

    protected override Vector3 StackScale => targetLocalScale;
    protected override Vector3 StackEuler => targetLocalRotation;
    protected override Vector3 StackOffset => margeLocalPos;
    protected override Vector3 HandPosition => diaperLocalPosition;
    protected override Vector3 HandScale => diaperLocalScale;
    protected override Vector3 HandEuler => diaperLocalRotation;
    protected override float SwaySpeed => 150f;
    protected override Vector3 RestEuler => new(90f, 0f, 0f);

    /// <summary>Diapers higher in the whole stack sway wider, up to 30 degrees.</summary>
    protected override float SwayAmplitude() => MathF.Min(3f * carryIndex + 5f, 30f);

    protected override Vector3 SwayEuler(float swayAngle) => new(swayAngle + 90f, swayAngle, 0f);
}
