using BenchmarkDotNet.Attributes;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// A scene of 2,000 root objects (each with a child and a component waiting on a delayed call)
/// replaced by a fresh copy of itself: one run tears the old one down and builds the new one.
/// </summary>
[MemoryDiagnoser]
public class SceneTeardownBenchmark
{
    const int Roots = 2000;

    Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = Path.Combine(Path.GetTempPath(), "wexavelm-bench-teardown") });
        _engine.Scenes.Register("Many", _ =>
        {
            for (var i = 0; i < Roots; i++)
            {
                var root = new SceneObject($"Root {i}");
                new SceneObject("Child", root.Transform);
                root.AddComponent<Waiting>();
            }
        });
        _engine.Start();
        _engine.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Replace()
    {
        _engine.Scenes.LoadScene("Many");
        _engine.Step(1.0 / 60);
    }

    public sealed class Waiting : Component
    {
        protected override void Start() => Invoke(nameof(Never), 1e6);

        void Never()
        {
        }
    }
}
