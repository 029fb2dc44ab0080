/*
 * Finds the hit by projecting the world-space centre onto the ray and stepping back half the
 * chord, which needs a ray direction of length 1.
 */
using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        var center = Transform.TransformPoint(Center);
        var scale = Transform.LossyScale;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var toCenter = center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Pythagoras: the squared distance from the centre to the ray's line.
        var squared = toCenter.LengthSquared() - along * along;
        if (squared > radius * radius)
            return false;
        var half = MathF.Sqrt(radius * radius - squared);
        // The far crossing counts when the origin is inside: with radius 2 and the centre 1 ahead,
        // -1 is behind, so 3 is taken.
        var t = along - half >= 0 ? along - half : along + half;
        if (t < 0 || t > maxDistance)
            return false;
        distance = t;
        return true;
    }
}
