/*
 * Checks the health notice that stands before the main menu: which channels show it, for how long,
 * and which language each channel stores. Most tests run the whole game with a --channel option
 * and follow the active scene's name. The last one uses bare scenes with Health.Initialize as the
 * only start-up routine.
 */
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Tests.Frontend;

public sealed class HealthTests
{
    [Theory]
    [InlineData("oppo", true, "zh")]
    [InlineData("vivo", true, "zh")]
    [InlineData("overseas", false, "en")]
    [InlineData("hwedu", false, "zh")]
    public void The_notice_shows_for_three_seconds_on_the_channels_that_want_it(string channel, bool shown, string lang)
    {
        using var game = FrontendEngine.Game(null, "zh-CN", "--channel", channel);
        // A choice from an earlier run is replaced by the channel's language.
        game.Settings.SetString("lang", lang == "en" ? "zh" : "en");
        game.Start();
        // Each channel starts in this scene, even one that shows no notice; it leaves on a later
        // step.
        Assert.Equal("health", game.SceneName);
        game.Step();
        Assert.Equal(lang, game.Settings.GetString("lang"));
        if (shown)
        {
            Assert.True(game.Find("HealthNotice").ActiveSelf);
            // With the step above this makes about 2.92 s, still short of three; the next 0.2 s
            // passes it.
            game.Run(2.9);
            Assert.Equal("health", game.SceneName);
            game.Run(0.2);
        }
        else
        {
            game.Step();
        }
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void The_test_mode_skips_the_notice_in_chinese()
    {
        using var game = FrontendEngine.Game(null, "en-US", "--host", "test", "--channel", "oppo");
        game.Start();
        game.Step(2);
        Assert.Equal("MainMenu", game.SceneName);
        // The locale is en-US, so the Chinese comes from the channel even though the notice is
        // skipped.
        Assert.Equal("zh", game.Settings.GetString("lang"));
    }

    [Fact]
    public void With_time_stopped_the_notice_waits()
    {
        using var game = FrontendEngine.Game(null, "zh-CN", "--channel", "oppo");
        game.Start();
        game.Engine.Time.TimeScale = 0;
        // Five seconds would be enough to leave if the notice ran on real time; it counts game
        // time.
        game.Run(5);
        Assert.Equal("health", game.SceneName);
    }

    [Fact]
    public void A_run_that_starts_in_the_notice_scene_builds_it_once()
    {
        // The first scene is already "health", so the start-up routine must not load it a second
        // time.
        using var game = FrontendEngine.Scenes(("health", _ => { }), ("MainMenu", _ => { }));
        game.Engine.AddStartupRoutine(() => Health.Initialize(game.Engine));
        game.Start();
        game.Step(3);
        Assert.Equal(1, game.Log.Count("Scene \"health\" loaded"));
    }
}
