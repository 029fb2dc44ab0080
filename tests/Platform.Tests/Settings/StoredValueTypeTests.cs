/*
 * Fixes the rules for values whose JSON type does not match the getter: what converts, what falls
 * back to the default, and how often that is logged. It also checks that a save leaves untouched
 * keys as they were written. The file-based tests write raw JSON by hand, since the setters could
 * not produce such values.
 */
namespace WexaVelm.Platform.Tests.Settings;

public sealed class StoredValueTypeTests
{
    /// <summary>
    /// A number counts when its value is whole, however it is spelled, and numeric text may have
    /// spaces around it. 2147483648 is one above int.MaxValue, so it gives the default 1 instead of
    /// wrapping round.
    /// </summary>
    [Theory]
    [InlineData("3.0", 3, false)]
    [InlineData("3e0", 3, false)]
    [InlineData("\"3\"", 3, false)]
    [InlineData("\" 7 \"", 7, false)]
    [InlineData("-2", -2, false)]
    [InlineData("3.5", 1, true)]
    [InlineData("true", 1, true)]
    [InlineData("null", 1, true)]
    [InlineData("2147483648", 1, true)]
    [InlineData("1e20", 1, true)]
    [InlineData("\"three\"", 1, true)]
    [InlineData("[3]", 1, true)]
    [InlineData("{ \"n\": 3 }", 1, true)]
    public void An_integer_key_reads_whole_numbers_and_numeric_text_and_warns_once_for_the_rest(string stored, int expected, bool warns)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsLocation.FileName), $"{{ \"DaysCompleted\": {stored} }}");
        var log = new Log();
        using var settings = StoredSettings.Open(Path.Combine(folder, SettingsLocation.FileName), log);
        Assert.Equal(expected, settings.GetInt("DaysCompleted", 1));
        // The second read must give the same answer without adding a second warning.
        Assert.Equal(expected, settings.GetInt("DaysCompleted", 1));
        Assert.Equal(warns ? 1 : 0, log.Count("\"DaysCompleted\""));
        // A key whose value cannot be used as an integer is still present.
        Assert.True(settings.HasKey("DaysCompleted"));
    }

    [Fact]
    public void Values_the_game_did_not_set_stay_in_the_file_as_they_were()
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsLocation.FileName);
        // Reading DaysCompleted must not rewrite 3e0 as 3. Setting SavedQuality replaces its 2.5,
        // whereas the unusable music, UnlockLevel and note pass through the save.
        File.WriteAllText(file, """{ "DaysCompleted": 3e0, "music": true, "UnlockLevel": 2147483648, "note": [1, "two"], "SavedQuality": 2.5, "lang": "zh" }""");
        using (var settings = StoredSettings.Open(file, new Log()))
        {
            Assert.Equal(3, settings.GetInt("DaysCompleted", 1));
            settings.SetString("lang", "en");
            settings.SetInt("SavedQuality", 1);
            settings.Save();
        }
        var text = File.ReadAllText(file);
        foreach (var kept in new[] { "\"DaysCompleted\": 3e0", "\"music\": true", "\"UnlockLevel\": 2147483648", "\"lang\": \"en\"", "\"SavedQuality\": 1" })
            Assert.Contains(kept, text);
        // The array's contents are kept but its line breaks and indentation may change, hence a
        // pattern instead of exact text.
        Assert.Matches("\"note\": \\[\\s*1,\\s*\"two\"\\s*\\]", text);
    }

    [Fact]
    public void A_text_key_holding_a_number_answers_the_default_with_one_warning()
    {
        var log = new Log();
        var settings = StoredSettings.InMemory(log);
        settings.SetInt("lang", 5);
        for (var i = 0; i < 3; i++)
            Assert.Equal("zh", settings.GetString("lang", "zh"));
        Assert.Equal(1, log.Count("\"lang\""));
    }
}
