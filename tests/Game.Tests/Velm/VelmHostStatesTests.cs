/*
 * Runs the real level with a recording host in place and compares the state changes the host
 * receives with the panels shown. Start builds the engine, swaps the host in and plays half a
 * second, so calls made while walking would already be on record. The tests then open panels
 * through the game's own objects and step a frame before reading the result. The second test
 * follows the win panel's text as it types itself out.
 */
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Host;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The host hears each panel of the real "velm" as it comes up, and nothing while the player walks.</summary>
public sealed class VelmHostStatesTests
{
    static (Engine Engine, FakeHost Host) Start()
    {
        var options = LaunchOptions.Parse(["--scene", "velm"], GameSetup.CommandLine);
        var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), StartScene = "velm", Headless = true });
        GameSetup.Configure(engine, options);
        engine.Start();
        var host = new FakeHost();
        // The host can only be replaced once the engine has started, and the 30 steps after it
        // give any unwanted report time to show up.
        HostActivity.Of(engine).Current = host;
        for (var i = 0; i < 30; i++)
            engine.Step(1.0 / 60);
        return (engine, host);
    }

    /// <summary>
    /// Keeps the state changes alone, in the order they came, because the host may record other
    /// calls too.
    /// </summary>
    static IEnumerable<string> States(FakeHost host) => host.Calls.Where(c => c.StartsWith("changeState", StringComparison.Ordinal));

    [Fact]
    public void The_pause_the_catch_and_the_way_out_each_report_their_state_once_a_showing()
    {
        var (engine, host) = Start();
        using var _ = engine;
        Assert.Empty(States(host));

        var pause = engine.Scenes.FindFirst<ExplorationPause>()!;
        pause.Pause();
        engine.Step(1.0 / 60);
        // Resume and the second Pause fall between two steps, so no frame sees the panel hidden,
        // yet this must count as a second showing.
        pause.Resume();
        pause.Pause();
        engine.Step(1.0 / 60);
        pause.Resume();
        Assert.Equal(["changeState" + VelmHud.PausedState, "changeState" + VelmHud.PausedState], States(host));

        // Emptying the record lets each comparison below cover one panel only.
        host.Calls.Clear();
        GameManager.instance!.EndGame();
        engine.Step(1.0 / 60);
        Assert.Equal(["changeState" + VelmOutcomePanels.CaughtState], States(host));

        host.Calls.Clear();
        GameManager.instance.ShowWinPanel();
        engine.Step(1.0 / 60);
        Assert.Equal(["changeState" + VelmOutcomePanels.WonState], States(host));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_win_panel_types_its_line_in_the_language_of_the_moment(string lang)
    {
        var (engine, _) = Start();
        using var __ = engine;
        Common.Localization.LocalizationManager.GetInstance.setLang(lang);
        var line = Common.Localization.LocalizationManager.GetInstance.GetValue("velm_win_body")!;
        // Characters above 0x3000 occur in the Chinese line and not in the English one, which
        // proves that setLang took effect before the panel opens.
        Assert.Equal(lang == "zh", line.Any(c => c > 0x3000));
        GameManager.instance!.ShowWinPanel();
        engine.Step(1.0 / 60);
        var body = engine.Scenes.FindByPath("/OutcomeCanvas/winPanel/Body")!.GetComponent<Label>()!;
        // One frame shows one character, 30 more show part of the line, and four further seconds
        // must be enough for all of it.
        Assert.Equal(line[..1], body.Text);
        for (var i = 0; i < 30; i++)
            engine.Step(1.0 / 60);
        Assert.True(body.Text.Length > 1 && body.Text.Length < line.Length, body.Text);
        Assert.StartsWith(body.Text, line);
        for (var i = 0; i < 60 * 4; i++)
            engine.Step(1.0 / 60);
        Assert.Equal(line, body.Text);
    }
}
