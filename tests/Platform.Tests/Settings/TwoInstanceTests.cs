namespace WexaVelm.Platform.Tests.Settings;

public sealed class TwoInstanceTests
{
    static string SettingsFile(string folder) => Path.Combine(folder, SettingsLocation.FileName);

    [Fact]
    public void A_second_instance_on_the_same_folder_neither_rolls_back_nor_empties_the_file()
    {
        var folder = TestFolders.New();
        var file = SettingsFile(folder);
        var firstLog = new Log();
        var secondLog = new Log();
        using var first = StoredSettings.Open(file, firstLog);
        using var second = StoredSettings.Open(file, secondLog);

        first.SetInt("DaysCompleted", 5);
        first.SetString("lang", "zh");
        first.Save();
        // The second copy read the folder before the first saved: its whole stale copy must not win.
        second.SetString("lang", "en");
        second.Save();

        using (var reader = StoredSettings.Open(file, new Log()))
        {
            // The reader cannot write either, but it reads the file as the first copy left it.
            Assert.Equal(5, reader.GetInt("DaysCompleted", 1));
            Assert.Equal("zh", reader.GetString("lang"));
        }
        Assert.Null(first.SaveProblem);
        Assert.Equal($"progress cannot be saved: {folder}", second.SaveProblem);
        Assert.Equal(1, secondLog.Count("another copy of the game"));
        // It plays on with its own values in memory.
        Assert.Equal("en", second.GetString("lang"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void The_folder_is_free_again_once_the_first_instance_closes()
    {
        var file = SettingsFile(TestFolders.New());
        using (var first = StoredSettings.Open(file, new Log()))
        {
            first.SetInt("DaysCompleted", 2);
        }
        using var next = StoredSettings.Open(file, new Log());
        Assert.Equal(2, next.GetInt("DaysCompleted"));
        next.SetInt("DaysCompleted", 3);
        next.Save();
        Assert.Null(next.SaveProblem);
        Assert.Contains("\"DaysCompleted\": 3", File.ReadAllText(file));
    }
}
