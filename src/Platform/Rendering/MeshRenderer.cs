namespace WexaVelm.Platform;

/// <summary>Draws a mesh with a material at its object's place, when the object is active and the camera's mask holds its layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }
}
