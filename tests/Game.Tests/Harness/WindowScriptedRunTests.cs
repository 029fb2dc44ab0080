using WexaVelm.Game.Velm.LevelScript;

using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Harness;

/// <summary>Both sub-games in windows of other sizes and behind an alt-tab, played headless through the real program.</summary>
public sealed class WindowScriptedRunTests
{
    static string Folder(string settings) => FrontendEngine.NewSettingsDirectory(settings);

    [Fact]
    public void Losing_the_focus_pauses_the_night_and_it_stands_still_until_the_player_resumes()
    {
        // Night 3, seed 3: the first robot comes in at 42 s through the open left door.
        ScriptRun.AssertPasses($"""
            wait 1
            window focus off
            expect active //PausePanel
            expect log "{ExplorationPause.FocusLostMessage}"
            wait 120
            expect text //HourText "1 AM"
            expect text //PowerPercent "100%"
            expect inactive //SecurityFail
            window focus on
            expect shown //PausePanel
            click //ResumeButton
            expect hidden //PausePanel
            until active //SecurityFail 60
            quit
            """, Folder("{ \"DaysCompleted\": 3, \"lang\": \"en\" }"), "--scene", "Demo", "--seed", "3");
    }

    [Fact]
    public void Losing_the_focus_pauses_the_exploration_mid_stride()
    {
        ScriptRun.AssertPasses($"""
            wait 0.5
            key down W
            wait 0.5
            window focus off
            expect active //PausePanel
            expect log "{ExplorationPause.FocusLostMessage}"
            mark //Player
            wait 2
            expect moved //Player 0 0.01
            window focus on
            expect active //PausePanel
            click //ResumeButton
            wait 1
            key up W
            expect moved //Player 2 4
            quit
            """, Folder("{}"), "--scene", "velm");
    }

    // After a resize the pause button is still clicked where the layout puts it, on any aspect.
    [Theory]
    [InlineData("1600 900")]
    [InlineData("1000 800")]
    [InlineData("1920 1200")]
    [InlineData("960 540")]
    public void The_pause_button_works_after_a_resize(string size)
    {
        ScriptRun.AssertPasses($"""
            wait 0.5
            window {size}
            expect shown //PauseButton
            expect hidden //PausePanel
            click //PauseButton
            expect shown //PausePanel
            click //ResumeButton
            expect hidden //PausePanel
            quit
            """, Folder("{}"), "--scene", "velm");
    }

    [Fact]
    public void The_night_s_door_plates_stay_on_a_screen_of_another_aspect()
    {
        // A click on an object off the screen fails the line, so each click checks its plate is on screen.
        var plates = "expect shown //LeftDoorButton\nexpect shown //RightDoorButton\nclick //LeftDoorButton\nclick //RightDoorButton\n";
        ScriptRun.AssertPasses($"""
            wait 1
            {plates}
            window 1000 800
            {plates}
            window 1680 1050
            {plates}
            quit
            """, Folder("{ \"lang\": \"en\" }"), "--scene", "Demo", "--window", "1440x900");
    }
}
