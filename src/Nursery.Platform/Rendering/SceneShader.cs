using System.Numerics;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>The compiled scene shader and its uniform slots.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    readonly Shader _shader;
    readonly int _viewProj, _tiling, _texture, _lightDir, _lightColor, _textured, _ambientSky, _ambientGround;

    public SceneShader()
    {
        _shader = Raylib.LoadShaderFromMemory(SceneShaderSource.Vertex, SceneShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the scene shader did not compile (OpenGL 3.3 needed)");
        _viewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _tiling = Raylib.GetShaderLocation(_shader, "tiling");
        _texture = Raylib.GetShaderLocation(_shader, "texture0");
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _textured = Raylib.GetShaderLocation(_shader, "textured");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
    }

    /// <summary>Binds the shader and sets what stays the same for the whole pass.</summary>
    public void Begin(in Matrix4x4 viewProj, Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground)
    {
        Rlgl.EnableShader(_shader.Id);
        // our matrices are row-vector; GLSL multiplies column vectors
        Rlgl.SetUniformMatrix(_viewProj, Matrix4x4.Transpose(viewProj));
        SetVec3(_lightDir, Vector3.Normalize(lightDir));
        SetVec3(_lightColor, lightColor);
        SetVec3(_ambientSky, sky);
        SetVec3(_ambientGround, ground);
        int unit = 0;
        Rlgl.SetUniform(_texture, &unit, (int)ShaderUniformDataType.Int, 1);
        SetTiling(Vector2.One);
    }

    public void SetTiling(Vector2 tiling) => Rlgl.SetUniform(_tiling, &tiling, (int)ShaderUniformDataType.Vec2, 1);

    /// <summary>Binds a texture; Raylib's white texel switches sampling off (cheaper fill on software GL).</summary>
    public void BindTexture(uint id)
    {
        int on = id == Rlgl.GetTextureIdDefault() ? 0 : 1;
        Rlgl.SetUniform(_textured, &on, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    public static void End() => Rlgl.DisableShader();

    static void SetVec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
