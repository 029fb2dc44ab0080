using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed world (x right, y up, z forward) meets OpenGL's
/// right-handed one: z is mirrored, in positions, directions and the view, so the picture comes
/// out the same. Triangles keep turning clockwise on screen, so the mesh upload swaps two corners
/// of each for OpenGL's counter-clockwise fronts. Matrices handed to Raylib are column-vector
/// matrices, the transpose of System.Numerics' row-vector ones.
/// </summary>
internal static class Handedness
{
    static readonly Matrix4x4 s_mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A model matrix for Raylib from an object's local-to-world matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * s_mirror);

    /// <summary>The view matrix for Raylib of a camera at <paramref name="position"/> looking along <paramref name="forward"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up)
    {
        var eye = ToGl(position);
        return Raymath.MatrixLookAt(eye, eye + ToGl(forward), ToGl(up));
    }

    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far) =>
        Raymath.MatrixPerspective(verticalFovDegrees * MathF.PI / 180f, aspect, near, far);

    public static Color ToRaylib(Platform.Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }

    public static Vector3 Rgb(Platform.Rendering.Color color) => new(color.R, color.G, color.B);
}
