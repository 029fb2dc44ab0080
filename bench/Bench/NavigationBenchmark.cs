/*
 * Builds one scene in code and times three things against it: baking the navigation grid, one long
 * path query and a whole engine frame. Setup registers and starts the scene, whose builder fills
 * the surface, player and agent fields the benchmarks read, then runs 60 frames ahead of the
 * measurements. The benchmarks share that one engine, so the player's position and _t carry on
 * from one call of Frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Navigation;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// A level of the exploration's size: a 120 × 24 floor, 300 static boxes (walls, pillars, props),
/// a flight of steps, one player body written by game code, one agent chasing it and one ray down
/// a frame. Measures the bake a scene load pays once, a long path search, and a steady frame.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    Engine _engine = null!;
    NavSurface _surface = null!;
    RigidBody _player = null!;
    NavAgent _agent = null!;
    readonly List<Vector3> _path = new(256);
    float _t;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = Path.Combine(Path.GetTempPath(), "wexavelm-bench") });
        _engine.Scenes.Register("Bench", _ =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(120, 1, 24), Layers.Ground);
            // The fixed seed repeats the same layout on each run, which keeps results comparable;
            // adding or reordering NextDouble calls below changes the level.
            var random = new Random(3);
            for (var i = 0; i < 300; i++)
            {
                var size = new Vector3(0.3f + (float)random.NextDouble() * 3, 1 + (float)random.NextDouble() * 2, 0.3f + (float)random.NextDouble() * 3);
                Box($"Prop {i}", new Vector3(-58 + (float)random.NextDouble() * 116, size.Y / 2, -11 + (float)random.NextDouble() * 22), size, Layers.Default);
            }
            // Each step is a solid block standing on y = 0 with its centre at half its height:
            // step 0 tops out at 0.2, step 9 at 2.0.
            for (var i = 0; i < 10; i++)
                Box($"Step {i}", new Vector3(50 + i * 0.5f, 0.1f + i * 0.1f, -8), new Vector3(0.5f, 0.2f + i * 0.2f, 3), Layers.Ground);
            _surface = new SceneObject("Surface").AddComponent<NavSurface>();
            var player = new SceneObject("Player") { Tag = "Player" };
            player.Transform.Position = new Vector3(-50, 0, 0);
            player.AddComponent<CapsuleCollider>(c => { c.Center = new Vector3(0, 1, 0); c.Radius = 0.4f; });
            _player = player.AddComponent<RigidBody>();
            var monster = new SceneObject("Monster");
            monster.Transform.Position = new Vector3(50, 0, 0);
            _agent = monster.AddComponent<NavAgent>();
            monster.AddComponent<SphereCollider>(s => s.IsTrigger = true);
        });
        _engine.Start();
        for (var i = 0; i < 60; i++)
            Frame();
    }

    static void Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => b.Size = size);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public NavGrid Bake() => _surface.Bake();

    [Benchmark]
    public bool PathAcrossTheLevel() => _surface.Grid.FindPath(new Vector3(-55, 0, -10), new Vector3(55, 0, 10), _path);

    [Benchmark]
    public void Frame()
    {
        _t += 1 / 60f;
        // 4 units a second with the heading turning 1 radian a second traces a circle of radius 4,
        // so the player stays near its start however many frames run.
        _player.Transform.Position += new Vector3(MathF.Cos(_t), 0, MathF.Sin(_t)) * (4 / 60f);
        _agent.SetDestination(_player.Transform.Position);
        // Starts 1 above the player's position and tests the Ground layer alone, so props are not
        // hit.
        _engine.PhysicsWorld.Raycast(new Ray(_player.Transform.Position + Vector3.UnitY, -Vector3.UnitY), 5, out _, 1 << Layers.Ground);
        _engine.Step(1.0 / 60);
    }
}
