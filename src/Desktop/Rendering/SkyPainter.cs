using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Paints the sky behind a camera: per pixel, the view direction's height picks a colour between
/// the ground, the horizon and the zenith, so the gradient stays level as the camera tilts.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    const string Fragment = """
        #version 330
        uniform vec4 viewportRect;
        uniform vec3 forward;
        uniform vec3 right;
        uniform vec3 up;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform float brightnessLift;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewportRect.xy) / viewportRect.zw * 2.0 - 1.0;
            float height = normalize(forward + ndc.x * right + ndc.y * up).y;
            vec3 color = height >= 0.0
                ? mix(horizon, zenith, pow(clamp(height, 0.0, 1.0), 0.6))
                : mix(horizon, ground, smoothstep(0.0, 0.25, -height));
            // The player's brightness, as on the surfaces.
            color = clamp(color, 0.0, 1.0);
            finalColor = vec4(color * (1.0 + brightnessLift) / (1.0 + brightnessLift * color), 1.0);
        }
        """;

    readonly Shader _shader;
    readonly int _viewport;
    readonly int _forward;
    readonly int _right;
    readonly int _up;
    readonly int _zenith;
    readonly int _horizon;
    readonly int _ground;
    readonly int _brightness;

    public SkyPainter()
    {
        _shader = ShaderLoader.Load(null, Fragment);
        _viewport = Raylib.GetShaderLocation(_shader, "viewportRect");
        _forward = Raylib.GetShaderLocation(_shader, "forward");
        _right = Raylib.GetShaderLocation(_shader, "right");
        _up = Raylib.GetShaderLocation(_shader, "up");
        _zenith = Raylib.GetShaderLocation(_shader, "zenith");
        _horizon = Raylib.GetShaderLocation(_shader, "horizon");
        _ground = Raylib.GetShaderLocation(_shader, "ground");
        _brightness = Raylib.GetShaderLocation(_shader, "brightnessLift");
    }

    /// <summary>
    /// Fills the GL viewport (x, y from the bottom left) with the sky seen by the camera, where the
    /// depth buffer (if tested) still holds the far plane.
    /// </summary>
    public void Paint(Platform.Rendering.Sky sky, float brightnessLift, Platform.Rendering.Camera camera, int x, int y, int width, int height)
    {
        var transform = camera.Transform;
        var aspect = (float)width / Math.Max(height, 1);
        var tanY = MathF.Tan(camera.FieldOfViewAt(aspect) * MathF.PI / 360f);
        var tanX = tanY * aspect;
        // The view direction is worked out in the game's own world; only its height matters.
        Raylib.SetShaderValue(_shader, _viewport, new Vector4(x, y, width, height), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _forward, transform.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, transform.Right * tanX, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, transform.Up * tanY, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _zenith, Handedness.Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, Handedness.Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, Handedness.Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _brightness, brightnessLift, ShaderUniformDataType.Float);

        // A quad in clip space, drawn with identity matrices over the whole viewport.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // On the far plane: under a depth test it fills only what nothing nearer covers.
        Rlgl.Vertex3f(-1, 1, 1);
        Rlgl.Vertex3f(-1, -1, 1);
        Rlgl.Vertex3f(1, -1, 1);
        Rlgl.Vertex3f(1, 1, 1);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
