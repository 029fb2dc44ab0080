using System.Numerics;
using BenchmarkDotNet.Attributes;
using WexaVelm.Game;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Platform.Collision;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// One headless frame of the level "velm" with the player walking: a small component holds the
/// stick forward and turns the player round at either end of the first corridor, so every frame
/// moves the body, runs the step probe and the footsteps, and sweeps the body through the world.
/// Beside the frame: the world matrices the drawing reads, and rays cast between frames.
/// </summary>
[MemoryDiagnoser]
public class VelmFrameBenchmark
{
    Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-bench-velm", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = folder, StartScene = "velm" });
        GameSetup.Configure(_engine, LaunchOptions.Parse(["--scene", "velm"]));
        _engine.Start();
        _engine.Step(1.0 / 60);
        new SceneObject("BenchWalker").AddComponent<BenchWalker>();
        // Into a steady walk: footsteps started, the body swept along the corridor.
        for (var i = 0; i < 60 * 10; i++)
            _engine.Step(1.0 / 60);
        _surfaces.AddRange(_engine.Scenes.FindAll<MeshRenderer>());
        _player = _engine.Scenes.FindAnywhere("Player")!;
    }

    readonly List<MeshRenderer> _surfaces = [];
    SceneObject _player = null!;

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);

    /// <summary>Every drawn surface's world matrix, as a window's drawing asks for them each frame.</summary>
    [Benchmark]
    public float WorldMatrices()
    {
        var sum = 0f;
        foreach (var surface in _surfaces)
            sum += surface.Transform.LocalToWorld.M41;
        return sum;
    }

    /// <summary>Twenty rays from the player between two frames, with its body moved before each (a look and a step probe).</summary>
    [Benchmark]
    public int Rays()
    {
        var player = _player.Transform;
        var hits = 0;
        for (var i = 0; i < 20; i++)
        {
            player.Position += new Vector3(0, 0, i % 2 == 0 ? 0.01f : -0.01f);
            if (Physics.Raycast(new Ray(player.Position + Vector3.UnitY, player.Forward), 30, out _))
                hits++;
        }
        return hits;
    }

    /// <summary>Walks the player up and down corridor A for as long as the runner asks.</summary>
    public sealed class BenchWalker : Component
    {
        JoystickController_v2? _stick;
        SceneObject? _player;

        protected override void Update()
        {
            if (!_stick.IsAlive())
                _stick = Scenes.FindFirst<JoystickController_v2>();
            if (!_player.IsAlive())
                _player = Scenes.FindAnywhere("Player");
            if (_stick is null || _player is null)
                return;
            _stick.SetFromKeys(Vector2.UnitY);
            var t = _player.Transform;
            var forward = t.Forward.Z;
            if (t.Position.Z > 33 && forward > 0 || t.Position.Z < 8 && forward < 0)
                t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
    }
}
