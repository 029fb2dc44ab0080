using WexaVelm.Bench.Players;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>
/// The night's steady frames cost the collector nothing: the real night scene on night 6, both
/// robots roaming, cameras breaking down and a player who shuts the door a robot stands at and
/// repairs each broken camera. A frame with an event (a move, a breakdown, the countdown's
/// second) may allocate; the measure is the least of a few one-second runs, one of which falls
/// between events.
/// </summary>
public sealed class NightAllocationTests
{
    [Fact]
    public void A_second_of_night_six_between_events_allocates_nothing()
    {
        var options = LaunchOptions.Parse(["--scene", "Demo", "--host", "test"], GameSetup.CommandLine);
        using var engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = TestFolders.New(), StartScene = "Demo", Headless = true });
        GameSetup.Configure(engine, options);
        engine.Settings.SetInt(TimeSystem.DaysCompletedKey, 6);
        engine.Settings.SetString(TimeSystem.LanguageKey, "en");
        engine.Start();
        engine.Step(1.0 / 60);
        var container = ReferenceContainer.instance!;
        container.SceneObject.GetComponent<TimeSystem>()!.Stop();
        container.PowerSystem!.AddUsage(-20);
        new SceneObject("Guard").AddComponent<NightStandIn>();
        // Past the start screen and into the first moves and breakdowns.
        for (var i = 0; i < 60 * 60; i++)
            engine.Step(1.0 / 60);
        Assert.False(container.IsNightFailing);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 60; i++)
                engine.Step(1.0 / 60);
        }, tries: 5));
    }
}
