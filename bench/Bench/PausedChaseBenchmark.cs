using BenchmarkDotNet.Attributes;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Platform.Core;

namespace WexaVelm.Bench;

/// <summary>
/// A chase left paused for half an hour: 1800 s of 60 frames a second with game time held, then a
/// second of play. Time stands still, so nothing the chase starts may wait it out: the wall time
/// should stay that of a paused level (a few seconds) and the memory flat.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class PausedChaseBenchmark
{
    const int Fps = 60;
    Engine _engine = null!;
    MonsterController _monster = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = VelmChaseBenchmark.StartChase();
        _monster = _engine.Scenes.FindFirst<MonsterController>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int HalfAnHourPaused()
    {
        _engine.Time.Hold(TimeHolds.Pause);
        for (var i = 0; i < 1800 * Fps; i++)
            _engine.Step(1.0 / Fps);
        var waiting = _monster.RunningRoutines;
        _engine.Time.Release(TimeHolds.Pause);
        for (var i = 0; i < Fps; i++)
            _engine.Step(1.0 / Fps);
        if (waiting > 1)
            throw new InvalidOperationException($"{waiting} routines of the monster waited out the pause.");
        return waiting;
    }
}
