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
        AssertKept(settings, folder);
    }

    /// <summary>Every entry of <paramref name="written"/> is still in the folder's file, as it was written.</summary>
    static void AssertKept(string written, string folder)
    {
        var now = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")))!.AsObject();
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse(written)!.AsObject())
            Assert.Equal(value?.ToJsonString(), now[key]?.ToJsonString());
    }
}
