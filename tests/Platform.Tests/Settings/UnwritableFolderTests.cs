using System.Text.Json;

namespace WexaVelm.Platform.Tests.Settings;

public sealed class UnwritableFolderTests
{
    [Fact]
    public void A_failing_write_warns_once_shows_a_notice_retries_gently_and_recovers()
    {
        var test = new TestEngine();
        using var _ = test;
        var folder = test.SettingsDirectory;
        var file = Path.Combine(folder, SettingsLocation.FileName);
        // A folder in the file's place: neither a full disk nor a read-only folder needs special rights to show.
        Directory.CreateDirectory(file);
        test.Start();
        var settings = test.Engine.Settings;
        settings.SetInt("DaysCompleted", 4);
        test.Run(10);
        Assert.Equal(1, test.Engine.Log.Count("could not be written"));
        Assert.Equal($"progress cannot be saved: {folder}", settings.SaveProblem);
        Assert.Equal(4, settings.GetInt("DaysCompleted"));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder, SettingsLocation.FileName + "*"));

        Directory.Delete(file);
        test.Run(StoredSettings.RetrySeconds + 0.1);
        Assert.Null(settings.SaveProblem);
        Assert.Contains("\"DaysCompleted\": 4", File.ReadAllText(file));
        Assert.Equal(1, test.Engine.Log.Count("written again"));
        Assert.Equal(1, test.Engine.Log.Count("could not be written"));
    }

    [Fact]
    public void A_stale_temporary_file_that_cannot_be_replaced_does_not_block_saving()
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        // A read-only file would not stop a test run with full rights; a folder of that name stops anyone.
        Directory.CreateDirectory(Path.Combine(folder, SettingsLocation.FileName + ".tmp"));
        var stale = Path.Combine(folder, SettingsLocation.FileName + ".1234-5678.tmp");
        File.WriteAllText(stale, "{ \"half\": ");
        File.SetAttributes(stale, FileAttributes.ReadOnly);
        using var settings = StoredSettings.Open(Path.Combine(folder, SettingsLocation.FileName), new Log());
        settings.SetInt("DaysCompleted", 3);
        settings.Save();
        Assert.Null(settings.SaveProblem);
        Assert.Contains("\"DaysCompleted\": 3", File.ReadAllText(Path.Combine(folder, SettingsLocation.FileName)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_lock_taken_late_lays_only_this_copys_changes_over_what_another_copy_saved_meanwhile()
    {
        var folder = Directory.CreateDirectory(TestFolders.New()).FullName;
        var file = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllText(file, "{ \"DaysCompleted\": 2, \"lang\": \"zh\", \"music\": 1 }");
        // A folder where the lock file goes: the lock cannot be taken, as in a folder that cannot be written.
        var blocker = Directory.CreateDirectory(Path.Combine(folder, "settings.lock")).FullName;
        using var settings = StoredSettings.Open(file, new Log());
        Assert.NotNull(settings.SaveProblem);
        settings.SetInt("DaysCompleted", 3);
        settings.Save();

        // Meanwhile another copy saved its own progress and dropped a key.
        File.WriteAllText(file, "{ \"DaysCompleted\": 2, \"lang\": \"en\", \"UnlockLevel\": 4 }");
        Directory.Delete(blocker);
        settings.Save();

        Assert.Null(settings.SaveProblem);
        using var reader = JsonDocument.Parse(File.ReadAllText(file));
        var saved = reader.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
        Assert.Equal(new Dictionary<string, string> { ["DaysCompleted"] = "3", ["lang"] = "en", ["UnlockLevel"] = "4" }, saved);
        Assert.Equal("en", settings.GetString("lang"));
    }
}
