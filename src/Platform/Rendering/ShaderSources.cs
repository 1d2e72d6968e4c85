/*
 * Supplies the GLSL text for lit meshes: Vertex puts together either build of the vertex stage,
 * and Fragment pairs with both because they write the same outputs. The vertex stage takes
 * positions and normals to world space and multiplies tint by vertex colour; the fragment stage
 * then applies light, emission and fog, in that order. The names and types of fragPosition,
 * fragNormal and fragColor must agree between the stages, or the program does not link.
 */
namespace Nestbound.Platform;

/// <summary>
/// The one lit shader (GLSL 330), in a plain and an instanced build. Instanced draws carry the renderer colour
/// in the bottom row of each instance matrix, which is always (0, 0, 0, 1) for the affine transforms of a scene,
/// so renderers of one mesh share a draw call whatever their colours.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// GLSL wants #version before any other directive or code, so the define follows it and
    /// VertexBody has no version line.
    /// </summary>
    public static string Vertex(bool instanced) => "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + VertexBody;

    /// <summary>
    /// Emission is added after lighting, so it shows in the dark but still fades into fog. With
    /// fogRange (10, 50), a fragment 30 away gets f = 20 / 40 = 0.5, half fog; the floor of 0.0001
    /// avoids dividing by zero when both ends are equal.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        out vec4 finalColor;

        uniform vec3 viewPos;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 moonDirection;
        uniform vec3 moonColor;
        uniform vec3 emission;
        uniform float lit;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;

        void main()
        {
            vec3 base = fragColor.rgb;
            vec3 color = base;
            if (lit > 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 light = ambientColor
                    + sunColor * max(dot(n, sunDirection), 0.0)
                    + moonColor * max(dot(n, moonDirection), 0.0);
                color = base * light;
            }
            color += emission;
            if (fogOn > 0.5)
            {
                float d = length(fragPosition - viewPos);
                float f = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                color = mix(fogColor, color, f);
            }
            finalColor = vec4(color, fragColor.a);
        }
        """;

    /// <summary>
    /// The plain mvp already includes the model matrix, while the instanced one does not, hence the
    /// two gl_Position forms. The tint must be read before the bottom row is reset, or it would
    /// distort positions. An axis scaled by 2 turns a normal component of 1 into 2 * 1 / 4 = 0.5,
    /// the inverse scale.
    /// </summary>
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        #endif
        uniform mat4 mvp;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            mat4 model = matModel;
            vec4 tint = colDiffuse;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            // Exact for scale-then-rotate matrices without shear: divide by each axis' squared scale.
            mat3 m = mat3(model);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = m * (vertexNormal / max(s2, vec3(1e-8)));
            fragPosition = world.xyz;
            fragColor = tint * vertexColor;
        }
        """;
}
