using System.Numerics;
using Nursery.Engine.Rendering;

namespace Nursery.Platform.Rendering;

/// <summary>
/// What instances must share to go in one draw: a mesh's sub-mesh, a texture and its tiling, and
/// whether they are mirrored (a negative scale turns their faces inside out, so they cull the other side).
/// </summary>
internal readonly record struct BatchKey(Mesh Mesh, int SubMesh, string? Texture, Vector2 Tiling, bool Mirrored = false);
