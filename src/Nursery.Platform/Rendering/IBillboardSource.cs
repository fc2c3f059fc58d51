namespace Nursery.Platform.Rendering;

/// <summary>A pass that adds camera-facing quads each frame (see <see cref="SceneRenderer.BillboardSources"/>).</summary>
public interface IBillboardSource
{
    void Collect(Nursery.Engine.World world, in SceneView view, BillboardSink sink);
}
