using System.Numerics;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavSurface"/> to a destination: it finds a path
/// around walls, re-paths a few times a second while the destination moves, speeds up and brakes
/// at <see cref="Acceleration"/>, stops <see cref="StoppingDistance"/> short, and turns to face its
/// way at <see cref="AngularSpeed"/>. It moves along the path itself, so it never leaves it for a
/// wall; with a <see cref="CharacterMover"/> on the object the mover carries it (and falls and
/// collides), otherwise the object's position is set on the surface. A destination it cannot
/// reach walks it to the reachable point nearest that destination. A position game code writes
/// (a revive, a teleport) is taken like <see cref="Warp"/>.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>How often a path is searched again while a destination is set.</summary>
    public const float RepathInterval = 0.25f;

    const float CornerReach = 0.05f;

    readonly List<Vector3> _path = [];
    NavSurface? _surface;
    Vector3 _destination;
    Vector3 _pathGoal;
    Vector3 _lastPosition;
    bool _hasDestination;
    bool _repath;
    bool _warned;
    int _corner;
    float _sinceRepath;
    float _speed;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Change of speed per second, both speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>When true the agent holds still (keeping its destination); a new destination sets it going again.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination => _destination;

    public bool HasPath => _path.Count > 0;

    /// <summary>Whether the last path reaches the destination itself (false: it ends at the nearest reachable point).</summary>
    public bool PathReachesDestination { get; private set; }

    /// <summary>The current velocity, over the ground.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length of the path still ahead; 0 with no destination.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path.Count == 0)
                return 0;
            var total = 0f;
            var from = Flat(Transform.Position);
            for (var i = _corner; i < _path.Count; i++)
            {
                var to = Flat(_path[i]);
                total += Vector3.Distance(from, to);
                from = to;
            }
            return total;
        }
    }

    public void SetDestination(Vector3 destination)
    {
        IsStopped = false;
        _destination = destination;
        if (!_hasDestination)
            _repath = true;
        _hasDestination = true;
    }

    /// <summary>Stops now: no destination, no speed.</summary>
    public void Stop()
    {
        IsStopped = true;
        _hasDestination = false;
        _path.Clear();
        _speed = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once; the path is searched again from there.</summary>
    public void Warp(Vector3 position)
    {
        if (_surface.IsAlive() && _surface.Grid.NearestPoint(position, out var onSurface) && GetComponent<CharacterMover>() is null)
            position.Y = onSurface.Y;
        Transform.Position = position;
        _lastPosition = position;
        _speed = 0;
        Velocity = Vector3.Zero;
        _path.Clear();
        _repath = _hasDestination;
    }

    protected override void OnEnable() => _lastPosition = Transform.Position;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0)
            return;
        if (Vector3.DistanceSquared(Transform.Position, _lastPosition) > 1e-6f)
        {
            // Game code put the agent somewhere else: walk on from there.
            _speed = 0;
            _repath = _hasDestination;
        }
        if (!FindSurface())
            return;
        if (_hasDestination)
        {
            _sinceRepath += dt;
            if (_repath || _sinceRepath >= RepathInterval && Vector3.DistanceSquared(_destination, _pathGoal) > 1e-4f)
                Repath();
        }
        Steer(dt);
        _lastPosition = Transform.Position;
    }

    bool FindSurface()
    {
        if (_surface.IsAlive() && _surface.IsActiveAndEnabled)
            return true;
        _surface = NavSurface.Find(Engine);
        if (_surface is not null)
            return true;
        if (!_warned)
            Log.Warning($"{this}: no navigation surface in the scene; the agent stands still.");
        _warned = true;
        return false;
    }

    void Repath()
    {
        _repath = false;
        _sinceRepath = 0;
        _pathGoal = _destination;
        PathReachesDestination = _surface!.Grid.FindPath(Transform.Position, _destination, _path);
        _corner = 0;
    }

    void Steer(float dt)
    {
        var position = Transform.Position;
        var remaining = RemainingDistance;
        var arrived = _path.Count == 0 || remaining <= MathF.Max(StoppingDistance, CornerReach);
        var target = IsStopped || !_hasDestination || arrived ? 0 : Speed;
        // Brake in time to stop at the end of the path, as a walker does.
        if (target > 0 && Acceleration > 0)
            target = MathF.Min(target, MathF.Sqrt(2 * Acceleration * MathF.Max(remaining - StoppingDistance, 0)));
        var change = Acceleration > 0 ? Acceleration * dt : float.MaxValue;
        _speed = _speed < target ? MathF.Min(target, _speed + change) : MathF.Max(target, _speed - change);
        if (IsStopped)
            _speed = 0;

        var travel = _path.Count == 0 ? 0 : MathF.Min(_speed * dt, MathF.Max(remaining - StoppingDistance, 0));
        var next = Advance(position, travel, out var heading);
        var moved = Flat(next) - Flat(position);
        Velocity = moved / dt;
        if (heading.LengthSquared() > 1e-8f)
            Face(heading, dt);
        if (moved.LengthSquared() <= 0)
        {
            if (arrived && _path.Count > 0 && _hasDestination && remaining <= CornerReach)
                _corner = _path.Count;
            return;
        }
        if (GetComponent<CharacterMover>() is { IsActiveAndEnabled: true } mover)
        {
            mover.SimpleMove(Velocity);
            return;
        }
        next.Y = _surface!.Grid.HeightAt(next, position.Y);
        Transform.Position = next;
    }

    /// <summary>Follows the path's corners for <paramref name="distance"/>; answers where that ends and the way it went.</summary>
    Vector3 Advance(Vector3 position, float distance, out Vector3 heading)
    {
        heading = Vector3.Zero;
        var at = position;
        while (_corner < _path.Count)
        {
            var corner = _path[_corner];
            var to = Flat(corner) - Flat(at);
            var length = to.Length();
            if (length > 1e-6f)
                heading = to / length;
            if (length > distance)
            {
                at += heading * distance;
                return at;
            }
            distance -= length;
            at = new Vector3(corner.X, at.Y, corner.Z);
            _corner++;
        }
        return at;
    }

    void Face(Vector3 heading, float dt)
    {
        var wanted = Transform.LookRotation(heading, Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0, 1)) * 180 / MathF.PI;
        var step = AngularSpeed * dt;
        Transform.Rotation = angle <= step || angle < 1e-3f ? wanted : Quaternion.Slerp(current, wanted, step / angle);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
