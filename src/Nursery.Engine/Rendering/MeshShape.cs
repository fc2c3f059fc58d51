namespace Nursery.Engine.Rendering;

/// <summary>
/// Built-in shapes, in the sizes of a common component engine: Box 1×1×1, Sphere 1 across,
/// Cylinder and Capsule 2 tall and 1 across, Cone 1 tall with a base 1 across (base at
/// y = −0.5), Plane 10×10 facing up, Quad 1×1 facing −Z, Torus 1 across with a tube 0.3
/// thick lying flat. All are centred on the origin. Custom means a mesh built in code.
/// </summary>
public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Torus,
    Quad,
    Custom,
}
