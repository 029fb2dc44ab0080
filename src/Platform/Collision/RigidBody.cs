using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// Makes its object's first solid collider a moving body. A dynamic body's pose belongs to physics
/// after each step; a position that game code writes between steps (a player controller's direct
/// moves) is taken as the body's new pose at the next step, swept from the old one and pushed out
/// of solid geometry, so a body moved that way never ends inside or beyond a wall. A write of more
/// than <see cref="TeleportDistance"/> in one step is a teleport: not swept, only pushed out.
/// A kinematic body follows its transform and pushes dynamic bodies aside.
/// </summary>
public sealed class RigidBody : Component, IRegistered
{
    public const float TeleportDistance = 5f;

    float _mass = 1f;
    bool _isKinematic;
    bool _useGravity = true;
    bool _freezeRotation = true;
    Vector3 _pendingVelocity;

    int IRegistered.RegistrySlot { get; set; } = -1;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            SettingsDirty = true;
        }
    }

    /// <summary>Linear drag: the velocity loses this fraction of itself per second (the same at any frame rate).</summary>
    public float Drag { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            SettingsDirty = true;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            SettingsDirty = true;
        }
    }

    /// <summary>True: contacts never turn the body (what a walking character wants).</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            SettingsDirty = true;
        }
    }

    public Vector3 Velocity
    {
        get => Primary?.Body is { } body ? body.Velocity.ToNumerics() : _pendingVelocity;
        set
        {
            if (Primary?.Body is { } body && !_isKinematic)
                body.Velocity = value.ToJ();
            else
                _pendingVelocity = value;
        }
    }

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass. Kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_isKinematic)
            return;
        Velocity += impulse / _mass;
    }

    /// <summary>The collider whose body this component moves; none until the next physics step finds one.</summary>
    internal Collider? Primary { get; set; }

    internal bool SettingsDirty { get; set; } = true;

    internal Vector3 TakePendingVelocity()
    {
        var velocity = _pendingVelocity;
        _pendingVelocity = Vector3.Zero;
        return velocity;
    }

    protected override void OnEnable() => PhysicsWorld.Of(Engine)?.Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(Engine)?.Remove(this);
}
