/*
 * Each test hands an input script to ScriptRun.AssertPasses, which runs the program and fails with
 * the tail of its output when the exit code is not 0. The checks are therefore mostly the expect
 * and until lines inside the scripts. Tests that launch twice give both runs the same settings
 * directory, so the second finds what the first stored; the others start from a new one. The
 * options after the directory choose the channel, host mode, age or first scene.
 */
namespace WexaVelm.Game.Tests.Frontend;

/// <summary>The whole program played headless from input scripts, as a player would go through it.</summary>
public sealed class ScriptedRunTests
{
    static string NewDirectory() => FrontendEngine.NewSettingsDirectory();

    [Fact]
    public void Oppo_shows_the_notice_then_the_main_menu_in_chinese()
    {
        // The notice must still be up after 2.8 s and give way within another 0.5 s, so the change
        // has to fall between about 2.8 and 3.3 s.
        ScriptRun.AssertPasses("""
            expect scene health
            expect active //HealthNotice
            wait 2.8
            expect scene health
            until scene MainMenu 0.5
            wait 0.1
            expect setting lang zh
            expect active //MoreGameButton
            expect active //ServiceButton
            expect active //PrivacyButton
            expect inactive //LangButton
            expect text //Subtitle "两场恶梦，同一扇门"
            quit
            """, NewDirectory(), "--channel", "oppo");
    }

    [Fact]
    public void Overseas_skips_the_notice_and_stores_english_even_after_a_chinese_run()
    {
        var directory = NewDirectory();
        // An oppo run stores zh, as the test above checks, so the en expected by the second run
        // has to come from the overseas launch replacing a stored choice.
        ScriptRun.AssertPasses("until scene MainMenu 4\nwait 1.5\nclick //WexaButton\nuntil scene Menu 1\nquit\n", directory, "--channel", "oppo");
        // The limit of 0.1 s leaves no room for the notice, which holds the oppo run for about 3
        // s.
        ScriptRun.AssertPasses("""
            until scene MainMenu 0.1
            expect setting lang en
            wait 0.1
            expect inactive //PrivacyButton
            expect inactive //AgeNotice
            expect text //Subtitle "Two nightmares. One door."
            quit
            """, directory, "--channel", "overseas");
    }

    [Fact]
    public void Test_mode_skips_the_notice_and_shows_only_exit_and_the_age_text()
    {
        // No channel is passed here, yet the log must name xiaomi: that is the channel the test
        // host answers with.
        ScriptRun.AssertPasses("""
            until scene MainMenu 0.1
            wait 0.1
            expect setting lang zh
            expect active //ExitButton
            expect active //AgeNotice
            expect inactive //RewardButton
            expect inactive //PrivacyButton
            expect inactive //AgeBadgeButton
            expect log "getChannel：xiaomi"
            quit
            """, NewDirectory(), "--host", "test");
    }

    [Fact]
    public void A_chinese_store_shows_the_badges_and_the_language_button_switches_the_menu_to_english()
    {
        // The subtitle is checked along with the setting, so the menu already on screen has to
        // follow the new language, not just the stored value.
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 1.5
            expect active //LangButton
            expect active //AgeBadgeButton
            click //LangButton
            wait 0.1
            expect setting lang en
            expect text //Subtitle "Two nightmares. One door."
            quit
            """, NewDirectory(), "--channel", "hw", "--age", "12");
    }

    [Fact]
    public void A_new_game_goes_through_the_loading_screen_to_night_one()
    {
        // Follows the whole path by clicks. The loading screen must be up 0.1 s after the click on
        // the new game, and the night's scene must follow within 5 s with the day count stored as
        // 1.
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 1.5
            click //WexaButton
            until scene Menu 1
            wait 0.1
            expect log "changeState8"
            expect text //ContinueInfoText "第1天"
            click //NewGameButton
            wait 0.1
            expect active //LoadingScreen
            until scene Demo 5
            expect setting DaysCompleted 1
            quit
            """, NewDirectory(), "--channel", "oppo");
    }

    [Fact]
    public void The_sixth_night_button_shows_once_night_six_is_reached()
    {
        var directory = NewDirectory();
        Directory.CreateDirectory(directory);
        // This launch only makes the program write its settings file. Single then fails unless
        // there is exactly one JSON file, so the test needs no file name of its own.
        ScriptRun.AssertPasses("quit\n", directory, "--channel", "oppo");
        var file = Directory.GetFiles(directory, "*.json").Single();
        // Replaces the whole content, so the day count is the one setting the second launch finds.
        File.WriteAllText(file, "{ \"DaysCompleted\": 6 }");
        // Starting the sixth night must keep the count at 6, whereas a new game sets it to 1.
        ScriptRun.AssertPasses("""
            until scene Menu 1
            wait 0.1
            expect active //SixNightButton
            expect text //ContinueInfoText "第6天"
            click //SixNightButton
            until scene Demo 5
            expect setting DaysCompleted 6
            quit
            """, directory, "--channel", "oppo", "--scene", "Menu");
    }

    [Fact]
    public void Quality_and_language_choices_wrap_and_survive_a_second_launch()
    {
        var directory = NewDirectory();
        // Right from the highest quality wraps to the lowest, stored as 0, and left from Chinese
        // wraps to English, stored as 1. The quality text then changes from 低 to Low although the
        // level stays the same, so a language change must also rewrite the other choices.
        ScriptRun.AssertPasses("""
            wait 0.1
            click //SettingsButton
            expect text //QualityText "极致"
            click //QualityRight
            expect text //QualityText "低"
            expect setting SavedQuality 0
            click //LanguageLeft
            expect text //LanguageText "English"
            expect text //QualityText "Low"
            expect setting SavedLanguage 1
            expect setting lang "en"
            quit
            """, directory, "--channel", "oppo", "--scene", "Menu");
        // The texts are read before any choice is clicked, so they must come from the settings
        // file. Right from English then wraps back to Chinese.
        ScriptRun.AssertPasses("""
            wait 0.1
            click //SettingsButton
            expect text //QualityText "Low"
            expect text //LanguageText "English"
            click //LanguageRight
            expect text //LanguageText "中文"
            expect text //QualityText "低"
            quit
            """, directory, "--channel", "oppo", "--scene", "Menu");
    }

    [Fact]
    public void The_reward_button_plays_the_desktop_video_and_the_callback_is_logged()
    {
        // The skip button is still hidden 0.1 s into the video and shows about 5 s later, so the
        // script has to wait before clicking it. The callback must then be logged within 1 s, and
        // the video must be gone.
        ScriptRun.AssertPasses("""
            until scene MainMenu 4
            wait 1.5
            click //RewardButton
            wait 0.1
            expect active //HostVideo
            expect inactive //HostVideoSkip
            wait 5
            expect active //HostVideoSkip
            click //HostVideoSkip
            until log "激励回调成功" 1
            expect inactive //HostVideo
            quit
            """, NewDirectory(), "--channel", "oppo");
    }
}
