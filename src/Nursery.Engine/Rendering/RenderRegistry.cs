using System.Runtime.CompilerServices;

namespace Nursery.Engine.Rendering;

/// <summary>
/// What one world has to draw: live renderers, shadows, labels, cameras and lights, kept up to
/// date by the components as they become live or stop being live, so the platform never
/// searches the scene.
/// </summary>
public sealed class RenderRegistry
{
    static readonly ConditionalWeakTable<World, RenderRegistry> Table = new();

    public RenderList<MeshRenderer> renderers { get; } = new();
    public RenderList<BlobShadow> shadows { get; } = new();
    public RenderList<WorldLabel> labels { get; } = new();
    public RenderList<WorldLabelKeepOut> labelKeepOuts { get; } = new();
    public RenderList<Camera> cameras { get; } = new();
    public RenderList<Light> lights { get; } = new();

    public static RenderRegistry Of(World world) => Table.GetValue(world, static _ => new RenderRegistry());

    /// <summary>The first live camera tagged "MainCamera", else the first live camera.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? any = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                any ??= c;
            }
            return any;
        }
    }

    /// <summary>The light that lights the scene (the first live one).</summary>
    public Light? mainLight => lights.Count > 0 ? lights[0] : null;
}
