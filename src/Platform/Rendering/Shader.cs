namespace WexaVelm.Platform;

/// <summary>
/// A GLSL program by name. The fragment source reads the camera image as "texture0" and the
/// full-screen texture coordinate as "fragTexCoord"; a null vertex source takes the backend's default.
/// </summary>
public sealed class Shader(string name, string fragmentSource, string? vertexSource = null)
{
    public string Name { get; } = name;

    public string FragmentSource { get; } = fragmentSource;

    public string? VertexSource { get; } = vertexSource;

    public override string ToString() => $"Shader \"{Name}\"";
}
