/*
 * Plays whole runs of the level from text scripts that press keys, wait for objects to become
 * active and check positions and log lines. Passes writes the shared opening, a number of trips
 * through the loop trigger, and each test appends its own ending before handing the script to
 * ScriptRun with a new settings directory. Eight passes lead to the hole sequence and the win
 * panel, seven to the monster and the end panel.
 */
using System.Text;
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The loop, the chase and the way out of "velm", played headless through the real program.</summary>
public sealed class VelmChaseScriptedRunTests
{
    static string NewDirectory() => FrontendEngine.NewSettingsDirectory();

    /// <summary>Passes of the loop: each puts the player in the upper hall (a developer view key) and walks it into the loop trigger.</summary>
    static string Passes(int count)
    {
        // Each command sits on its own line and the text ends in a line break, so a caller can
        // append its script directly.
        var script = new StringBuilder("wait 1\n");
        for (var i = 1; i <= count; i++)
        {
            // W stays down until HolePlayer is active, which marks the trigger as reached; only
            // then is the key released and the pass number checked in the log.
            script.Append("key down LEFT_CONTROL\nkey tap ZERO\nkey up LEFT_CONTROL\nwait 0.2\nkey down W\nuntil active //HolePlayer 8\nkey up W\n");
            script.Append($"expect log \"Checkpoint {i}\"\n");
            // After the eighth pass the floor is gone, so the script doesn't wait for Player here;
            // the caller checks the shaft first and waits for it later.
            if (i < 8)
                script.Append("until active //Player 5\nwait 0.3\n");
        }
        return script.ToString();
    }

    // In third person too: the view the player chose holds through every swap of the holes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Eight_passes_open_the_floor_and_the_hole_sequence_leads_out_to_the_win(bool thirdPerson)
    {
        // The view key is tapped once, before the first pass, so the figure's state after the
        // slide and again at the win shows that the choice outlived all the swaps.
        var view = thirdPerson ? "key tap V\n" : "";
        var figure = thirdPerson ? "active" : "inactive";
        ScriptRun.AssertPasses(view + Passes(8) + $"""
            # The floor has gone: down the shaft, carried through hole 2 and down the slide of hole 3.
            expect inactive //LobbyFloor
            expect active //Hole2Opening
            until active //Player 40
            wait 0.5
            expect {figure} /Player/Figure
            expect position //Player 17 -24 36.8 1.5
            # On its own feet at the bottom; the pit glows ahead, at the far end of the room.
            key down W
            until active //HolePlayer 6
            key up W
            wait 7
            key down W
            until active //winPanel 12
            key up W
            expect active //Player
            expect {figure} /Player/Figure
            expect active //LobbyFloor
            expect inactive //Hole2Opening
            click //PlayAgainButton
            expect log "[desktop host] state 2"
            until scene velm 8
            expect inactive //winPanel
            quit
            """, NewDirectory(), "--scene", "velm", "--channel", "overseas", "--developer");
    }

    [Fact]
    public void The_monster_catches_a_player_who_stands_still_a_revive_sends_it_back_and_the_main_menu_leads_home()
    {
        // Seven passes bring the monster out. W is released once the expected log line appears, so
        // the player stands still for the catch. After the revive the monster must be back at 5 0
        // 30, and the second wait for endPanel sends no key, so it has to catch the player again
        // unprovoked.
        ScriptRun.AssertPasses(Passes(7) + """
            until active //Player 5
            expect active //Monster
            expect position //Monster 5 0 30 0.5
            # Up corridor A from the lobby's viewpoint until it wakes behind, past the storage room, and then not a step.
            key down LEFT_CONTROL
            key tap SEVEN
            key up LEFT_CONTROL
            wait 0.2
            key down W
            until log "移动" 15
            key up W
            until active //endPanel 25
            expect active /OutcomeCanvas/endPanel/ReviveButton
            click /OutcomeCanvas/endPanel/ReviveButton
            until active //HostVideoSkip 6
            click //HostVideoSkip
            wait 0.2
            expect inactive //endPanel
            expect position //Monster 5 0 30 0.5
            until active //endPanel 25
            click /OutcomeCanvas/endPanel/MainMenuButton
            expect log "[desktop host] state 1"
            until scene MainMenu 8
            quit
            """, NewDirectory(), "--scene", "velm", "--channel", "overseas", "--developer");
    }
}
