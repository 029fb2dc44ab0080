using System.Numerics;
using Jitter2.Collision.Shapes;

namespace WexaVelm.Platform.Collision;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public override Vector3 Center { get; set; }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var largest = MathF.Max(MathF.Abs(scale.X), JitterMath.MaxAbs(scale.Y, scale.Z));
        return new SphereShape(MathF.Max(_radius * largest, BoxCollider.MinimumExtent));
    }
}
