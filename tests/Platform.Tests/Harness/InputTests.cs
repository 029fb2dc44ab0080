/*
 * Drives the engine's Input through a fake source and checks what scripts would read from it. Each
 * engine test changes the source's keys, mouse, fingers or focus, steps the engine, and then reads
 * Input; a change shows only after a step, because Input compares one frame with the one before.
 * The order of change, step and read therefore matters throughout. The last two tests cover
 * KeyNames, which needs no engine.
 */
using WexaVelm.Platform.Tests.UI;

namespace WexaVelm.Platform.Tests.Harness;

public sealed class InputTests
{
    /// <summary>
    /// The engine is started before the fake source replaces its input source. The caller owns the
    /// returned engine and disposes it, which is why the tests hold it in a using variable.
    /// </summary>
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
        // The source holds the set of keys that are down now, so a key stays held over several
        // steps until it is removed; the down and up edges are worked out by Input.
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

    /// <summary>Frames of keys held, and what each frame must report: the chord, and whether Enter counts as pressed.</summary>
    public static TheoryData<string, Key[][], bool[], bool[]> AltEnterCases => new()
    {
        { "Enter alone presses", [[Key.Enter]], [false], [true] },
        { "Alt, then Enter: the chord, no Enter", [[Key.LeftAlt], [Key.LeftAlt, Key.Enter]], [false, true], [false, false] },
        { "right Alt works too", [[Key.RightAlt, Key.Enter]], [true], [false] },
        { "letting Alt go first does not press Enter", [[Key.LeftAlt, Key.Enter], [Key.Enter], [Key.Enter]], [true, false, false], [false, false, false] },
        { "Enter let go and pressed again counts", [[Key.LeftAlt, Key.Enter], [], [Key.Enter]], [true, false, false], [false, false, true] },
        { "Alt pressed while Enter is held is no chord", [[Key.Enter], [Key.Enter, Key.LeftAlt]], [false, false], [true, false] },
    };

    /// <summary>
    /// Each entry of frames is the full set of keys held in that frame. For Alt and Enter, then
    /// Enter alone twice, the chord shows in the first frame only and Enter never counts as
    /// pressed: an Enter that began as part of the chord stays swallowed until it is let go. Only
    /// an empty frame in between makes the next Enter a fresh press.
    /// </summary>
    [Theory]
    [MemberData(nameof(AltEnterCases))]
    public void Alt_enter_is_the_full_screen_chord_and_never_an_enter(string _, Key[][] frames, bool[] chord, bool[] enterDown)
    {
        var (test, source) = Start();
        using var __ = test;
        var input = test.Engine.Input;
        for (var i = 0; i < frames.Length; i++)
        {
            source.Keys.Clear();
            // The frame replaces the previous keys rather than adding to them, so a key missing
            // from the entry counts as released.
            source.Keys.UnionWith(frames[i]);
            test.Step();
            Assert.Equal(chord[i], input.AltEnterDown);
            Assert.Equal(enterDown[i], input.GetKeyDown(Key.Enter));
        }
    }

    [Fact]
    public void Losing_the_window_s_focus_is_news_for_one_frame_only()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        test.Step();
        Assert.True(input.WindowFocused);
        Assert.False(input.WindowFocusLost);
        // The loss is an edge like a key press: true in the step that first sees the focus gone,
        // false in the next although the window is still unfocused. Getting the focus back raises
        // no loss either.
        source.Focused = false;
        test.Step();
        Assert.True(input.WindowFocusLost);
        Assert.False(input.WindowFocused);
        test.Step();
        Assert.False(input.WindowFocusLost);
        source.Focused = true;
        test.Step();
        Assert.True(input.WindowFocused);
        Assert.False(input.WindowFocusLost);
    }

    [Fact]
    public void Key_axes_ease_in_snap_through_zero_on_reversal_and_fall_back_at_rest()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        source.Keys.Add(Key.D);
        test.Run(0.1);
        // The eased axis climbs by AxisSensitivity per second, so 0.1 s gives 0.3, while the raw
        // axis jumps to 1 at once. After another 0.5 s the eased value has reached 1 and is held
        // there.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        test.Run(0.5);
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        source.Keys.Clear();
        source.Keys.Add(Key.Left);
        test.Step();
        // The axis stood at 1 when the direction turned. It restarts from zero and moves one
        // frame's share of the sensitivity at 60 frames a second, instead of easing down from 1
        // first.
        Assert.Equal(-Input.AxisSensitivity / 60f, input.GetAxis("Horizontal"), 4);

        source.Keys.Clear();
        // Only one frame's worth of deflection is left to lose here, so 0.1 s is enough to come to
        // rest at exactly zero.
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
        // The first position has nothing to be compared with, so it only sets the starting point;
        // otherwise the jump to (600, 300) would read as movement.
        test.Step();
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        source.Mouse = new Vector2(610, 280);
        test.Step();
        Assert.Equal(10 * Input.MouseAxisScale, input.GetAxis("Mouse X"), 4);
        // Screen y grows downward; moving the mouse up is a positive "Mouse Y".
        Assert.Equal(20 * Input.MouseAxisScale, input.GetAxis("Mouse Y"), 4);
        // The mouse has not moved since the last step, so the axis drops straight to zero with no
        // easing.
        test.Step();
        Assert.Equal(0f, input.GetAxis("Mouse X"));
    }

    sealed class RecordingCursor : ICursorDevice
    {
        public List<bool> Calls { get; } = [];

        public void SetLocked(bool locked) => Calls.Add(locked);
    }

    /// <summary>
    /// Covers both ways of measuring the mouse: by differences in position while the cursor is
    /// free, and by the source's own Motion while it is held. Switching between them must not leak
    /// a jump into MouseDelta.
    /// </summary>
    [Fact]
    public void A_held_cursor_moves_by_the_sources_own_motion_and_the_frames_after_a_lock_or_release_read_none()
    {
        var (test, source) = Start();
        using var _ = test;
        var input = test.Engine.Input;
        var cursor = new RecordingCursor();
        input.CursorDevice = cursor;
        test.Step();
        input.LockCursor(true);
        // The second request changes nothing, so the device must not be called again; the list
        // below holds a single true.
        input.LockCursor(true);
        Assert.True(input.CursorLocked);
        Assert.Equal([true], cursor.Calls);
        // The window re-centres the cursor as it takes it: those frames are no move of the player's.
        source.Mouse = new Vector2(640, 360);
        source.Motion = new Vector2(300, 200);
        // A motion of (300, 200) is reported during every settling frame and all of it must be
        // dropped.
        test.Step(Input.CursorSettleFrames);
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        // Held, the position stays where the source puts it and only the reported motion counts.
        source.Motion = new Vector2(12, -4);
        test.Step();
        // The mouse position is still (640, 360), so a delta taken from positions would be zero;
        // the value can only come from Motion.
        Assert.Equal(new Vector2(12, -4), input.MouseDelta);
        source.Motion = null;
        // The position jumps by 60 as the cursor is released. The settling frames swallow that,
        // yet they still have to take over 700 as the new starting point, or the later move to 710
        // would read 70 instead of 10.
        source.Mouse = new Vector2(700, 360);
        input.LockCursor(false);
        Assert.Equal([true, false], cursor.Calls);
        test.Step(Input.CursorSettleFrames);
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        source.Mouse = new Vector2(710, 360);
        test.Step();
        Assert.Equal(new Vector2(10, 0), input.MouseDelta);
        // The window's focus is passed on as the source reports it.
        Assert.True(input.WindowFocused);
        source.Focused = false;
        test.Step();
        Assert.False(input.WindowFocused);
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
        // A lifted finger stays in the list for one more frame, after the fingers still down, so
        // finger 4 has moved up to index 0. The ended touch keeps its last known position.
        Assert.Equal([(4, TouchPhase.Stationary), (3, TouchPhase.Ended)], input.Touches.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(new Vector2(15, 12), input.GetTouch(1).Position);
        source.Fingers.Clear();
        // The first step reports finger 4 as ended and the second drops it, so the list is empty
        // only after both.
        test.Step();
        test.Step();
        Assert.Equal(0, input.TouchCount);
    }

    /// <summary>
    /// Names match in any case, with or without underscores. Enum parsing by itself would also take
    /// comma lists and bare numbers, so "A,B", "12" and "-1" are here to show that they give None.
    /// </summary>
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
        // None is left out because it is also the answer for an unknown name, so a round trip
        // would prove nothing. A key added to the enum is covered without changing this test.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Equal(key, KeyNames.Parse(KeyNames.ToScriptName(key)));
        Assert.Equal("LEFT_SHIFT", KeyNames.ToScriptName(Key.LeftShift));
        Assert.Equal("F11", KeyNames.ToScriptName(Key.F11));
    }
}
