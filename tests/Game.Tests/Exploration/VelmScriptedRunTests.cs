/*
 * Plays one script through the program, from the main menu into the level and back by way of the
 * pause panel.
 */
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Exploration;

/// <summary>The level "velm" played headless through the real program, as a player would.</summary>
public sealed class VelmScriptedRunTests
{
    static string NewDirectory() => FrontendEngine.NewSettingsDirectory();

    [Fact]
    public void The_velm_card_leads_into_the_level_and_the_pause_panel_leads_back_to_the_main_menu()
    {
        // Escape comes twice because each pause is left by a different button: first Resume, then
        // the main menu. The overseas channel shows no health notice (see HealthTests), so the
        // menu is reached without that wait.
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 1.5
            click //VelmButton
            until scene velm 8
            expect active //Player
            expect active //Joystick
            expect active //RushButton
            expect inactive //PausePanel
            wait 3
            key tap ESCAPE
            expect active //PausePanel
            click //ResumeButton
            expect inactive //PausePanel
            key tap ESCAPE
            click //MainMenuButton
            until scene MainMenu 8
            quit
            """, NewDirectory(), "--channel", "overseas");
    }
}
