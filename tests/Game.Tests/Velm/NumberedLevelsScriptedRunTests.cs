using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The numbered levels, reached from the main menu's level select and played headless through the real program.</summary>
public sealed class NumberedLevelsScriptedRunTests
{
    static string NewDirectory() => FrontendEngine.NewSettingsDirectory();

    [Fact]
    public void The_level_select_opens_level_one_and_a_video_opens_level_two()
    {
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 3.5
            click //LevelSelectButton
            expect active //LevelSelect
            click //Level2
            until active //HostVideoSkip 6
            click //HostVideoSkip
            wait 0.3
            expect setting UnlockLevel 2
            expect scene MainMenu
            click //Level1
            until scene 1 8
            expect setting Current_Level 1
            # Level 1 closes its loop halfway up corridor A.
            wait 3
            key down W
            until active //HolePlayer 14
            key up W
            expect log "Checkpoint 1"
            until active //Player 5
            quit
            """, NewDirectory(), "--channel", "overseas");
    }

    [Theory]
    // A hand-edited "UnlockLevel" out of range counts as the nearest end, with a warning; the file keeps it until a level is unlocked.
    [InlineData("-3", "click //Level2\nuntil active //HostVideoSkip 6\nclick //HostVideoSkip\nwait 0.3\nexpect setting UnlockLevel 2\nclick //Level1\nuntil scene 1 8\n")]
    [InlineData("0", "click //Level1\nuntil scene 1 8\n")]
    [InlineData("99", "expect setting UnlockLevel 99\nclick //Level3\nuntil scene 3 8\n")]
    public void A_stored_unlock_outside_the_levels_is_clamped_with_a_warning(string stored, string steps)
    {
        var folder = NewDirectory();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{ \"UnlockLevel\": {stored} }}");
        var output = ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 3.5
            click //LevelSelectButton
            expect active //LevelSelect
            wait 0.1

            """ + steps + "quit\n", folder, "--channel", "overseas");
        Assert.Equal(stored == "0" ? 0 : 1, Count(output, "opens up to level"));
    }

    static int Count(string text, string part) => text.Split(part).Length - 1;

    /// <summary>
    /// The way from one lock's ring to the next in level 2: a side step (key, seconds), then
    /// forward onto the next ring. The first starts from the spawn point.
    /// </summary>
    static readonly (string Side, double SideSeconds, double ForwardSeconds)[] s_toEachLock =
    [
        ("D", 0.7, 2.14),
        ("A", 1.4, 1.43),
        ("D", 1.4, 1.71),
        ("A", 1.4, 1.43),
    ];

    static string Seconds(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_four_locks_open_the_doors_and_the_far_door_leads_out_to_the_win()
    {
        var script = new System.Text.StringBuilder("""
            wait 1
            expect inactive //UnlockButton
            expect inactive //Monster

            """);
        for (var i = 0; i < s_toEachLock.Length; i++)
        {
            var (side, sideSeconds, forward) = s_toEachLock[i];
            script.Append($"key down {side}\nwait {Seconds(sideSeconds)}\nkey up {side}\nkey down W\nwait {Seconds(forward)}\nkey up W\nwait 0.2\n");
            // The prompt shows only on a ring, and goes once its lock is open.
            script.Append($"expect active //UnlockButton\nclick //UnlockButton\nwait 0.2\nexpect inactive //Lock{i + 1}\nexpect inactive //UnlockButton\n");
            // What waits behind the doors wakes with the fourth lock, not before.
            script.Append(i < 3 ? "expect inactive //Monster\n" : "expect active //Monster\n");
        }
        script.Append("""
            wait 2.9
            expect position //door_1 -2.45 1.2 30.1 0.05
            expect position //door_2 2.45 1.2 30.1 0.05
            expect position //roke 0 2.95 29.85 0.05
            mark //Monster
            # Through the doors, past the thing that waited behind them, out of the far door.
            key down D
            wait 0.7
            key up D
            key down W
            until active //HolePlayer 8
            key up W
            expect moved //Monster 2 60
            wait 3.5
            key down W
            until active //winPanel 8
            key up W
            expect inactive //endPanel
            expect active //ExitLights
            quit
            """);
        ScriptRun.AssertPasses(script.ToString(), NewDirectory(), "--scene", "2", "--channel", "overseas");
    }

    [Fact]
    public void In_level_three_the_monster_is_in_the_building_from_the_first_pass()
    {
        ScriptRun.AssertPasses("wait 1\nexpect active //Monster\nexpect inactive //bz\nquit\n", NewDirectory(), "--scene", "3", "--channel", "overseas");
    }
}
