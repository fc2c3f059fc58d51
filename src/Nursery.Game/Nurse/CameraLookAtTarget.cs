using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Nurse;

/// <summary>Keeps a sign or label turned toward the main camera (or, with <see cref="inverse"/>, away from it).</summary>
public sealed class CameraLookAtTarget : Behaviour
{
    public bool inverse;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var toCamera = cam.transform.position - transform.position;
        if (toCamera.LengthSquared() < 1e-8f) return;
        transform.rotation = MathX.LookRotation(inverse ? -toCamera : toCamera);
    }
}
