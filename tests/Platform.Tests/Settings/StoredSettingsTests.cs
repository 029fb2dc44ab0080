/*
 * Follows settings from memory to the JSON file and back. Most tests give a TestEngine a fresh
 * folder, change values, call Step to have them written at the end of the frame, and then read the
 * file itself or open a second engine on the folder. Files that cannot be parsed are moved aside,
 * while those with typical slips of a hand edit are read and kept. The last test needs no file and
 * uses settings held in memory.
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
            // Before the frame ends the file may be missing or may exist without the key; either
            // shows that the value is only in memory so far.
            Assert.False(File.Exists(Path.Combine(folder, SettingsLocation.FileName)) && File.ReadAllText(Path.Combine(folder, SettingsLocation.FileName)).Contains("DaysCompleted"));
            test.Step();
            Assert.Contains("\"DaysCompleted\": 4", File.ReadAllText(Path.Combine(folder, SettingsLocation.FileName)));
        }
        // The first engine is disposed by now, so these values can only come from the file.
        using (var again = new TestEngine(settingsDirectory: folder).Start())
        {
            Assert.Equal(4, again.Engine.Settings.GetInt("DaysCompleted", 1));
            Assert.Equal("zh", again.Engine.Settings.GetString("lang"));
            again.Engine.Settings.DeleteKey("lang");
            Assert.False(again.Engine.Settings.HasKey("lang"));
        }
        // A temporary file left behind would mean that a save was not carried through.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// Covers broken syntax, a root that is not an object, an empty file, a key given twice, text
    /// cut off inside a string, a lower-case nan and a doubled byte order mark. Nothing is
    /// salvaged: a row that plainly holds DaysCompleted 3 still gives the default of 1.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{ \"DaysCompleted\": 3, \"DaysCompleted\": 4 }")]
    [InlineData("{ \"DaysCompleted\": 3, \"lang\": \"z")]
    [InlineData("{ \"DaysCompleted\": nan }")]
    [InlineData("\uFEFF\uFEFF{}")]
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
        // WriteAllText adds no byte order mark of its own, so the bytes on disk are exactly those
        // of content, and moving the file must not alter them.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(aside));
        Assert.Equal(aside, test.Engine.Settings.MovedAsideTo);
        // With the bad file out of the way, saving must work again under the usual name.
        test.Engine.Settings.SetInt("DaysCompleted", 2);
        test.Step();
        Assert.Contains("\"DaysCompleted\": 2", File.ReadAllText(file));
    }

    [Theory]
    // What a hand edit leaves, read as it was plainly meant: the days, the language, and what the file must still hold after a save.
    [InlineData("\uFEFF{ \"DaysCompleted\": 4, \"lang\": \"zh\" }", 4, "zh", null)]
    [InlineData("{ \"DaysCompleted\": 4, \"lang\": \"zh\", }", 4, "zh", null)]
    [InlineData("{ \"note\": [1, 2,], \"DaysCompleted\": 4, }", 4, "", "\"note\": [")]
    [InlineData("// my save\n{ \"DaysCompleted\": /* was 2 */ 4, \"lang\": \"zh\" // it\"s mine\n}", 4, "zh", null)]
    [InlineData("{ \"DaysCompleted\": NaN, \"lang\": \"zh\" }", 1, "zh", "\"DaysCompleted\": NaN")]
    [InlineData("{ \"DaysCompleted\": -Infinity, \"lang\": \"NaN\" }", 1, "NaN", "\"DaysCompleted\": -Infinity")]
    [InlineData("{ \"curve\": [0.5, Infinity, NaN], \"DaysCompleted\": 4 }", 4, "", "Infinity,")]
    public void A_hand_edited_file_is_read_as_meant_and_keeps_what_the_game_did_not_set(string content, int days, string lang, string? kept)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllText(file, content);
        using (var test = new TestEngine(settingsDirectory: folder).Start())
        {
            var settings = test.Engine.Settings;
            Assert.Equal(days, settings.GetInt("DaysCompleted", 1));
            Assert.Equal(lang, settings.GetString("lang"));
            // In these rows 1 day stands for a number that cannot be used, such as NaN: the game
            // sees no such key and gets its default, although the file keeps the text.
            Assert.Equal(days != 1, settings.HasKey("DaysCompleted"));
            Assert.Null(settings.MovedAsideTo);
            Assert.Empty(Directory.GetFiles(folder, SettingsLocation.FileName + ".unreadable-*"));
            // Changing an unrelated key forces the file to be written again, which is when unread
            // entries could get lost.
            settings.SetInt("SavedQuality", 2);
            test.Step();
        }
        var written = File.ReadAllText(file);
        if (kept is not null)
            Assert.Contains(kept, written);
        // What was written reads back the same.
        using var again = new TestEngine(settingsDirectory: folder).Start();
        Assert.Equal(days, again.Engine.Settings.GetInt("DaysCompleted", 1));
        Assert.Equal(lang, again.Engine.Settings.GetString("lang"));
        Assert.Equal(2, again.Engine.Settings.GetInt("SavedQuality"));
        // Opening and reading alone must leave the file's text as it was.
        Assert.Equal(written, File.ReadAllText(file));
    }

    [Fact]
    public void Asking_for_the_other_type_answers_the_default()
    {
        var settings = StoredSettings.InMemory(new Log());
        settings.SetString("lang", "en");
        settings.SetInt("music", 0);
        // The fallback of -5 differs from 0, so the answer shows that the caller's own default
        // came back and not a failed conversion.
        Assert.Equal(-5, settings.GetInt("lang", -5));
        // The stored 0 must not come back as the text "0".
        Assert.Equal("none", settings.GetString("music", "none"));
        settings.DeleteAll();
        Assert.False(settings.HasKey("music"));
    }
}
