/*
 * Hands SettingsLocation.Resolve a dictionary lookup in place of the process environment and
 * checks which folder wins, then what happens when no home folder can be used.
 */
namespace WexaVelm.Platform.Tests.Settings;

/// <summary>Where the settings land for a player on Linux, whatever folder the game was started from.</summary>
public sealed class SettingsLocationTests
{
    /// <summary>
    /// A rooted override comes first and gets only the file name added, without a wexa-velm folder.
    /// Then come a rooted XDG_DATA_HOME and .local/share under the home folder. An empty or
    /// relative value counts as not set.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ada", null, "/home/ada/.local/share/wexa-velm/settings.json")]
    [InlineData(null, "/home/ada", "/data/ada", "/data/ada/wexa-velm/settings.json")]
    [InlineData(null, "/home/ada", "relative/data", "/home/ada/.local/share/wexa-velm/settings.json")]
    [InlineData(null, "/home/ada", "", "/home/ada/.local/share/wexa-velm/settings.json")]
    [InlineData("/srv/saves", "/home/ada", "/data/ada", "/srv/saves/settings.json")]
    [InlineData("", "/home/ada", null, "/home/ada/.local/share/wexa-velm/settings.json")]
    public void The_settings_live_in_the_user_s_data_folder_unless_told_otherwise(string? overrideFolder, string home, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, [SettingsLocation.EnvironmentVariable] = overrideFolder };
        // The null first argument names no folder, which leaves the choice to the variables.
        Assert.Equal(expected, SettingsLocation.Resolve(null, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not/rooted")]
    public void Without_a_usable_home_the_place_is_still_absolute_never_the_working_folder(string? home)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home };
        var file = SettingsLocation.Resolve(null, name => environment.GetValueOrDefault(name));
        Assert.True(Path.IsPathRooted(file), file);
        // The fallback must still keep the game's own folder, so the file never lies loose in a
        // shared one.
        Assert.EndsWith(Path.Combine("wexa-velm", SettingsLocation.FileName), file);
    }
}
