using System.Numerics;

namespace Nursery.Game.Nurse.Items;

/// <summary>A carried milk bottle (or the drink of the universe's room): upright in the stack, a gentle sway.</summary>
public sealed class MilkBottleController : AbstractItem
{
    public Vector3 targetLocalScale = new(1.5f, 1.5f, 1.5f);
    public Vector3 targetLocalRotation = Vector3.Zero;

    /// <summary>Pose in a baby's hand.</summary>
    public Vector3 BottlelocalPosition = new(-0.05f, 0.15f, -0.05f);
    public Vector3 BottlelocalScale = new(1.5f, 1.5f, 1.5f);
    public Vector3 BottlelocalRotation = new(-220f, -7f, -7f);

    protected override Vector3 StackScale => targetLocalScale;
    protected override Vector3 StackEuler => targetLocalRotation;
    protected override Vector3 HandPosition => BottlelocalPosition;
    protected override Vector3 HandScale => BottlelocalScale;
    protected override Vector3 HandEuler => BottlelocalRotation;
    protected override float SwaySpeed => 100f;
    protected override Vector3 RestEuler => Vector3.Zero;

    /// <summary>Bottles higher in their own list sway wider, up to 15 degrees.</summary>
    protected override float SwayAmplitude() => MathF.Min(1.5f * transform.GetSiblingIndex() + 5f, 15f);

    protected override Vector3 SwayEuler(float swayAngle) => new(swayAngle, 0f, swayAngle);
}
