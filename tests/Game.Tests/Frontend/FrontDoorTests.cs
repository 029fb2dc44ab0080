/*
 * Checks that the screens a player meets first follow the stored language and cope with odd or
 * wiped settings. Tests run the whole game through FrontendEngine, opening a chosen scene with
 * --scene. Where a stored value must be seen at start-up it is written between creating the game
 * and Start. Results are read from the labels on screen and from the settings store.
 */
using WexaVelm.Game.Common.Loading;

namespace WexaVelm.Game.Tests.Frontend;

/// <summary>The way in, read as an English or a Chinese player meets it.</summary>
public sealed class FrontDoorTests
{
    /// <summary>
    /// The language is stored before Start so that the first scene already opens in it; the one
    /// step lets that scene settle.
    /// </summary>
    static FrontendEngine Game(string lang, params string[] args)
    {
        var game = FrontendEngine.Game(null, "en-US", args);
        game.Settings.SetString("lang", lang);
        game.Start();
        game.Step();
        return game;
    }

    [Theory]
    [InlineData("en", "Entering the scene.")]
    [InlineData("zh", "正在进入场景.")]
    public void The_splash_and_the_loading_overlay_speak_the_players_language(string lang, string first)
    {
        using var game = Game(lang, "--scene", "Splash");
        // The splash panel must come up even with game time stopped, so its clock is real time.
        // 2.1 s is just past the two seconds at which it appears.
        game.Engine.Time.TimeScale = 0;
        game.Run(2.1);
        Assert.Equal(first, game.Find("LoadingPanel").Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(lang == "en" ? "NIGHT SHIFT" : "夜班守卫", game.Find<Label>("Subtitle").Text);
        // The overlay is started by hand, since its caption must read the same as the splash's.
        LoadingShow.Instance!.ActivateAndHideWithProgress();
        game.Step();
        Assert.Equal(first, game.Find("LoadingCover").Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Latin_texts_of_the_table_use_latin_ellipses()
    {
        using var game = Game("en");
        var table = game.Engine.Localization.Table;
        // A key without text passes; the key is handed over as the message so that a failure names
        // it.
        foreach (var key in table.Keys)
            Assert.False(table.Text(key)?.Contains('…', StringComparison.Ordinal) ?? false, key);
    }

    [Fact]
    public void A_wipe_of_the_stored_settings_leaves_the_game_audible()
    {
        using var game = Game("en", "--scene", "MainMenu", "--channel", "hw");
        var keys = new Host.KeyboardStub();
        game.Engine.Input.Source = keys;
        game.Step(2);
        Assert.Equal(1f, game.Engine.Audio.Volume);
        // Both keys are held for one frame to wipe the settings, then released so that later
        // frames do not see them.
        keys.Held.UnionWith([Key.LeftControl, Key.Delete]);
        game.Step();
        keys.Held.Clear();
        game.Step(3);
        Assert.False(game.Settings.HasKey("DaysCompleted"));
        // The fallback here is 0, so reading 1 proves the value was written again after the wipe
        // and not merely defaulted.
        Assert.Equal(1, game.Settings.GetInt("music", 0));
        Assert.Equal(1f, game.Engine.Audio.Volume);
        Assert.True(game.Find("MusicOn").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(99)]
    public void Opening_the_night_menu_leaves_an_odd_stored_night_for_continue_to_judge(int stored)
    {
        // The Game helper starts the engine itself, which would be too late for storing the night,
        // so the steps are spelled out here.
        var game = FrontendEngine.Game(null, "en-US", "--scene", "Menu", "--channel", "oppo");
        using var _ = game;
        game.Settings.SetString("lang", "en");
        game.Settings.SetInt("DaysCompleted", stored);
        game.Start();
        game.Run(0.5);
        Assert.Equal(stored, game.Settings.GetInt("DaysCompleted"));
        game.Find<Button>("ContinueButton").Click();
        game.Step();
        // Continue resets only nights above 6: 99 becomes 1, while 0 and -4 stay as stored.
        Assert.Equal(stored > 6 ? 1 : stored, game.Settings.GetInt("DaysCompleted"));
    }

    /// <summary>
    /// With two languages, one step either way lands on the other one, so right from Chinese and
    /// left from English cover both directions.
    /// </summary>
    [Theory]
    [InlineData("zh", "LanguageRight", "en", "English", "Continue", "Ultra", "Night 1")]
    [InlineData("en", "LanguageLeft", "zh", "中文", "继续", "极致", "第1天")]
    public void The_night_menus_language_selector_switches_every_label_and_the_stored_language(string lang, string button, string after, string name, string caption, string quality, string night)
    {
        using var game = Game(lang, "--scene", "Menu", "--channel", "oppo");
        game.Find<Button>("SettingsButton").Click();
        game.Step();
        game.Find<Button>(button).Click();
        game.Step(2);
        Assert.Equal(after, game.Settings.GetString("lang"));
        Assert.Equal(name, game.Find<Label>("LanguageText").Text);
        Assert.Equal(quality, game.Find<Label>("QualityText").Text);
        Assert.Equal(night, game.Find<Label>("ContinueInfoText").Text);
        Assert.Equal(caption, game.Find("ContinueButton").Transform.Find("Label")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData("zh", "中文")]
    [InlineData("en", "English")]
    public void The_night_menu_opens_in_the_stored_language_whatever_index_was_saved(string lang, string name)
    {
        var game = FrontendEngine.Game(null, "en-US", "--scene", "Menu", "--channel", "oppo");
        using var _ = game;
        game.Settings.SetString("lang", lang);
        // The index is set to the opposite language on purpose (1 is English, 0 Chinese), so the
        // test fails if the index wins over "lang".
        game.Settings.SetInt("SavedLanguage", lang == "zh" ? 1 : 0);
        game.Start();
        game.Step(2);
        Assert.Equal(name, game.Find<Label>("LanguageText").Text);
        Assert.Equal(lang, game.Engine.Localization.CurrentCode);
    }
}
