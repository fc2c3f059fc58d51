using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Platform.Text;
using Raylib_cs;
using Color = Nursery.Engine.Color;
using Mesh = Nursery.Engine.Rendering.Mesh;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Draws a world's render model in 3D: every live mesh renderer seen by the main camera,
/// grouped by mesh, sub-mesh and texture into instanced draws (colour per instance, so one
/// draw covers all colours), then blob shadows, see-through materials back to front,
/// effects, and world labels. Create it after the window opened; the host calls
/// <see cref="Draw"/> once per frame from the world's draw callback, before the UI.
/// On software GL (see <see cref="SoftwareGl"/>) the opaque pass goes out in flushed slices
/// and the picture reaches the screen through <see cref="EdgeSmoothing"/>.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    static readonly Color NoCameraColor = new(0.80f, 0.89f, 0.96f);

    /// <summary>
    /// On software GL the opaque pass is flushed after about this many triangles, so the raster
    /// threads fill one slice while the next is transformed (see <see cref="SoftwareGl"/>).
    /// Smaller slices overlap more but each flush has a fixed cost; a few per frame is best.
    /// </summary>
    const int SliceTriangles = 10_000;

    readonly SceneShader _plainShader = new(textured: false);
    readonly SceneShader _texturedShader = new(textured: true);
    readonly bool _software = SoftwareGl.Detect();
    readonly GpuMeshCache _meshes = new();
    readonly InstanceBuffer _instances = new();
    readonly ProceduralTextures _textures = new();
    readonly WorldLabelRenderer _labels = new();
    readonly BillboardSink _billboards = new();
    readonly List<DrawCommand> _commands = new();
    readonly Mesh _shadowMesh = CodeMesh.Plane(1f, 1f, "BlobShadow");
    int _opaqueCommands, _shadowCommands, _transparentCommands;
    EdgeSmoothing? _smoothing;             // made on first use

    /// <summary>Create it after the window opened (it compiles its shaders and asks which rasterizer runs).</summary>
    public SceneRenderer()
    {
        EdgesSmoothed = _software;
        WindowSamples = SoftwareGl.Samples();
    }

    /// <summary>True when the GL context rasterizes in software (Mesa's llvmpipe and kin).</summary>
    public bool SoftwareRasterizer => _software;

    /// <summary>Samples per pixel of the window's framebuffer when the renderer was made (0: not multisampled).</summary>
    public int WindowSamples { get; }

    /// <summary>Extra passes adding camera-facing quads (particle effects are one, added by default).</summary>
    public List<IBillboardSource> BillboardSources { get; } = new() { new ParticleBillboards() };

    /// <summary>Fonts for world labels; without them labels use Raylib's built-in font (ASCII only).</summary>
    public FontSet? LabelFonts
    {
        get => _labels.Fonts;
        set => _labels.Fonts = value;
    }

    /// <summary>
    /// Whether the scene goes through <see cref="EdgeSmoothing"/> on its way to the screen: on
    /// by default where the rasterizer is software (its multisampled window smooths nothing).
    /// </summary>
    public bool EdgesSmoothed { get; set; }

    /// <summary>
    /// On software GL the scene's picture has at most this many pixels (those of a 1280×720
    /// window) and is stretched over larger windows: there the CPU fills every pixel, and a full
    /// HD scene with its edge filter takes longer than a 60 Hz frame. The UI and the labels
    /// facing the camera are still drawn at the window's own size, so text stays sharp.
    /// </summary>
    public int SoftwarePixelBudget { get; set; } = 1280 * 720;

    /// <summary>The scene's picture size over the window's, per side, in the last frame (1 unless software GL shrinks it).</summary>
    public float SceneScale { get; private set; } = 1f;

    float ScaleFor(int width, int height)
    {
        if (!_software) return 1f;
        long pixels = (long)width * height;
        return pixels <= SoftwarePixelBudget ? 1f : MathF.Sqrt((float)SoftwarePixelBudget / pixels);
    }

    /// <summary>What the last frame drew (for the dev overlay and benchmarks).</summary>
    public SceneStats LastStats { get; private set; }

    /// <summary>The camera of the last frame (label and effect passes of other layers may use it).</summary>
    public SceneView? LastView { get; private set; }

    /// <summary>Clears the screen and draws the scene. Call between the window's BeginFrame and EndFrame.</summary>
    public void Draw(World world)
    {
        var registry = RenderRegistry.Of(world);
        var camera = registry.mainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(RenderColors.ToRaylib(NoCameraColor));
            LastView = null;
            LastStats = default;
            PrepareNext();
            return;
        }
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var view = SceneView.For(camera, width, height);
        LastView = view;
        var smoothing = Smoothing();
        SceneScale = smoothing is null ? 1f : ScaleFor(width, height);
        smoothing?.Begin(width, height, SceneScale);
        Raylib.ClearBackground(RenderColors.ToRaylib(camera.backgroundColor));

        var stats = new SceneStats();
        _instances.Clear();
        _commands.Clear();
        CollectRenderers(registry, view, ref stats);
        CollectShadows(registry, view, ref stats);
        SortTransparent();
        _billboards.Begin(view.Rotation);
        foreach (var source in BillboardSources) source.Collect(world, view, _billboards);
        EmitCommands(ref stats);
        _instances.Upload();

        Rlgl.DrawRenderBatchActive();          // anything Raylib queued draws under its own state first
        DrawPasses(registry.mainLight, view);
        _labels.Collect(registry, view, ref stats);
        _labels.DrawInPlane(view);
        smoothing?.End();                      // labels facing the camera are already smooth text
        _labels.DrawFacing();
        _meshes.EndFrame();
        LastStats = stats;
    }

    /// <summary>The edge filter, made on first use; where the driver cannot build it, the scene goes straight to the screen.</summary>
    EdgeSmoothing? Smoothing()
    {
        if (!EdgesSmoothed) return null;
        try
        {
            return _smoothing ??= new EdgeSmoothing();
        }
        catch (InvalidOperationException e)
        {
            Log.Warn($"{e.Message}: edges are drawn unsmoothed");
            EdgesSmoothed = false;
            return null;
        }
    }

    /// <summary>
    /// Uploads the meshes of every renderer in <paramref name="world"/>, seen or not, with their
    /// coarser copies. The host calls it right after a scene was built (in the loading screen's
    /// last frame), so the scene's first frame does not upload them all while the player watches.
    /// </summary>
    public void PrepareScene(World world)
    {
        var list = RenderRegistry.Of(world).renderers;
        for (int i = 0; i < list.Count; i++)
        {
            for (Mesh? mesh = list[i].mesh; mesh is not null; mesh = mesh.lowDetail)
                if (mesh.indices.Length > 0) _meshes.Get(mesh);
        }
    }

    /// <summary>
    /// While nothing is in view (the loading screen) the renderer makes, one piece a frame, what
    /// the level's first frame would otherwise make all at once: its textures and the edge filter.
    /// </summary>
    void PrepareNext()
    {
        if (_textures.PrepareNext()) return;
        if (_warmedUp) return;
        _warmedUp = true;
        WarmUpPasses();
    }

    bool _warmedUp;

    /// <summary>
    /// Runs every pass once with one invisible (zero-size) instance each, into the edge filter's
    /// picture and through the filter: a software rasterizer compiles its pixel code for each
    /// shader and state on first use, which would otherwise fall in the level's first frame.
    /// The loading screen's own picture covers what this leaves on the screen.
    /// </summary>
    void WarmUpPasses()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var smoothing = Smoothing();
        smoothing?.Begin(width, height, ScaleFor(width, height));      // the filter the level will use
        Raylib.ClearBackground(RenderColors.ToRaylib(NoCameraColor));
        _instances.Clear();
        _commands.Clear();
        var stats = new SceneStats();
        var box = Mesh.Primitive(MeshShape.Box);
        WarmUpCommand(new BatchKey(box, 0, null, Vector2.One), ref stats);
        WarmUpCommand(new BatchKey(box, 0, "tiles", Vector2.One), ref stats);
        _opaqueCommands = _commands.Count;
        WarmUpCommand(new BatchKey(_shadowMesh, 0, "blob", Vector2.One), ref stats);
        _shadowCommands = 1;
        WarmUpCommand(new BatchKey(box, 0, null, Vector2.One), ref stats);
        _transparentCommands = 1;
        WarmUpCommand(new BatchKey(Mesh.Primitive(MeshShape.Quad), 0, "particle", Vector2.One), ref stats);
        _instances.Upload();
        Rlgl.DrawRenderBatchActive();
        DrawPasses(null, new SceneView { ViewProjection = Matrix4x4.Identity });
        smoothing?.End();
        _instances.Clear();
        _commands.Clear();
    }

    void WarmUpCommand(in BatchKey key, ref SceneStats stats)
    {
        int at = _instances.Append();
        InstanceLayout.Write(_instances.Data, at, Matrix4x4.CreateScale(0f), Color.white, Color.black, unlit: false);
        AddCommand(key, _instances.Count - 1, 1, ref stats);
    }

    void DrawPasses(Light? light, in SceneView view)
    {
        var dir = light?.direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
        var lightColor = light is null ? new Vector3(0.6f) : RenderColors.ToVector3(light.color) * light.intensity;
        var sky = RenderColors.ToVector3(light?.ambientColor ?? new Color(0.55f, 0.57f, 0.66f));
        var ground = RenderColors.ToVector3(light?.ambientGroundColor ?? new Color(0.48f, 0.45f, 0.46f));

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // engine meshes wind clockwise; the Z mirror in the view keeps them clockwise on screen,
        // so the faces to drop are the ones OpenGL calls front
        Rlgl.SetCullFace(0);
        Rlgl.DisableColorBlend();
        _texturedShader.Begin(view.ViewProjection, view.Position, dir, lightColor, sky, ground);
        _plainShader.Begin(view.ViewProjection, view.Position, dir, lightColor, sky, ground);
        _boundShader = _plainShader;
        _boundTexture = uint.MaxValue;
        _boundTiling = new Vector2(float.NaN);
        _cullMirrored = false;

        int i = 0;
        if (_software) RunSliced(_opaqueCommands);
        else for (; i < _opaqueCommands; i++) Run(_commands[i]);
        i = _opaqueCommands;

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        for (int end = i + _shadowCommands; i < end; i++) Run(_commands[i]);
        for (int end = i + _transparentCommands; i < end; i++) Run(_commands[i]);
        Rlgl.DisableBackfaceCulling();         // effect quads may be spun past edge-on
        for (; i < _commands.Count; i++) Run(_commands[i]);

        SceneShader.End();
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
    }

    Vector2 _boundTiling = new(float.NaN);
    uint _boundTexture = uint.MaxValue;
    SceneShader? _boundShader;

    bool _cullMirrored;

    void Run(in DrawCommand c)
    {
        if (c.Mirrored != _cullMirrored)
        {
            Rlgl.SetCullFace(c.Mirrored ? 1 : 0);
            _cullMirrored = c.Mirrored;
        }
        var shader = c.Texture == Rlgl.GetTextureIdDefault() ? _plainShader : _texturedShader;
        if (shader != _boundShader)
        {
            shader.Use();
            _boundShader = shader;
        }
        if (shader.Textured)
        {
            if (c.Texture != _boundTexture)
            {
                SceneShader.BindTexture(c.Texture);
                _boundTexture = c.Texture;
            }
            if (c.Tiling != _boundTiling)
            {
                shader.SetTiling(c.Tiling);
                _boundTiling = c.Tiling;
            }
        }
        c.Mesh.DrawInstanced(_instances.Id, c.FirstInstance, c.Instances, c.IndexStart, c.IndexCount);
    }

    /// <summary>The first <paramref name="count"/> commands, cut into slices of about <see cref="SliceTriangles"/> with a flush after each.</summary>
    void RunSliced(int count)
    {
        int sinceFlush = 0;
        for (int i = 0; i < count; i++)
        {
            var c = _commands[i];
            int triangles = Math.Max(1, c.IndexCount / 3);
            int done = 0;
            while (done < c.Instances)
            {
                int n = Math.Min(Math.Max(1, (SliceTriangles - sinceFlush) / triangles), c.Instances - done);
                Run(n == c.Instances ? c : c with { FirstInstance = c.FirstInstance + done, Instances = n });
                done += n;
                sinceFlush += n * triangles;
                if (sinceFlush >= SliceTriangles)
                {
                    SoftwareGl.Flush();
                    sinceFlush = 0;
                }
            }
        }
        if (sinceFlush > 0) SoftwareGl.Flush();
    }

    public void Dispose()
    {
        _plainShader.Dispose();
        _texturedShader.Dispose();
        _smoothing?.Dispose();
        _meshes.Dispose();
        _instances.Dispose();
        _textures.Dispose();
    }
}
