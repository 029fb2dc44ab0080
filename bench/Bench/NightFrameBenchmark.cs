using BenchmarkDotNet.Attributes;
using WexaVelm.Bench.Players;
using WexaVelm.Game;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// One headless frame of the night scene on night 6, with both robots roaming, the cameras
/// breaking down and a player keeping up: a small component shuts the door a robot stands at and
/// repairs each broken camera through the same operations the buttons use. The clock is stopped
/// and the battery runs on a bench supply, so however many frames the runner asks for, the night
/// neither ends nor is lost and every frame is a steady one.
/// </summary>
[MemoryDiagnoser]
public class NightFrameBenchmark
{
    Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-bench-night", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = folder, StartScene = "Demo" });
        GameSetup.Configure(_engine, LaunchOptions.Parse(["--scene", "Demo"]));
        _engine.Settings.SetInt(TimeSystem.DaysCompletedKey, 6);
        _engine.Settings.SetString(TimeSystem.LanguageKey, "en");
        _engine.Start();
        _engine.Step(1.0 / 60);
        var container = ReferenceContainer.instance!;
        container.SceneObject.GetComponent<TimeSystem>()!.Stop();
        container.PowerSystem!.AddUsage(-20);
        new SceneObject("BenchPlayer").AddComponent<NightStandIn>();
        // Past the start screen and into the first moves and breakdowns.
        for (var i = 0; i < 60 * 120; i++)
            _engine.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);
}
