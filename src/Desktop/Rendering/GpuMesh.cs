using System.Numerics;

namespace WexaVelm.Desktop.Rendering;

/// <summary>A mesh on the GPU: Raylib meshes index with 16 bits, so a big mesh is split into parts.</summary>
internal sealed class GpuMesh
{
    public required Raylib_cs.Mesh[] Parts { get; init; }

    public required int Version { get; init; }

    /// <summary>The centre and radius of a sphere around the mesh, for culling.</summary>
    public required Vector3 BoundsCenter { get; init; }

    public required float BoundsRadius { get; init; }

    public long LastUsedFrame { get; set; }
}
