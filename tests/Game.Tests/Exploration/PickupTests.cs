/*
 * Covers the spinning card that opens a panel when the player walks into it, and the shortcuts
 * that exist only with the developer option. The card test builds a small scene by hand and moves
 * a tagged walker onto the card. The shortcut test plays text scripts through ScriptRun with and
 * without --developer and compares how they end.
 */
using WexaVelm.Game.Tests.Frontend;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Tests.Exploration;

public sealed class PickupTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("HolePlayer", false)]
    [InlineData("Untagged", false)]
    public void A_pickup_spins_a_fixed_step_a_frame_and_only_the_walking_player_takes_it(string tag, bool taken)
    {
        // The scene callback fills these three in, and it has run by the time Start returns.
        AutoRotate prop = null!;
        SceneObject panel = null!;
        SceneObject walker = null!;
        using var test = new TestEngine(_ =>
        {
            panel = new SceneObject("Panel");
            panel.SetActive(false);
            var axis = new SceneObject("Axis");
            prop = new SceneObject("Card").AddComponent<AutoRotate>(a =>
            {
                a.speed = 3;
                a.RotatePoint = axis;
                a.BZPanel = panel;
            });
            prop.SceneObject.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.5f;
            });
            // Five units away is well beyond the two radii together (0.5 + 0.3), so nothing is
            // taken while the spin is measured.
            walker = new SceneObject("Walker") { Tag = tag };
            walker.Transform.Position = new Vector3(5, 0, 0);
            walker.AddComponent<CapsuleCollider>(c => c.Radius = 0.3f);
        }).Start();
        test.Step(10);
        // Degrees a frame, not a second: ten frames turn it 30 degrees about the axis's up.
        Assert.Equal(30f, prop.Transform.EulerAnglesWorld.Y, 1);
        // The card sits at the origin, so this puts the walker inside its trigger.
        walker.Transform.Position = Vector3.Zero;
        test.Step(2);
        // Taking opens the panel and hides the card; with another tag both stay as they were.
        Assert.Equal(taken, panel.ActiveSelf);
        Assert.Equal(!taken, prop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_whole_line_button_and_the_viewpoint_keys_are_there_only_with_the_developer_option()
    {
        ScriptRun.AssertPasses("wait 0.5\nexpect active //TestButton\nclick //TestButton\nwait 0.1\nexpect inactive //LobbyFloor\nexpect active //Hole2Opening\nquit\n",
            FrontendEngine.NewSettingsDirectory(), "--scene", "velm", "--developer");
        // Without the option the button does not exist, so the expect line fails and the run ends
        // with code 1.
        var (code, output) = ScriptRun.Play("wait 0.5\nexpect active //TestButton\nquit\n", FrontendEngine.NewSettingsDirectory(), "--scene", "velm");
        Assert.Equal(1, code);
        Assert.Contains("not found", output);
        // Ctrl+0 would put a developer in the upper hall; a player stays at the start.
        ScriptRun.AssertPasses("wait 0.5\nmark //Player\nkey down LEFT_CONTROL\nkey tap ZERO\nkey up LEFT_CONTROL\nwait 0.2\nexpect moved //Player 0 0.05\nquit\n",
            FrontendEngine.NewSettingsDirectory(), "--scene", "velm");
    }
}
