/*
 * Compiles each model shader once and hands back the same GPU shader on later calls, keyed by
 * object identity, so two instances with equal sources compile separately. Entries stay until
 * Dispose frees them.
 */
using Raylib_cs;
using ModelShader = WexaVelm.Platform.Rendering.Shader;

namespace WexaVelm.Desktop.Rendering;

/// <summary>The game's shaders, compiled on first use. A shader that fails to compile logs one error and draws as a plain copy.</summary>
internal sealed class ShaderCache(Platform.Core.Log log) : IDisposable
{
    readonly Dictionary<ModelShader, GpuShader> _shaders = new(ReferenceEqualityComparer.Instance);

    public int Count => _shaders.Count;

    public GpuShader Get(ModelShader shader, long frame)
    {
        if (!_shaders.TryGetValue(shader, out var gpu))
        {
            var loaded = ShaderLoader.Load(shader.VertexSource, shader.FragmentSource);
            var compiled = !ShaderLoader.IsFallback(loaded);
            if (!compiled)
                log.Error($"{shader} did not compile; it draws as a plain copy (the GL compiler's message is on standard output).");
            // A failed compile is stored too, so later calls find it and neither compile nor log
            // again.
            _shaders[shader] = gpu = new GpuShader(loaded, compiled);
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _shaders.Values)
        {
            // A failed entry holds Raylib's shared default shader, which this cache did not create
            // and so leaves loaded.
            if (gpu.Compiled)
                Raylib.UnloadShader(gpu.Shader);
        }
        _shaders.Clear();
    }
}
