/*
 * Covers small scene components that rely on the bridge: the cooldown that hides a reward offer,
 * and the two reporters that send a state number to the host. The objects are built in the
 * fixture's more callback, and the tests then click, advance time or switch the panel off and on.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class GameRewardTests
{
    [Fact]
    public void A_second_click_does_not_restart_the_thirty_second_cooldown()
    {
        Button button = null!;
        SceneObject offer = null!;
        using var fixture = new BridgeFixture(HostMode.Test, more: _ =>
        {
            offer = new SceneObject("Offer");
            button = new SceneObject("Watch").AddComponent<Button>();
            new SceneObject("Cooldown").AddComponent<GameReward>(g =>
            {
                g.btns = [button];
                g.RewardProps = offer;
            });
        });
        button.Click();
        Assert.False(offer.ActiveSelf);
        fixture.Engine.Run(10);
        button.Click();
        // 10 + 19.9 seconds is 29.9 since the first click, so the offer is still hidden, and 0.2
        // more brings it back. Had the second click restarted the wait, it would stay hidden until
        // second 40.
        fixture.Engine.Run(19.9);
        Assert.False(offer.ActiveSelf);
        fixture.Engine.Run(0.2);
        Assert.True(offer.ActiveSelf);
    }

    [Fact]
    public void State_reports_repeat_each_time_the_object_is_switched_on()
    {
        SceneObject panel = null!;
        using var fixture = new BridgeFixture(HostMode.Desktop, more: _ =>
        {
            panel = new SceneObject("Panel");
            panel.AddComponent<ChangeState>(c => c.Num = 5);
            panel.AddComponent<ChangeStatePanel>(c => c.index = 6);
        });
        panel.SetActive(false);
        panel.SetActive(true);
        // The panel is created active, so each component reports once at the start and once more
        // when switched on again. Switching off reports nothing, and the order follows the order
        // in which the components were added.
        Assert.Equal(["changeState5", "changeState6", "changeState5", "changeState6"], fixture.Host.Calls);
    }
}
