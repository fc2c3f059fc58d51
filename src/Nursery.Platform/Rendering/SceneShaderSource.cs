namespace Nursery.Platform.Rendering;

/// <summary>
/// GLSL of the scene shader. One directional light with wrap lighting (the lit side bleeds
/// softly past the terminator) over a sky-to-ground ambient, so shapes read as soft toys
/// rather than hard plastic. Placement, colour and emission come per instance, so one draw
/// covers every object that shares a mesh whatever their colours.
/// </summary>
internal static class SceneShaderSource
{
    // instance attributes: a 4×4 placement (four slots), the colour, then emission with the unlit flag in w
    public const int InstanceModelLocation = 8;
    public const int InstanceColorLocation = 12;
    public const int InstanceEmissionLocation = 13;

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;

        uniform mat4 viewProj;
        uniform vec2 tiling;

        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUv;
        out vec4 fragEmission;

        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceModel);
            // cofactor matrix: keeps normals square to surfaces under uneven scale, without an inverse
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cof * vertexNormal * sign(dot(m[0], cross(m[1], m[2])));
            fragColor = vertexColor * instanceColor;
            fragUv = vertexTexCoord * tiling;
            fragEmission = instanceEmission;
            gl_Position = viewProj * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        in vec4 fragEmission;

        uniform sampler2D texture0;
        uniform bool textured;
        uniform vec3 lightDir;        // the way the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        out vec4 finalColor;

        void main()
        {
            vec4 base = fragColor;
            if (textured) base *= texture(texture0, fragUv);
            if (fragEmission.a > 0.5)
            {
                finalColor = vec4(base.rgb + fragEmission.rgb, base.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            float wrap = 0.5;
            float diffuse = clamp((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse) + fragEmission.rgb;
            finalColor = vec4(lit, base.a);
        }
        """;
}
