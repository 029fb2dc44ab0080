using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// A merged mesh made by <see cref="StaticBatching"/>, on its own object under the anchor, and the
/// surfaces it draws for. A surface that breaks its promise to stay put is not drawn wrong: when one
/// is switched off while the anchor stays on, or is moved, or its mesh or material changes, the
/// batch dissolves and its surfaces draw on their own again (the picture stays right, only the
/// saving is lost).
/// </summary>
public sealed class StaticBatch : Component
{
    /// <summary>A merged surface as it was when baked.</summary>
    internal readonly record struct Source(MeshRenderer Renderer, Mesh Mesh, int MeshVersion, Material Material, SurfaceLook Look, Vector2 TextureScale, Matrix4x4 Relative);

    // Not copied: a copy of a batch's object would draw surfaces it does not own.
    [NonSerialized] Source[] _sources = [];
    [NonSerialized] int[] _seenVersions = [];
    [NonSerialized] Transform? _anchor;

    /// <summary>How many surfaces it draws for; 0 once dissolved.</summary>
    public int SourceCount => _sources.Length;

    public bool IsDissolved { get; private set; }

    internal void Init(Transform? anchor, List<Source> sources)
    {
        _anchor = anchor;
        _sources = [.. sources];
        _seenVersions = new int[_sources.Length];
        for (var i = 0; i < _sources.Length; i++)
            _seenVersions[i] = _sources[i].Renderer.Transform.Version;
    }

    protected override void OnCreate()
    {
        if (_sources.Length == 0)
            SceneObject.Destroy();
    }

    // Before drawing: a surface that moved or changed its look against the promise ends the batch.
    protected override void LateUpdate()
    {
        for (var i = 0; i < _sources.Length; i++)
        {
            ref readonly var source = ref _sources[i];
            var renderer = source.Renderer;
            var material = renderer.Material;
            if (!ReferenceEquals(renderer.Mesh, source.Mesh) || source.Mesh.Version != source.MeshVersion || !ReferenceEquals(material, source.Material)
                || SurfaceLook.Of(material!) != source.Look || material!.TextureScale != source.TextureScale || Moved(i))
            {
                Dissolve();
                return;
            }
        }
    }

    // The version changes whenever anything above moved too; only a change against the anchor counts.
    bool Moved(int i)
    {
        var transform = _sources[i].Renderer.Transform;
        var version = transform.Version;
        if (version == _seenVersions[i])
            return false;
        var relative = transform.LocalToWorld * (_anchor?.WorldToLocal ?? Matrix4x4.Identity);
        if (!Near(relative, _sources[i].Relative))
            return true;
        _seenVersions[i] = version;
        return false;
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float tolerance = 1e-3f;
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < tolerance;
    }

    /// <summary>
    /// A merged surface went off. It counts only when it went off on its own: with the anchor the
    /// batch goes off too, and a surface being destroyed (a scene torn down) still reads as on here.
    /// </summary>
    internal void SourceSwitchedOff(MeshRenderer renderer)
    {
        if (renderer.Enabled && renderer.SceneObject.ActiveInHierarchy)
            return;
        if (_anchor is not null && !_anchor.SceneObject.ActiveInHierarchy)
            return;
        Dissolve();
    }

    /// <summary>A merged surface was destroyed: unless its anchor goes with it, the others draw on their own.</summary>
    internal void SourceDestroyed(MeshRenderer renderer)
    {
        if (IsDestroyed || SceneObject.IsDestroyed || _anchor is { SceneObject.IsDestroyed: true })
            return;
        Dissolve(renderer);
    }

    /// <summary>Hands every surface back to its own renderer and removes the merged mesh.</summary>
    public void Dissolve() => Dissolve(null);

    void Dissolve(MeshRenderer? going)
    {
        if (IsDissolved || IsDestroyed)
            return;
        IsDissolved = true;
        var renderers = RendererSystem.Of(Engine);
        foreach (var source in _sources)
        {
            var renderer = source.Renderer;
            renderer.BakedInto = null;
            if (renderer != going && renderer.IsActiveAndEnabled)
                renderers?.Track(renderer, true);
        }
        _sources = [];
        Engine.Log.Info($"{SceneObject.Name} under \"{_anchor?.SceneObject.Name ?? "/"}\" dissolved: one of its surfaces changed.");
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
