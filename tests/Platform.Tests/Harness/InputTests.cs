using WexaVelm.Platform.Tests.UI;

namespace WexaVelm.Platform.Tests.Harness;

public sealed class InputTests
{
    static (TestEngine Test, FakeInput Source) Start()
    {
        var test = new TestEngine().Start();
        var source = new FakeInput();
        test.Engine.Input.Source = source;
        return (test, source);
    }

    [Fact]
    public void Keys_go_down_for_one_frame_stay_held_and_go_up_for_one_frame()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        source.Keys.Add(Key.Space);
        test.Step();
        Assert.True(input.GetKeyDown(Key.Space) && input.GetKey(Key.Space) && input.AnyKeyDown);
        test.Step();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        source.Keys.Clear();
        test.Step();
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
        test.Step();
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Key_axes_ease_in_snap_through_zero_on_reversal_and_fall_back_at_rest()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        source.Keys.Add(Key.D);
        test.Run(0.1);
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        test.Run(0.5);
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        source.Keys.Clear();
        source.Keys.Add(Key.Left);
        test.Step();
        Assert.Equal(-Input.AxisSensitivity / 60f, input.GetAxis("Horizontal"), 4);

        source.Keys.Clear();
        test.Run(0.1);
        Assert.Equal(0f, input.GetAxis("Horizontal"));

        // Opposite keys together cancel out; the arrow keys and W/S drive the vertical axis.
        source.Keys.UnionWith([Key.W, Key.S]);
        test.Step();
        Assert.Equal(0f, input.GetAxisRaw("Vertical"));
        source.Keys.Remove(Key.S);
        test.Run(1);
        Assert.Equal(1f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_mouse_axes_follow_movement_without_a_jump_on_the_first_frame()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        source.Mouse = new Vector2(600, 300);
        test.Step();
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        source.Mouse = new Vector2(610, 280);
        test.Step();
        Assert.Equal(10 * Input.MouseAxisScale, input.GetAxis("Mouse X"), 4);
        // Screen y grows downward; moving the mouse up is a positive "Mouse Y".
        Assert.Equal(20 * Input.MouseAxisScale, input.GetAxis("Mouse Y"), 4);
        test.Step();
        Assert.Equal(0f, input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Touches_begin_move_rest_and_end_with_their_movement()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        source.Fingers.Add((3, new Vector2(10, 10)));
        test.Step();
        Assert.Equal(new Touch(3, TouchPhase.Began, new Vector2(10, 10), Vector2.Zero), input.GetTouch(0));
        source.Fingers[0] = (3, new Vector2(15, 12));
        source.Fingers.Add((4, new Vector2(50, 50)));
        test.Step();
        Assert.Equal(2, input.TouchCount);
        Assert.Equal(new Touch(3, TouchPhase.Moved, new Vector2(15, 12), new Vector2(5, 2)), input.GetTouch(0));
        Assert.Equal(TouchPhase.Began, input.GetTouch(1).Phase);
        source.Fingers.RemoveAt(0);
        test.Step();
        Assert.Equal([(4, TouchPhase.Stationary), (3, TouchPhase.Ended)], input.Touches.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(new Vector2(15, 12), input.GetTouch(1).Position);
        source.Fingers.Clear();
        test.Step();
        test.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData("A", Key.A)]
    [InlineData("a", Key.A)]
    [InlineData("SPACE", Key.Space)]
    [InlineData("ESCAPE", Key.Escape)]
    [InlineData("F11", Key.F11)]
    [InlineData("DELETE", Key.Delete)]
    [InlineData("LEFT_SHIFT", Key.LeftShift)]
    [InlineData("RightControl", Key.RightControl)]
    [InlineData("ZERO", Key.Zero)]
    [InlineData("A,B", Key.None)]
    [InlineData("3", Key.Three)]   // the digit key, not the enum's third member (C)
    [InlineData("0", Key.Zero)]
    [InlineData("12", Key.None)]
    [InlineData("-1", Key.None)]
    [InlineData("NONE", Key.None)]
    [InlineData("", Key.None)]
    [InlineData("SHIFT", Key.None)]
    public void Key_names_parse_as_scripts_write_them(string name, Key expected)
    {
        Assert.Equal(expected, KeyNames.Parse(name));
    }

    [Fact]
    public void Every_key_parses_back_from_its_script_name()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Equal(key, KeyNames.Parse(KeyNames.ToScriptName(key)));
        Assert.Equal("LEFT_SHIFT", KeyNames.ToScriptName(Key.LeftShift));
        Assert.Equal("F11", KeyNames.ToScriptName(Key.F11));
    }
}
