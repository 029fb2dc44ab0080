using System.Diagnostics;
using System.Numerics;
using Jitter2.Collision.Shapes;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Routines;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Navigation;

/// <summary>
/// The walkable surface of a level: a <see cref="NavGrid"/> baked from the solid colliders on the
/// walkable layers by casting down through every cell, keeping the cells where an agent's capsule
/// stands clear of everything solid. It bakes once, in the frame after its first (or at the first path
/// asked of it, if that comes sooner), so a level's first picture does not wait for it; things that
/// move later (doors, bodies) do not change it.
/// </summary>
public sealed class NavSurface : Component
{
    NavGrid? _grid;

    /// <summary>Layers whose solid colliders are floor to walk on.</summary>
    public int WalkableMask { get; set; } = 1 << Layers.Ground;

    public float CellSize { get; set; } = 0.5f;

    /// <summary>How far from walls and edges an agent's centre keeps.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The highest step between neighbouring cells an agent walks up or down.</summary>
    public float MaxClimb { get; set; } = 0.4f;

    /// <summary>Floor steeper than this, in degrees, is not walkable.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>The box the grid is baked over (its probes cast down from a metre over the top); unset, it spans every walkable floor.</summary>
    public (Vector3 Min, Vector3 Max)? Bounds { get; set; }

    /// <summary>How long the last bake took, in milliseconds.</summary>
    public double BakeMilliseconds { get; private set; }

    /// <summary>The baked grid (baking it now if that has not happened yet).</summary>
    public NavGrid Grid => _grid ??= Bake();

    public bool IsBaked => _grid is not null;

    // The bake (about 45 ms in the exploration's level at start-up) kept the first frame waiting.
    protected override void Start() => StartRoutine(BakeNextFrame());

    IEnumerable<Wait> BakeNextFrame()
    {
        yield return Wait.NextFrame;
        _ = Grid;
    }

    /// <summary>Bakes the grid anew from the colliders as they are now.</summary>
    public NavGrid Bake()
    {
        var clock = Stopwatch.StartNew();
        var world = Engine.PhysicsWorld;
        world.SyncForQuery();
        _grid = Bake(world);
        BakeMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"Navigation surface \"{Name}\": {_grid.Width} × {_grid.Depth} cells, {_grid.WalkableCount} walkable, baked in {BakeMilliseconds:0.0} ms.");
        return _grid;
    }

    NavGrid Bake(PhysicsWorld world)
    {
        var (min, max) = Bounds ?? default;
        if (Bounds is null && !FloorBounds(world, out min, out max))
            return new NavGrid(Transform.Position, 1, 1, MathF.Max(CellSize, 0.05f), MaxClimb);
        var cell = MathF.Max(CellSize, 0.05f);
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
        var grid = new NavGrid(new Vector3(min.X, 0, min.Z), width, depth, cell, MaxClimb);
        var top = max.Y + 1;
        var reach = max.Y - min.Y + 2;
        var flat = MathF.Cos(MaxSlope * MathF.PI / 180f);
        // The capsule starts a climb above the floor, so the floor and low steps never count against it.
        var bottom = MaxClimb + BoxCollider.MinimumExtent;
        var radius = MathF.Max(AgentRadius, 0.01f);
        var length = MathF.Max(AgentHeight - bottom - 2 * radius, 0);
        var body = new CapsuleShape(radius, length);
        var lift = bottom + radius + length / 2;
        Func<Collider, bool> blocks = static c => c is not CharacterMover && c.SceneObject.GetComponent<RigidBody>() is null;
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var probe = new Vector3(min.X + (x + 0.5f) * cell, top, min.Z + (z + 0.5f) * cell);
                if (!FloorUnder(world, probe, cell, reach, flat, blocks, out var hit))
                    continue;
                var standing = hit.Point + new Vector3(0, lift, 0);
                if (world.OverlapsSolid(body, Quaternion.Identity, standing, Layers.AllLayers, blocks))
                    continue;
                grid.SetCell(x, z, true, hit.Point.Y);
            }
        }
        return grid;
    }

    static readonly Vector2[] s_quarters = [new(-0.25f, -0.25f), new(0.25f, -0.25f), new(-0.25f, 0.25f), new(0.25f, 0.25f)];

    /// <summary>
    /// The floor under a cell: under its middle, else under one of its quarters, so a seam between
    /// two floors (a room's floor ending at the wall a doorway is cut in) does not cut the way.
    /// </summary>
    bool FloorUnder(PhysicsWorld world, Vector3 probe, float cell, float reach, float flat, Func<Collider, bool> solidStatic, out RaycastHit floor)
    {
        if (Floor(world, probe, reach, flat, solidStatic, out floor))
            return true;
        foreach (var quarter in s_quarters)
        {
            if (Floor(world, probe + new Vector3(quarter.X, 0, quarter.Y) * cell, reach, flat, solidStatic, out floor))
                return true;
        }
        return false;
    }

    bool Floor(PhysicsWorld world, Vector3 probe, float reach, float flat, Func<Collider, bool> solidStatic, out RaycastHit floor) =>
        world.RaycastAsSynced(new Ray(probe, -Vector3.UnitY), reach, out floor, WalkableMask, includeTriggers: false)
        && floor.Normal.Y >= flat && solidStatic(floor.Collider);

    bool FloorBounds(PhysicsWorld world, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var found = false;
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger || collider.Shape is not { } shape || !Layers.InMask(collider.SceneObject.Layer, WalkableMask))
                continue;
            var box = shape.WorldBoundingBox;
            min = Vector3.Min(min, box.Min.ToNumerics());
            max = Vector3.Max(max, box.Max.ToNumerics());
            found = true;
        }
        return found;
    }

    /// <summary>The first switched-on surface of the running scenes.</summary>
    internal static NavSurface? Find(Engine engine)
    {
        var components = engine.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is NavSurface { IsActiveAndEnabled: true } surface)
                return surface;
        }
        return null;
    }
}
