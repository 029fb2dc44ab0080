using WexaVelm.Bench.Players;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The chase's steady frames cost the collector nothing: "velm" at its seventh checkpoint, the
/// player walking up and down corridor A with the monster after it (re-pathing, footsteps, the
/// heartbeat). Frames with an event (a catch, an ambience cycle) may allocate; the measure is the
/// least of a few one-second runs, and one of them falls between events.
/// </summary>
public sealed class ChaseAllocationTests
{
    [Fact]
    public void A_second_of_the_chase_between_events_allocates_nothing()
    {
        var options = LaunchOptions.Parse(["--scene", "velm", "--host", "test"], GameSetup.CommandLine);
        using var engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = TestFolders.New(), StartScene = "velm", Headless = true });
        GameSetup.Configure(engine, options);
        engine.Start();
        engine.Step(1.0 / 60);
        for (var i = 0; i < 7; i++)
            GameManager.instance!.playCount++;
        var walker = new SceneObject("Walker").AddComponent<ChaseStandIn>();
        for (var i = 0; i < 60 * 10; i++)
            engine.Step(1.0 / 60);
        Assert.True(walker.Chasing);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 60; i++)
                engine.Step(1.0 / 60);
        }, tries: 5));
    }
}
