/*
 * Drives the reward popup through RewardController and checks both what the canvas shows and which
 * calls reach the host. Layer builds a bridge fixture with the reward canvases in its scene, picks
 * channel and reward flag, and exposes the landscape canvas and its panels. A test then requests a
 * panel with ChangeThePanelState, steps the engine so animation and delays advance, and reads
 * active flags, scales and the recorded host calls. The last test skips Layer to run a controller
 * that has no canvas.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class RewardPopupTests
{
    sealed class Layer : IDisposable
    {
        /// <summary>
        /// The order matters: the fixture must build the scene before RewardController.Instance can
        /// be read, and setup runs last so it can override the controller's flags before any panel
        /// is requested.
        /// </summary>
        public Layer(string channel = "oppo", bool reward = true, Action<RewardController>? setup = null)
        {
            Fixture = new BridgeFixture(HostMode.Desktop, more: scene => RewardLayerBuilder.Ensure(scene.Engine));
            Fixture.Host.Channel = channel;
            Controller = RewardController.Instance!;
            Controller.isReward = reward;
            setup?.Invoke(Controller);
            // Drops the calls recorded during start-up, so a test can compare the list with just
            // what its own request caused.
            Fixture.Host.Calls.Clear();
        }

        public BridgeFixture Fixture { get; }

        public RewardController Controller { get; }

        public SceneObject Canvas => Fixture.Engine.Find(RewardController.LandscapeName);

        /// <summary>
        /// The null-forgiving operator means a wrong panel name ends in a NullReferenceException
        /// here rather than in a failed assertion.
        /// </summary>
        public SceneObject Panel(string name) => Canvas.Transform.Find(name)!.SceneObject;

        public SceneObject Backdrop => Panel(RewardCanvas.BackdropName);

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void The_landscape_canvas_is_used_and_everything_starts_hidden()
    {
        using var layer = new Layer();
        Assert.False(layer.Fixture.Engine.Find(RewardController.PortraitName).ActiveSelf);
        Assert.Same(layer.Canvas.GetComponent<RewardCanvas>(), layer.Controller.currentCanvas);
        Assert.False(layer.Backdrop.ActiveSelf);
        Assert.False(layer.Panel(RewardLayerBuilder.NormalPanel).ActiveSelf);
        Assert.False(layer.Panel(RewardLayerBuilder.DoublePanel).ActiveSelf);
    }

    /// <summary>
    /// The first three rows each block the panel in a different way: reward off, an empty panel
    /// name, and "vivo" with state 1. The same state 1 on "oppo" shows the panel, so that block
    /// depends on channel and state together.
    /// </summary>
    [Theory]
    [InlineData(false, "oppo", 2, RewardLayerBuilder.NormalPanel, false)]
    [InlineData(true, "oppo", 2, "", false)]
    [InlineData(true, "vivo", 1, RewardLayerBuilder.NormalPanel, false)]
    [InlineData(true, "vivo", 2, RewardLayerBuilder.NormalPanel, true)]
    [InlineData(true, "oppo", 1, RewardLayerBuilder.NormalPanel, true)]
    public void A_panel_request_shows_the_panel_or_only_reports_the_state(bool reward, string channel, int state, string panel, bool shown)
    {
        using var layer = new Layer(channel, reward);
        layer.Controller.ChangeThePanelState(state, panel);
        layer.Fixture.Engine.Step();
        Assert.Equal(shown, layer.Backdrop.ActiveSelf);
        // The two outcomes exclude each other: a shown panel yields "openNativeIcon" alone, a
        // refused one with state 2 yields "changeState2" alone. Channel queries are filtered out
        // because their number is not under test.
        Assert.Equal(shown ? ["openNativeIcon"] : ["changeState" + state], layer.Fixture.Host.Calls.Where(c => c != "getChannel"));
    }

    [Fact]
    public void An_unknown_panel_name_hides_every_panel_but_still_opens_the_native_icon()
    {
        using var layer = new Layer();
        layer.Controller.ChangeThePanelState(2, RewardLayerBuilder.DoublePanel);
        layer.Fixture.Engine.Run(0.5);
        layer.Controller.ChangeThePanelState(2, "NoSuchPanel");
        Assert.False(layer.Panel(RewardLayerBuilder.DoublePanel).ActiveSelf);
        // One call comes from the DoublePanel request and the second from the unknown name, which
        // proves the second request was not dropped.
        Assert.Equal(2, layer.Fixture.Host.Calls.Count(c => c == "openNativeIcon"));
    }

    [Fact]
    public void The_pop_in_grows_past_full_size_and_settles_even_while_paused()
    {
        using var layer = new Layer();
        // With the time scale at zero, scaled time stands still, so the pop-in can only finish if
        // it runs on unscaled time.
        layer.Fixture.Engine.Engine.Time.TimeScale = 0;
        layer.Controller.ChangeThePanelState(2, RewardLayerBuilder.NormalPanel);
        var panel = layer.Panel(RewardLayerBuilder.NormalPanel).Transform;
        // Read before any step: the request itself has already set the small starting scale.
        Assert.Equal(0.1f, panel.LocalScale.X, 3);
        var peak = 0f;
        for (var i = 0; i < 40; i++)
        {
            layer.Fixture.Engine.Step();
            peak = MathF.Max(peak, panel.LocalScale.X);
        }
        // The peak has to be collected frame by frame because the scale falls again afterwards:
        // from 0.1 up to 1.225, then down to rest at 0.975 rather than 1. Z stays at 1 because the
        // animation leaves depth alone.
        Assert.Equal(1.225f, peak, 3);
        Assert.Equal(0.975f, panel.LocalScale.X, 3);
        Assert.Equal(1f, panel.LocalScale.Z);
    }

    [Fact]
    public void The_close_button_shows_after_the_delay_and_closing_reports_the_panel_state()
    {
        using var layer = new Layer();
        layer.Controller.ChangeThePanelState(5, RewardLayerBuilder.DoublePanel);
        var close = layer.Panel(RewardLayerBuilder.DoublePanel).Transform.Find(RewardPanel.CloseButtonName)!.SceneObject;
        // The delay is bracketed instead of hit exactly: still hidden after 2.9, visible by 3.4
        // and by then also grown to full size.
        layer.Fixture.Engine.Run(2.9);
        Assert.False(close.ActiveSelf);
        layer.Fixture.Engine.Run(0.5);
        Assert.True(close.ActiveSelf);
        Assert.Equal(1f, close.Transform.LocalScale.X, 2);
        close.GetComponent<Button>()!.Click();
        Assert.False(layer.Panel(RewardLayerBuilder.DoublePanel).ActiveSelf);
        Assert.False(layer.Backdrop.ActiveSelf);
        // The state reported on closing is expected to be the panel's own DoubleState, not the
        // argument given to the request, and it must come before "closeNativeIcon".
        Assert.Equal(["openNativeIcon", "changeState" + RewardLayerBuilder.DoubleState, "closeNativeIcon"], layer.Fixture.Host.Calls.Where(c => c != "getChannel"));
    }

    [Fact]
    public void Without_animation_or_delay_panel_and_close_button_show_at_full_size_at_once()
    {
        using var layer = new Layer(setup: c =>
        {
            c.isShowAni = false;
            c.isDelayShows = false;
        });
        layer.Controller.ChangeThePanelState(2, RewardLayerBuilder.NormalPanel);
        layer.Fixture.Engine.Step();
        var panel = layer.Panel(RewardLayerBuilder.NormalPanel);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.True(panel.Transform.Find(RewardPanel.CloseButtonName)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("GetButton", RewardLayerBuilder.NormalPanel, "领取奖励", "111")]
    [InlineData("DoubleButton", RewardLayerBuilder.DoublePanel, "领取双倍奖励", "222")]
    public void Reward_buttons_close_the_panel_then_play_a_video_whose_callback_logs(string button, string panel, string first, string second)
    {
        using var layer = new Layer();
        layer.Controller.ChangeThePanelState(9, panel);
        layer.Fixture.Engine.Run(0.5);
        layer.Panel(panel).Transform.Find(button)!.SceneObject.GetComponent<Button>()!.Click();
        Assert.False(layer.Panel(panel).ActiveSelf);
        Assert.Contains("openVideo", layer.Fixture.Host.Calls);
        // Clicking merely starts the video; the reward text may appear in the log only once the
        // host reports success through the bridge node.
        Assert.False(layer.Fixture.Log.Contains(first));
        layer.Fixture.Node.RewardSuccess("");
        Assert.True(layer.Fixture.Log.Contains(first));
        Assert.True(layer.Fixture.Log.Contains(second));
    }

    [Fact]
    public void A_missing_canvas_is_reported()
    {
        // The scene holds a controller but neither of the named canvases, so its lookup fails and
        // has to be logged as an error.
        using var fixture = new BridgeFixture(HostMode.Test, more: _ => new SceneObject("Bare").AddComponent<RewardController>());
        Assert.True(fixture.Log.Contains("未找到指定 Canvas ", LogLevel.Error));
    }
}
