/*
 * Opens a StoredSettings on a folder and keeps it open, so that a game started on the same folder
 * in this process cannot save. One test plays a script through the level select, the other steps
 * an engine and compares screen rectangles. The holder must outlive the game under test, which is
 * why both run inside its using block.
 */
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>A second copy of the game saves nothing: it must not offer what only a save would keep, and its notice must not hide the screen's own lines.</summary>
public sealed class ReadOnlyCopyTests
{
    /// <summary>A folder whose lock this test holds, as a first copy of the game would.</summary>
    static (string Folder, StoredSettings First) HeldFolder()
    {
        var folder = FrontendEngine.NewSettingsDirectory();
        Directory.CreateDirectory(folder);
        return (folder, StoredSettings.Open(Path.Combine(folder, "settings.json"), new Log()));
    }

    [Fact]
    public void The_level_select_of_a_second_copy_offers_no_video_unlock_and_says_why()
    {
        var (folder, first) = HeldFolder();
        using (first)
        {
            // Level2 is locked, so its click must log the tip and open no video. Level1 must still
            // load, since playing needs no save.
            ScriptRun.AssertPasses("""
                until scene MainMenu 4
                wait 3.5
                expect active /SaveNoticeLayer/SaveNotice
                click //LevelSelectButton
                expect text /LevelSelectCanvas/LevelSelect/Panel/Hint "Progress is not saved in this window: close the other copy of the game to unlock levels."
                click //Level2
                wait 0.5
                expect log "showTip：Progress is not saved in this window"
                expect inactive //HostVideo
                click //Level1
                until scene 1 8
                quit
                """, folder, "--channel", "overseas");
        }
    }

    [Theory]
    [InlineData("MainMenu", new[] { "PrivacyButton", "LangButton", "MusicOn", "ExitButton" })]
    [InlineData("velm", new[] { "Hint", "PauseButton" })]
    public void The_save_notice_covers_none_of_the_top_lines(string scene, string[] names)
    {
        var (folder, first) = HeldFolder();
        using (first)
        {
            using var game = FrontendEngine.Game(folder, "zh-CN", ["--scene", scene, "--channel", "hw"]);
            // The notice is configured before Start, and the two seconds of running give it time
            // to appear.
            Common.UI.SaveNoticeBuilder.Configure(game.Engine);
            game.Start();
            game.Run(2);
            var notice = game.Find("SaveNotice");
            // Without this check a hidden notice would let the overlap test pass for nothing.
            Assert.True(notice.ActiveInHierarchy);
            var panel = RectTransformUtility.ScreenRect(notice.GetComponent<RectTransform>()!);
            foreach (var name in names)
            {
                var other = RectTransformUtility.ScreenRect(game.Find(name).GetComponent<RectTransform>()!);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Touching edges count as apart: a panel ending at x 100 does not cover a button
                // starting at 100.
                var apart = panel.Max.X <= other.Position.X || other.Max.X <= panel.Position.X || panel.Max.Y <= other.Position.Y || other.Max.Y <= panel.Position.Y;
                Assert.True(apart, $"the notice {panel} covers {name} {other}");
            }
        }
    }
}
