/*
 * Hands CacheLocation.Resolve a dictionary lookup in place of the process environment, so the
 * results do not hang on the machine's own variables.
 */
namespace WexaVelm.Platform.Tests.Settings;

/// <summary>Where a player's cache lands on Linux: never in the game's folder or the working folder.</summary>
public sealed class CacheLocationTests
{
    /// <summary>
    /// A rooted override wins and is used as it stands, without a wexa-velm folder added. Next
    /// comes a rooted XDG_CACHE_HOME, then .cache under the home folder; relative values are passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ada", null, "/home/ada/.cache/wexa-velm")]
    [InlineData(null, "/home/ada", "/fast/ada", "/fast/ada/wexa-velm")]
    [InlineData(null, "/home/ada", "relative/cache", "/home/ada/.cache/wexa-velm")]
    [InlineData("/tmp/bench-cache", "/home/ada", "/fast/ada", "/tmp/bench-cache")]
    [InlineData("not/rooted", "/home/ada", null, "/home/ada/.cache/wexa-velm")]
    public void The_cache_lives_in_the_user_s_cache_folder_unless_told_otherwise(string? overrideFolder, string home, string? xdg, string expected)
    {
        // The expected paths are Linux ones, so elsewhere the test returns early and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CACHE_HOME"] = xdg, [CacheLocation.EnvironmentVariable] = overrideFolder };
        Assert.Equal(expected, CacheLocation.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not/rooted")]
    public void Without_a_usable_home_the_place_is_still_absolute(string? home)
    {
        // Variables missing from the dictionary read as null, that is, as not set.
        var environment = new Dictionary<string, string?> { ["HOME"] = home };
        Assert.True(Path.IsPathRooted(CacheLocation.Resolve(name => environment.GetValueOrDefault(name))));
    }
}
