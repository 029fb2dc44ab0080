using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// What every renderer shares: it keeps the switched-on cameras, lights and mesh renderers, and in
/// the drawing phase visits the active cameras in order of depth (lowest first; equal depths in
/// creation order), handing each its enabled post-process passes. The headless renderer only runs
/// the passes; a backend draws. The engine adds the headless one at start when no other was added.
/// </summary>
public abstract class RendererSystem : EngineSystem
{
    readonly ComponentRegistry<Camera> _cameras = new();
    readonly ComponentRegistry<Light> _lights = new();
    readonly ComponentRegistry<MeshRenderer> _meshRenderers = new();
    readonly List<Camera> _ordered = [];
    readonly List<IPostProcessPass> _passes = [];
    readonly HashSet<IPostProcessPass> _failedPasses = [];
    bool _synced;

    /// <summary>Switched-on lights, in no particular order.</summary>
    public IReadOnlyList<Light> Lights => _lights.Items;

    /// <summary>Switched-on mesh renderers, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers.Items;

    /// <summary>Switched-on cameras in drawing order, as of the last drawing phase.</summary>
    public IReadOnlyList<Camera> CamerasInOrder => _ordered;

    internal IReadOnlyList<Camera> Cameras => _cameras.Items;

    public sealed override void Draw()
    {
        Sync();
        _ordered.Clear();
        for (var i = 0; i < _cameras.Count; i++)
            _ordered.Add(_cameras[i]);
        _ordered.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence.CompareTo(b.Sequence));
        BeginFrame();
        for (var i = 0; i < _ordered.Count; i++)
        {
            var camera = _ordered[i];
            // A pass of an earlier camera may have switched this one off.
            if (!camera.IsActiveAndEnabled)
                continue;
            CollectPasses(camera, _passes);
            RenderCamera(camera, _passes);
        }
        EndFrame();
    }

    /// <summary>Before the first camera of a frame.</summary>
    protected virtual void BeginFrame() { }

    /// <summary>Draws one camera; <paramref name="passes"/> are its enabled post-process passes in component order.</summary>
    protected abstract void RenderCamera(Camera camera, IReadOnlyList<IPostProcessPass> passes);

    /// <summary>After the last camera (the UI goes here).</summary>
    protected virtual void EndFrame() { }

    /// <summary>Runs one pass; a pass that throws is logged once and the frame goes on.</summary>
    protected void RunPass(IPostProcessPass pass, PostProcessContext context)
    {
        try
        {
            pass.OnPostProcess(context);
        }
        catch (Exception error)
        {
            if (_failedPasses.Add(pass))
                Engine.Log.Error($"{pass}.OnPostProcess failed: {error}");
        }
    }

    static void CollectPasses(Camera camera, List<IPostProcessPass> passes)
    {
        passes.Clear();
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPostProcessPass pass && components[i].IsActiveAndEnabled)
                passes.Add(pass);
        }
    }

    // Components switched on before this system joined the engine are picked up once.
    void Sync()
    {
        if (_synced)
            return;
        _synced = true;
        _cameras.AddSwitchedOn(Engine.AllComponents);
        _lights.AddSwitchedOn(Engine.AllComponents);
        _meshRenderers.AddSwitchedOn(Engine.AllComponents);
        // A surface merged into a static batch is drawn by the batch.
        for (var i = _meshRenderers.Count - 1; i >= 0; i--)
        {
            if (_meshRenderers[i].BakedInto is not null)
                _meshRenderers.Remove(_meshRenderers[i]);
        }
    }

    internal static RendererSystem? Of(Engine engine) => engine.IsDisposed ? null : engine.GetSystem<RendererSystem>();

    internal void Track(Camera camera, bool on)
    {
        if (on)
            _cameras.Add(camera);
        else
            _cameras.Remove(camera);
    }

    internal void Track(Light light, bool on)
    {
        if (on)
            _lights.Add(light);
        else
            _lights.Remove(light);
    }

    internal void Track(MeshRenderer meshRenderer, bool on)
    {
        if (on)
            _meshRenderers.Add(meshRenderer);
        else
            _meshRenderers.Remove(meshRenderer);
    }
}
