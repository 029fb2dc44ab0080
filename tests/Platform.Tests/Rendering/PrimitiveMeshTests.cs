/*
 * Checks the meshes PrimitiveMesh makes: their size, that they are centred, the consistency of
 * their arrays, their winding and their level of detail. The Shapes table feeds one theory that
 * walks each triangle of each shape. The remaining tests compare vertex and triangle counts with
 * formulas, and look at the flat faces and texture coordinates of the box and the plane.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Each row holds a name for failure messages, a function that makes the mesh inside the test,
    /// and the expected half extent. A capsule's height includes its round ends: radius 0.5 and
    /// height 2 reach 1 up and down, and height 1 leaves no straight part.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> Shapes => new()
    {
        { "box", () => PrimitiveMesh.Box(new Vector3(2, 1, 4)), new Vector3(1, 0.5f, 2) },
        { "plane", () => PrimitiveMesh.Plane(new Vector2(6, 3)), new Vector3(3, 0, 1.5f) },
        { "sphere", () => PrimitiveMesh.Sphere(0.75f), new Vector3(0.75f, 0.75f, 0.75f) },
        { "sphere, few segments", () => PrimitiveMesh.Sphere(1f, 8), new Vector3(1, 1, 1) },
        { "cylinder", () => PrimitiveMesh.Cylinder(0.5f, 3f), new Vector3(0.5f, 1.5f, 0.5f) },
        { "capsule", () => PrimitiveMesh.Capsule(0.5f, 2f), new Vector3(0.5f, 1f, 0.5f) },
        { "capsule, no straight part", () => PrimitiveMesh.Capsule(0.5f, 1f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "cone", () => PrimitiveMesh.Cone(1f, 2f), new Vector3(1, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_centred_closed_to_the_outside_and_wound_clockwise_from_the_front(string name, Func<Mesh> make, Vector3 halfExtent)
    {
        var mesh = make();
        var (min, max) = mesh.Bounds;
        // Round shapes only touch their extent at whole segments; 24 segments land on the axes.
        AssertNear(-halfExtent, min, name);
        AssertNear(halfExtent, max, name);

        // Normals and texture coordinates are looked up with the same index as the vertices, so
        // the three arrays must be equally long.
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{name}: uv {uv}"));

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. A triangle with two corners
            // in one place, as can happen at a pole, would give zero and have no direction to
            // test.
            Assert.True(face.Length() > 1e-7f, $"{name}: triangle {i / 3} has no area");
            // Corner normals differ on a round surface, so their sum is used as the direction of
            // the whole triangle.
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            // In this left-handed world the front of a clockwise triangle is where cross(b - a, c - a) points.
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {i / 3} faces against its normals");
            // Convex shapes around the origin: every face looks away from the centre.
            var centroid = (a + b + c) / 3;
            // The small negative margin lets the plane through: it contains the origin, so its dot
            // product is 0 and not positive.
            Assert.True(Vector3.Dot(face, centroid) > -1e-5f, $"{name}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(24)]
    [InlineData(64)]
    public void Segments_set_the_detail_of_round_shapes(int segments)
    {
        var rings = segments / 2;
        var sphere = PrimitiveMesh.Sphere(1, segments);
        // There is one more row than rings and one more column than segments. With 8 segments that
        // is 5 x 9 = 45 vertices, and the 4 bands give 64 - 16 = 48 triangles.
        Assert.Equal((rings + 1) * (segments + 1), sphere.Vertices.Length);
        // Each band between rings is two triangles a segment, less one at each pole.
        Assert.Equal(rings * segments * 2 - 2 * segments, sphere.Indices.Length / 3);

        var cylinder = PrimitiveMesh.Cylinder(1, 2, segments);
        // Two triangles a segment make the side, and one a segment makes each of the two ends: 32
        // for 8 segments.
        Assert.Equal(segments * 2 + segments * 2, cylinder.Indices.Length / 3);
    }

    [Fact]
    public void Box_and_plane_have_flat_faces_with_whole_pictures()
    {
        var box = PrimitiveMesh.Box(Vector3.One);
        // Four vertices for each of six faces. Eight shared corners could not carry a separate
        // flat normal for each face.
        Assert.Equal(24, box.Vertices.Length);
        Assert.Equal(12, box.Indices.Length / 3);
        Assert.Equal(6, box.Normals.Distinct().Count());

        var plane = PrimitiveMesh.Plane(Vector2.One);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // Sorted first, so the test depends on the four corners being present and not on the order
        // of the vertices.
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0), new Vector2(1, 1)], plane.Uvs.OrderBy(u => u.X).ThenBy(u => u.Y));
    }

    static void AssertNear(Vector3 expected, Vector3 actual, string name)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{name}: expected {expected}, got {actual}");
    }
}
