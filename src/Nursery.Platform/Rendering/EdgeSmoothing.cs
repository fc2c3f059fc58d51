using System.Numerics;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Anti-aliasing for software GL: the scene is drawn into an offscreen picture and copied to
/// the screen through a fast approximate edge filter (FXAA). Mesa's software rasterizer
/// grants a multisampled window but then shows one sample per pixel, so under a virtual
/// display the window's 4× MSAA smooths nothing while it costs more than all the geometry.
/// The filter finds edges by the brightness of the four diagonal neighbours and blends along
/// them; flat areas (most of the frame) leave after five plain texel reads. Above
/// <see cref="SceneRenderer.SoftwarePixelBudget"/> the picture is drawn smaller and stretched.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // STRETCH: the picture is smaller than the window; every read is filtered, at the place
    // the window pixel falls on the picture
    const string Fragment = """
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec2 toPicture;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // the picture was drawn with GL's orientation, so a window pixel falls on the texel
            // under it; "north" is −y here, and the direction below is worked out in the same frame
        #ifdef STRETCH
            vec2 uv = gl_FragCoord.xy * toPicture * texel;
            vec3 m = texture(texture0, uv).rgb;
            float nw = luma(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
        #else
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float nw = luma(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb);
            float ne = luma(texelFetch(texture0, p + ivec2(1, -1), 0).rgb);
            float sw = luma(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb);
            float se = luma(texelFetch(texture0, p + ivec2(1, 1), 0).rgb);
        #endif
            float lm = luma(m);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // contrast below a sixth of the brightest (or below 1/12 in the dark) is texture
            // detail such as the floor's grain, not a silhouette: left as it is
            if (hi - lo < max(0.0833, hi * 0.166)) { finalColor = vec4(m, 1.0); return; }

            // across the brightness change, stretched along the edge up to eight pixels
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lf = luma(far);
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    /// <summary>The filter at the picture's own size, and the one that stretches while it filters.</summary>
    readonly Filter _same = new(stretch: false), _stretching = new(stretch: true);
    RenderTexture2D _scene;
    int _width, _height;                   // the scene's picture, at most the window's size
    int _screenWidth, _screenHeight;

    sealed class Filter : IDisposable
    {
        public readonly Shader Shader;
        readonly int _texel, _toPicture;

        public Filter(bool stretch)
        {
            Shader = Raylib.LoadShaderFromMemory(Vertex, "#version 330\n" + (stretch ? "#define STRETCH 1\n" : "") + Fragment);
            if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("the edge smoothing shader did not compile");
            _texel = Raylib.GetShaderLocation(Shader, "texel");
            _toPicture = Raylib.GetShaderLocation(Shader, "toPicture");
        }

        public void Set(int width, int height, Vector2 toPicture)
        {
            Raylib.SetShaderValue(Shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
            if (_toPicture >= 0) Raylib.SetShaderValue(Shader, _toPicture, toPicture, ShaderUniformDataType.Vec2);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);
    }

    /// <summary>Whether the last frame drew the scene smaller than the window and stretched it.</summary>
    public bool Scaled => _width != _screenWidth || _height != _screenHeight;

    /// <summary>
    /// Sends what follows into the offscreen picture, <paramref name="scale"/> times the window's
    /// size (made or remade when that changes).
    /// </summary>
    public void Begin(int screenWidth, int screenHeight, float scale = 1f)
    {
        int width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        if (width != _width || height != _height)
        {
            Unload();
            _scene = Raylib.LoadRenderTexture(width, height);
            _width = width;
            _height = height;
            Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_scene);
    }

    /// <summary>
    /// Back to the screen, and the picture onto it through the edge filter. A smaller picture is
    /// stretched by the filter itself: filtering it first at its own size and stretching after
    /// would cost less filling, but software GL then has to finish the filtered picture before it
    /// can read it, and that wait costs the frame more.
    /// </summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Draw(Scaled ? _stretching : _same, new Rectangle(0, 0, _screenWidth, _screenHeight));
    }

    // the filter reads the picture by window position, not by the quad's texture coordinates
    void Draw(Filter filter, Rectangle over)
    {
        filter.Set(_width, _height, new Vector2((float)_width / _screenWidth, (float)_height / _screenHeight));
        Raylib.BeginShaderMode(filter.Shader);
        Raylib.DrawTexturePro(_scene.Texture, new Rectangle(0, 0, _width, -_height), over, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    void Unload()
    {
        if (_width == 0) return;
        Raylib.UnloadRenderTexture(_scene);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Unload();
        _same.Dispose();
        _stretching.Dispose();
    }
}
