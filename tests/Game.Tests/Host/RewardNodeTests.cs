/*
 * Checks the receiver node that takes messages from the host: storing order numbers, staying alive
 * across scene loads, and wiping settings by keyboard. Messages are delivered by calling the node
 * directly, while key presses go through a KeyboardStub that the engine polls each frame.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class RewardNodeTests
{
    /// <summary>
    /// The number becomes part of a settings key, so anything but digits is refused, as is a run of
    /// 33 digits. An 11-digit number, too big for an int, is still stored, so it is handled as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("20240101123", true)]
    [InlineData("", false)]
    [InlineData("3\"}", false)]
    [InlineData("../lang", false)]
    [InlineData("123456789012345678901234567890123", false)]
    public void Budan_stores_plain_order_numbers_only(string number, bool stored)
    {
        using var fixture = new BridgeFixture(HostMode.Desktop);
        fixture.Node.budan(number);
        Assert.Equal(stored, fixture.Engine.Settings.HasKey("budan" + number));
        if (stored)
            Assert.Equal(1, fixture.Engine.Settings.GetInt("budan" + number));
        else
            Assert.True(fixture.Log.Contains("budan: the order number is not a plain number", LogLevel.Warning));
    }

    [Fact]
    public void The_receiver_survives_scene_loads()
    {
        using var fixture = new BridgeFixture(HostMode.Desktop);
        fixture.Engine.Engine.Scenes.LoadScene("Other");
        fixture.Engine.Step(2);
        Assert.Equal("Other", fixture.Engine.SceneName);
        Assert.True(fixture.Node.IsAlive());
        Assert.True(fixture.Bridge.IsAlive());
        // Finding the same object by name shows that the receiver was carried over, not rebuilt
        // for the new scene.
        Assert.Same(fixture.Node.SceneObject, fixture.Engine.Engine.Scenes.FindAnywhere(RewardNode.ObjectName));
    }

    [Fact]
    public void Settings_are_wiped_by_ctrl_delete_but_not_by_delete_alone()
    {
        using var fixture = new BridgeFixture(HostMode.Desktop);
        var keys = new KeyboardStub();
        fixture.Engine.Engine.Input.Source = keys;
        fixture.Engine.Settings.SetInt("DaysCompleted", 4);

        keys.Held.Add(Key.Delete);
        // Delete alone is held for two frames and the stored value must survive.
        fixture.Engine.Step(2);
        Assert.Equal(4, fixture.Engine.Settings.GetInt("DaysCompleted"));

        // Both keys are released for a frame, so Delete goes down afresh together with Control and
        // is not left over from the first half.
        keys.Held.Clear();
        fixture.Engine.Step();
        keys.Held.UnionWith([Key.LeftControl, Key.Delete]);
        fixture.Engine.Step();
        Assert.False(fixture.Engine.Settings.HasKey("DaysCompleted"));
    }
}
