using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// What one camera sees, for culling: its view pyramid between the near and far planes. A surface
/// is drawn when its bounding sphere touches it; a static batch is tested by its one sphere.
/// </summary>
public readonly struct ViewVolume
{
    readonly Matrix4x4 _view;
    readonly float _tanX;
    readonly float _tanY;
    readonly float _near;
    readonly float _far;

    public ViewVolume(Camera camera, float aspect)
    {
        _view = camera.Transform.WorldToLocal;
        _tanY = MathF.Tan(camera.FieldOfViewAt(aspect) * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        _near = camera.NearClip;
        _far = camera.FarClip;
    }

    /// <summary>Whether the sphere touches the view; <paramref name="depth"/> is its centre's distance along the view.</summary>
    public bool Touches(Vector3 worldCenter, float radius, out float depth)
    {
        var center = Vector3.Transform(worldCenter, _view);
        depth = center.Z;
        if (center.Z + radius < _near || center.Z - radius > _far)
            return false;
        // Distance to each side plane of the view pyramid, planes through the eye.
        var sideX = (MathF.Abs(center.X) - center.Z * _tanX) / MathF.Sqrt(1 + _tanX * _tanX);
        var sideY = (MathF.Abs(center.Y) - center.Z * _tanY) / MathF.Sqrt(1 + _tanY * _tanY);
        return sideX <= radius && sideY <= radius;
    }

    /// <summary>The distance along the view of the farthest of these sphere centres (in the space <paramref name="world"/> places).</summary>
    public float FarthestDepth(ReadOnlySpan<Vector4> centers, Matrix4x4 world)
    {
        var farthest = float.MinValue;
        var toView = world * _view;
        foreach (var c in centers)
            farthest = MathF.Max(farthest, Vector3.Transform(new Vector3(c.X, c.Y, c.Z), toView).Z);
        return farthest;
    }

    /// <summary>The longest of the matrix's axes: how far a sphere's radius grows under it.</summary>
    public static float LargestScale(in Matrix4x4 m) =>
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    /// <summary>A sphere round the mesh in its own space: the middle of its box, out to its farthest corner point.</summary>
    public static (Vector3 Center, float Radius) SphereOf(Mesh mesh)
    {
        var (min, max) = mesh.Bounds;
        var center = (min + max) / 2;
        var radius = 0f;
        foreach (var v in mesh.Vertices)
            radius = MathF.Max(radius, Vector3.Distance(v, center));
        return (center, radius);
    }
}
