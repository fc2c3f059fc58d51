using Nursery.Engine;
using Nursery.Engine.Rendering;

namespace Nursery.Game.Babies;

/// <summary>
/// Turns a need icon's holder to face the camera once, when the icon appears. The camera never
/// turns and the crying baby holds still, so one turn lasts the whole need.
/// </summary>
internal static class NeedIconFacing
{
    public static void TurnToCamera(GameObject? icon)
    {
        if (icon is null) return;
        var holder = icon.transform.parent ?? icon.transform;
        var camera = Camera.main;
        holder.rotation = camera is not null ? camera.transform.rotation : MathX.Euler(DefaultPitch, 0f, 0f);
    }

    /// <summary>The level camera's downward tilt, used when no camera is in the scene (tests).</summary>
    const float DefaultPitch = 50f;
}
