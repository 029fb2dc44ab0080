using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Tests.Localization;

/// <summary>
/// A launch straight into a scene (`--scene`) skips the start-up notice that stores the channel's
/// language, so the scene is built before "lang" exists. Everything on screen must still read one
/// language: the night's start card (built through the localization package) and the texts the
/// game's own table gives once it has stored the channel's language.
/// </summary>
public sealed class StraightLaunchLanguageTests
{
    [Theory]
    [InlineData("overseas", "en", "NIGHT 1", "No sound device: captions are on (change it in Settings)")]
    [InlineData("hw", "zh", "第1天", "没有可用的声音设备：已打开字幕（可在设置中关闭）")]
    public void A_night_started_from_the_command_line_reads_one_language(string channel, string lang, string card, string notice)
    {
        using var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), StartScene = "Demo", Headless = true });
        GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", "Demo", "--channel", channel], GameSetup.CommandLine));
        engine.Start();
        for (var i = 0; i < 30; i++)
            engine.Step(TestEngine.Frame);

        Assert.Equal(card, engine.Scenes.FindAnywhere("StartDayText")!.GetComponent<RichLabel>()!.Text);
        Assert.Equal(notice, LocalizationManager.Of(engine).GetValue("caption_notice_no_sound"));
        Assert.Equal(lang, engine.Settings.GetString("lang"));
    }
}
