/*
 * Plays short scripts against the game and judges each run by its exit code, with the log as the
 * failure message. Play writes the settings file into a folder and starts the run there, so two
 * runs given the same folder share what was stored. Some tests need two runs: one to learn the
 * timing of a seeded night or to set a baseline, and another to check the result. The sound tally
 * in the log shows which stinger was played.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Tests.Wexa;

namespace WexaVelm.Game.Tests.Comfort;

/// <summary>Captions, the softer scare and the settings panel through the real executable, headless.</summary>
public sealed partial class ComfortScriptedRunTests
{
    /// <summary>The whole standard error of the run, the sound tally of the engine's shutdown included.</summary>
    static (int Code, string Log) Play(string script, string settings, string folder, params string[] more)
    {
        Directory.CreateDirectory(folder);
        // Empty settings text leaves an existing file alone, which is how a second launch reads
        // what the first one saved.
        if (settings.Length > 0)
            File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        return Frontend.ScriptRun.Play(script, folder, more);
    }

    /// <summary>
    /// The extra text lands straight after the last value, so it must begin with a comma, as in the
    /// captions case below, or be empty.
    /// </summary>
    static string Night(string extra) => $"{{ \"DaysCompleted\": 1, \"lang\": \"en\"{extra} }}";

    [Fact]
    public void With_captions_on_a_robot_reaching_a_door_shows_its_caption_naming_the_side()
    {
        // Seed 10: a player who does nothing meets the first robot at a door within the first
        // minute (a camera may have broken just before, whose caption goes first).
        NightProbe probe;
        // The first run only gathers timings. The probe is declared outside the using block
        // because its visits and breakdowns are read after it has been disposed.
        using (probe = new NightProbe(keepAlive: false))
            Assert.Equal(0, Play("wait 75\nquit\n", Night(""), TestEngine.NewFolder(), "--scene", "Demo", "--seed", "10").Code);
        var visit = probe.Visits.First();
        // Takes the latest breakdown up to the robot's arrival; -10 stands for none, to keep a
        // missing breakdown from delaying the check.
        var earlier = probe.Breakdowns.Where(b => b <= visit.Arrived).DefaultIfEmpty(-10).Max();
        // The script looks at the first caption line, so the check waits until a breakdown's
        // caption has gone and the footsteps have moved up, and never comes earlier than 0.1 s
        // after the arrival.
        var at = Math.Max(visit.Arrived + 0.1, earlier + Captions.ShowSeconds + 0.1);
        // The chosen moment must also fall while the footsteps line is still up, with 0.2 s to
        // spare. If the night's timing shifts, this fails with the two times instead of an
        // unexplained script error.
        Assert.True(at < visit.Arrived + Captions.ShowSeconds - 0.2, $"visit {visit}, breakdown {earlier}");

        // The same seed repeats the night that was timed. The invariant culture keeps a decimal
        // point in the wait on machines whose locale writes a comma.
        var (code, log) = Play($"""
            wait {at.ToString("0.000", CultureInfo.InvariantCulture)}
            expect active //CaptionLine
            expect text //CaptionLine "[{(visit.Door == 0 ? "left" : "right")} door] footsteps"
            quit
            """, Night(", \"captions\": 1"), TestEngine.NewFolder(), "--scene", "Demo", "--seed", "10");
        Assert.True(code == 0, log);
    }

    [Fact]
    public void With_the_softer_scare_on_a_lost_night_reaches_the_failure_panel_with_no_scream_played()
    {
        const string script = """
            until active //SecurityFail 150
            wait 2.5
            expect active //RetryButton
            quit
            """;
        var (code, log) = Play(script, Night(", \"softerScare\": 1"), TestEngine.NewFolder(), "--scene", "Demo");
        Assert.True(code == 0, log);
        var played = PlayedLine().Match(log).Value;
        // This match comes first for a reason: a log without the tally line fails here, so the
        // missing scream below cannot pass on an empty match.
        Assert.Matches(@"\bsoft_sting x1\b", played);
        Assert.DoesNotMatch(@"\bscream x", played);

        // The same night without it screams: the tally tells the two apart.
        (code, log) = Play(script, Night(""), TestEngine.NewFolder(), "--scene", "Demo");
        Assert.True(code == 0, log);
        Assert.Matches(@"\bscream x1\b", PlayedLine().Match(log).Value);
    }

    [Fact]
    public void Settings_changed_in_the_panel_take_effect_at_once_and_are_there_on_the_next_launch()
    {
        // Both runs use this folder. The second passes no settings text, so the values it expects
        // can only come from what the first run's clicks saved.
        var folder = TestEngine.NewFolder();
        // The order of the Escape presses matters: the first closes the controls panel on top, and
        // the second closes the settings panel beneath it.
        var (code, log) = Play("""
            until scene MainMenu 20
            wait 3
            click //ComfortButton
            expect active //ComfortPanel
            click //CaptionsToggle
            click //ReducedFlashToggle
            click //MusicVolumeDown
            click //MusicVolumeDown
            expect setting volumeMusic 80
            # A press on the middle of a bar sets it there.
            click //EffectsVolume
            expect setting volumeEffects 50
            click //ControlsButton
            expect active //ControlsPanel
            click //RebindMonitor
            key tap F
            expect setting key_Monitor F
            key tap ESCAPE
            expect inactive //ControlsPanel
            key tap ESCAPE
            expect inactive //ComfortPanel
            quit
            """, "{ \"lang\": \"en\" }", folder, "--channel", "overseas");
        Assert.True(code == 0, log);

        (code, log) = Play("""
            expect setting captions 1
            expect setting reducedFlash 1
            expect setting volumeMusic 80
            expect setting volumeEffects 50
            expect setting key_Monitor F
            until scene MainMenu 20
            wait 3
            click //ComfortButton
            expect text /Comfort/ComfortPanel/ComfortBox/CaptionsToggle/Label "On"
            expect text //MusicVolumeValue "80"
            quit
            """, "", folder, "--channel", "overseas");
        Assert.True(code == 0, log);
    }

    [Theory]
    [InlineData("Demo", "//PausePanel")]
    [InlineData("velm", "//PausePanel")]
    public void The_panel_opens_from_a_pause_and_esc_closes_it_back_to_the_pause(string scene, string pausePanel)
    {
        // The same key opens the pause and later closes the settings panel. The last check makes
        // sure that one press does not close the pause as well.
        var (code, log) = Play($"""
            wait 3.6
            key tap ESCAPE
            expect active {pausePanel}
            click //PauseSettingsButton
            expect active //ComfortPanel
            key tap ESCAPE
            expect inactive //ComfortPanel
            expect active {pausePanel}
            quit
            """, Night(""), TestEngine.NewFolder(), "--scene", scene);
        Assert.True(code == 0, log);
    }

    /// <summary>
    /// The dot does not match a line break, so the match ends with the tally line and later log
    /// text cannot satisfy the sound checks. The generated method is also why the class is partial.
    /// </summary>
    [GeneratedRegex("Sounds started this run: .*")]
    private static partial Regex PlayedLine();
}
