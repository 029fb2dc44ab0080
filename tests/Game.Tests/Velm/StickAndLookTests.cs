using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

public sealed class StickAndLookTests
{
    // Screen movement of a drag from the base's centre (y down) and the stick value it gives (y up).
    [Theory]
    [InlineData(0, -50, 0, 0.5f)]        // the height of the base plays no part: 50 of a half-width of 100
    [InlineData(300, 0, 1, 0)]           // three half-widths out: clamped to length 1
    [InlineData(50, 50, 0.5f, -0.5f)]
    [InlineData(-300, -300, -0.70711f, 0.70711f)]
    public void A_drag_scales_by_half_the_base_width_and_clamps_to_length_one(float dx, float dy, float x, float y)
    {
        using var rig = ControlsRig.Start();
        rig.MouseDrag(ControlsRig.StickCentre, ControlsRig.StickCentre + new Vector2(dx, dy));
        var value = rig.Stick.GetInputVector();
        Assert.Equal(x, value.X, 4);
        Assert.Equal(y, value.Y, 4);
        // The knob follows, at most 0.4 of the base's width (80) from the centre.
        Assert.Equal(x * 80, rig.Knob.AnchoredPosition.X, 2);
        Assert.Equal(-y * 80, rig.Knob.AnchoredPosition.Y, 2);
        Assert.True(rig.Knob.AnchoredPosition.Length() <= 80.001f);
        rig.MouseUp();
        Assert.Equal(Vector2.Zero, rig.Stick.GetInputVector());
        Assert.Equal(Vector2.Zero, rig.Knob.AnchoredPosition);
    }

    [Fact]
    public void Keys_work_the_stick_only_while_no_drag_holds_it()
    {
        using var rig = ControlsRig.Start();
        rig.Devices.Keys.UnionWith([Key.W, Key.D]);
        rig.Test.Step();
        Assert.Equal(0.70711f, rig.Stick.GetInputVector().X, 4);
        Assert.Equal(0.70711f, rig.Stick.GetInputVector().Y, 4);
        // A drag takes over from the keys while it lasts.
        rig.MouseDrag(ControlsRig.StickCentre, ControlsRig.StickCentre + new Vector2(-50, 0));
        rig.Test.Step(3);
        Assert.Equal(new Vector2(-0.5f, 0), rig.Stick.GetInputVector());
        rig.MouseUp();
        rig.Test.Step();
        Assert.Equal(0.70711f, rig.Stick.GetInputVector().Y, 4);
        rig.Devices.Keys.Clear();
        rig.Devices.Keys.Add(Key.Down);
        rig.Test.Step();
        Assert.Equal(new Vector2(0, -1), rig.Stick.GetInputVector());
        rig.Devices.Keys.Clear();
        rig.Test.Step();
        Assert.Equal(Vector2.Zero, rig.Stick.GetInputVector());
        // Paused: the keys move nothing.
        rig.Engine.Time.TimeScale = 0;
        rig.Devices.Keys.Add(Key.A);
        rig.Test.Step();
        Assert.Equal(Vector2.Zero, rig.Stick.GetInputVector());
    }

    [Fact]
    public void The_mouse_looks_only_with_the_button_held_inside_the_region_and_pitch_stops_at_90()
    {
        using var rig = ControlsRig.Start();
        var inside = new Vector2(1000, 360);
        // Button up: moving the mouse turns nothing.
        rig.Devices.Mouse = inside;
        rig.Test.Step();
        rig.Devices.Mouse = inside + new Vector2(100, -100);
        rig.Test.Step();
        Assert.Equal((0f, 0f), (rig.Yaw, rig.Pitch));
        // Held: 10 pixels right is one unit of "Mouse X", 3 degrees to the right.
        rig.MouseDrag(inside, inside + new Vector2(10, 0));
        Assert.Equal(3f, rig.Yaw, 3);
        // Up by 20 pixels: 6 degrees up (a negative pitch looks up).
        rig.Devices.Mouse += new Vector2(0, -20);
        rig.Test.Step();
        Assert.Equal(-6f, rig.Pitch, 3);
        // 600 pixels up is 180 degrees of input: held at 90; then all the way down.
        rig.MouseUp();
        rig.MouseDrag(new Vector2(1000, 700), new Vector2(1000, 100));
        Assert.Equal(-90f, rig.Pitch, 3);
        rig.MouseUp();
        rig.MouseDrag(new Vector2(1000, 100), new Vector2(1000, 700));
        Assert.Equal(90f, rig.Pitch, 3);
        // Outside the region (over the stick's side of the screen) nothing turns.
        var yaw = rig.Yaw;
        rig.MouseUp();
        rig.MouseDrag(new Vector2(300, 300), new Vector2(400, 300));
        Assert.Equal(yaw, rig.Yaw, 3);
        // Paused, even inside.
        rig.MouseUp();
        rig.Engine.Time.TimeScale = 0;
        rig.MouseDrag(inside, inside + new Vector2(100, 0));
        Assert.Equal(yaw, rig.Yaw, 3);
    }

    [Fact]
    public void Under_a_full_screen_look_region_the_stick_takes_its_drags_and_the_view_stays()
    {
        using var rig = ControlsRig.Start(fullScreenMask: true);
        rig.MouseDrag(ControlsRig.StickCentre, ControlsRig.StickCentre + new Vector2(100, 0));
        Assert.Equal(new Vector2(1, 0), rig.Stick.GetInputVector());
        Assert.Equal(0f, rig.Yaw, 3);
        rig.MouseUp();
        // A drag from open ground still looks, even when it passes over the stick.
        rig.MouseDrag(new Vector2(300, 300), new Vector2(200, 500));
        Assert.True(rig.Yaw < -10);
        Assert.Equal(Vector2.Zero, rig.Stick.GetInputVector());

        rig.Look.inputMode = InputMode.Touch;
        rig.Engine.Platform.Kind = RuntimePlatform.Android;
        var yaw = rig.Yaw;
        rig.MouseUp();
        rig.Devices.Fingers.Add((3, ControlsRig.StickCentre));
        rig.Test.Step();
        rig.Devices.Fingers[0] = (3, ControlsRig.StickCentre + new Vector2(60, 0));
        rig.Test.Step();
        Assert.Equal(yaw, rig.Yaw, 3);
        Assert.Equal(0.6f, rig.Stick.GetInputVector().X, 3);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 30f, -30f)]
    [InlineData(RuntimePlatform.WebBrowser, -30f, 30f)]
    [InlineData(RuntimePlatform.Desktop, 0f, 0f)]
    public void A_finger_turns_by_platform_inside_the_region_only(RuntimePlatform platform, float yaw, float pitch)
    {
        using var rig = ControlsRig.Start(platform, p => p.GetComponent<CameraRotation>()!.inputMode = InputMode.Touch);
        rig.Devices.Fingers.Add((0, new Vector2(1000, 400)));
        rig.Test.Step();
        // 10 pixels right and up.
        rig.Devices.Fingers[0] = (0, new Vector2(1010, 390));
        rig.Test.Step();
        Assert.Equal(yaw, rig.Yaw, 3);
        Assert.Equal(pitch, rig.Pitch, 3);
        // The finger slides out of the region: that frame turns nothing.
        rig.Devices.Fingers[0] = (0, new Vector2(600, 390));
        rig.Test.Step();
        Assert.Equal(yaw, rig.Yaw, 3);
    }

    [Fact]
    public void A_new_yaw_reference_keeps_the_turn_already_made()
    {
        using var rig = ControlsRig.Start();
        var inside = new Vector2(1000, 360);
        rig.MouseDrag(inside, inside + new Vector2(100, 0));
        Assert.Equal(30f, rig.Yaw, 3);
        // A trigger turns the player to 90 and takes that as the reference: the next look input
        // turns to 90 plus the 30 already made, plus its own movement.
        rig.Player.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        rig.Look.ReInitRotation();
        rig.Devices.Mouse += new Vector2(10, 0);
        rig.Test.Step();
        Assert.Equal(123f, rig.Yaw, 3);
    }
}
