namespace Nursery.Platform.Rendering;

/// <summary>
/// GLSL of the scene shader. One directional light with wrap lighting (the lit side bleeds
/// softly past the terminator) over a sky-to-ground ambient, so shapes read as soft toys
/// rather than hard plastic. Placement, colour and emission come per instance, so one draw
/// covers every object that shares a mesh whatever their colours.
/// </summary>
/// <remarks>
/// Lighting is worked out per vertex: with one directional light and no highlights the
/// low-poly shapes look the same, and on software GL every value handed from the vertex to
/// the fragment stage costs setup per triangle and work per pixel. The plain variant hands on
/// one colour; the textured one adds the texture coordinate and the emission, which must not
/// be darkened by the texture.
/// </remarks>
internal static class SceneShaderSource
{
    // instance attributes: a 4×4 placement (four slots), the colour, then emission with the unlit flag in w
    public const int InstanceModelLocation = 8;
    public const int InstanceColorLocation = 12;
    public const int InstanceEmissionLocation = 13;

    public static string Vertex(bool textured) => Header(textured) + VertexBody;

    public static string Fragment(bool textured) => Header(textured) + FragmentBody;

    static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED 1\n" : "#version 330\n";

    const string VertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;

        uniform mat4 viewProj;
        uniform vec3 lightDir;        // the way the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        out vec4 fragColor;
        #ifdef TEXTURED
        uniform vec2 tiling;
        out vec2 fragUv;
        out vec3 fragEmission;
        #endif

        void main()
        {
            vec4 base = vertexColor * instanceColor;
            vec3 lit = base.rgb;
            if (instanceEmission.a < 0.5)
            {
                mat3 m = mat3(instanceModel);
                // cofactor matrix: keeps normals square to surfaces under uneven scale, without an inverse
                mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
                vec3 n = normalize(cof * vertexNormal) * sign(dot(m[0], cof[0]));
                float wrap = 0.5;
                float diffuse = clamp((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                lit = base.rgb * (ambient + lightColor * diffuse);
            }
        #ifdef TEXTURED
            fragColor = vec4(lit, base.a);
            fragEmission = instanceEmission.rgb;
            fragUv = vertexTexCoord * tiling;
        #else
            fragColor = vec4(lit + instanceEmission.rgb, base.a);
        #endif
            gl_Position = viewProj * (instanceModel * vec4(vertexPosition, 1.0));
        }
        """;

    const string FragmentBody = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragUv;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        #endif

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = fragColor * texture(texture0, fragUv);
            finalColor = vec4(c.rgb + fragEmission, c.a);
        #else
            finalColor = fragColor;
        #endif
        }
        """;
}
