using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>A box in its object's local space (centre and size), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        var world = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(world, out var toLocal))
            return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tNear = MathF.Max(tNear, t1);
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar || tFar < 0)
                return false;
        }
        var t = tNear >= 0 ? tNear : tFar;
        // Parameters along the local ray equal world parameters only for unscaled objects; measure in the world.
        var hit = Vector3.Transform(origin + direction * t, world);
        distance = Vector3.Distance(ray.Origin, hit);
        return distance <= maxDistance;
    }
}
