using System.Numerics;
using Nursery.Engine;

namespace Nursery.Game.Nurse;

/// <summary>
/// Offsets other parts of the game ease and the level camera adds to the point it follows. It
/// sits on the nurse; she forwards her <c>margeSpot</c> and <c>margeAssistantUpgrade</c> to it.
/// </summary>
public sealed class CameraOffsets : Component
{
    /// <summary>Eased by a terrain buying point while she pays for it (higher and further back).</summary>
    public Vector3 margeSpot;

    /// <summary>Eased by her contact zone while an upgrade popup is open (lower).</summary>
    public Vector3 margeAssistantUpgrade;

    /// <summary>What the camera adds to the point it follows.</summary>
    public Vector3 Total => margeSpot + margeAssistantUpgrade;
}
