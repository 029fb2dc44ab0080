using System.Numerics;
using BenchmarkDotNet.Attributes;
using WexaVelm.Game;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// One headless frame of "velm" with the monster chasing: the level script is run to its seventh
/// checkpoint (the monster is out), the player walks up and down corridor A, and the monster follows
/// it over the navigation surface with its footsteps and its heartbeat. A catch
/// sends it back to its start, so every measured frame is a chase.
/// </summary>
[MemoryDiagnoser]
public class VelmChaseBenchmark
{
    Engine _engine = null!;

    [GlobalSetup]
    public void Setup() => _engine = StartChase();

    /// <summary>"velm" at its seventh checkpoint, ten seconds into a steady chase.</summary>
    internal static Engine StartChase()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-bench-chase", Guid.NewGuid().ToString("N"));
        var engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = folder, StartScene = "velm" });
        GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", "velm"]));
        engine.Start();
        engine.Step(1.0 / 60);
        for (var i = 0; i < 7; i++)
            GameManager.instance!.playCount = GameManager.instance.playCount + 1;
        new SceneObject("BenchChase").AddComponent<BenchChase>();
        // Into a steady chase: the monster out of its room and on the player's heels.
        for (var i = 0; i < 60 * 10; i++)
            engine.Step(1.0 / 60);
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);

    /// <summary>Walks the player up and down corridor A and keeps the monster after it.</summary>
    public sealed class BenchChase : Component
    {
        JoystickController_v2? _stick;
        SceneObject? _player;
        MonsterController? _monster;

        protected override void Update()
        {
            if (!_stick.IsAlive())
                _stick = Scenes.FindFirst<JoystickController_v2>();
            if (!_player.IsAlive())
                _player = Scenes.FindAnywhere("Player");
            if (!_monster.IsAlive())
                _monster = Scenes.FindFirst<MonsterController>();
            if (_stick is null || _player is null || _monster is null)
                return;
            _stick.SetFromKeys(Vector2.UnitY);
            var t = _player.Transform;
            var forward = t.Forward.Z;
            if (t.Position.Z > 33 && forward > 0 || t.Position.Z < 8 && forward < 0)
                t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            if (!_monster.IsChasing)
            {
                _monster.player = t;
                _monster.RePointMonster();
            }
        }
    }
}
