namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// GLSL of the surface shaders: material colour × picture, emission, ambient light, up to
/// <see cref="MaxLights"/> point, spot and directional lights lit per pixel, and linear fog by
/// distance from the eye. Everything is in OpenGL's (mirrored) world space.
/// Software GL runs every line of a shader for every pixel, both sides of a branch included, so
/// what a surface does not need is compiled out rather than skipped: unlit surfaces have a shader
/// of their own, and the lit one comes with and without fog and specular highlights (the cheaper
/// quality levels leave the highlights out).
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 32;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 textureScale;
        out vec3 worldPosition;
        out vec2 uv;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord * textureScale;
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Light counts up to this get a variant whose loop the compiler unrolls (fixed indices, no loop test).</summary>
    public const int UnrolledLights = 6;

    // Each surface gets its own short list of the lights that reach it, in the one form
    // LitShader.Encode gives every kind: lightPosition = position.xyz and 1/range²; lightDirection =
    // where it shines and the cosine of the cone's edge; lightColor = colour × intensity and
    // 1/(the cone's fade width). A variant for a known count (lights) loops over exactly that many;
    // the general one (null) reads lightCount. In a known count the lights without a cone come
    // first and the last `cones` have one: the unrolled loop leaves the cone's work out of the others.
    public static string Fragment(bool specular, bool fog, int? lights, int cones = 0) =>
        "#version 330\n" + (specular ? "#define SPECULAR 1\n" : "") + (fog ? "#define FOG 1\n" : "")
        + (lights is { } count
            ? $"#define LIGHTS {count}\n#define HAS_CONE(k) (k >= {count - Math.Clamp(cones, 0, count)})\n"
            : "#define LIGHTS lightCount\n#define HAS_CONE(k) true\n")
        + FragmentBody;

    /// <summary>Picture × colour + emission, untouched by light and fog (only by the player's brightness).</summary>
    public const string UnlitFragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;
        uniform float brightnessLift;
        // The player's brightness: c(1 + k) / (1 + k c) keeps black black and white white.
        vec3 brighten(vec3 c)
        {
            c = clamp(c, 0.0, 1.0);
            return c * (1.0 + brightnessLift) / (1.0 + brightnessLift * c);
        }

        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse;
            finalColor = vec4(brighten(base.rgb + emission), base.a);
        }
        """;

    const string FragmentBody = """
        #define MAX_LIGHTS 32
        in vec3 worldPosition;
        in vec2 uv;
        in vec3 worldNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightDirection[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        out vec4 finalColor;
        uniform float brightnessLift;
        // The player's brightness: c(1 + k) / (1 + k c) keeps black black and white white.
        vec3 brighten(vec3 c)
        {
            c = clamp(c, 0.0, 1.0);
            return c * (1.0 + brightnessLift) / (1.0 + brightnessLift * c);
        }

        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse;
            vec3 fromEye = eyePosition - worldPosition;
            vec3 n = normalize(worldNormal);
            n = gl_FrontFacing ? n : -n;
            vec3 diffuse = ambient;
        #ifdef SPECULAR
            vec3 toEye = normalize(fromEye);
            vec3 specular = vec3(0.0);
        #endif
            for (int k = 0; k < LIGHTS; k++)
            {
                vec3 offset = lightPosition[k].xyz - worldPosition;
                float squared = max(dot(offset, offset), 1e-8);
                float inverse = inversesqrt(squared);
                float x = min(squared * lightPosition[k].w, 1.0);
                float attenuation = (1.0 - x) * (1.0 - x);
                // k is a constant once the loop is unrolled: lights without a cone compile this out.
                if (HAS_CONE(k))
                {
                    float cone = clamp((-dot(offset, lightDirection[k].xyz) * inverse - lightDirection[k].w) * lightColor[k].w, 0.0, 1.0);
                    attenuation *= cone * cone * (3.0 - 2.0 * cone);
                }
                // The unit vector to the light is never formed: its two dot products are scaled instead.
                float lambert = max(dot(n, offset), 0.0) * inverse;
                diffuse += lightColor[k].rgb * (attenuation * lambert);
        #ifdef SPECULAR
                specular += lightColor[k].rgb * attenuation * (lambert > 0.0 ? 0.2 * pow(max(dot(n, normalize(offset * inverse + toEye)), 0.0), 32.0) : 0.0);
        #endif
            }
            vec3 color = base.rgb * diffuse + emission;
        #ifdef SPECULAR
            color += specular;
        #endif
        #ifdef FOG
            float visible = clamp((fogRange.y - length(fromEye)) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
            color = mix(fogColor, color, visible);
        #endif
            finalColor = vec4(brighten(color), base.a);
        }
        """;
}
