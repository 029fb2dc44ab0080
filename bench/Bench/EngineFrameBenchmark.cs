using BenchmarkDotNet.Attributes;
using WexaVelm.Game.Common.UI;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Routines;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// One engine frame with 1,000 components that each have an empty every-frame call, plus 100
/// waiting timers and routines. Nothing is created during the measured frames, so a frame must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = Path.Combine(Path.GetTempPath(), "wexavelm-bench") });
        _engine.Scenes.Register("Bench", _ =>
        {
            var root = new SceneObject("Root");
            for (var i = 0; i < 1000; i++)
                new SceneObject($"Object {i}", root.Transform).AddComponent<EmptyUpdate>();
        });
        _engine.Start();
        var hosts = _engine.Scenes.FindAll<EmptyUpdate>();
        for (var i = 0; i < 50; i++)
        {
            hosts[i].Timer(static () => { }, 1e6f, once: false);
            hosts[i].StartRoutine(WaitForever());
        }
        for (var i = 0; i < 10; i++)
            _engine.Step(1.0 / 60);
    }

    static IEnumerable<Wait> WaitForever()
    {
        while (true)
            yield return Wait.Seconds(1e6);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);

    public sealed class EmptyUpdate : Component
    {
        protected override void Update()
        {
        }
    }
}
