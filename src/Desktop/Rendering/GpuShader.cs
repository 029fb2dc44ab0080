using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>A compiled shader and the uniform locations asked of it so far (looked up once each).</summary>
internal sealed class GpuShader(Shader shader, bool compiled)
{
    readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;

    /// <summary>False when the source did not compile and Raylib's default shader stands in.</summary>
    public bool Compiled { get; } = compiled;

    public long LastUsedFrame { get; set; }

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }
}
