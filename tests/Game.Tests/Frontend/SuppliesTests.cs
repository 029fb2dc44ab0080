/*
 * Plays the real menu scenes with a chosen channel and reward option, and checks when the reward
 * offers can be seen and used. Menu starts the scene and lets three frames pass; the tests then
 * click a button and run the game on, to see a panel open or the button rest and come back.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Frontend;

/// <summary>The reward offers of the menus: shown only where they can act, and not playable back to back.</summary>
public sealed class SuppliesTests
{
    static FrontendEngine Menu(string scene, string channel, bool reward)
    {
        var game = FrontendEngine.Game(null, "en-US", "--scene", scene, "--channel", channel, "--reward", reward ? "true" : "false", "--host", "desktop");
        // Stored before Start, so the language is already settled when the scene's objects first
        // come up.
        game.Settings.SetString("lang", "en");
        game.Start();
        game.Step(3);
        return game;
    }

    [Theory]
    [InlineData("Menu", "oppo", true, true)]
    [InlineData("Menu", "vivo", true, true)]
    [InlineData("Menu", "overseas", true, true)]
    [InlineData("Menu", "oppo", false, false)]
    [InlineData("MainMenu", "oppo", true, true)]
    [InlineData("MainMenu", "vivo", true, false)]
    [InlineData("MainMenu", "hw", false, false)]
    public void The_supplies_button_shows_only_where_it_opens_a_panel(string scene, string channel, bool reward, bool shown)
    {
        using var game = Menu(scene, channel, reward);
        var button = game.Find("SuppliesButton");
        Assert.Equal(shown, button.ActiveInHierarchy);
        if (!shown)
            return;
        button.GetComponent<Button>()!.Click();
        game.Run(1);
        Assert.True(game.Find(RewardController.LandscapeName).Transform.Find(scene == "Menu" ? RewardLayerBuilder.DoublePanel : RewardLayerBuilder.NormalPanel)!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_main_menus_reward_button_rests_thirty_seconds_after_a_video()
    {
        using var game = Menu("MainMenu", "oppo", true);
        var button = game.Find("RewardButton");
        Assert.True(button.ActiveInHierarchy);
        button.GetComponent<Button>()!.Click();
        game.Step();
        Assert.False(button.ActiveInHierarchy);
        // The video holds the game while it plays; the rest starts counting again after it.
        Assert.Equal(0, game.Engine.Time.TimeScale);
        game.Run(DesktopHostOverlay.VideoSeconds + 0.5);
        Assert.Equal(1, game.Engine.Time.TimeScale);
        Assert.True(game.Log.Contains("激励回调成功"));
        // About 0.5 s of the rest has passed by now, so this run ends some 15.5 s before the rest
        // is over. The 17 s after it then go past the end by about 1.5 s.
        game.Run(GameReward.CooldownSeconds - 16);
        Assert.False(button.ActiveInHierarchy);
        game.Run(17);
        Assert.True(button.ActiveInHierarchy);
    }
}
