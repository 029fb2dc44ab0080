namespace WexaVelm.Platform.Rendering;

/// <summary>
/// A GLSL 330 program by name, for post-process passes. The fragment source reads the camera image
/// as "texture0" at "fragTexCoord" ((0, 0) at the image's bottom left, as in OpenGL); the desktop
/// backend also sets "_SourceSize" (vec2, pixels) when declared, and each of the material's
/// parameters by name every frame: floats as float, vectors as vec4, textures as sampler2D (each
/// bound to the next free sampler slot). A null vertex source takes the backend's default.
/// </summary>
public sealed class Shader(string name, string fragmentSource, string? vertexSource = null)
{
    public string Name { get; } = name;

    public string FragmentSource { get; } = fragmentSource;

    public string? VertexSource { get; } = vertexSource;

    public override string ToString() => $"Shader \"{Name}\"";
}
