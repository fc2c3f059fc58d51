namespace Nursery.Engine.Rendering;

/// <summary>
/// A soft round shadow on the floor under its object (characters, babies, carried items). It
/// shrinks and fades as the object rises above <see cref="groundHeight"/>.
/// </summary>
public sealed class BlobShadow : Behaviour, IRenderSlot
{
    int _renderSlot = -1;
    int IRenderSlot.RenderSlot { get => _renderSlot; set => _renderSlot = value; }

    /// <summary>Radius on the floor in world units at ground level (times the object's scale).</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre, 0..1.</summary>
    public float opacity { get; set; } = 0.45f;

    /// <summary>Height of the floor the shadow lies on.</summary>
    public float groundHeight { get; set; }

    /// <summary>Height above the floor at which the shadow has faded out.</summary>
    public float fadeHeight { get; set; } = 4f;

    internal override void OnLiveChangedInternal(bool live)
    {
        var list = RenderRegistry.Of(OwnerWorld).shadows;
        if (live) list.Add(this);
        else list.Remove(this);
    }

    internal override void OnClonedInternal() => _renderSlot = -1;
}
