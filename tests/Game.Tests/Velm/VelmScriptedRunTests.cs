using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The level "velm" played headless through the real program, as a player would.</summary>
public sealed class VelmScriptedRunTests
{
    static string NewDirectory() => FrontendEngine.NewSettingsDirectory();

    [Fact]
    public void The_velm_card_leads_into_the_level_and_the_pause_panel_leads_back_to_the_main_menu()
    {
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

    // The walking speed of the level's player (VelmPlayer.WalkSpeed), in metres a second.
    const float Walk = 3.5f;

    [Fact]
    public void Holding_w_walks_straight_ahead_at_the_walking_speed_and_a_wall_stops_the_player_on_its_near_side()
    {
        ScriptRun.AssertPasses($"""
            wait 0.5
            mark //Player
            key down W
            wait 3
            key up W
            expect moved //Player {Walk * 3 - 0.3f} {Walk * 3 + 0.3f}
            # straight down the middle of the corridor: x stays 0
            expect position //Player 0 0.07 {2.2f + Walk * 3} 0.35
            key down A
            wait 3
            key up A
            # the corridor's left wall stands at x -1.6; the body is 0.3 thick from its middle
            expect position //Player -1.3 0.07 {2.2f + Walk * 3} 0.35
            quit
            """, NewDirectory(), "--scene", "velm");
    }

    /// <summary>
    /// Walks that end against the building: from the start, or from a developer viewpoint (Ctrl
    /// and a digit), one key held for a while, then where the player stands once settled.
    /// </summary>
    public static TheoryData<string, string?, string, double, double, string> Walks => new()
    {
        // what it shows; viewpoint key; key held; seconds held; seconds to settle; expected "x y z tolerance"
        // 3 s at the walking speed would carry the player 10.5 m, through the wall 4 m away and out of the building.
        { "the lobby wall stops the player on its near side", null, "A", 3, 0.3, "-3.7 0.07 2.2 0.05" },
        // The floor rises 0.18 m at z 36; standing on it the feet rest at 0.25, in front of it at 0.07.
        { "the low step at the fire doors is climbed", null, "W", 10.5, 1, "0 0.25 38.9 0.1" },
        // From the foot of the stairs (facing +x): 4 s up an 8-step flight of 6 m and along the upper
        // hall. Pushed back off each riser, the player would still be halfway up.
        { "the stairs are climbed at walking pace", "NINE", "W", 4, 0.5, "16.5 2.47 46 0.5" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_ends_where_the_building_lets_the_player_stand(string shows, string? viewpoint, string key, double seconds, double settle, string position)
    {
        var from = viewpoint is null ? "" : $"key down LEFT_CONTROL\nkey tap {viewpoint}\nkey up LEFT_CONTROL\nwait 0.3\n";
        var script = $"# {shows}\nwait 0.5\n{from}key down {key}\nwait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nkey up {key}\n"
            + $"wait {settle.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nexpect position //Player {position}\nquit\n";
        ScriptRun.AssertPasses(script, NewDirectory(), viewpoint is null ? ["--scene", "velm"] : ["--scene", "velm", "--developer"]);
    }

    [Fact]
    public void Third_person_walks_corridor_a_turns_into_corridor_b_with_the_mouse_and_climbs_the_stairs_and_keeps_the_view_through_the_loop()
    {
        // The figure shows only in third person: on the walking player, on the copy the loop
        // carries (under its pivot) and on the walking player it hands back in the lobby.
        ScriptRun.AssertPasses($$"""
            wait 0.5
            key tap V
            expect active /Player/Figure
            key down W
            wait 12.4
            key up W
            wait 0.3
            # the end of corridor A, over the low step
            expect position //Player 0 0.25 45.6 0.5
            # a quarter turn to the right with the mouse alone, no button held
            mouse move 300 0
            wait 0.5
            key down W
            wait 5
            key up W
            wait 0.3
            # along corridor B, up the stairs, into the upper hall
            expect position //Player 16.5 2.47 45.7 0.6
            key down W
            until active //HolePlayer 6
            key up W
            expect active /HolePlayer/RotateRoot/Figure
            until active //Player 15
            expect active /Player/Figure
            quit
            """, NewDirectory(), "--scene", "velm");
    }

    [Fact]
    public void Shift_sprints_forward_and_sprints_again_only_once_the_bar_has_refilled()
    {
        ScriptRun.AssertPasses("""
            wait 0.5
            mark //Player
            key tap LEFT_SHIFT
            # 0.1 s after a sprint the bar is still red: a second press adds nothing
            wait 0.1
            key tap LEFT_SHIFT
            wait 1.5
            expect moved //Player 2.5 4.5
            # by now the bar has refilled: Shift sprints again
            mark //Player
            key tap LEFT_SHIFT
            wait 1.5
            expect moved //Player 2.5 4.5
            quit
            """, NewDirectory(), "--scene", "velm");
    }
}
