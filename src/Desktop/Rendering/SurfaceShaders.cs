namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// The surface shader's variants, each compiled the first time a view asks for it: one for unlit
/// surfaces, and lit ones with or without fog and highlights, for each light count up to
/// <see cref="LitShaderSource.UnrolledLights"/> (its loop unrolled) and one looping over any count.
/// </summary>
internal sealed class SurfaceShaders : IDisposable
{
    const int Counts = LitShaderSource.UnrolledLights + 2;
    readonly LitShader?[] _lit = new LitShader?[4 * Counts];

    public SurfaceShaders()
    {
        // Compiled now, so a GL that cannot build the shaders fails at start-up, not mid-scene.
        Unlit = new LitShader(LitShaderSource.UnlitFragment);
        Lit(specular: true, fog: false, lights: 1);
    }

    public LitShader Unlit { get; }

    /// <summary>The lit variant for a surface reached by <paramref name="lights"/> lights.</summary>
    public LitShader Lit(bool specular, bool fog, int lights)
    {
        var unrolled = lights <= LitShaderSource.UnrolledLights ? lights : (int?)null;
        var slot = ((specular ? 2 : 0) + (fog ? 1 : 0)) * Counts + (unrolled ?? Counts - 1);
        return _lit[slot] ??= new LitShader(LitShaderSource.Fragment(specular, fog, unrolled));
    }

    public void Dispose()
    {
        Unlit.Dispose();
        foreach (var shader in _lit)
            shader?.Dispose();
    }
}
