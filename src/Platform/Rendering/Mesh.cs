using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Triangles in an object's local space: positions, normals, texture coordinates and indices
/// (three per triangle, clockwise seen from the front in this left-handed world). Texture
/// coordinates run from (0, 0) at the bottom left of the picture to (1, 1) at its top right.
/// </summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public string Name { get; } = name;

    public Vector3[] Vertices { get; } = vertices;

    public Vector3[] Normals { get; } = normals;

    public Vector2[] Uvs { get; } = uvs;

    public int[] Indices { get; } = indices;

    /// <summary>Bumped when the arrays were changed in place, so the backend uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Vertices.Length == 0)
                return (Vector3.Zero, Vector3.Zero);
            var min = Vertices[0];
            var max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }

    public override string ToString() => $"Mesh \"{Name}\" ({Indices.Length / 3} triangles)";
}
