namespace Nursery.Engine.Rendering;

/// <summary>Where a component sits in its registry list, so removal is a swap, not a search.</summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
