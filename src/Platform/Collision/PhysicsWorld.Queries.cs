using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Collision;

// Ray casts, shape sweeps and overlap resolution against the physics world's broadphase tree.
public sealed partial class PhysicsWorld
{
    /// <summary>The gap a moved shape keeps from what it touches, so the next sweep does not start inside it.</summary>
    internal const float Skin = 0.005f;

    const int SlideIterations = 4;
    const int DepenetrationIterations = 4;

    // Sweep hits whose normal is this close to square with the move are grazing contacts.
    const float GrazingCosine = 0.01f;

    // Deeper overlaps than this get the slower, exact refinement.
    const float EpaThreshold = 1e-3f;

    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.RayCastFilterPre _groundPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<IDynamicTreeProxy> _hits = [];

    // The filters read the current query's settings from here (one query at a time, on the main thread).
    int _queryMask;
    bool _queryTriggers;
    Collider? _queryIgnore;
    RigidBodyShape? _queryShape;
    JQuaternion _queryOrientation;
    JVector _queryPosition;
    JVector _queryDirection;

    /// <summary>The nearest collider on a layer of the mask that the ray meets within the distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllLayers, bool includeTriggers = true)
    {
        SyncForQuery();
        return RaycastAsSynced(ray, maxDistance, out hit, layerMask, includeTriggers);
    }

    /// <summary>A ray cast against the world as last brought up to date (for many casts in a row, as a bake makes).</summary>
    internal bool RaycastAsSynced(Ray ray, float maxDistance, out RaycastHit hit, int layerMask, bool includeTriggers)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (length < 1e-12f || maxDistance < 0)
            return false;
        var direction = ray.Direction / length;
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        // The tree's bound is exclusive; a hit exactly at the ray's length still counts.
        var bound = maxDistance + MathF.Max(1e-5f, maxDistance * 1e-6f);
        if (!_world.DynamicTree.RayCast(ray.Origin.ToJ(), direction.ToJ(), bound, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        if (ColliderOf(proxy!) is not { } collider || lambda > maxDistance)
            return false;
        hit = new RaycastHit(collider, lambda, ray.Origin + direction * lambda, normal.ToNumerics());
        return true;
    }

    bool RayPre(IDynamicTreeProxy proxy) =>
        ColliderOf(proxy) is { } collider && (_queryTriggers || !collider.IsTrigger) && Layers.InMask(collider.SceneObject.Layer, _queryMask);

    // A ray that starts inside a shape does not hit it: a view from inside its own body sees past it.
    static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0 || result.Normal.LengthSquared() > 0;

    /// <summary>
    /// Moves a shape by <paramref name="delta"/> and slides it along what it meets, keeping
    /// <see cref="Skin"/> away; solid colliders except <paramref name="ignore"/>'s object block.
    /// </summary>
    internal Vector3 Slide(RigidBodyShape shape, Quaternion rotation, Vector3 from, Vector3 delta, Collider ignore)
    {
        var velocity = Vector3.Zero;
        return Slide(shape, rotation, from, delta, ignore, ref velocity);
    }

    /// <summary>The same, also taking out of <paramref name="velocity"/> what would carry it into each surface met.</summary>
    internal Vector3 Slide(RigidBodyShape shape, Quaternion rotation, Vector3 from, Vector3 delta, Collider ignore, ref Vector3 velocity)
    {
        var position = from;
        var wanted = delta;
        for (var i = 0; i < SlideIterations && delta.LengthSquared() > 1e-12f; i++)
        {
            if (!Sweep(shape, rotation, position, delta, ignore, out var fraction, out var normal, out _, out _))
            {
                position += delta;
                break;
            }
            position = Advance(position, delta, fraction, out var rest);
            delta = rest - normal * Vector3.Dot(rest, normal);
            velocity = AlongSurface(velocity, normal);
            // Between two walls the projections can turn back; stop rather than jitter.
            if (Vector3.Dot(delta, wanted) <= 0)
                break;
        }
        return position;
    }

    /// <summary>Moves to the hit less the skin; answers the part of the move that is left.</summary>
    internal static Vector3 Advance(Vector3 position, Vector3 delta, float fraction, out Vector3 rest)
    {
        var length = delta.Length();
        var travel = MathF.Max(0, fraction * length - Skin);
        rest = delta * (1 - travel / length);
        return position + delta * (travel / length);
    }

    /// <summary>
    /// The first solid collider (not on <paramref name="ignore"/>'s object) that the shape meets when
    /// moved by <paramref name="delta"/>: the fraction of the move, and a normal that faces the mover.
    /// </summary>
    internal bool Sweep(RigidBodyShape shape, Quaternion rotation, Vector3 from, Vector3 delta, Collider ignore, out float fraction, out Vector3 normal, out Vector3 point, out Collider? hit)
    {
        fraction = 1;
        normal = default;
        point = default;
        hit = null;
        _queryIgnore = ignore;
        _queryShape = shape;
        _queryOrientation = rotation.ToJ();
        _queryPosition = from.ToJ();
        _queryDirection = delta.ToJ();
        var orientation = _queryOrientation;
        var position = _queryPosition;
        var direction = _queryDirection;
        var found = _world.DynamicTree.SweepCast(in shape, in orientation, in position, in direction, 1f, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var n, out var lambda);
        _queryShape = null;
        if (!found || ColliderOf(proxy!) is not { } collider)
            return false;
        hit = collider;
        fraction = lambda;
        point = pointB.ToNumerics();
        normal = n.LengthSquared() > 0 ? Vector3.Normalize(n.ToNumerics()) : SeparationNormal(shape, rotation, from, collider);
        if (Vector3.Dot(normal, delta) > 0)
            normal = -normal;
        return true;
    }

    bool SweepPre(IDynamicTreeProxy proxy) => IsBlocking(ColliderOf(proxy));

    /// <summary>A short ray down on solid colliders other than <paramref name="ignore"/>'s object: the normal of what is under a point.</summary>
    internal bool GroundBelow(Vector3 point, float reach, Collider ignore, out Vector3 normal)
    {
        normal = default;
        _queryMask = Layers.AllLayers;
        _queryTriggers = false;
        _queryIgnore = ignore;
        if (!_world.DynamicTree.RayCast(point.ToJ(), -JVector.UnitY, reach, _groundPre, _rayPost, out _, out var n, out _))
            return false;
        normal = n.ToNumerics();
        return true;
    }

    bool GroundPre(IDynamicTreeProxy proxy) => IsBlocking(ColliderOf(proxy));

    bool SweepPost(DynamicTree.SweepCastResult result)
    {
        if (result.Normal.LengthSquared() > 0)
        {
            // A surface met edge-on (the floor under a body moved across it) does not stop the move.
            var along = JVector.Dot(JVector.Normalize(result.Normal), _queryDirection) / _queryDirection.Length();
            return MathF.Abs(along) > GrazingCosine;
        }
        if (result.Lambda > 0 || _queryShape is null)
            return true;
        // Already touching: it blocks only a move into it, not one that leaves it.
        if (result.Entity is null || ColliderOf(result.Entity) is not { } collider)
            return false;
        // Only touching, not inside: nothing to push against.
        if (!Penetration(_queryShape, _queryOrientation.ToNumerics(), _queryPosition.ToNumerics(), collider, out var away, out _))
            return false;
        return Vector3.Dot(away, _queryDirection.ToNumerics()) < 0;
    }

    bool IsBlocking(Collider? collider) =>
        collider is { IsTrigger: false } && collider != _queryIgnore && collider.SceneObject != _queryIgnore?.SceneObject;

    /// <summary>The direction that takes a shape at <paramref name="at"/> out of <paramref name="other"/>.</summary>
    static Vector3 SeparationNormal(RigidBodyShape shape, Quaternion rotation, Vector3 at, Collider other)
    {
        if (!Penetration(shape, rotation, at, other, out var push, out _))
            return Vector3.Normalize(at - other.Body!.Position.ToNumerics());
        return push;
    }

    static bool Penetration(RigidBodyShape shape, Quaternion rotation, Vector3 at, Collider other, out Vector3 push, out float depth)
    {
        push = default;
        depth = 0;
        if (other.Shape is not { } otherShape || other.Body is not { } body)
            return false;
        var qa = rotation.ToJ();
        var qb = body.Orientation;
        var pa = at.ToJ();
        var pb = body.Position;
        if (!NarrowPhase.MprEpa(shape, otherShape, in qa, in qb, in pa, in pb, out _, out _, out var normal, out depth, EpaThreshold))
            return false;
        // The normal points from the other shape's deepest point toward ours: moving the other along it separates, so we go against it.
        push = -normal.ToNumerics();
        return depth > 0;
    }

    /// <summary>Pushes a shape at <paramref name="at"/> out of the solid colliders it overlaps.</summary>
    internal Vector3 Depenetrate(RigidBodyShape shape, Quaternion rotation, Vector3 at, Collider ignore)
    {
        var velocity = Vector3.Zero;
        return Depenetrate(shape, rotation, at, ignore, ref velocity);
    }

    /// <summary>
    /// The same, also taking out of <paramref name="velocity"/> what carries it into each surface it
    /// was pushed from: a body kept out of the floor this way must not keep gathering speed into it.
    /// </summary>
    internal Vector3 Depenetrate(RigidBodyShape shape, Quaternion rotation, Vector3 at, Collider ignore, ref Vector3 velocity)
    {
        _queryIgnore = ignore;
        for (var iteration = 0; iteration < DepenetrationIterations; iteration++)
        {
            var moved = false;
            CollectAround(shape, rotation, at, Skin);
            for (var i = 0; i < _hits.Count; i++)
            {
                if (ColliderOf(_hits[i]) is not { } other || !IsBlocking(other))
                    continue;
                if (!Penetration(shape, rotation, at, other, out var push, out var depth) || depth < 1e-5f)
                    continue;
                at += push * (depth + Skin);
                velocity = AlongSurface(velocity, push);
                moved = true;
            }
            if (!moved)
                break;
        }
        _hits.Clear();
        return at;
    }

    /// <summary>
    /// A velocity without its part into a surface whose normal (facing the mover) is
    /// <paramref name="normal"/>. The vertical and the level parts are stopped apart, so a body
    /// resting on a step's rounded edge stops falling instead of being sent sliding off it.
    /// </summary>
    static Vector3 AlongSurface(Vector3 velocity, Vector3 normal)
    {
        if (normal.Y > 1e-3f && velocity.Y < 0 || normal.Y < -1e-3f && velocity.Y > 0)
            velocity.Y = 0;
        var level = new Vector3(normal.X, 0, normal.Z);
        if (level.LengthSquared() < 1e-8f)
            return velocity;
        level = Vector3.Normalize(level);
        var into = Vector3.Dot(velocity, level);
        return into < 0 ? velocity - level * into : velocity;
    }

    /// <summary>Fills the hit list with the proxies whose boxes meet the shape's box grown by <paramref name="margin"/>.</summary>
    void CollectAround(RigidBodyShape shape, Quaternion rotation, Vector3 at, float margin)
    {
        var orientation = rotation.ToJ();
        var position = at.ToJ();
        shape.CalculateBoundingBox(in orientation, in position, out var box);
        var grow = new JVector(margin, margin, margin);
        var grown = new JBoundingBox(box.Min - grow, box.Max + grow);
        _hits.Clear();
        _world.DynamicTree.Query(_hits, in grown);
    }

    /// <summary>Whether two switched-on colliders overlap now.</summary>
    internal static bool Overlaps(Collider a, Collider b)
    {
        if (a.Shape is not { } shapeA || b.Shape is not { } shapeB || a.Body is not { } bodyA || b.Body is not { } bodyB)
            return false;
        var qa = bodyA.Orientation;
        var qb = bodyB.Orientation;
        var pa = bodyA.Position;
        var pb = bodyB.Position;
        return NarrowPhase.Overlap(shapeA, shapeB, in qa, in qb, in pa, in pb);
    }

    /// <summary>Whether a shape at a pose overlaps a solid collider on a layer of the mask that <paramref name="counts"/> accepts.</summary>
    internal bool OverlapsSolid(RigidBodyShape shape, Quaternion rotation, Vector3 at, int layerMask, Func<Collider, bool> counts)
    {
        CollectAround(shape, rotation, at, 0);
        var qa = rotation.ToJ();
        var pa = at.ToJ();
        var found = false;
        for (var i = 0; i < _hits.Count && !found; i++)
        {
            if (ColliderOf(_hits[i]) is not { IsTrigger: false, Shape: { } other, Body: { } body } collider
                || !Layers.InMask(collider.SceneObject.Layer, layerMask) || !counts(collider))
                continue;
            var qb = body.Orientation;
            var pb = body.Position;
            found = NarrowPhase.Overlap(shape, other, in qa, in qb, in pa, in pb);
        }
        _hits.Clear();
        return found;
    }
}
