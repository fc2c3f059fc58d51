/*
 * Compiles the scene's GLSL in a plain or textured variant and feeds its uniforms through Rlgl.
 * Begin binds the program and sets the values for a pass; after that, Use rebinds it with those
 * values intact, since uniforms stay with the program. SetTiling and BindTexture then vary the
 * surface between draws, and End unbinds. Uniform writes go to the bound program, so SetTiling
 * must follow Begin or Use on the same instance.
 */
using System.Numerics;
using Raylib_cs;

namespace Nursery.Platform.Rendering;

/// <summary>One compiled variant of the scene shader (plain or textured) and its uniform slots.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    readonly Shader _shader;
    readonly int _viewProj, _tiling, _texture, _lightDir, _lightColor, _ambientSky, _ambientGround, _viewPos;

    public SceneShader(bool textured)
    {
        Textured = textured;
        _shader = Raylib.LoadShaderFromMemory(SceneShaderSource.Vertex(textured), SceneShaderSource.Fragment(textured));
        // Raylib hands back its default shader when compiling fails, which can pass the validity
        // check, so the id is compared too.
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the scene shader did not compile (OpenGL 3.3 needed)");
        _viewProj = Raylib.GetShaderLocation(_shader, "viewProj");
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        // The plain variant declares neither uniform; -1 makes SetTiling do nothing there.
        _tiling = textured ? Raylib.GetShaderLocation(_shader, "tiling") : -1;
        _texture = textured ? Raylib.GetShaderLocation(_shader, "texture0") : -1;
    }

    public bool Textured { get; }

    /// <summary>Binds the shader and sets what stays the same for the whole pass (uniforms stay with the program).</summary>
    public void Begin(in Matrix4x4 viewProj, Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground)
    {
        Use();
        // our matrices are row-vector; GLSL multiplies column vectors
        Rlgl.SetUniformMatrix(_viewProj, Matrix4x4.Transpose(viewProj));
        // The vertex stage dots this with a unit normal, so another length would skew the diffuse
        // term.
        SetVec3(_lightDir, Vector3.Normalize(lightDir));
        SetVec3(_lightColor, lightColor);
        SetVec3(_ambientSky, sky);
        SetVec3(_ambientGround, ground);
        SetVec3(_viewPos, viewPos);
        if (!Textured) return;
        // Texture unit 0, the slot BindTexture fills.
        int unit = 0;
        Rlgl.SetUniform(_texture, &unit, (int)ShaderUniformDataType.Int, 1);
        SetTiling(Vector2.One);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void SetTiling(Vector2 tiling)
    {
        if (_tiling >= 0) Rlgl.SetUniform(_tiling, &tiling, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void BindTexture(uint id)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    public static void End() => Rlgl.DisableShader();

    static void SetVec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
