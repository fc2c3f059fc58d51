using System.Numerics;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>
/// Anti-aliasing for software GL: the scene is drawn into an offscreen picture and copied to
/// the screen through a fast approximate edge filter (FXAA). Mesa's software rasterizer
/// grants a multisampled window but then shows one sample per pixel, so under a virtual
/// display the window's 4× MSAA smooths nothing while it costs more than all the geometry.
/// The filter finds edges by the brightness of the four diagonal neighbours and blends along
/// them; flat areas (most of the frame) leave after five plain texel reads.
/// In a window larger than the renderer's software pixel budget the picture is drawn
/// smaller and stretched over the window with bilinear filtering instead: the stretch softens
/// edges by itself, and the filter at the window's size would cost a third of the frame.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // the picture was drawn with GL's orientation, so window pixel = texel
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = luma(m);
            // "north" is −y here; the direction below is worked out in the same frame
            float nw = luma(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb);
            float ne = luma(texelFetch(texture0, p + ivec2(1, -1), 0).rgb);
            float sw = luma(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb);
            float se = luma(texelFetch(texture0, p + ivec2(1, 1), 0).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // contrast below a sixth of the brightest (or below 1/12 in the dark) is texture
            // detail such as the floor's grain, not a silhouette: left as it is
            if (hi - lo < max(0.0833, hi * 0.166)) { finalColor = vec4(m, 1.0); return; }

            // across the brightness change, stretched along the edge up to eight pixels
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lf = luma(far);
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    readonly Shader _shader;
    readonly int _texelLoc;
    RenderTexture2D _target;
    int _width, _height;                   // the picture's size, at most the window's
    int _screenWidth, _screenHeight;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the edge smoothing shader did not compile");
        _texelLoc = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Whether the picture is smaller than the window (stretched, not filtered).</summary>
    public bool Stretched => _width != _screenWidth || _height != _screenHeight;

    /// <summary>
    /// Sends what follows into the offscreen picture, <paramref name="scale"/> times the window's
    /// size per side (made or remade when that changes).
    /// </summary>
    public void Begin(int screenWidth, int screenHeight, float scale = 1f)
    {
        int width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        if (width != _width || height != _height)
        {
            if (_width > 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _width = width;
            _height = height;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the screen, and the picture onto it: through the edge filter, or stretched.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        // the picture was drawn with GL's orientation: read upside down
        var source = new Rectangle(0, 0, _width, -_height);
        if (Stretched)
        {
            Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, _screenWidth, _screenHeight), Vector2.Zero, 0f, Color.White);
            return;
        }
        Raylib.SetShaderValue(_shader, _texelLoc, new Vector2(1f / _width, 1f / _height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawTextureRec(_target.Texture, source, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
