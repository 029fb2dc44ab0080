using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop;

/// <summary>The surface shader, its uniform locations and the Raylib material that carries it into DrawMesh.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Vector4[] _positions = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _directions = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _colors = new Vector4[LitShaderSource.MaxLights];
    readonly int _emission;
    readonly int _unlit;
    readonly int _textureScale;
    readonly int _ambient;
    readonly int _eye;
    readonly int _fogEnabled;
    readonly int _fogColor;
    readonly int _fogRange;
    readonly int _lightCount;
    readonly int _lightIndex;
    readonly int[] _indices = new int[LitShaderSource.MaxLights];
    int _viewLights;
    readonly int _lightPosition;
    readonly int _lightDirection;
    readonly int _lightColor;
    Material _material;

    public LitShader()
    {
        Shader = ShaderLoader.Load(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (ShaderLoader.IsFallback(Shader))
            throw new InvalidOperationException("The surface shader did not compile (see the GL message above).");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _textureScale = Raylib.GetShaderLocation(Shader, "textureScale");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _eye = Raylib.GetShaderLocation(Shader, "eyePosition");
        _fogEnabled = Raylib.GetShaderLocation(Shader, "fogEnabled");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightIndex = Raylib.GetShaderLocation(Shader, "lightIndex");
        _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>What stays the same for every surface a camera draws: the eye, ambient light, fog and the chosen lights.</summary>
    public void SetView(Vector3 eyeGl, Platform.RenderSettings settings, ReadOnlySpan<Platform.Light> lights)
    {
        var count = Math.Min(lights.Length, LitShaderSource.MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var transform = light.Transform;
            var color = light.Color;
            var type = light.Type switch { Platform.LightType.Spot => 1, Platform.LightType.Directional => 2, _ => 0 };
            _positions[i] = new Vector4(Handedness.ToGl(transform.Position), light.Range);
            _directions[i] = new Vector4(Handedness.ToGl(transform.Forward), type);
            var cosHalf = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f);
            _colors[i] = new Vector4(color.R * light.Intensity, color.G * light.Intensity, color.B * light.Intensity, cosHalf);
        }
        SetVec3(_eye, eyeGl);
        SetVec3(_ambient, Handedness.Rgb(settings.AmbientLight));
        SetInt(_fogEnabled, settings.FogEnabled ? 1 : 0);
        SetVec3(_fogColor, Handedness.Rgb(settings.FogColor));
        var range = new Vector2(settings.FogStart, settings.FogEnd);
        Raylib.SetShaderValue(Shader, _fogRange, range, ShaderUniformDataType.Vec2);
        _viewLights = count;
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightDirection, _directions, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>Which of the view's lights (indices into those given to <see cref="SetView"/>) reach the next surfaces.</summary>
    public void SetSurfaceLights(ReadOnlySpan<int> indices)
    {
        var count = Math.Min(indices.Length, _viewLights);
        indices[..count].CopyTo(_indices);
        SetInt(_lightCount, count);
        if (count > 0)
            Raylib.SetShaderValueV(Shader, _lightIndex, _indices, ShaderUniformDataType.Int, count);
    }

    /// <summary>Sets one surface's material and draws a mesh part with it.</summary>
    public void Draw(Raylib_cs.Mesh part, Platform.Material material, Texture2D texture, Matrix4x4 model)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Handedness.ToRaylib(material.Color);
        Raylib.DrawMesh(part, _material, model);
    }

    public void SetSurface(Platform.Material material)
    {
        SetVec3(_emission, Handedness.Rgb(material.Emission));
        SetInt(_unlit, material.Unlit ? 1 : 0);
        Raylib.SetShaderValue(Shader, _textureScale, material.TextureScale, ShaderUniformDataType.Vec2);
    }

    void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    void SetInt(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Dispose()
    {
        // The material's shader is ours; free the maps only, then the shader.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
