using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse;
using Nursery.Game.Visuals;

namespace Nursery.Game.Travel;

/// <summary>
/// A taxi's departure: she gets in (her model hides), the car pulls away along the road,
/// gathering speed, and once it is off the trip runs. Whatever was saved before stays saved;
/// the trip itself writes and changes the scene in one frame.
/// </summary>
public sealed class TaxiRide : Behaviour
{
    /// <summary>How long the drive lasts before the trip, seconds.</summary>
    public const float DriveSeconds = 1f;
    /// <summary>Distance covered in that time, metres (it starts slowly and speeds up).</summary>
    public const float DriveDistance = 14f;

    /// <summary>Which way along the road the car leaves (world space, unit length).</summary>
    public Vector3 driveDirection = Vector3.UnitZ;

    Action? _then;
    Vector3 _start;
    float _elapsed;

    /// <summary>True from the moment she got in until the trip ran.</summary>
    public bool IsDriving => _then is not null;

    /// <summary>She gets in and the car leaves; <paramref name="then"/> runs when the drive is over.</summary>
    public void Depart(NurseController? nurse, Action then)
    {
        if (_then is not null) return;
        _then = then;
        _start = transform.position;
        _elapsed = 0f;
        if (nurse is not null && nurse.transform.Find(NurseModel.RootName) is { } model) model.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_then is null) return;
        _elapsed += Time.deltaTime;
        float k = MathF.Min(1f, _elapsed / DriveSeconds);
        // eases in: a car pulling away
        transform.position = _start + driveDirection * (DriveDistance * k * k);
        if (k < 1f) return;
        var then = _then;
        _then = null;
        then();
    }
}
