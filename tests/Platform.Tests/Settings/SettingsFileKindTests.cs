/*
 * Checks how StoredSettings treats the file system around the settings file: symbolic links, paths
 * that hold something other than a regular file, and the folder flush after a save. The tests
 * prepare the path first, open settings on it, save, and then inspect both the folder and the
 * stored text. Two of them return early on Windows.
 */
using System.Diagnostics;

namespace WexaVelm.Platform.Tests.Settings;

public sealed class SettingsFileKindTests
{
    [Fact]
    public void A_linked_settings_file_is_written_through_to_its_target()
    {
        var folder = TestFolders.New();
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "synced")).FullName;
        var target = Path.Combine(elsewhere, "wexa.json");
        File.WriteAllText(target, "{ \"DaysCompleted\": 2 }");
        var link = Path.Combine(folder, SettingsLocation.FileName);
        File.CreateSymbolicLink(link, target);

        using (var settings = StoredSettings.Open(link, new Log()))
        {
            Assert.Equal(2, settings.GetInt("DaysCompleted"));
            settings.SetInt("DaysCompleted", 3);
            settings.Save();
            Assert.Null(settings.SaveProblem);
        }
        // Saving must not swap the link for a regular file; the new text has to arrive in the file
        // it points to.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("\"DaysCompleted\": 3", File.ReadAllText(target));
        // Looks beside the target, not beside the link, for temporary files left over from the
        // save.
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));

        // A link whose target is not there yet (a synced folder before its first sync) gets its target made.
        File.Delete(target);
        using (var settings = StoredSettings.Open(link, new Log()))
        {
            settings.SetInt("DaysCompleted", 4);
            settings.Save();
        }
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Contains("\"DaysCompleted\": 4", File.ReadAllText(target));
    }

    [Fact]
    public async Task Only_a_regular_file_is_read_as_settings()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Directory.CreateDirectory(TestFolders.New()).FullName;
        var file = Path.Combine(folder, SettingsLocation.FileName);
        // Creates a named pipe at the settings path. File.Exists reports true for it, so an
        // existence check alone does not tell it from a regular file.
        Process.Start("mkfifo", [file]).WaitForExit();
        Assert.True(File.Exists(file));
        var log = new Log();
        // Opening a pipe for reading would wait for a writer that never comes.
        using var settings = await Task.Run(() => StoredSettings.Open(file, log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, settings.GetInt("DaysCompleted", 1));
        Assert.True(log.Contains("not a regular file", LogLevel.Warning));
        // The pipe is renamed, which frees the path: the later save creates a regular file there,
        // and ReadAllText can read it without blocking.
        Assert.Single(Directory.GetFiles(folder, SettingsLocation.FileName + ".unreadable-*"));
        settings.SetInt("DaysCompleted", 2);
        settings.Save();
        Assert.Contains("\"DaysCompleted\": 2", File.ReadAllText(file));
    }

    [Fact]
    public void A_write_flushes_the_folder_after_the_rename()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var settings = StoredSettings.Open(Path.Combine(TestFolders.New(), SettingsLocation.FileName), new Log());
        // The counter is static and may already be above zero, so the test measures the difference
        // made by one Save.
        var before = SettingsFile.FolderFlushes;
        settings.SetInt("DaysCompleted", 2);
        settings.Save();
        Assert.Equal(before + 1, SettingsFile.FolderFlushes);
    }
}
