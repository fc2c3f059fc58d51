using Nursery.Engine;
using Nursery.Engine.Input;

namespace Nursery.Game.Nurse;

// the scene has always called it this; the lower-case name stays so it can be found
#pragma warning disable CS8981
/// <summary>Turns its object about the vertical axis with the A and D keys or the mouse (a showcase turntable).</summary>
public sealed class camerarotate : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update()
    {
        float turn = 0f;
        var mouse = GameInput.mouseDelta;
        if (GameInput.GetKey(Key.A)) turn += 1f;
        if (mouse.X > 0f) turn += 1f;
        if (GameInput.GetKey(Key.D)) turn -= 1f;
        if (mouse.X < 0f) turn -= 1f;
        if (turn != 0f) transform.Rotate(new System.Numerics.Vector3(0f, turn * degreesPerSecond * Time.deltaTime, 0f), true);
    }
}
#pragma warning restore CS8981
