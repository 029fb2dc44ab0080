namespace WexaVelm.Platform;

/// <summary>Draws a mesh with a material at its object's place, when the object is active and the camera's mask holds its layer.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    int IRegistered.RegistrySlot { get; set; } = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    protected override void OnEnable() => RendererSystem.Of(Engine)?.Track(this, true);

    protected override void OnDisable() => RendererSystem.Of(Engine)?.Track(this, false);
}
