using System.Numerics;

namespace Nursery.Engine.Effects;

/// <summary>One simulated particle, in world space. The platform draws it from Position, Size, Color and Rotation.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Life;
    /// <summary>Current size (world units across).</summary>
    public float Size;
    /// <summary>Current colour, alpha already faded.</summary>
    public Color Color;
    /// <summary>Spin about the view axis, degrees.</summary>
    public float Rotation;

    // what the motion rules work from
    internal float StartSize;
    internal Color StartColor;
    internal float Spin;
    internal float Phase;

    /// <summary>Age over life, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => Life > 0f ? Age / Life : 1f;
}
