using System.Numerics;
using Jitter2.Collision.Shapes;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// A walking capsule that game code moves: <see cref="Move"/> carries it by a displacement,
/// sliding along walls, climbing rises up to <see cref="StepOffset"/> and never walking up slopes
/// steeper than <see cref="SlopeLimit"/>; <see cref="SimpleMove"/> takes a ground speed and adds
/// gravity. It is a collider itself (kinematic: it pushes bodies, triggers see it) with the
/// capsule standing along the world's up axis.
/// </summary>
public sealed class CharacterMover : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    float _fallSpeed;

    public override Vector3 Center { get; set; } = new(0, 1, 0);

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

    /// <summary>The highest rise the mover walks up onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees from level, that the mover walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Standing on walkable ground after the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The velocity of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity { get; private set; }

    internal override Quaternion WorldOrientation => Quaternion.Identity;

    internal override RigidBodyShape CreateShape(Vector3 scale) => CapsuleCollider.Capsule(_radius, _height, scale);

    /// <summary>Moves at a ground speed (its vertical part is ignored) for this frame, falling under gravity.</summary>
    public void SimpleMove(Vector3 velocityPerSecond)
    {
        var dt = Time.DeltaTime;
        var gravity = PhysicsWorld.Of(Engine)?.Gravity.Y ?? -9.81f;
        _fallSpeed = IsGrounded ? 0 : _fallSpeed;
        _fallSpeed += gravity * dt;
        var velocity = new Vector3(velocityPerSecond.X, _fallSpeed, velocityPerSecond.Z);
        Move(velocity * dt);
    }

    /// <summary>Moves by a displacement now, stopped and turned by solid colliders.</summary>
    public void Move(Vector3 displacement)
    {
        var world = PhysicsWorld.Of(Engine);
        var transform = Transform;
        if (world is null || Body is null)
        {
            transform.Position += displacement;
            return;
        }
        // A position that game code set since the last move is where this one starts.
        world.SyncForQuery();
        var start = WorldCenter;
        var end = new MoverStep(world, this, Shape!, StepOffset, SlopeLimit).Run(start, displacement, IsGrounded, out var grounded);
        IsGrounded = grounded;
        var dt = Time.DeltaTime;
        Velocity = dt > 0 ? (end - start) / dt : Vector3.Zero;
        transform.Position += end - start;
        Body.Position = end.ToJ();
        SeenVersion = transform.Version;
    }
}
