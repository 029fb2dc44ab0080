/*
 * Plays the main menu with the desktop host attached and checks what the player sees: videos, the
 * confirm dialog, information panels, toasts and their language. Each test starts the game through
 * MainMenu, clicks buttons found by object name, and moves time on with Step or Run. Results are
 * read from the active state of the overlay's objects and from log lines written by the game's
 * callbacks, so a test covers the whole way from button to host and back.
 */
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Host;

public sealed class DesktopHostTests
{
    /// <summary>
    /// Starts in Chinese, which the expected titles rely on, and lets 1.5 seconds pass before the
    /// test takes over. Extra arguments follow the scene choice, so each test can set its channel
    /// or order option.
    /// </summary>
    static FrontendEngine MainMenu(params string[] args)
    {
        var game = FrontendEngine.Game(null, "zh-CN", ["--scene", "MainMenu", .. args]);
        game.Start();
        game.Run(1.5);
        return game;
    }

    [Fact]
    public void The_reward_button_plays_a_video_that_can_be_closed_after_five_seconds_and_still_rewards()
    {
        using var game = MainMenu("--channel", "oppo");
        game.Find<Button>("RewardButton").Click();
        game.Step();
        Assert.True(game.Find("HostVideo").ActiveSelf);
        Assert.False(game.Find("HostVideoSkip").ActiveSelf);

        // Closing too early does nothing; the button is not even there yet.
        game.Find<DesktopHostOverlay>("DesktopHost").SkipVideo();
        // One frame plus 4.5 seconds stays under the five-second limit. The 0.6 seconds that
        // follow pass it, and the skip button appears.
        game.Run(4.5);
        Assert.True(game.Find("HostVideo").ActiveSelf);
        Assert.False(game.Log.Contains("激励回调成功"));

        game.Run(0.6);
        Assert.True(game.Find("HostVideoSkip").ActiveSelf);
        game.Find<Button>("HostVideoSkip").Click();
        game.Step();
        Assert.False(game.Find("HostVideo").ActiveSelf);
        Assert.True(game.Log.Contains("RewardSuccess"));
        // Counted rather than merely found, so a reward paid both on skipping and at the end of
        // the video would fail.
        Assert.Equal(1, game.Log.Count("激励回调成功"));
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_once_even_when_asked_for_twice_and_runs_while_paused()
    {
        using var game = MainMenu("--channel", "oppo");
        // With game time stopped, the video can end only if the overlay counts real frame time.
        game.Engine.Time.TimeScale = 0;
        game.Find<Button>("RewardButton").Click();
        game.Step();
        // This click arrives while the video is already playing. It must not queue a second video
        // or pay twice, hence the count of 1 below.
        game.Find<Button>("RewardButton").Click();
        game.Run(DesktopHostOverlay.VideoSeconds + 0.1);
        Assert.False(game.Find("HostVideo").ActiveSelf);
        Assert.Equal(1, game.Log.Count("激励回调成功"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Payment_asks_first_and_calls_back_only_when_confirmed(bool confirm, int callbacks)
    {
        using var game = MainMenu("--channel", "oppo", "--order", "true");
        game.Find<Button>("OrderButton").Click();
        game.Step();
        Assert.True(game.Find("HostDialog").ActiveSelf);
        game.Find<Button>(confirm ? "HostDialogConfirm" : "HostDialogCancel").Click();
        game.Step();
        Assert.False(game.Find("HostDialog").ActiveSelf);
        // One line comes from the game's callback and the other from the receiver. Cancelling must
        // leave both at 0, so a refused payment does not even reach the receiver.
        Assert.Equal(callbacks, game.Log.Count("计费回调成功"));
        Assert.Equal(callbacks, game.Log.Count("buySuccess"));
    }

    [Fact]
    public void Exit_asks_before_quitting()
    {
        using var game = MainMenu("--channel", "oppo");
        game.Find<Button>("ExitButton").Click();
        game.Step();
        Assert.False(game.Engine.QuitRequested);
        game.Find<Button>("HostDialogConfirm").Click();
        // No frame is stepped after the click: confirming requests the quit at once.
        Assert.True(game.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("PrivacyButton", "隐私政策")]
    [InlineData("MoreGameButton", "更多游戏")]
    [InlineData("AgeNotice", "适龄提示")]
    public void Information_buttons_open_the_host_panel_and_close_again(string button, string title)
    {
        using var game = MainMenu("--channel", "oppo");
        game.Find<Button>(button).Click();
        game.Step();
        Assert.True(game.Find("HostInfo").ActiveSelf);
        // Transform.Find takes a path of child names, so renaming Box or Title in the overlay
        // breaks this lookup.
        Assert.Equal(title, game.Find("HostInfo").Transform.Find("Box/Title")!.SceneObject.GetComponent<Label>()!.Text);
        game.Find<Button>("HostInfoClose").Click();
        Assert.False(game.Find("HostInfo").ActiveSelf);
    }

    [Fact]
    public void The_host_speaks_the_language_the_player_switched_to()
    {
        using var game = MainMenu("--channel", "hw");
        // The panel is opened once before the language switch, so the host has already shown
        // Chinese text. Words fixed at first use would still be Chinese when the video opens
        // below.
        game.Find<Button>("PrivacyButton").Click();
        game.Find<Button>("HostInfoClose").Click();
        game.Find<Button>("LangButton").Click();
        game.Find<Button>("RewardButton").Click();
        game.Step();
        Assert.Equal("Tonight, keep the lights on", game.Find("HostVideo").Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal("Skip  ×", game.Find("HostVideoSkip").Transform.Find("Label")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_tip_shows_as_a_toast_for_a_few_seconds()
    {
        using var game = MainMenu("--channel", "oppo");
        game.Find<Button>("ServiceButton").Click();
        game.Step();
        Assert.True(game.Find("HostToast").ActiveSelf);
        Assert.Contains("9:00", game.Find("HostToast").Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        // The extra tenth of a second carries the run past the end of the toast, so the check does
        // not depend on frame rounding.
        game.Run(DesktopHostOverlay.ToastSeconds + 0.1);
        Assert.False(game.Find("HostToast").ActiveSelf);
    }
}
