namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// The surface shader's variants, each compiled the first time a view asks for it: one for unlit
/// surfaces, and lit ones with or without fog and highlights, for each light count up to
/// <see cref="LitShaderSource.UnrolledLights"/> (its loop unrolled) and one looping over any count.
/// </summary>
internal sealed class SurfaceShaders : IDisposable
{
    // Per (highlights, fog): for each unrolled count 0..UnrolledLights and each number of cones
    // 0..count a slot, then one for the general loop.
    const int Unrolled = (LitShaderSource.UnrolledLights + 1) * (LitShaderSource.UnrolledLights + 2) / 2;
    const int Counts = Unrolled + 1;
    readonly LitShader?[] _lit = new LitShader?[Slots];

    public SurfaceShaders()
    {
        // Compiled now, so a GL that cannot build the shaders fails at start-up, not mid-scene.
        Unlit = new LitShader(LitShaderSource.UnlitFragment);
        Lit(specular: true, fog: false, lights: 1);
    }

    public LitShader Unlit { get; }

    /// <summary>
    /// The lit variant for a surface reached by <paramref name="lights"/> lights, the last
    /// <paramref name="cones"/> of them spot lights (see <see cref="LitShaderSource.Fragment"/>).
    /// </summary>
    public LitShader Lit(bool specular, bool fog, int lights, int cones = 0)
    {
        var slot = Slot(specular, fog, lights, cones);
        return _lit[slot] ??= new LitShader(lights <= LitShaderSource.UnrolledLights
            ? LitShaderSource.Fragment(specular, fog, lights, Math.Clamp(cones, 0, lights))
            : LitShaderSource.Fragment(specular, fog, null));
    }

    /// <summary>Where a variant is kept: every unrolled (count, cones) pair has its own; counts past the unrolled ones share the general loop.</summary>
    internal static int Slot(bool specular, bool fog, int lights, int cones)
    {
        var index = lights <= LitShaderSource.UnrolledLights ? lights * (lights + 1) / 2 + Math.Clamp(cones, 0, lights) : Counts - 1;
        return ((specular ? 2 : 0) + (fog ? 1 : 0)) * Counts + index;
    }

    internal const int Slots = 4 * Counts;

    public void Dispose()
    {
        Unlit.Dispose();
        foreach (var shader in _lit)
            shader?.Dispose();
    }
}
