using System.Numerics;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Collects triangles into one mesh: quads, turned outlines, discs and whole meshes placed with a
/// local transform, so a prop made of many parts draws as one mesh.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uvs = [];
    readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>A rectangle from <paramref name="center"/> spanning ±<paramref name="halfRight"/> and ±<paramref name="halfUp"/>; its front faces <paramref name="normal"/>.</summary>
    public MeshBuilder AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector3 normal)
    {
        var first = _vertices.Count;
        normal = Vector3.Normalize(normal);
        AddVertex(center - halfRight - halfUp, normal, new Vector2(0, 0));
        AddVertex(center - halfRight + halfUp, normal, new Vector2(0, 1));
        AddVertex(center + halfRight + halfUp, normal, new Vector2(1, 1));
        AddVertex(center + halfRight - halfUp, normal, new Vector2(1, 0));
        // Clockwise seen from the front: the front is where cross(up, right) points.
        var front = Vector3.Dot(Vector3.Cross(halfUp, halfRight), normal) >= 0;
        if (front)
            AddQuadIndices(first, first + 1, first + 2, first + 3);
        else
            AddQuadIndices(first, first + 3, first + 2, first + 1);
        return this;
    }

    /// <summary>
    /// Turns an outline (points from the bottom up) around the y axis in <paramref name="segments"/>
    /// steps. Points on the axis (radius 0) close the shape without slivers.
    /// </summary>
    public MeshBuilder AddLathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        segments = Math.Max(segments, 3);
        var first = _vertices.Count;
        var columns = segments + 1;
        foreach (var point in profile)
        {
            for (var i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / segments);
                var radial = new Vector3(cos, 0, sin);
                var normal = Vector3.Normalize(radial * point.Normal.X + Vector3.UnitY * point.Normal.Y);
                AddVertex(radial * point.Radius + new Vector3(0, point.Y, 0), normal, new Vector2((float)i / segments, point.V));
            }
        }
        for (var j = 0; j + 1 < profile.Length; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + j * columns + i;
                var b = a + columns;
                var c = a + 1;
                var d = b + 1;
                // Going up and around: (a, b, c) faces outward; skip the half that collapses on the axis.
                if (profile[j].Radius > 0)
                    AddTriangle(a, b, c);
                if (profile[j + 1].Radius > 0)
                    AddTriangle(c, b, d);
            }
        }
        return this;
    }

    /// <summary>A flat round cap at height <paramref name="y"/>, facing up or down.</summary>
    public MeshBuilder AddDisc(float y, float radius, int segments, bool up)
    {
        segments = Math.Max(segments, 3);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = _vertices.Count;
        AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / segments);
            AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos / 2, 0.5f + sin / 2));
        }
        for (var i = 0; i < segments; i++)
        {
            if (up)
                AddTriangle(center, center + 2 + i, center + 1 + i);
            else
                AddTriangle(center, center + 1 + i, center + 2 + i);
        }
        return this;
    }

    /// <summary>Adds a whole mesh moved by a local transform (row-vector matrix, as <see cref="Transform.LocalToWorld"/>).</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform)
    {
        var first = _vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            var length = normal.Length();
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), length > 1e-12f ? normal / length : Vector3.UnitY, i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }
        // A mirroring transform turns the triangles inside out; swap two corners to keep the fronts outside.
        var mirrored = transform.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (mirrored)
                AddTriangle(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
            else
                AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
        return this;
    }

    /// <summary>Adds a whole mesh scaled, turned and moved (in that order).</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        Add(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position));

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices]);

    void AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
    }

    void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    void AddQuadIndices(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }
}
