using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// The physics of the loaded scenes, stepped at the engine's fixed step. Every switched-on collider
/// is a body of the physics world (static unless a <see cref="RigidBody"/> moves it); a step pushes
/// moved static and kinematic poses in, resolves positions that game code wrote into dynamic
/// bodies, simulates, writes dynamic poses back to their transforms, and then compares trigger
/// overlaps with the last step's to send enter and leave notices.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    // Two substeps keep each solver step under 1/60 s at the default fixed step of 0.02 s.
    const int Substeps = 2;

    readonly World _world;
    readonly ComponentRegistry<Collider> _colliders = new();
    readonly ComponentRegistry<RigidBody> _bodies = new();
    readonly List<Collider> _mobile = [];
    // Colliders whose object moved or whose shape changed since they were last pushed in.
    readonly List<Collider> _toSync = [];
    int _serial;

    public PhysicsWorld()
    {
        _world = new World { SubstepCount = Substeps, AllowDeactivation = false };
        _world.BroadPhaseFilter = new SolidPairFilter();
        Gravity = new Vector3(0, -9.81f, 0);
        _rayPre = RayPre;
        _rayPost = RayPost;
        _sweepPre = SweepPre;
        _groundPre = GroundPre;
        _sweepPost = SweepPost;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Switched-on colliders, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders.Items;

    internal static PhysicsWorld? Of(Engine engine) => engine.IsDisposed ? null : engine.PhysicsWorld;

    internal void Add(Collider collider)
    {
        if (collider.Body is not null)
            return;
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var shape = collider.CreateShape(scale);
        var body = _world.CreateRigidBody();
        body.AddShape(shape);
        body.Tag = collider;
        body.MotionType = collider is CharacterMover ? MotionType.Kinematic : MotionType.Static;
        body.AffectedByGravity = false;
        body.Position = collider.WorldCenter.ToJ();
        body.Orientation = collider.WorldOrientation.ToJ();
        collider.Body = body;
        collider.Shape = shape;
        collider.BuiltScale = scale;
        collider.ShapeDirty = false;
        collider.SeenVersion = transform.Version;
        collider.Serial = ++_serial;
        _colliders.Add(collider);
        (transform.Colliders ??= []).Add(collider);
        if (collider is CharacterMover)
            MarkMobile(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        if (collider.Owner is { } owner)
        {
            owner.Primary = null;
            collider.Owner = null;
        }
        _world.Remove(body);
        collider.Body = null;
        collider.Shape = null;
        _colliders.Remove(collider);
        collider.Transform.Colliders?.Remove(collider);
        if (collider.QueuedForSync)
        {
            collider.QueuedForSync = false;
            _toSync.Remove(collider);
        }
        if (collider.IsMobile)
        {
            collider.IsMobile = false;
            _mobile.Remove(collider);
        }
    }

    internal void Add(RigidBody body) => _bodies.Add(body);

    internal void Remove(RigidBody rigidBody)
    {
        _bodies.Remove(rigidBody);
        if (rigidBody.Primary is { Body: { } body } primary)
        {
            body.MotionType = MotionType.Static;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            primary.Owner = null;
        }
        rigidBody.Primary = null;
        rigidBody.SettingsDirty = true;
    }

    public override void PhysicsStep()
    {
        // A scene without physics (the menus) pays nothing; the last pairs still leave once.
        if (_colliders.Count == 0 && _wasTouching.Count == 0 && _touching.Count == 0)
            return;
        var dt = Engine.Time.FixedDeltaTime;
        AttachBodies();
        SyncColliders(resolveDynamic: true);
        // Only dynamic bodies need the solver; everything else is placed where its transform says.
        if (ApplyDrag(dt) > 0)
        {
            _world.Step(dt, multiThread: false);
            WriteBackDynamic();
        }
        SyncColliders(resolveDynamic: false);
        UpdateTriggers();
    }

    public override void Shutdown() => _world.Dispose();

    /// <summary>Gives each rigid body its object's first solid collider, and applies changed settings.</summary>
    void AttachBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidBody = _bodies[i];
            if (rigidBody.Primary is null)
            {
                var components = rigidBody.SceneObject.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    if (components[c] is Collider { IsTrigger: false, Body: not null, Owner: null } collider and not CharacterMover)
                    {
                        rigidBody.Primary = collider;
                        collider.Owner = rigidBody;
                        rigidBody.SettingsDirty = true;
                        MarkMobile(collider);
                        break;
                    }
                }
            }
            if (rigidBody.SettingsDirty && rigidBody.Primary?.Body is { } body)
                ApplySettings(rigidBody, body);
        }
    }

    static void ApplySettings(RigidBody rigidBody, JBody body)
    {
        rigidBody.SettingsDirty = false;
        body.MotionType = rigidBody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rigidBody.IsKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        if (rigidBody.FreezeRotation)
        {
            // A zero inverse inertia: no contact can turn the body.
            var inverse = JSymmetricMatrix.Zero;
            body.SetMassInertia(inverse, 1f / rigidBody.Mass, setAsInverse: true);
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            body.SetMassInertia(rigidBody.Mass);
        }
        body.AffectedByGravity = rigidBody.UseGravity;
        // Drag is ours (per second); the library's own per-step damping would make it frame-rate bound.
        body.Damping = (0f, 0.005f);
        var pending = rigidBody.TakePendingVelocity();
        if (pending != Vector3.Zero)
            body.Velocity += pending.ToJ();
    }

    internal void QueueSync(Collider collider)
    {
        collider.QueuedForSync = true;
        _toSync.Add(collider);
    }

    /// <summary>
    /// Pushes poses that game code changed into the physics world: static and kinematic bodies
    /// jump to their transforms; a dynamic body is swept from its last pose to the written one.
    /// Only the colliders whose objects moved are looked at. Between steps a dynamic body's written
    /// pose waits for the next step (<paramref name="resolveDynamic"/> false).
    /// </summary>
    void SyncColliders(bool resolveDynamic)
    {
        if (_toSync.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < _toSync.Count; i++)
        {
            var collider = _toSync[i];
            var transform = collider.Transform;
            if (collider.Body is not { } body || transform.Version == collider.SeenVersion && !collider.ShapeDirty)
            {
                collider.QueuedForSync = false;
                continue;
            }
            if (collider.Owner is { IsKinematic: false } && body.MotionType == MotionType.Dynamic)
            {
                if (!resolveDynamic)
                {
                    _toSync[kept++] = collider;
                    continue;
                }
                RebuildShapeIfNeeded(collider);
                ResolveWrittenPose(collider, body);
            }
            else
            {
                RebuildShapeIfNeeded(collider);
                body.Position = collider.WorldCenter.ToJ();
                body.Orientation = collider.WorldOrientation.ToJ();
                MarkMobile(collider);
            }
            collider.SeenVersion = transform.Version;
            collider.QueuedForSync = false;
        }
        _toSync.RemoveRange(kept, _toSync.Count - kept);
    }

    /// <summary>Brings the physics world up to date with transforms before a query between steps.</summary>
    internal void SyncForQuery() => SyncColliders(resolveDynamic: false);

    void RebuildShapeIfNeeded(Collider collider)
    {
        var scale = collider.Transform.LossyScale;
        if (!collider.ShapeDirty && scale == collider.BuiltScale)
            return;
        var body = collider.Body!;
        var shape = collider.CreateShape(scale);
        body.ClearShapes();
        body.AddShape(shape);
        collider.Shape = shape;
        collider.BuiltScale = scale;
        collider.ShapeDirty = false;
        if (collider.Owner is { } owner)
            owner.SettingsDirty = true;
        if (collider.Owner is { } rigidBody && body.MotionType == MotionType.Dynamic)
            ApplySettings(rigidBody, body);
    }

    void ResolveWrittenPose(Collider collider, JBody body)
    {
        var from = body.Position.ToNumerics();
        var target = collider.WorldCenter;
        var rotation = collider.Transform.Rotation;
        body.Orientation = rotation.ToJ();
        var shape = collider.Shape!;
        var velocity = body.Velocity.ToNumerics();
        var moved = (target - from).Length() > RigidBody.TeleportDistance ? target : Slide(shape, rotation, from, target - from, collider, ref velocity);
        body.Position = Depenetrate(shape, rotation, moved, collider, ref velocity).ToJ();
        body.Velocity = velocity.ToJ();
    }

    /// <summary>Slows the dynamic bodies by their drag; answers how many there are.</summary>
    int ApplyDrag(float dt)
    {
        var dynamic = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidBody = _bodies[i];
            if (rigidBody.Primary?.Body is not { MotionType: MotionType.Dynamic } body)
                continue;
            dynamic++;
            if (rigidBody.Drag > 0)
                body.Velocity *= 1f / (1f + rigidBody.Drag * dt);
        }
        return dynamic;
    }

    void WriteBackDynamic()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidBody = _bodies[i];
            if (rigidBody.Primary is not { Body: { MotionType: MotionType.Dynamic } body } collider)
                continue;
            var transform = collider.Transform;
            var rotation = rigidBody.FreezeRotation ? transform.Rotation : body.Orientation.ToNumerics();
            if (!rigidBody.FreezeRotation)
                transform.Rotation = rotation;
            var offset = Vector3.Transform(collider.Center * transform.LossyScale, rotation);
            transform.Position = body.Position.ToNumerics() - offset;
            collider.SeenVersion = transform.Version;
        }
    }

    void MarkMobile(Collider collider)
    {
        if (collider.IsMobile)
            return;
        collider.IsMobile = true;
        _mobile.Add(collider);
    }

    /// <summary>Solid pairs are simulated; anything with a trigger is left to the overlap pass.</summary>
    sealed class SolidPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            ColliderOf(proxyA) is { IsTrigger: false } && ColliderOf(proxyB) is { IsTrigger: false };
    }

    internal static Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.Tag: Collider collider } ? collider : null;
}
