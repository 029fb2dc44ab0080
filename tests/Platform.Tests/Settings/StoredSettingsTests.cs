/*
 * Covers the life of stored settings: kept in memory when set, written as a frame ends, read again
 * by a new engine, and replaced by defaults when the file cannot be parsed. The file tests go
 * through TestEngine, where Step triggers the write, while the type test uses an in-memory store
 * and needs no folder.
 */
namespace WexaVelm.Platform.Tests.Settings;

public sealed class StoredSettingsTests
{
    static string NewFolder() => TestFolders.New();

    [Fact]
    public void Values_survive_a_restart_and_are_written_at_the_end_of_the_frame()
    {
        var folder = NewFolder();
        using (var test = new TestEngine(settingsDirectory: folder).Start())
        {
            test.Engine.Settings.SetInt("DaysCompleted", 4);
            test.Engine.Settings.SetString("lang", "zh");
            // Right after the setters the file may be missing or may exist without the key; both
            // pass. The && keeps ReadAllText from running on a missing file.
            Assert.False(File.Exists(Path.Combine(folder, SettingsLocation.FileName)) && File.ReadAllText(Path.Combine(folder, SettingsLocation.FileName)).Contains("DaysCompleted"));
            test.Step();
            Assert.Contains("\"DaysCompleted\": 4", File.ReadAllText(Path.Combine(folder, SettingsLocation.FileName)));
        }
        using (var again = new TestEngine(settingsDirectory: folder).Start())
        {
            Assert.Equal(4, again.Engine.Settings.GetInt("DaysCompleted", 1));
            Assert.Equal("zh", again.Engine.Settings.GetString("lang"));
            again.Engine.Settings.DeleteKey("lang");
            Assert.False(again.Engine.Settings.HasKey("lang"));
        }
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// Being valid JSON is not enough: the array parses but is no object of keys, and a repeated
    /// key is refused instead of letting one of the two values win.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{ \"DaysCompleted\": 3, \"DaysCompleted\": 4 }")]
    public void An_unreadable_file_is_moved_aside_and_the_game_starts_from_defaults(string content)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllText(file, content);
        using var test = new TestEngine(settingsDirectory: folder).Start();
        Assert.Equal(1, test.Engine.Settings.GetInt("DaysCompleted", 1));
        Assert.True(test.Engine.Log.Contains("could not be read", LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsLocation.FileName + ".unreadable-*"));
        // The rejected text survives unchanged under the new name, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllText(aside));
        test.Engine.Settings.SetInt("DaysCompleted", 2);
        test.Step();
        Assert.Contains("\"DaysCompleted\": 2", File.ReadAllText(file));
    }

    [Fact]
    public void Asking_for_the_other_type_answers_the_default()
    {
        var settings = StoredSettings.InMemory(new Log());
        settings.SetString("lang", "en");
        settings.SetInt("music", 0);
        // Neither getter converts here: the text "en" is no number, and the stored 0 is not turned
        // into "0".
        Assert.Equal(-5, settings.GetInt("lang", -5));
        Assert.Equal("none", settings.GetString("music", "none"));
        settings.DeleteAll();
        Assert.False(settings.HasKey("music"));
    }
}
