using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's place, when the object is active and the camera's mask holds its layer.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    int IRegistered.RegistrySlot { get; set; } = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>A new object under <paramref name="parent"/> (null: at the root of the scene) that shows a mesh: the building block of props and bodies.</summary>
    public static SceneObject CreateObject(Transform? parent, string name, Mesh mesh, Material material, System.Numerics.Vector3 localPosition, System.Numerics.Vector3? localDegrees = null)
    {
        var shape = new SceneObject(name, parent);
        shape.Transform.LocalPosition = localPosition;
        if (localDegrees is { } angles)
            shape.Transform.LocalEulerAngles = angles;
        shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return shape;
    }

    /// <summary>
    /// For a merged batch: a sphere round each surface it merged (centre in the mesh's space, radius
    /// in w), so lamps are chosen for it as they were for those surfaces.
    /// </summary>
    internal System.Numerics.Vector4[]? Parts { get; set; }

    /// <summary>The merged batch that draws this surface in its place, if any (a copy of the object draws itself).</summary>
    [field: NonSerialized]
    internal StaticBatch? BakedInto { get; set; }

    protected override void OnEnable()
    {
        if (BakedInto is null)
            RendererSystem.Of(Engine)?.Track(this, true);
    }

    protected override void OnDisable()
    {
        if (BakedInto is { } batch)
            batch.SourceSwitchedOff(this);
        else
            RendererSystem.Of(Engine)?.Track(this, false);
    }

    protected override void OnDestroy() => BakedInto?.SourceDestroyed(this);
}
