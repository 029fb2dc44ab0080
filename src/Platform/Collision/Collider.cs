using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// A physics shape on a scene object; its layer is the object's layer. A solid collider blocks
/// bodies and movers; a trigger blocks nothing and reports what enters and leaves it. A collider
/// on an object without a <see cref="RigidBody"/> is static: it stays where its object puts it
/// (an object moved by game code, a sliding door, carries its colliders along at the next step).
/// </summary>
public abstract class Collider : Component, IRegistered
{
    int IRegistered.RegistrySlot { get; set; } = -1;

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public abstract Vector3 Center { get; set; }

    /// <summary>The body that carries this shape in the physics world while it is switched on.</summary>
    internal JBody? Body { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The transform version last pushed into (or read back from) the physics world.</summary>
    internal int SeenVersion { get; set; } = int.MinValue;

    /// <summary>The object's world scale that the shape was built for.</summary>
    internal Vector3 BuiltScale { get; set; }

    internal bool ShapeDirty { get; set; }

    /// <summary>Once its object has moved it is tested against triggers every step.</summary>
    internal bool IsMobile { get; set; }

    /// <summary>Order of registration, so pairs and events come in a stable order.</summary>
    internal int Serial { get; set; }

    /// <summary>The rigid body that moves this collider's body, when it is that body's main shape.</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>The shape for an object of this world scale, in a frame centred on <see cref="Center"/>.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Marks the shape for rebuilding after a size change.</summary>
    protected void ShapeChanged()
    {
        ShapeDirty = true;
        PoseChanged();
    }

    /// <summary>Waiting in the physics world's list of colliders to sync.</summary>
    internal bool QueuedForSync { get; set; }

    /// <summary>The object moved (or the shape changed): the next sync pushes this collider in.</summary>
    internal void PoseChanged()
    {
        if (Body is not null && !QueuedForSync && !IsDestroyed)
            PhysicsWorld.Of(SceneObject.Engine)?.QueueSync(this);
    }

    /// <summary>The shape's orientation in the world.</summary>
    internal virtual Quaternion WorldOrientation => Transform.Rotation;

    /// <summary>The world position of the shape's centre.</summary>
    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Where a ray first meets the shape, as a distance along the ray, if within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        if (Body is null || Shape is null)
            return false;
        var orientation = Body.Orientation;
        var position = Body.Position;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        if (!NarrowPhase.RayCast(Shape, in orientation, in position, in origin, in direction, out var lambda, out var normal))
            return false;
        // A ray that starts inside the shape does not hit it (like a player's view from inside its own body).
        if (lambda <= 0 && normal.LengthSquared() == 0)
            return false;
        distance = lambda * ray.Direction.Length();
        return distance <= maxDistance;
    }

    protected override void OnEnable() => PhysicsWorld.Of(Engine)?.Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(Engine)?.Remove(this);
}
