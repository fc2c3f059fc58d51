using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Core;

namespace Nursery.Game.Nurse;

/// <summary>
/// The movement stick as the nurse reads it: whether it steers, its value and the speed range
/// it maps to. Keys and a gamepad feed the same stick, so she reads one value whatever steers.
/// </summary>
public sealed class InputStickProvider : Behaviour
{
    /// <summary>The stick control (on this object or a child, set by the level builder).</summary>
    public OnScreenStick? MovementStick;

    /// <summary>Knob range written into the stick at the first frame (canvas units of a full push).</summary>
    public float Size = 110f;

    /// <summary>Speed factors of a barely pushed and a fully pushed stick.</summary>
    public float MinMovementSpeed = 2f;
    public float MaxMovementSpeed = 5.5f;

    public static InputStickProvider? Instance => SceneSingleton<InputStickProvider>.Get();

    protected override void Awake()
    {
        SceneSingleton<InputStickProvider>.Register(this);
        MovementStick ??= GetComponentInChildren<OnScreenStick>(true);
    }

    protected override void Start()
    {
        if (MovementStick is not null) MovementStick.Radius = Size;
    }

    protected override void OnDestroy() => SceneSingleton<InputStickProvider>.Unregister(this);

    /// <summary>The stick steers and is pushed past its dead zone.</summary>
    public bool StickIsActive => MovementStick is { IsActive: true } s && s.Value.Length() >= s.DeadZone;

    /// <summary>The stick's value, length 0 to 1, y forward.</summary>
    public Vector2 Value => MovementStick?.Value ?? Vector2.Zero;

    public float DeadZone => MovementStick?.DeadZone ?? 0f;

    /// <summary>
    /// Where the current drag began, from the middle of the screen, in screen fractions with y
    /// up: a drag that began in the lower half has a negative y.
    /// </summary>
    public Vector2 InitialPosition
    {
        get
        {
            if (MovementStick is null) return Vector2.Zero;
            return Screen.ToViewport(MovementStick.StartPosition) - new Vector2(0.5f, 0.5f);
        }
    }
}
