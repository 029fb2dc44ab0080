using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// The basic shapes, centred on the origin, with outward unit normals and texture coordinates
/// (v = 0 at the bottom of the picture). Round shapes stand on the y axis.
/// </summary>
public static class PrimitiveMesh
{
    public static Mesh Box(Vector3 size)
    {
        var half = size / 2;
        var builder = new MeshBuilder();
        // Each face: its normal and which way is "up" on it, so pictures read upright on the sides.
        AddFace(builder, Vector3.UnitX, Vector3.UnitY, half);
        AddFace(builder, -Vector3.UnitX, Vector3.UnitY, half);
        AddFace(builder, Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(builder, -Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(builder, Vector3.UnitY, Vector3.UnitZ, half);
        AddFace(builder, -Vector3.UnitY, -Vector3.UnitZ, half);
        return builder.Build("Box");
    }

    /// <summary>A flat rectangle in the x-z plane facing up (+y).</summary>
    public static Mesh Plane(Vector2 size)
    {
        var builder = new MeshBuilder();
        var right = new Vector3(size.X / 2, 0, 0);
        var up = new Vector3(0, 0, size.Y / 2);
        builder.AddQuad(Vector3.Zero, right, up, Vector3.UnitY);
        return builder.Build("Plane");
    }

    public static Mesh Sphere(float radius, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var rings = Math.Max(segments / 2, 2);
        var profile = new ProfilePoint[rings + 1];
        for (var j = 0; j <= rings; j++)
        {
            // From the south pole (-y) to the north pole.
            var angle = -MathF.PI / 2 + MathF.PI * j / rings;
            var (sin, cos) = MathF.SinCos(angle);
            profile[j] = new ProfilePoint(j == 0 || j == rings ? 0 : radius * cos, radius * sin, new Vector2(cos, sin), (float)j / rings);
        }
        var builder = new MeshBuilder();
        builder.AddLathe(profile, segments);
        return builder.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var half = height / 2;
        var builder = new MeshBuilder();
        builder.AddLathe(
        [
            new ProfilePoint(radius, -half, Vector2.UnitX, 0),
            new ProfilePoint(radius, half, Vector2.UnitX, 1),
        ], segments);
        builder.AddDisc(half, radius, segments, up: true);
        builder.AddDisc(-half, radius, segments, up: false);
        return builder.Build("Cylinder");
    }

    /// <summary>A cylinder with round ends; <paramref name="height"/> is the whole length, ends included (at least the diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        segments = Math.Max(segments, 4);
        var straight = MathF.Max(height - 2 * radius, 0) / 2;
        var capRings = Math.Max(segments / 4, 2);
        var total = 2 * radius + 2 * straight;
        var profile = new List<ProfilePoint>(2 * capRings + 2);
        for (var j = 0; j <= capRings; j++)
        {
            var angle = -MathF.PI / 2 + MathF.PI / 2 * j / capRings;
            var (sin, cos) = MathF.SinCos(angle);
            var y = -straight + radius * sin;
            profile.Add(new ProfilePoint(j == 0 ? 0 : radius * cos, y, new Vector2(cos, sin), (y + total / 2) / total));
        }
        // Without a straight part the two halves meet at one ring; do not add it twice.
        for (var j = straight > 0 ? 0 : 1; j <= capRings; j++)
        {
            var angle = MathF.PI / 2 * j / capRings;
            var (sin, cos) = MathF.SinCos(angle);
            var y = straight + radius * sin;
            profile.Add(new ProfilePoint(j == capRings ? 0 : radius * cos, y, new Vector2(cos, sin), (y + total / 2) / total));
        }
        var builder = new MeshBuilder();
        builder.AddLathe(profile.ToArray(), segments);
        return builder.Build("Capsule");
    }

    /// <summary>A cone with its base down (at -height/2) and its tip up.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var half = height / 2;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        builder.AddLathe(
        [
            new ProfilePoint(radius, -half, slant, 0),
            new ProfilePoint(0, half, slant, 1),
        ], segments);
        builder.AddDisc(-half, radius, segments, up: false);
        return builder.Build("Cone");
    }

    static void AddFace(MeshBuilder builder, Vector3 normal, Vector3 up, Vector3 half)
    {
        var right = Vector3.Cross(normal, up);
        builder.AddQuad(normal * half, right * half, up * half, normal);
    }
}
