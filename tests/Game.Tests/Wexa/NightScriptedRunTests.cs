/*
 * Runs the desktop program on small text scripts and judges each night by its exit code, where 0
 * means the script's expectations held, and by its log. Play prepares a folder, runs one script
 * with seed 1 and returns both. The survival test plays twice: a first run, kept alive by a
 * NightProbe, records robot visits and breakdowns, and a second plays a script computed from those
 * times. A probe must exist before Play is called, because it hooks the start of the run. The
 * other tests use fixed scripts for nights that are lost.
 */
using System.Globalization;
using System.Text;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>Whole nights played through the executable's harness, headless, with input scripts.</summary>
public sealed class NightScriptedRunTests
{
    /// <summary>
    /// The script arithmetic assumes this frame length for the harness; with another one the
    /// computed key presses would drift away from the recorded times.
    /// </summary>
    const double Frame = 1.0 / 60;

    /// <summary>
    /// Each call gets its own folder, so progress saved by one run cannot reach the next.
    /// </summary>
    static (int Code, string Log) Play(string script, int night = 1)
    {
        var folder = TestEngine.NewFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{ \"DaysCompleted\": {night}, \"lang\": \"en\" }}");
        var scriptFile = Path.Combine(folder, "night.script");
        File.WriteAllText(scriptFile, script);
        var logFile = Path.Combine(folder, "run.log");
        var code = Desktop.Program.Run(["--headless", "--scene", "Demo", "--script", scriptFile, "--settings-dir", folder, "--seed", "1", "--log", logFile]);
        return (code, File.ReadAllText(logFile));
    }

    [Fact]
    public void A_player_who_shuts_each_door_a_robot_stands_at_and_repairs_the_cameras_survives_night_one()
    {
        NightProbe probe;
        // The probe is declared outside the using so its lists can be read afterwards. It must be
        // disposed before the second Play, or it would attach to that run too and keep that night
        // alive.
        using (probe = new NightProbe(keepAlive: true))
        {
            var (code, log) = Play("wait 452\nquit\n");
            Assert.True(code == 0, log);
        }
        Assert.NotEmpty(probe.Visits);
        Assert.NotEmpty(probe.Breakdowns);

        var events = new List<(double At, string Command)>();
        // The same key shuts and reopens a door, so a visit needs a pair of taps. A visit from 100
        // to 110 gives taps at 101.5 and 111; without the second, the tap for the next visit would
        // open the door.
        foreach (var visit in probe.Visits)
        {
            var key = visit.Door == 0 ? "A" : "D";
            events.Add((visit.Arrived + 1.5, "key tap " + key));
            if (visit.Left < 449)
                events.Add((visit.Left + 1.0, "key tap " + key));
        }
        foreach (var broken in probe.Breakdowns)
        {
            // A breakdown after 440 needs no repair: the power would go thirty seconds later, past
            // the 452 seconds watched in the first run.
            if (broken > 440)
                continue;
            // R is held for 10.7 seconds, a little more than the 10.3 that the shortcut test needs
            // at most. R also raises the monitor, so SPACE lowers it again.
            events.Add((broken + 0.5, "key down R"));
            events.Add((broken + 11.2, "key up R"));
            events.Add((broken + 11.4, "key tap SPACE"));
        }
        // The script uses relative waits, so visits and breakdowns must be merged into time order
        // first.
        events.Sort((a, b) => a.At.CompareTo(b.At));
        var script = new StringBuilder();
        var now = Frame;
        foreach (var (at, command) in events)
        {
            if (at > now)
                script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"wait {at - now:0.000}"));
            script.AppendLine(command);
            // The clock counts the frames a command uses: two for a tap, one for a key down or up.
            // A tap due at 101.5 as the first event gives a wait of 101.483 and moves the clock to
            // about 101.533. An event already overdue gets no wait, and Math.Max keeps the clock
            // from going back.
            now = Math.Max(now, at) + (command.StartsWith("key tap", StringComparison.Ordinal) ? 2 : 1) * Frame;
        }
        script.AppendLine("until active //EndPanel 470");
        script.AppendLine("expect text //HourText \"6 AM\"");
        script.AppendLine("expect inactive //SecurityFail");
        script.AppendLine("expect inactive //PowerFail");
        script.AppendLine("wait 4");
        script.AppendLine("expect setting DaysCompleted 2");
        script.AppendLine("expect scene Demo");
        script.AppendLine("expect inactive //EndPanel");
        script.AppendLine("quit");

        using var watch = new NightProbe(keepAlive: false);
        var (result, runLog) = Play(script.ToString());
        Assert.True(result == 0, script + "\n" + runLog);
        Assert.DoesNotContain(SecuritySystem.FailureMessage, runLog);
        Assert.Contains("Scene \"Demo\" loaded (build index 1)", runLog);
        // The player met every visit: the robots walked the same night as in the probe.
        Assert.Equal(probe.Visits.Where(v => v.Arrived < 449).Select(v => (v.Door, Math.Round(v.Arrived, 2))), watch.Visits.Where(v => v.Arrived < 449).Select(v => (v.Door, Math.Round(v.Arrived, 2))));
    }

    [Fact]
    public void A_player_who_does_nothing_loses_the_night_and_retry_plays_it_again()
    {
        var (code, log) = Play("""
            until active //SecurityFail 150
            expect log "失败"
            # The words and buttons come after the scare.
            wait 2.5
            click //RetryButton
            expect scene Demo
            expect inactive //SecurityFail
            expect setting DaysCompleted 1
            quit
            """);
        Assert.True(code == 0, log);
        // Splitting on the text gives one piece more than its occurrences, so this counts two
        // loads: the first start and the retry.
        Assert.Equal(2, log.Split("Scene \"Demo\" loaded (build index 1)").Length - 1);
    }

    [Fact]
    public void A_camera_left_broken_cuts_the_power_thirty_seconds_later_and_the_attack_follows_three_seconds_after()
    {
        // The waits bracket both delays: the power goes between 29.5 and about 30.5 seconds after
        // the notice, and the attack comes between 2.8 and about 3.3 seconds after that.
        var (code, log) = Play("""
            # Both doors shut, so only the broken camera can end this night.
            wait 1.2
            key tap A
            key tap D
            until active //BreakNotice 95
            wait 29.5
            expect inactive //PowerFail
            until active //PowerFail 1
            expect inactive //HudBars
            expect inactive //MonitorButton
            expect inactive //SecurityFail
            wait 2.8
            expect inactive //SecurityFail
            until active //SecurityFail 0.5
            expect log "失败"
            quit
            """);
        Assert.True(code == 0, log);
    }
}
