/*
 * Keeps GPU copies of platform meshes, keyed by mesh instance and tagged with the version they
 * were built from. Get returns the stored copy while the versions match; otherwise it frees the
 * old one and has Upload split the triangles into parts that UploadPart fills and sends to the GL.
 * Callers pass a frame number that must keep rising, because Sweep compares it with each copy's
 * last use. Uploading and freeing go through Raylib, so its GL context must still exist, also at
 * Dispose.
 */
using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform.Rendering;
using Mesh = WexaVelm.Platform.Rendering.Mesh;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Meshes uploaded on first use and again after <see cref="Mesh.MarkChanged"/>; a mesh not drawn
/// for a while is freed (it uploads again if it comes back).
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// A full part holds 65535 vertices, numbered 0 to 65534, so each index fits a ushort.
    /// </summary>
    const int MaxPartVertices = ushort.MaxValue;
    const long UnusedFrames = 600;

    readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> _stale = [];

    public int Count => _meshes.Count;

    public GpuMesh? Get(Mesh mesh, long frame)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }
        // The old parts are freed before the emptiness test, so an entry for a mesh that became
        // empty must also be removed, or Sweep or Dispose would free them again.
        if (gpu is not null)
            Unload(gpu);
        if (mesh.Indices.Length < 3 || mesh.Vertices.Length == 0)
        {
            _meshes.Remove(mesh);
            return null;
        }
        gpu = Upload(mesh);
        gpu.LastUsedFrame = frame;
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Frees meshes not drawn for a while.</summary>
    public void Sweep(long frame)
    {
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            // A mesh last used in frame 100 is kept at frame 700 and freed by a sweep at 701.
            if (frame - gpu.LastUsedFrame > UnusedFrames)
                _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            Unload(_meshes[mesh]);
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            Unload(gpu);
        _meshes.Clear();
    }

    static GpuMesh Upload(Mesh mesh)
    {
        var (center, radius) = ViewVolume.SphereOf(mesh);
        var parts = new List<Raylib_cs.Mesh>();
        // Maps a source vertex to its number in the current part, -1 while it is not in it; a
        // vertex shared by two parts is copied into both.
        var map = new int[mesh.Vertices.Length];
        var indices = mesh.Indices;
        var start = 0;
        while (start + 2 < indices.Length)
        {
            // Take whole triangles until the part would need more vertices than 16-bit indices reach.
            Array.Fill(map, -1);
            var used = new List<int>();
            var end = start;
            while (end + 2 < indices.Length)
            {
                // A corner repeated within one triangle counts twice here, which can only close a
                // part early. An empty part accepts its first triangle, so the outer loop
                // advances.
                var extra = 0;
                for (var k = 0; k < 3; k++)
                {
                    if (map[indices[end + k]] < 0)
                        extra++;
                }
                if (used.Count + extra > MaxPartVertices)
                    break;
                for (var k = 0; k < 3; k++)
                {
                    var index = indices[end + k];
                    if (map[index] < 0)
                    {
                        map[index] = used.Count;
                        used.Add(index);
                    }
                }
                end += 3;
            }
            parts.Add(UploadPart(mesh, used, map, indices, start, end));
            start = end;
        }
        return new GpuMesh { Parts = [.. parts], Version = mesh.Version, BoundsCenter = center, BoundsRadius = radius };
    }

    static Raylib_cs.Mesh UploadPart(Mesh mesh, List<int> used, int[] map, int[] indices, int start, int end)
    {
        var part = new Raylib_cs.Mesh
        {
            VertexCount = used.Count,
            TriangleCount = (end - start) / 3,
        };
        // Raylib's UnloadMesh frees these arrays itself, so they must come from its allocator.
        part.Vertices = (float*)Raylib.MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        part.Normals = (float*)Raylib.MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        part.TexCoords = (float*)Raylib.MemAlloc((uint)(used.Count * 2 * sizeof(float)));
        part.Indices = (ushort*)Raylib.MemAlloc((uint)((end - start) * sizeof(ushort)));
        for (var i = 0; i < used.Count; i++)
        {
            var source = used[i];
            var p = mesh.Vertices[source];
            var n = source < mesh.Normals.Length ? mesh.Normals[source] : Vector3.UnitY;
            var uv = source < mesh.Uvs.Length ? mesh.Uvs[source] : Vector2.Zero;
            part.Vertices[i * 3] = p.X;
            part.Vertices[i * 3 + 1] = p.Y;
            part.Vertices[i * 3 + 2] = p.Z;
            part.Normals[i * 3] = n.X;
            part.Normals[i * 3 + 1] = n.Y;
            part.Normals[i * 3 + 2] = n.Z;
            // Pictures are uploaded top row first, so v = 0 (the bottom) is the last row.
            part.TexCoords[i * 2] = uv.X;
            part.TexCoords[i * 2 + 1] = 1 - uv.Y;
        }
        // Mirroring z keeps the picture the same, so a front face still turns clockwise on screen;
        // OpenGL's fronts turn counter-clockwise, hence two corners of every triangle swap.
        for (var i = start; i < end; i += 3)
        {
            // Source corners 4, 7, 9 are written in the order 4, 9, 7, each translated to its
            // number in the part.
            part.Indices[i - start] = (ushort)map[indices[i]];
            part.Indices[i - start + 1] = (ushort)map[indices[i + 2]];
            part.Indices[i - start + 2] = (ushort)map[indices[i + 1]];
        }
        // Fills in the part's GL ids through the ref, so it must run before the struct is
        // returned.
        Raylib.UploadMesh(ref part, false);
        return part;
    }

    static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
            Raylib.UnloadMesh(part);
    }
}
