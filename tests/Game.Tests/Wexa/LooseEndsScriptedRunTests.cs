/*
 * Runs whole launches of the program from short text scripts and checks what a player would see.
 * Each script waits, presses keys or clicks, and states what it expects of scene objects, labels
 * and settings; ScriptRun.AssertPasses plays it with the given command line. Starting settings
 * come from a fresh folder written as JSON, so launches do not share saved progress.
 */
using WexaVelm.Game.Tests.Frontend;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>The night's loose ends and the front door's, played through the real program, headless.</summary>
public sealed class LooseEndsScriptedRunTests
{
    static string Folder(string settings) => FrontendEngine.NewSettingsDirectory(settings);

    [Fact]
    public void A_lost_night_stays_lost_behind_its_panel()
    {
        // Night 3, seed 3: the first robot comes in at 42 s through the open left door.
        var folder = Folder("{ \"DaysCompleted\": 3, \"lang\": \"en\" }");
        var log = Path.Combine(folder, "run.log");
        // A first breakdown comes by 89 s and cuts the power 30 s later, at 119 s at the latest.
        // Loss at about 42 s plus 150 s of waiting reaches 192 s, so a night still running would
        // have shown it.
        ScriptRun.AssertPasses("""
            until active //SecurityFail 60
            wait 150
            expect inactive //PowerFail
            expect inactive //BreakNotice
            expect text //HourText "1 AM"
            quit
            """, folder, "--scene", "Demo", "--seed", "3", "--log", log);
        var lines = File.ReadAllLines(log);
        Assert.Single(lines, l => l.Contains(SecuritySystem.FailureMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_the_help_holds_the_night_and_the_start_card_names_the_clocks_hours()
    {
        var folder = Folder("{ \"DaysCompleted\": 1, \"lang\": \"en\" }");
        // The two minutes pass with the help open; the unchanged hour and full battery show that
        // neither clock nor drain ran meanwhile.
        ScriptRun.AssertPasses("""
            wait 0.2
            expect text //StartSub "1 AM - 6 AM  ·  SECURITY SHIFT"
            key tap H
            expect active //HelpPanel
            wait 120
            key tap H
            wait 0.2
            expect text //HourText "1 AM"
            expect inactive //SecurityFail
            expect text //PowerPercent "100%"
            quit
            """, folder, "--scene", "Demo", "--seed", "3");
    }

    [Fact]
    public void An_english_launch_reads_english_and_a_wipe_keeps_the_sound_on()
    {
        var folder = Folder("{ \"lang\": \"en\", \"music\": 1, \"DaysCompleted\": 0 }");
        // Control with Delete wipes the settings. Music must then read 1, because a wipe that left
        // it at 0 would silence the game.
        ScriptRun.AssertPasses("""
            wait 0.5
            expect setting DaysCompleted 0
            click //SettingsButton
            click //LanguageLeft
            expect setting lang "zh"
            expect text //LanguageText "中文"
            click //LanguageRight
            expect setting lang "en"
            expect text //QualityText "Ultra"
            key down LEFT_CONTROL
            key tap DELETE
            key up LEFT_CONTROL
            wait 0.2
            expect setting music 1
            quit
            """, folder, "--scene", "Menu", "--channel", "oppo");
        // A second launch with its own folder, so nothing the first one saved or wiped carries
        // over.
        ScriptRun.AssertPasses("""
            until active //LoadingPanel 5
            expect text /Canvas/LoadingPanel/Caption "Entering the scene."
            quit
            """, Folder("{ \"lang\": \"en\" }"), "--scene", "Splash", "--channel", "overseas");
    }
}
