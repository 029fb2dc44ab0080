/*
 * Checks that MeshBuilder merges parts into one mesh with correct positions, index offsets,
 * normals and winding. One test uses two boxes whose counts and bounds can be worked out by hand;
 * the other scales and mirrors a sphere and inspects each triangle.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Parts_are_placed_by_their_transform_and_indices_point_into_the_merged_mesh()
    {
        var box = PrimitiveMesh.Box(Vector3.One);
        var mesh = new MeshBuilder()
            .Add(box, new Vector3(-2, 0, 0))
            .Add(box, new Vector3(2, 1, 0), EulerAngles.ToQuaternion(new Vector3(0, 90, 0)), new Vector3(1, 2, 1))
            .Build("Pair");

        Assert.Equal(48, mesh.Vertices.Length);
        Assert.Equal(72, mesh.Indices.Length);
        // Each box brings 24 vertices and 36 indices. The second box's indices must therefore be
        // shifted by 24, or they would point into the first box.
        Assert.InRange(mesh.Indices[36..].Min(), 24, 47);
        var (min, max) = mesh.Bounds;
        Assert.Equal(-2.5f, min.X, 4);
        Assert.Equal(2.5f, max.X, 4);
        // The second box is doubled in height around y = 1 and so spans 0 to 2. Its quarter turn
        // leaves the 1 x 1 footprint unchanged.
        Assert.Equal(2f, max.Y, 4);
        Assert.Equal(-0.5f, min.Y, 4);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(3f, 0.5f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, -2f, -1f)]
    public void Scaled_and_mirrored_parts_keep_unit_normals_and_front_faces_outside(float sx, float sy, float sz)
    {
        // Mirroring on one axis reverses the winding, while mirroring on two, as in (1, -2, -1),
        // cancels out. Both must end with front faces outside.
        var mesh = new MeshBuilder().Add(PrimitiveMesh.Sphere(1, 12), Vector3.Zero, null, new Vector3(sx, sy, sz)).Build("Blob");

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3) > 0, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0, $"triangle {i / 3} disagrees with its normal");
        }
    }
}
