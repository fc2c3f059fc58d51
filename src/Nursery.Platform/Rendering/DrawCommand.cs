using System.Numerics;

namespace Nursery.Platform.Rendering;

/// <summary>One instanced draw of the frame: a slice of the instance buffer through one mesh range.</summary>
internal readonly record struct DrawCommand(
    GpuMesh Mesh, int IndexStart, int IndexCount, uint Texture, Vector2 Tiling, int FirstInstance, int Instances, bool Mirrored);
