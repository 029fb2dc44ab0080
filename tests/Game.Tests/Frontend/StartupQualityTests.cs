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

    [Fact]
    public void On_a_first_launch_the_level_the_window_measures_is_kept_as_the_players()
    {
        using (var first = FrontendEngine.Game())
        {
            var measured = Assert.IsType<Action<int>>(first.Engine.Quality.OnMeasured);
            first.Engine.Quality.Level = 2;
            measured(2);
            Assert.Equal(2, first.Settings.GetInt("SavedQuality", -1));
        }

        var directory = FrontendEngine.NewSettingsDirectory();
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "settings.json"), "{ \"SavedQuality\": 3 }");
        using var later = FrontendEngine.Game(directory);
        // A level the player has (even the highest) is never measured over.
        Assert.Null(later.Engine.Quality.OnMeasured);
    }
}
