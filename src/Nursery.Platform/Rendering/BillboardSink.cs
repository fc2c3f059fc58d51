using System.Numerics;
using Nursery.Engine;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Where effect passes put camera-facing quads for this frame (particles, sparkles). Each
/// quad is unlit, blended over the scene and textured by a procedural shape id.
/// </summary>
public sealed class BillboardSink
{
    readonly Dictionary<string, DrawBatch> _byTexture = new(StringComparer.Ordinal);
    internal readonly List<DrawBatch> Active = new();
    Quaternion _facing;

    internal void Begin(Quaternion cameraRotation)
    {
        _facing = cameraRotation;
        foreach (var b in Active) b.Count = 0;
        Active.Clear();
    }

    /// <summary>
    /// Adds one quad <paramref name="size"/> across at <paramref name="position"/>, turned
    /// <paramref name="rotationDegrees"/> about the view axis, in <paramref name="color"/>.
    /// <paramref name="shape"/> names a procedural texture ("particle", "heart", "star", ...).
    /// </summary>
    public void Add(Vector3 position, float size, float rotationDegrees, Color color, string shape = "particle")
    {
        if (size <= 0f || color.a <= 0f) return;
        if (!_byTexture.TryGetValue(shape, out var batch))
        {
            batch = new DrawBatch(new BatchKey(null!, 0, shape, Vector2.One));
            _byTexture[shape] = batch;
        }
        if (batch.Count == 0) Active.Add(batch);
        var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(rotationDegrees * MathX.Deg2Rad) *
                    Matrix4x4.CreateFromQuaternion(_facing) * Matrix4x4.CreateTranslation(position);
        batch.Add(model, color, Color.black, unlit: true);
    }
}
