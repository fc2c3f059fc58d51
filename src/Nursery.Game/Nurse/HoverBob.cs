using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Nurse;

/// <summary>Bobs a pointer up and down and turns it slowly, so a hint catches the eye.</summary>
public sealed class HoverBob : Behaviour
{
    public Transform? target;
    public float height = 0.18f;
    public float speed = 4f;
    public float turnSpeed = 90f;

    float _time;

    protected override void Update()
    {
        if (target is null) return;
        _time += Time.deltaTime;
        target.localPosition = new Vector3(0f, MathF.Sin(_time * speed) * height, 0f);
        target.localRotation = MathX.Euler(0f, _time * turnSpeed, 0f);
    }
}
