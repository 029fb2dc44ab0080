/*
 * Writes a settings.json by hand, lets ScriptRun play the game on its folder, then looks at what
 * the game logged and left on disk. The cases run from valid JSON with unusable key names, through
 * JSON with slips that can be tolerated, to bytes that cannot be read. The first keeps its
 * entries, the second is read in place, the third is set aside under a new name.
 */
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>Hand-edited settings files, played headless through the real program: what is plainly meant is read, the rest is said.</summary>
public sealed class StoredSettingsScriptedRunTests
{
    static string FolderWith(string settings)
    {
        var folder = FrontendEngine.NewSettingsDirectory();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        return folder;
    }

    /// <summary>
    /// S is the key that walks back in the script, ESCAPE pauses, and NOPE names no key. In each
    /// row W and S must walk as by default.
    /// </summary>
    [Theory]
    [InlineData("""{ "key_MoveForward": "S" }""")]
    [InlineData("""{ "key_MoveForward": "ESCAPE" }""")]
    [InlineData("""{ "key_MoveForward": "F11", "key_MoveBack": "NOPE" }""")]
    public void A_stored_key_the_panel_would_refuse_leaves_the_default_walking_and_the_file_as_written(string settings)
    {
        var folder = FolderWith(settings);
        ScriptRun.AssertPasses("""
            wait 1
            expect log "key_MoveForward"
            mark //Player
            key down W
            wait 1
            key up W
            expect moved //Player 2 5
            mark //Player
            key down S
            wait 1
            key up S
            expect moved //Player 2 5
            expect inactive //PausePanel
            quit
            """, folder, "--scene", "velm");
        // Refusing a key must not erase it: the player's entry stays in the file even though the
        // game did not use it.
        AssertKept(settings, folder);
    }

    /// <summary>Every entry of <paramref name="written"/> is still in the folder's file, as it was written.</summary>
    static void AssertKept(string written, string folder)
    {
        // Entries the game added are ignored. Values are compared as JSON text, so spacing does
        // not matter, and an entry that was dropped gives null and fails against the written one.
        var now = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")))!.AsObject();
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse(written)!.AsObject())
            Assert.Equal(value?.ToJsonString(), now[key]?.ToJsonString());
    }

    [Theory]
    // A byte-order mark, a trailing comma, a comment, a bare NaN: what a hand edit leaves, read as meant.
    [InlineData("\uFEFF{ \"DaysCompleted\": 3, \"UnlockLevel\": 2, }")]
    [InlineData("// mine\n{ \"DaysCompleted\": 3, /* two */ \"UnlockLevel\": 2, \"volumeMusic\": NaN }")]
    public void A_hand_edited_file_keeps_the_progress_it_holds(string settings)
    {
        var folder = FolderWith(settings);
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 2
            expect inactive //SettingsUnreadableNotice
            expect setting DaysCompleted 3
            expect setting UnlockLevel 2
            quit
            """, folder, "--channel", "overseas");
        // A copy set aside would mean the file was treated as unreadable, even if the values had
        // come through.
        Assert.Empty(Directory.GetFiles(folder, "settings.json.unreadable-*"));
    }

    [Theory]
    [InlineData("overseas", "Your settings file could not be read; it was kept as {0}; progress starts over.")]
    [InlineData("hw", "无法读取设置文件，已另存为 {0}；进度从头开始。")]
    public void A_file_that_cannot_be_read_is_kept_aside_and_the_main_menu_says_so_once(string channel, string notice)
    {
        // The zero byte and 0xFF cannot occur in valid JSON text, so no tolerant reading can
        // rescue this file.
        var junk = new byte[] { (byte)'{', (byte)'"', (byte)'D', 0, 0xFF, 0xFE, (byte)':', 3 };
        var folder = FrontendEngine.NewSettingsDirectory();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "settings.json"), junk);
        // After the notice is dismissed, the script goes into the velm scene and back, because a
        // return to the main menu could bring it up again.
        var output = ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 2
            expect active //SettingsUnreadableNotice
            click //SettingsUnreadableOk
            expect inactive //SettingsUnreadableNotice
            click //VelmButton
            until scene velm 8
            wait 3
            key tap ESCAPE
            click //MainMenuButton
            until scene MainMenu 8
            wait 1
            expect inactive //SettingsUnreadableNotice
            quit
            """, folder, "--channel", channel);
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.json.unreadable-*"));
        Assert.Equal(junk, File.ReadAllBytes(aside));
        // The name of the copy is known only after the run, so it is taken from the folder and put
        // in place of {0}.
        Assert.Contains("Settings notice: " + notice.Replace("{0}", Path.GetFileName(aside), StringComparison.Ordinal), output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.Contains("Settings notice:", StringComparison.Ordinal));
    }
}
