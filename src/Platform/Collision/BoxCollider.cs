using System.Numerics;
using Jitter2.Collision.Shapes;

namespace WexaVelm.Platform.Collision;

/// <summary>A box in its object's local space (centre and size), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public override Vector3 Center { get; set; }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Abs(_size * scale);
        // The physics library refuses flat boxes; a floor drawn as a plane still gets a sliver of thickness.
        return new BoxShape(MathF.Max(size.X, MinimumExtent), MathF.Max(size.Y, MinimumExtent), MathF.Max(size.Z, MinimumExtent));
    }

    internal const float MinimumExtent = 1e-3f;
}
