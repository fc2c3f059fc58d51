using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Nurse.Items;

/// <summary>
/// A carried bottle or diaper. It is born flying toward its stack slot, rests and sways in the
/// stack, and leaves it by flying into a baby's hand, by falling into a trash can, or by being
/// handed back to a station (then it simply goes back to the pool).
/// </summary>
/// <remarks>
/// All poses are local: in the carrier's list while stacked, in the baby's hand while
/// unstacking, in the can while thrown away. Whoever moves an item re-parents it first and
/// then sets the flags; the item does the motion.
/// </remarks>
public abstract class AbstractItem : Behaviour, IPooled
{
    const float ArriveDistance = 0.1f;
    const float HandArriveDistance = 0.01f;
    const float RotationBlend = 25f;
    const float RestBlend = 20f;
    public const string TrailName = "Trail";

    /// <summary>The player's nurse carrying (or giving away) the item.</summary>
    public NurseController? nurseController;

    /// <summary>The nurse bot carrying (or giving away) the item.</summary>
    public IItemCarrier? nurseBotController;

    public bool isStacking, isMoving, isStacked, isUnstacking, isOnTrash;

    /// <summary>The stack slot the item flies to, in the carrier's list coordinates.</summary>
    public Vector3 targetLocalPosition;

    /// <summary>Position in the carrier's whole stack, 0 = bottom.</summary>
    public int carryIndex;

    public float speedStacking = 5f;
    public Vector3 inTrashLocalPosition = new(0f, 0.3f, 0f);
    public Vector3 inTrashLocalScale = new(0.5f, 0.5f, 0.5f);

    /// <summary>Current sway angle (degrees), its direction and its amplitude.</summary>
    public float angle;
    public int sign = 1;
    public float angleBorder;

    /// <summary>The "Trail" child, shown only while the item flies.</summary>
    public GameObject? trail;

    bool _dying;

    // --- what each kind defines

    /// <summary>Scale and rotation (Euler) in the stack.</summary>
    protected abstract Vector3 StackScale { get; }
    protected abstract Vector3 StackEuler { get; }

    /// <summary>Extra offset added to the stack slot.</summary>
    protected virtual Vector3 StackOffset => Vector3.Zero;

    /// <summary>Pose in a baby's hand.</summary>
    protected abstract Vector3 HandPosition { get; }
    protected abstract Vector3 HandScale { get; }
    protected abstract Vector3 HandEuler { get; }

    /// <summary>Sway amplitude for the current place in the stack.</summary>
    protected abstract float SwayAmplitude();

    /// <summary>Rotation (Euler) for a sway angle.</summary>
    protected abstract Vector3 SwayEuler(float swayAngle);

    /// <summary>Degrees per second the sway angle runs.</summary>
    protected abstract float SwaySpeed { get; }

    /// <summary>Rotation (Euler) the item settles to while its carrier stands.</summary>
    protected abstract Vector3 RestEuler { get; }

    /// <summary>Slot of stack position <paramref name="index"/> in list coordinates (without the kind's offset).</summary>
    public Vector3 GetLocalPositionInStackByIndex(int index) => CarryStack.Slot(index);

    /// <summary>The item that held stack position <paramref name="index"/> has left: one place down if it was below this one.</summary>
    public void CheckIndex(int index)
    {
        if (index < carryIndex) carryIndex--;
    }

    /// <summary>The carrier the item belongs to: the nurse, else the bot.</summary>
    public IItemCarrier? Carrier => nurseController is { } nurse ? nurse : nurseBotController;

    protected override void Awake()
    {
        if (trail is null) trail = transform.Find(TrailName)?.gameObject;
    }

    protected override void Start() => trail?.SetActive(false);

    /// <summary>A served or thrown item comes back from the pool as a new one: no carrier, no motion, no sway.</summary>
    void IPooled.OnTakenFromPool()
    {
        nurseController = null;
        nurseBotController = null;
        isStacking = isMoving = isStacked = isUnstacking = isOnTrash = false;
        targetLocalPosition = Vector3.Zero;
        carryIndex = 0;
        angle = 0f;
        sign = 1;
        angleBorder = 0f;
        _dying = false;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;

        if (isMoving && isStacking && !isOnTrash) FlyToStack(t, dt);
        if (isUnstacking && !isOnTrash) FlyToHand(t, dt);
        if (isStacked && !isOnTrash) Sway(t, dt);
        if (isStacked && !isUnstacking && !isOnTrash) t.localPosition = CarryStack.Slot(carryIndex) + StackOffset;
        if (isOnTrash) FallIntoTrash(t, dt);
    }

    void FlyToStack(Transform t, float dt)
    {
        ShowTrail(true);
        var slot = targetLocalPosition + StackOffset;
        if (Vector3.Distance(t.localPosition, slot) < ArriveDistance)
        {
            t.localPosition = slot;
            t.localScale = StackScale;
            t.localRotation = MathX.Euler(StackEuler);
            isMoving = false;
            isStacking = false;
            isStacked = true;
            ShowTrail(false);
            return;
        }
        MoveToward(t, slot, StackScale, StackEuler, dt);
    }

    void FlyToHand(Transform t, float dt)
    {
        ShowTrail(true);
        isStacked = false;
        if (Vector3.Distance(t.localPosition, HandPosition) < HandArriveDistance)
        {
            t.localPosition = HandPosition;
            t.localScale = HandScale;
            t.localRotation = MathX.Euler(HandEuler);
            isMoving = false;
            isUnstacking = false;
            ShowTrail(false);
            return;
        }
        MoveToward(t, HandPosition, HandScale, HandEuler, dt);
    }

    void MoveToward(Transform t, Vector3 position, Vector3 scale, Vector3 euler, float dt)
    {
        float step = dt * speedStacking;
        t.localPosition = MathX.MoveTowards(t.localPosition, position, step);
        t.localScale = MathX.MoveTowards(t.localScale, scale, step);
        t.localRotation = Quaternion.Slerp(t.localRotation, MathX.Euler(euler), MathX.Clamp01(dt * RotationBlend));
    }

    void Sway(Transform t, float dt)
    {
        var carrier = Carrier;
        if (carrier is null || !carrier.isMoving)
        {
            t.localRotation = Quaternion.Slerp(t.localRotation, MathX.Euler(RestEuler), MathX.Clamp01(dt * RestBlend));
            return;
        }
        angleBorder = SwayAmplitude();
        t.localRotation = MathX.Euler(SwayEuler(angle));
        angle += dt * sign * SwaySpeed;
        if (angle > angleBorder) sign = -1;
        else if (angle < -angleBorder) sign = 1;
    }

    void FallIntoTrash(Transform t, float dt)
    {
        if (Vector3.Distance(t.localPosition, inTrashLocalPosition) < ArriveDistance && !_dying)
        {
            _dying = true;
            ReleaseToPool(gameObject);
        }
        t.localPosition = MathX.MoveTowards(t.localPosition, inTrashLocalPosition, dt * speedStacking);
        t.localScale = MathX.MoveTowards(t.localScale, inTrashLocalScale, dt);
    }

    void ShowTrail(bool on)
    {
        if (trail is not null && trail.activeSelf != on) trail.SetActive(on);
    }
}
