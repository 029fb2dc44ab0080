using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Localization;

/// <summary>
/// A language the player picked outlives the launch: every launch resets "lang" to the channel's
/// language, and only a choice stored under "langChosen" may win over it.
/// </summary>
public sealed class LanguageChoiceTests
{
    /// <summary>Each selector that can change the language, the launch it is used in, and what it leaves chosen.</summary>
    public static TheoryData<string, string, string> Selectors => new()
    {
        // The settings panel from the main menu: the channel's English, switched to Chinese.
        { "overseas", "until scene MainMenu 20\nwait 2\nclick //ComfortButton\nclick //LanguageSelectorRight\n", "zh" },
        // The main menu's own language button, on a channel that shows it (Chinese by default).
        { "hw", "until scene MainMenu 20\nwait 2\nclick //LangButton\n", "en" },
        // The night menu's selector: Chinese first in its list, English next.
        { "oppo", "until scene MainMenu 20\nwait 2\nclick //WexaButton\nuntil scene Menu 10\nwait 2\nclick //SettingsButton\nclick //LanguageRight\n", "en" },
    };

    [Theory]
    [MemberData(nameof(Selectors))]
    public void A_language_chosen_in_any_selector_wins_over_the_channel_on_the_next_launch(string channel, string choose, string chosen)
    {
        var folder = TestFolders.New();
        ScriptRun.AssertPasses(choose + $"expect setting lang {chosen}\nexpect setting langChosen {chosen}\nquit\n", folder, "--channel", channel);

        // The next launch passes the start-up notice, which used to put the channel's language back.
        ScriptRun.AssertPasses($"until scene MainMenu 20\nexpect setting lang {chosen}\nexpect setting langChosen {chosen}\nquit\n", folder, "--channel", channel);
    }

    [Fact]
    public void Without_a_choice_every_launch_takes_the_channel_language_again()
    {
        var folder = TestFolders.New();
        ScriptRun.AssertPasses("until scene MainMenu 20\nexpect setting lang en\nsetting lang zh\nquit\n", folder, "--channel", "overseas");
        // "lang" written by anything but a selector (here the script) is no choice: the channel's language comes back.
        ScriptRun.AssertPasses("until scene MainMenu 20\nexpect setting lang en\nquit\n", folder, "--channel", "overseas");
    }
    /// <summary>Settings an earlier version left (the night menu's language under a key of its own), the channel, and the language the main menu then reads in.</summary>
    public static TheoryData<string, string, string> Updates => new()
    {
        // The former key only: the launch takes the channel's language, as the earlier version did.
        { """{ "Localization_Language": "zh", "lang": "zh" }""", "overseas", "en" },
        // A choice stands over the former key.
        { """{ "Localization_Language": "en", "lang": "zh", "langChosen": "zh" }""", "overseas", "zh" },
        // Neither: a settings file from before any language was stored.
        { """{ "DaysCompleted": 3 }""", "hw", "zh" },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void An_update_keeps_the_players_language_and_leaves_one_language_key(string before, string channel, string lang)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsLocation.FileName);
        File.WriteAllText(file, before);
        ScriptRun.AssertPasses($"until scene MainMenu 20\nexpect setting lang {lang}\nquit\n", folder, "--channel", channel);
        Assert.DoesNotContain("Localization_Language", File.ReadAllText(file));
    }
}
