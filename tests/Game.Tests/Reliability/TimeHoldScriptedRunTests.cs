using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>
/// The pause, the controls and the host's rewarded video each hold game time under their own name:
/// whatever order they open and close in, the game ends up running when none is left, and not before.
/// Played headless through the real program in level 3, where the monster is out from the start.
/// </summary>
public sealed class TimeHoldScriptedRunTests
{
    // Caught by the monster (walked up corridor A until it wakes, then standing still), then a revive whose video starts.
    const string CaughtAndReviving = """
        wait 1
        key down W
        until log "移动" 15
        key up W
        until active //endPanel 60
        wait 1
        click //ReviveButton
        until active //HostVideoSkip 10

        """;

    const string FocusLost = """
        window focus off
        wait 0.2
        window focus on

        """;

    const string StillHeld = """
        mark //Player
        key down UP
        wait 1
        key up UP
        expect moved //Player 0 0.01

        """;

    const string Walks = """
        expect inactive //PausePanel
        expect inactive //HelpPanel
        mark //Player
        key down UP
        wait 2
        key up UP
        expect moved //Player 0.3 1000
        quit
        """;

    [Theory]
    // What the player does from the moment the video's close button shows. Esc there is the video's
    // own close (the keyboard presses an open panel's cancel button); an alt-tab opens the pause over it.
    [InlineData("key tap ESCAPE\nwait 1\n")]
    [InlineData(FocusLost + "click //HostVideoSkip\nwait 1\n" + StillHeld + "key tap ESCAPE\nwait 0.5\n")]
    [InlineData("key tap F1\nclick //HostVideoSkip\nwait 1\n" + StillHeld + "key tap F1\nwait 0.5\n")]
    [InlineData(FocusLost + "key tap H\nclick //HostVideoSkip\nwait 1\nkey tap H\n" + StillHeld + "key tap ESCAPE\nwait 0.5\n")]
    [InlineData("key tap F1\nkey tap F1\n" + StillHeld + "click //HostVideoSkip\nwait 1\n")]
    public void The_game_runs_again_once_the_video_the_pause_and_the_controls_are_all_closed(string steps)
    {
        ScriptRun.AssertPasses(CaughtAndReviving + steps + Walks, FrontendEngine.NewSettingsDirectory(), "--developer", "--scene", "3", "--seed", "1");
    }

    [Fact]
    public void Leaving_for_the_main_menu_from_a_pause_opened_during_the_video_leaves_the_menu_alive()
    {
        ScriptRun.AssertPasses(CaughtAndReviving + FocusLost + """
            click //HostVideoSkip
            wait 1
            click /Canvas/PausePanel/MainMenuButton
            until scene MainMenu 8
            wait 2.5
            click //VelmButton
            until scene velm 10
            quit
            """, FrontendEngine.NewSettingsDirectory(), "--developer", "--scene", "3", "--seed", "1");
    }
}
