namespace WexaVelm.Game.Tests.Frontend;

public sealed class StartupQualityTests
{
    // The window picks its multisampling from the level in force before any scene runs, so the
    // stored level must be applied at set-up, not only when the night-shift menu starts.
    [Theory]
    [InlineData("{ \"SavedQuality\": 0 }", 0)]
    [InlineData("{ \"SavedQuality\": 2 }", 2)]
    [InlineData("{ }", 3)]
    [InlineData("{ \"SavedQuality\": 9 }", 3)]
    [InlineData("{ \"SavedQuality\": -1 }", 3)]
    public void The_stored_quality_level_is_in_force_before_the_first_frame(string settings, int level)
    {
        var directory = FrontendEngine.NewSettingsDirectory();
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "settings.json"), settings);
        using var game = FrontendEngine.Game(directory);
        Assert.Equal(level, game.Engine.Quality.Level);
    }
}
