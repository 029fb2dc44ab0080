namespace WexaVelm.Desktop;

/// <summary>
/// GLSL of the surface shader: material colour × picture, emission, ambient light, up to
/// <see cref="MaxLights"/> point, spot and directional lights lit per pixel, and linear fog by
/// distance from the eye. Everything is in OpenGL's (mirrored) world space.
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

    // The camera's chosen lights are set once per view; each surface names the few of them that
    // reach it in lightIndex (lightCount of them), so a pixel loops only over those.
    // Light i: position.xyz and range in lightPosition, direction.xyz (where it shines) and type
    // (0 point, 1 spot, 2 directional) in lightDirection, colour × intensity and the cosine of the
    // cone's half angle in lightColor.
    public const string Fragment = """
        #version 330
        #define MAX_LIGHTS 32
        in vec3 worldPosition;
        in vec2 uv;
        in vec3 worldNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 eyePosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int lightCount;
        uniform int lightIndex[MAX_LIGHTS];
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightDirection[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse;
            if (unlit == 1)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing)
                n = -n;
            vec3 toEye = normalize(eyePosition - worldPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int k = 0; k < lightCount; k++)
            {
                int i = lightIndex[k];
                vec3 toLight;
                float attenuation = 1.0;
                int type = int(lightDirection[i].w + 0.5);
                if (type == 2)
                {
                    toLight = -normalize(lightDirection[i].xyz);
                }
                else
                {
                    vec3 offset = lightPosition[i].xyz - worldPosition;
                    float distance = length(offset);
                    toLight = offset / max(distance, 1e-4);
                    float x = clamp(distance / max(lightPosition[i].w, 1e-4), 0.0, 1.0);
                    attenuation = (1.0 - x * x);
                    attenuation *= attenuation;
                    if (type == 1)
                    {
                        float cosOuter = lightColor[i].w;
                        float cosInner = mix(cosOuter, 1.0, 0.25);
                        attenuation *= smoothstep(cosOuter, cosInner, dot(-toLight, normalize(lightDirection[i].xyz)));
                    }
                }
                float lambert = max(dot(n, toLight), 0.0);
                vec3 light = lightColor[i].rgb * attenuation;
                diffuse += light * lambert;
                if (lambert > 0.0)
                    specular += light * 0.2 * pow(max(dot(n, normalize(toLight + toEye)), 0.0), 32.0);
            }
            vec3 color = base.rgb * diffuse + specular + emission;
            if (fogEnabled == 1)
            {
                float distance = length(eyePosition - worldPosition);
                float visible = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
                color = mix(fogColor, color, visible);
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
