/*
 * Checks the sprint button's cooldown against a walking rig, one frame at a time. Start hangs a
 * panel with a bar, a tint and the button beside the player, and hands back the button's own
 * references. Both tests press through Rush and then step the rig, reading CanRush, the tint and
 * the bar's value together, since the three must change on the same frame.
 */
using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Tests.Velm;

public sealed class SprintTests
{
    static (WalkRig Rig, RushBtn Button, Slider Bar, Image Tint) Start()
    {
        var rig = WalkRig.Start(p => p.AddComponent<RigidBody>(b =>
        {
            // With gravity and drag off, the forward speed of 3 read right after a press comes
            // from the sprint alone.
            b.UseGravity = false;
            b.Drag = 0;
        }), () =>
        {
            var panel = new SceneObject("RushPanel");
            var bar = new SceneObject("Bar", panel.Transform);
            var slider = bar.AddComponent<Slider>();
            var tint = bar.AddComponent<Image>();
            new SceneObject("Rush", panel.Transform).AddComponent<RushBtn>(b =>
            {
                b.rushPanel = panel;
                b.sliderCD = slider;
                b.sliderImage = tint;
            });
        });
        var button = rig.Engine.Scenes.FindFirst<RushBtn>()!;
        return (rig, button, button.sliderCD!, button.sliderImage!);
    }

    [Fact]
    public void At_60_fps_the_sprint_is_usable_31_frames_after_a_press_and_the_bar_full_at_100()
    {
        var (rig, button, bar, tint) = Start();
        using var _ = rig;
        var body = rig.Player.GetComponent<RigidBody>()!;
        button.Rush();
        Assert.False(button.CanRush);
        Assert.Equal(Color.Red, tint.Color);
        Assert.Equal(3f, body.Velocity.Z, 3);
        rig.Test.Step(30);
        Assert.False(button.CanRush);
        // Pressed again in the red part: nothing happens, the bar keeps filling.
        button.Rush();
        Assert.Equal(0.31f, bar.Value, 3);
        rig.Test.Step();
        Assert.True(button.CanRush);
        Assert.Equal(Color.White, tint.Color);
        // 30 + 1 + 68 makes 99 steps since the press, which leaves the bar just short of 1; the
        // next step is the hundredth.
        rig.Test.Step(68);
        Assert.True(bar.Value < 1f);
        rig.Test.Step();
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void A_press_in_the_white_part_sprints_again_and_restarts_the_cooldown()
    {
        var (rig, button, bar, tint) = Start();
        using var _ = rig;
        button.Rush();
        rig.Test.Step(50);
        Assert.True(button.CanRush);
        button.Rush();
        Assert.False(button.CanRush);
        Assert.Equal(Color.Red, tint.Color);
        // The press itself already puts the bar at 0.01, which is why 30 steps read 0.31 in the
        // test above.
        Assert.Equal(0.01f, bar.Value, 4);
        rig.Test.Step(31);
        Assert.True(button.CanRush);
    }
}
