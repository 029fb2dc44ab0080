/*
 * Filters the rendered picture through a shader that reduces it to brightness, colours it with
 * Tint and adds ripple, scanlines, grain and a vignette. OnPostProcess hands over the current time
 * and tint before it blits, because the draw uses the values set by then.
 */
namespace WexaVelm.Game.Dev;

/// <summary>The picture-in-picture monitor's look: a tinted, rolling scanline screen, moved along by "_Time" each frame.</summary>
public sealed class BackendTestMonitor : Component, IPostProcessPass
{
    /// <summary>
    /// Alternate source rows swing between full and 0.4 brightness. The 0.15 floor keeps black
    /// areas faintly tinted, and the vignette falls to 0.2 in the corners, where dot(edge, edge) is
    /// 0.5.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Time;
        uniform vec2 _SourceSize;
        uniform vec4 _Tint;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
            uv.x += 0.004 * sin(uv.y * 40.0 + _Time * 5.0);
            vec3 color = texture(texture0, uv).rgb;
            float luma = dot(color, vec3(0.299, 0.587, 0.114));
            float scanline = 0.7 + 0.3 * sin(uv.y * _SourceSize.y * 3.14159);
            float roll = 0.85 + 0.15 * sin(uv.y * 9.0 - _Time * 2.5);
            float grain = fract(sin(dot(floor(uv * _SourceSize) + floor(_Time * 30.0), vec2(12.9898, 78.233))) * 43758.5453) - 0.5;
            vec2 edge = uv - 0.5;
            float vignette = 1.0 - dot(edge, edge) * 1.6;
            finalColor = vec4((_Tint.rgb * (0.15 + luma * 1.6) * scanline * roll + grain * 0.1) * vignette, 1.0);
        }
        """;

    readonly Material _material = new(new Shader("BackendTestMonitor", Fragment));

    /// <summary>
    /// Read on every pass, so a change shows at the next one; its alpha is ignored, as the shader
    /// writes 1.
    /// </summary>
    public Color Tint { get; set; } = new(0.45f, 1f, 0.6f);

    public void OnPostProcess(PostProcessContext context)
    {
        _material.SetFloat("_Time", (float)Time.RealTimeSinceStartup);
        _material.SetVector("_Tint", Tint.ToVector4());
        context.Blit(_material);
    }
}
