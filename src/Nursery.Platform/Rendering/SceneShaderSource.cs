namespace Nursery.Platform.Rendering;

/// <summary>
/// GLSL of the scene shader. One directional light with wrap lighting (the lit side bleeds
/// softly past the terminator) over a sky-to-ground ambient, so shapes read as soft toys
/// rather than hard plastic. Placement, colour and emission come per instance, so one draw
/// covers every object that shares a mesh whatever their colours. An instance may ask for a
/// soft outline: it darkens toward the silhouette, where the surface turns away from the eye.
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
    /// <summary>First attribute location of an instance; its <see cref="InstanceLayout.Slots"/> slots follow in order.</summary>
    public const int InstanceLocation = 8;

    public static string Vertex(bool textured) => Header(textured) + VertexBody;

    public static string Fragment(bool textured) => Header(textured) + FragmentBody;

    static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED 1\n" : "#version 330\n";

    const string VertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in vec4 instanceRowX;        // see InstanceLayout
        layout(location = 9) in vec4 instanceRowY;
        layout(location = 10) in vec4 instanceRowZ;
        layout(location = 11) in vec4 instanceColor;
        layout(location = 12) in vec4 instanceEmission;

        uniform mat4 viewProj;
        uniform vec3 lightDir;        // the way the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;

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
                // normals go through the cofactor of the placement: square to the surface under
                // uneven scale, without an inverse; flipped back for mirrored placements
                vec3 x = instanceRowX.xyz, y = instanceRowY.xyz, z = instanceRowZ.xyz;
                vec3 cx = cross(y, z);
                vec3 n = normalize(vec3(dot(cx, vertexNormal), dot(cross(z, x), vertexNormal), dot(cross(x, y), vertexNormal)))
                         * sign(dot(x, cx));
                float wrap = 0.5;
                float diffuse = clamp((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                lit = base.rgb * (ambient + lightColor * diffuse);
                float outline = instanceEmission.a * 2.0;
                if (outline > 0.0)
                {
                    vec3 world = vec3(dot(instanceRowX, vec4(vertexPosition, 1.0)), dot(instanceRowY, vec4(vertexPosition, 1.0)),
                                      dot(instanceRowZ, vec4(vertexPosition, 1.0)));
                    float edge = 1.0 - clamp(dot(n, normalize(viewPos - world)), 0.0, 1.0);
                    lit *= 1.0 - outline * 0.6 * edge * edge;
                }
            }
        #ifdef TEXTURED
            fragColor = vec4(lit, base.a);
            fragEmission = instanceEmission.rgb;
            fragUv = vertexTexCoord * tiling;
        #else
            fragColor = vec4(lit + instanceEmission.rgb, base.a);
        #endif
            vec4 p = vec4(vertexPosition, 1.0);
            gl_Position = viewProj * vec4(dot(instanceRowX, p), dot(instanceRowY, p), dot(instanceRowZ, p), 1.0);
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
