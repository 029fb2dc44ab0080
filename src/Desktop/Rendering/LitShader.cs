using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// One variant of the surface shader (see <see cref="LitShaderSource"/>), its uniform locations and
/// its draw. A uniform a variant lacks has no location, and setting it does nothing.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _emission;
    readonly int _textureScale;
    readonly int _ambient;
    readonly int _eye;
    readonly int _fogColor;
    readonly int _fogRange;
    readonly int _lightCount;
    readonly int _lightPosition;
    readonly int _lightDirection;
    readonly int _lightColor;
    readonly int _brightness;
    long _view = -1;

    public LitShader(string fragment)
    {
        Shader = ShaderLoader.Load(LitShaderSource.Vertex, fragment);
        if (ShaderLoader.IsFallback(Shader))
            throw new InvalidOperationException("The surface shader did not compile (see the GL message above).");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        // Pictures are bound to the first texture unit.
        var unit = 0;
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _textureScale = Raylib.GetShaderLocation(Shader, "textureScale");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _eye = Raylib.GetShaderLocation(Shader, "eyePosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _brightness = Raylib.GetShaderLocation(Shader, "brightnessLift");
    }

    public Shader Shader { get; }

    /// <summary>
    /// What stays the same for every surface of one view (numbered by <paramref name="view"/>): the
    /// eye, ambient light, fog and the player's brightness. Set once per view and variant, the first time the view uses it.
    /// </summary>
    public void SetView(long view, Vector3 eyeGl, Platform.Rendering.RenderSettings settings)
    {
        if (_view == view)
            return;
        _view = view;
        SetVec3(_eye, eyeGl);
        SetVec3(_ambient, Handedness.Rgb(settings.AmbientLight));
        SetVec3(_fogColor, Handedness.Rgb(settings.FogColor));
        var range = new Vector2(settings.FogStart, settings.FogEnd);
        Raylib.SetShaderValue(Shader, _fogRange, range, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _brightness, settings.BrightnessLift, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Puts a light in the one form the shader's loop takes for every kind, so the loop needs no
    /// branch: position and 1/range², the direction it shines and the cosine of its cone's edge (a
    /// zero direction and -1 for no cone), colour × intensity and 1/(the cone's fade width). A
    /// directional light stands very far away against its direction, with a range that never runs out.
    /// </summary>
    public static void Encode(Platform.Rendering.Light light, out Vector4 position, out Vector4 direction, out Vector4 color)
    {
        var transform = light.Transform;
        var tint = light.Color;
        var forward = Handedness.ToGl(transform.Forward);
        var rgb = new Vector3(tint.R, tint.G, tint.B) * light.Intensity;
        switch (light.Type)
        {
            case Platform.Rendering.LightType.Directional:
                position = new Vector4(-Vector3.Normalize(forward) * 1e6f, 0);
                direction = new Vector4(0, 0, 0, -1);
                color = new Vector4(rgb, 1);
                return;
            case Platform.Rendering.LightType.Spot:
                var edge = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f);
                position = new Vector4(Handedness.ToGl(transform.Position), InverseSquare(light.Range));
                direction = new Vector4(Vector3.Normalize(forward), edge);
                // The cone fades over the outer quarter of the way from its edge to its axis.
                color = new Vector4(rgb, 1f / MathF.Max(0.25f * (1f - edge), 1e-5f));
                return;
            default:
                position = new Vector4(Handedness.ToGl(transform.Position), InverseSquare(light.Range));
                direction = new Vector4(0, 0, 0, -1);
                color = new Vector4(rgb, 1);
                return;
        }
    }

    static float InverseSquare(float range) => 1f / MathF.Max(range * range, 1e-8f);

    /// <summary>The lights of the next surfaces, in the form <see cref="Encode"/> gives.</summary>
    public void SetLights(Vector4[] positions, Vector4[] directions, Vector4[] colors, int count)
    {
        SetInt(_lightCount, count);
        if (count == 0)
            return;
        Raylib.SetShaderValueV(Shader, _lightPosition, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lightDirection, directions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _lightColor, colors, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>
    /// Draws a mesh part with this variant, as Raylib's DrawMesh does but without unbinding the
    /// program, the picture and the vertex array after every draw: rebinding the same ones costs the
    /// GL nothing, while switching them off and on makes software GL validate them again each time.
    /// <see cref="EndDraws"/> unbinds them when the view is done.
    /// </summary>
    public void Draw(Mesh part, Platform.Rendering.Material material, Texture2D texture, in ViewMatrices view, Matrix4x4 model)
    {
        Rlgl.EnableShader(Shader.Id);
        var tint = Handedness.ToRaylib(material.Color);
        var color = new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &color, (int)ShaderUniformDataType.Vec4, 1);
        var world = Raymath.MatrixMultiply(model, view.Transform);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixModel], world);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(world)));
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(world, view.View), view.Projection));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.EnableVertexArray(part.VaoId);
        Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
    }

    /// <summary>Unbinds what <see cref="Draw"/> left bound, before Raylib draws anything else.</summary>
    public static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetSurface(Platform.Rendering.Material material)
    {
        SetVec3(_emission, Handedness.Rgb(material.Emission));
        Raylib.SetShaderValue(Shader, _textureScale, material.TextureScale, ShaderUniformDataType.Vec2);
    }

    void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    void SetInt(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
