using BenchmarkDotNet.Attributes;
using WexaVelm.Bench.Players;
using WexaVelm.Game;
using WexaVelm.Game.Velm.LevelScript;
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
        new SceneObject("BenchChase").AddComponent<ChaseStandIn>();
        // Into a steady chase: the monster out of its room and on the player's heels.
        for (var i = 0; i < 60 * 10; i++)
            engine.Step(1.0 / 60);
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);
}
