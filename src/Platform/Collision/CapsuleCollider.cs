using System.Numerics;
using Jitter2.Collision.Shapes;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// A capsule standing along its object's up axis: <see cref="Height"/> from the bottom of the lower
/// cap to the top of the upper one. The radius grows with the larger horizontal scale, the height
/// with the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => Capsule(_radius, _height, scale);

    internal static CapsuleShape Capsule(float radius, float height, Vector3 scale)
    {
        var r = MathF.Max(radius * JitterMath.MaxAbs(scale.X, scale.Z), BoxCollider.MinimumExtent);
        var h = height * MathF.Abs(scale.Y);
        // A capsule shorter than its two caps is a sphere.
        return new CapsuleShape(r, MathF.Max(h - 2 * r, 0));
    }
}
