using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// How a surface or a post-process pass is drawn: a colour, an emission, a picture, and for
/// custom shaders named float, vector and texture parameters. Setting a parameter that exists
/// allocates nothing, so passes can set theirs every frame.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(Shader? shader = null) => Shader = shader;

    public Material(Color color) => Color = color;

    public Shader? Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself (screens, lamps, eyes).</summary>
    public Color Emission { get; set; } = Color.Black;

    public Texture2D? MainTexture { get; set; }

    /// <summary>How many times the picture repeats across the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without lighting or fog (for glowing signs and UI-like surfaces in the world).</summary>
    public bool Unlit { get; set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool HasParameter(string name) => _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);
}
