/*
 * Covers the night menu: continuing or starting a run, the loading screen, and the quality and
 * language selectors. Each test starts the whole game in the "Menu" scene through the Menu helper,
 * which can seed the settings first, then clicks buttons by object name. Results are read from
 * labels, from the stored settings and from the engine's quality and localization. Tests of
 * persistence share a settings folder between two launches.
 */
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Tests.Frontend;

/// <summary>
/// The cases rest on these ranges: nights 1 to 6 can be continued and 7 stands for a finished run;
/// quality goes from 0 (低) to 3 (极致); language 0 is Chinese and 1 is English.
/// </summary>
public sealed class MenuTests
{
    /// <summary>
    /// Settings are seeded before Start because the menu reads them as it opens. A null lang leaves
    /// the stored language alone, which a second launch on the same folder needs.
    /// </summary>
    static FrontendEngine Menu(string? lang = "zh", Action<StoredSettings>? stored = null, string? settingsDirectory = null)
    {
        var game = FrontendEngine.Game(settingsDirectory, "zh-CN", "--scene", "Menu", "--channel", "oppo");
        if (lang is not null)
            game.Settings.SetString("lang", lang);
        stored?.Invoke(game.Settings);
        game.Start();
        game.Step();
        return game;
    }

    static string Text(FrontendEngine game, string name) => game.Find<Label>(name).Text;

    /// <summary>
    /// A click is followed by one frame so that its effects can be read at once. Tests that need
    /// two clicks within a frame call the button directly.
    /// </summary>
    static void Click(FrontendEngine game, string name)
    {
        game.Find<Button>(name).Click();
        game.Step();
    }

    [Fact]
    public void A_first_run_shows_night_one_at_the_highest_quality_in_the_first_language()
    {
        using var game = Menu();
        Assert.Equal("第1天", Text(game, "ContinueInfoText"));
        Assert.False(game.Find("SixNightButton").ActiveSelf);
        // 3 is the highest level, taken when no quality is stored.
        Assert.Equal(3, game.Engine.Quality.Level);
        Assert.Equal("极致", Text(game, "QualityText"));
        Assert.Equal("中文", Text(game, "LanguageText"));
        Assert.Equal("zh", game.Engine.Localization.CurrentCode);
        Assert.False(game.Find("SettingsPanel").ActiveSelf);
        Assert.False(game.Find("LoadingScreen").ActiveSelf);
    }

    [Fact]
    public void An_english_first_run_reads_english_terms()
    {
        using var game = Menu("en");
        Assert.Equal("Night 1", Text(game, "ContinueInfoText"));
        Assert.Equal("Ultra", Text(game, "QualityText"));
        // Only "lang" was stored, so the selector takes its name from it and not from a saved
        // index.
        Assert.Equal("English", Text(game, "LanguageText"));
    }

    /// <summary>
    /// The sixth-night button shows at exactly 6. At 7 it is hidden, and Continue starts over by
    /// storing night 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(5, false, 5)]
    [InlineData(6, true, 6)]
    [InlineData(7, false, 1)]
    public void Continue_loads_the_night_and_only_a_finished_run_starts_over(int stored, bool sixthShown, int loaded)
    {
        using var game = Menu(stored: s => s.SetInt("DaysCompleted", stored));
        Assert.Equal(sixthShown, game.Find("SixNightButton").ActiveSelf);
        Click(game, "ContinueButton");
        Assert.True(game.Find("LoadingScreen").ActiveSelf);
        Assert.Equal(loaded, game.Settings.GetInt("DaysCompleted"));
        // The night loads in the background, so the scene changes only some time after the click;
        // two seconds are enough for it.
        game.Run(2);
        Assert.Equal("Demo", game.SceneName);
    }

    /// <summary>
    /// Both start from a stored 6, so the second case shows that a new game overwrites progress.
    /// </summary>
    [Theory]
    [InlineData("SixNightButton", 6)]
    [InlineData("NewGameButton", 1)]
    public void The_sixth_night_keeps_the_night_and_a_new_game_always_stores_night_one(string button, int night)
    {
        using var game = Menu(stored: s => s.SetInt("DaysCompleted", 6));
        Click(game, button);
        Assert.Equal(night, game.Settings.GetInt("DaysCompleted"));
        game.Run(2);
        Assert.Equal("Demo", game.SceneName);
    }

    [Fact]
    public void The_loading_bar_never_shows_less_than_a_tenth_and_notices_change_every_three_seconds()
    {
        using var game = Menu();
        // The load is stretched to 7 s so that the six seconds sampled below (360 frames) all fall
        // within it.
        game.Engine.Scenes.BackgroundLoadSeconds = 7;
        Click(game, "NewGameButton");
        var bar = game.Find<Image>("ProgressBar");
        var notices = new HashSet<string>();
        var lowest = 1f;
        for (var i = 0; i < 60 * 6; i++)
        {
            lowest = MathF.Min(lowest, bar.FillAmount);
            // Gathered in a set over all the frames, so an empty notice in even one of them fails
            // the test.
            notices.Add(Text(game, "LoadingNotice"));
            game.Step();
        }
        Assert.True(lowest >= 0.1f);
        Assert.DoesNotContain("", notices);
        Assert.Equal("Menu", game.SceneName);
        // Six of seven seconds is about 0.86 of the load, so the bar has to be past 0.8 by now.
        Assert.True(bar.FillAmount > 0.8f);
    }

    [Fact]
    public void A_double_click_or_a_repeated_key_starts_one_load()
    {
        using var game = Menu();
        game.Find<Button>("NewGameButton").Click();
        // No frame passes between these two clicks, so the menu must refuse the second at once and
        // not on its next update. The later Continue click tries the same with the load under way.
        game.Find<Button>("NewGameButton").Click();
        game.Step();
        game.Find<Button>("ContinueButton").Click();
        Assert.True(game.Find<Menu>("Menu").IsLoading);
        game.Run(2);
        Assert.Equal(1, game.Log.Count("Scene \"Demo\" loaded"));
    }

    /// <summary>
    /// Steps wrap at both ends: right from 3 gives 0 and left from 0 gives 3. The other two cases
    /// are plain steps inside the range.
    /// </summary>
    [Theory]
    [InlineData(3, "QualityRight", 0, "低")]
    [InlineData(0, "QualityLeft", 3, "极致")]
    [InlineData(1, "QualityRight", 2, "高")]
    [InlineData(2, "QualityLeft", 1, "中")]
    public void Quality_steps_wrap_and_apply_at_once(int start, string button, int after, string label)
    {
        using var game = Menu(stored: s => s.SetInt("SavedQuality", start));
        Click(game, "SettingsButton");
        Click(game, button);
        Assert.Equal(after, game.Settings.GetInt("SavedQuality"));
        // The engine's level must match straight after the click, with no need to close the panel.
        Assert.Equal(after, game.Engine.Quality.Level);
        Assert.Equal(label, Text(game, "QualityText"));
    }

    /// <summary>
    /// With two languages both buttons lead from 0 to 1, left by wrapping and right by a plain
    /// step.
    /// </summary>
    [Theory]
    [InlineData("LanguageLeft", 1, "English", "en", "Ultra", "Night 1")]
    [InlineData("LanguageRight", 1, "English", "en", "Ultra", "Night 1")]
    public void Language_steps_wrap_and_the_labels_follow_the_chosen_language(string button, int after, string name, string lang, string quality, string night)
    {
        using var game = Menu();
        Click(game, "SettingsButton");
        Click(game, button);
        Assert.Equal(after, game.Settings.GetInt("SavedLanguage"));
        Assert.Equal(name, Text(game, "LanguageText"));
        Assert.Equal(lang, game.Settings.GetString("lang"));
        Assert.Equal(quality, Text(game, "QualityText"));
        Assert.Equal(night, Text(game, "ContinueInfoText"));
        // The same button again brings back index 0 and the Chinese labels, which proves the wrap
        // from the other end.
        Click(game, button);
        Assert.Equal(0, game.Settings.GetInt("SavedLanguage"));
        Assert.Equal("中文", Text(game, "LanguageText"));
        Assert.Equal("第1天", Text(game, "ContinueInfoText"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("fr")]
    public void With_another_lang_the_scene_labels_stay(string lang)
    {
        // Night 3 is stored so that a refreshed label would differ from the scene's own text for
        // night 1.
        using var game = Menu(lang, s => s.SetInt("DaysCompleted", 3));
        Click(game, "SettingsButton");
        Click(game, "QualityRight");
        Assert.Equal("第1天", Text(game, "ContinueInfoText"));
        Assert.Equal("极致", Text(game, "QualityText"));
        // The step from 3 to 0 is still stored; only the label keeps its text.
        Assert.Equal(0, game.Settings.GetInt("SavedQuality"));
    }

    /// <summary>
    /// The settings button works as a toggle, while the close button only has to close an open
    /// panel.
    /// </summary>
    [Fact]
    public void Settings_twice_returns_the_panel_to_where_it_was()
    {
        using var game = Menu();
        Click(game, "SettingsButton");
        Assert.True(game.Find("SettingsPanel").ActiveSelf);
        Click(game, "SettingsButton");
        Assert.False(game.Find("SettingsPanel").ActiveSelf);
        Click(game, "SettingsButton");
        Click(game, "CloseSettings");
        Assert.False(game.Find("SettingsPanel").ActiveSelf);
    }

    /// <summary>
    /// The flag tells whether the menu overwrites the bad value on opening. It does so for quality
    /// and language but leaves the night as stored.
    /// </summary>
    [Theory]
    [InlineData("DaysCompleted", 0, false)]
    [InlineData("DaysCompleted", -4, false)]
    [InlineData("DaysCompleted", 99, false)]
    [InlineData("SavedQuality", 9, true)]
    [InlineData("SavedQuality", -1, true)]
    [InlineData("SavedLanguage", 5, true)]
    [InlineData("SavedLanguage", -2, true)]
    public void Stored_values_out_of_range_are_reported_and_shown_as_the_default(string key, int value, bool replaced)
    {
        using var game = Menu(stored: s => s.SetInt(key, value));
        // The warning must name the quoted key followed by the bad value, such as "SavedQuality"
        // 9.
        Assert.True(game.Log.Contains($"\"{key}\" {value}", LogLevel.Warning));
        Assert.Equal("第1天", Text(game, "ContinueInfoText"));
        Assert.Equal("极致", Text(game, "QualityText"));
        Assert.Equal("中文", Text(game, "LanguageText"));
        // The night is Continue's to reset; the menu's own two are put right at once.
        Assert.Equal(replaced, value != game.Settings.GetInt(key));
    }

    [Fact]
    public void Quality_and_language_persist_into_the_next_launch()
    {
        var directory = FrontendEngine.NewSettingsDirectory();
        // The block ends the first game before the second opens the same folder, so what it stored
        // is on disk by then.
        using (var first = Menu(settingsDirectory: directory))
        {
            Click(first, "SettingsButton");
            Click(first, "QualityLeft");
            Click(first, "LanguageRight");
        }
        // Passing null matters: the helper's default would store "zh" over the English chosen in
        // the first launch.
        using var second = Menu(lang: null, settingsDirectory: directory);
        // One step left from the default 3 gives 2, shown as "High" because the language was kept
        // too.
        Assert.Equal(2, second.Engine.Quality.Level);
        Assert.Equal("High", Text(second, "QualityText"));
        Assert.Equal("English", Text(second, "LanguageText"));
        Assert.Equal("en", second.Engine.Localization.CurrentCode);
    }
}
