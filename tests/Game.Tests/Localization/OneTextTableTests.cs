using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Localization;

/// <summary>
/// The game's texts and the night menu's terms are one table: every key of the shipped files
/// answers the same through both views, and any language selector switches every label.
/// </summary>
public sealed class OneTextTableTests
{
    static readonly string[] s_lineTables = ["My/lang.txt"];
    static readonly string[] s_termTables = ["Localization/terms.txt", "Localization/night-terms.txt"];

    static Engine Configured()
    {
        var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), Headless = true });
        GameSetup.Configure(engine, LaunchOptions.Parse([], GameSetup.CommandLine));
        return engine;
    }

    /// <summary>The keys a shipped file names: the text before the first separator of each entry line.</summary>
    static IEnumerable<string> KeysOf(string file, char separator) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "resources", file))
            .Where(line => line.Length > 0 && !line.StartsWith('#') && !line.StartsWith("Term\t", StringComparison.Ordinal))
            .Select(line => line[..line.IndexOf(separator, StringComparison.Ordinal)]);

    public static TheoryData<string, string, string> Samples => new()
    {
        // from terms.txt
        { "Menu_Settings_Quality_Ultra", "极致", "Ultra" },
        { "Menu_Loading_Notice_5", "电量是你唯一的朋友。", "Power is your only friend." },
        // from night-terms.txt
        { "General_DayText", "第{0}天", "NIGHT {0}" },
        { "Night_Camera_Countdown", "摄像头{0}离线  {1}", "CAM {0} OFFLINE  {1}" },
        { "Night_Pause", "暂停", "PAUSED" },
        // from My/lang.txt ("@@" stays for the label to break)
        { "continue", "继续", "Continue" },
        { "lang_switch", "English", "中文" },
        { "host_age_body", "本游戏适合{0}岁以上的玩家。@@游戏含有惊吓与恐怖内容，请合理安排游戏时间。", "This game is for players aged {0} and over.@@It contains jump scares and horror. Take breaks." },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_key_of_any_file_reads_its_own_text_through_both_views(string key, string chinese, string english)
    {
        using var engine = Configured();
        foreach (var (lang, text) in new[] { ("zh", chinese), ("en", english) })
        {
            engine.Settings.SetString("lang", lang);
            Assert.Equal(text, engine.Localization.Translate(key));
            Assert.Equal(text, LocalizationManager.GetInstance.GetValue(key));
        }
    }

    [Fact]
    public void Every_key_of_each_shipped_file_answers_in_both_languages_and_no_key_is_in_two_files()
    {
        using var engine = Configured();
        var keys = s_lineTables.SelectMany(f => KeysOf(f, '=')).Concat(s_termTables.SelectMany(f => KeysOf(f, '\t'))).ToList();
        Assert.True(keys.Count > 200, $"{keys.Count} keys");
        Assert.Equal(keys.Count, engine.Localization.TermCount);
        Assert.False(engine.Log.Contains("appears again", LogLevel.Warning));
        foreach (var lang in new[] { "zh", "en" })
        {
            engine.Settings.SetString("lang", lang);
            Assert.All(keys, key =>
            {
                var text = LocalizationManager.GetInstance.GetValue(key);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{key} ({lang})");
                Assert.Equal(text, engine.Localization.Translate(key));
            });
        }
        // A terms file's "\n" is a line break by the time anyone reads it.
        Assert.StartsWith("A / D   close or open the left / right door\nQ / E", engine.Localization.Translate("Night_Help_Body"));
    }

    /// <summary>Each language selector: the channel it shows on, the scene it is in, the clicks, the language it picks and the screen's subtitle in it.</summary>
    public static TheoryData<string, string, string[], string, string> Selectors => new()
    {
        { "hw", "MainMenu", ["LangButton"], "en", "Two nightmares. One door." },
        { "overseas", "MainMenu", ["ComfortButton", "LanguageSelectorRight"], "zh", "两场恶梦，同一扇门" },
        { "oppo", "Menu", ["SettingsButton", "LanguageRight"], "en", "NIGHT SHIFT" },
    };

    [Theory]
    [MemberData(nameof(Selectors))]
    public void Any_language_selector_switches_both_kinds_of_label_at_once(string channel, string scene, string[] clicks, string chosen, string subtitle)
    {
        using var game = FrontendEngine.Game(null, "en-US", "--scene", scene, "--channel", channel);
        ComfortLayerBuilder.Configure(game.Engine);
        game.Settings.SetString("lang", chosen == "en" ? "zh" : "en");
        game.Start();
        game.Step(2);
        foreach (var click in clicks)
        {
            game.Find<Button>(click).Click();
            game.Step();
        }
        Assert.Equal((chosen, chosen), (game.Settings.GetString("lang"), game.Settings.GetString("langChosen")));
        // The table's labels on this screen, and the package's terms, in the same frame.
        Assert.Equal(subtitle, game.Find<Label>("Subtitle").Text);
        Assert.Equal(chosen, game.Engine.Localization.CurrentCode);
        Assert.Equal(chosen == "en" ? "Ultra" : "极致", game.Engine.Localization.Translate("Menu_Settings_Quality_Ultra"));

        // The night menu, where both kinds sit side by side, speaks the one language.
        if (scene != "Menu")
            game.Engine.Scenes.LoadScene("Menu");
        game.Step(2);
        Assert.Equal(chosen == "en" ? "English" : "中文", game.Find<Label>("LanguageText").Text);
        Assert.Equal(chosen == "en" ? "Ultra" : "极致", game.Find<Label>("QualityText").Text);
        Assert.Equal(chosen == "en" ? "Continue" : "继续", game.Find("ContinueButton").Transform.Find("Label")!.SceneObject.GetComponent<Label>()!.Text);
    }
}
