using System.Numerics;

namespace Nursery.Engine.Rendering;

/// <summary>
/// The scene's directional light, shining along its object's forward, with the ambient light
/// that fills the shadows: <see cref="ambientColor"/> from above fading to
/// <see cref="ambientGroundColor"/> from below.
/// </summary>
public sealed class Light : Behaviour, IRenderSlot
{
    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    public Color color { get; set; } = new(1f, 0.96f, 0.90f);
    public float intensity { get; set; } = 0.6f;
    public Color ambientColor { get; set; } = new(0.55f, 0.57f, 0.66f);
    public Color ambientGroundColor { get; set; } = new(0.48f, 0.45f, 0.46f);

    /// <summary>Unit direction the light travels (world space).</summary>
    public Vector3 direction => Vector3.Normalize(transform.forward);

    internal override void OnLiveChangedInternal(bool live)
    {
        var list = RenderRegistry.Of(OwnerWorld).lights;
        if (live) list.Add(this);
        else list.Remove(this);
    }

    internal override void OnClonedInternal() => _renderSlot = -1;
}
