/*
 * Checks that named actions answer to their bound key or gamepad button, and that a rebinding is
 * stored, swapped within its group and reset. Start defines the actions, attaches the pad and then
 * starts the engine; PressedOnce plays one full press through it. The tests edit the pad between
 * steps, since an edit is seen when a frame polls it.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class KeyBindingTests
{
    static TestEngine Start(PadInput input, string? folder = null)
    {
        var test = new TestEngine(settingsDirectory: folder);
        Define(test.Engine.Input.Bindings);
        test.Engine.Input.Source = input;
        return test.Start();
    }

    /// <summary>
    /// LeftDoor and MoveLeft share A across two groups, while LeftDoor and Monitor have different
    /// keys in one group; the conflict checks rest on this.
    /// </summary>
    static void Define(KeyBindings bindings)
    {
        bindings.Define("LeftDoor", "night", Key.A, GamepadButton.LeftBumper);
        bindings.Define("Monitor", "night", Key.Space, GamepadButton.North);
        bindings.Define(InputActions.MoveLeft, "explore", Key.A);
    }

    /// <summary>
    /// The answer is read in the frame the key goes down. The second step lets the release be seen,
    /// so a later press of the same key counts as new.
    /// </summary>
    static bool PressedOnce(TestEngine test, PadInput input, Key key, string action)
    {
        input.Keys.Add(key);
        test.Step();
        var down = test.Engine.Input.GetActionDown(action);
        input.Keys.Remove(key);
        test.Step();
        return down;
    }

    [Fact]
    public void A_rebound_key_drives_the_action_the_old_one_no_longer_does_and_both_survive_a_second_launch()
    {
        var input = new PadInput();
        string folder;
        using (var test = Start(input))
        {
            folder = test.SettingsDirectory;
            Assert.True(PressedOnce(test, input, Key.A, "LeftDoor"));
            test.Engine.Input.Bindings.Rebind("LeftDoor", Key.F);
            Assert.True(PressedOnce(test, input, Key.F, "LeftDoor"));
            Assert.False(PressedOnce(test, input, Key.A, "LeftDoor"));
            // Another group's A is its own: stepping left still works.
            Assert.True(PressedOnce(test, input, Key.A, InputActions.MoveLeft));
        }

        var again = new PadInput();
        // Define gives LeftDoor its default A again, so F can only come from the setting stored in
        // the shared folder.
        using (var test = Start(again, folder))
        {
            Assert.Equal("F", test.Engine.Settings.GetString(KeyBindings.SettingPrefix + "LeftDoor"));
            Assert.True(PressedOnce(test, again, Key.F, "LeftDoor"));
            Assert.False(PressedOnce(test, again, Key.A, "LeftDoor"));
            test.Engine.Input.Bindings.ResetAll();
            Assert.True(PressedOnce(test, again, Key.A, "LeftDoor"));
            Assert.False(test.Engine.Settings.HasKey(KeyBindings.SettingPrefix + "LeftDoor"));
        }
    }

    [Fact]
    public void Taking_a_key_another_action_of_the_screen_holds_swaps_them_and_a_stored_nonsense_key_falls_back_to_the_default()
    {
        var input = new PadInput();
        using var test = Start(input);
        var bindings = test.Engine.Input.Bindings;
        // Monitor holds Space in the same group, so it receives LeftDoor's old A in exchange.
        bindings.Rebind("LeftDoor", Key.Space);
        Assert.Equal(Key.Space, bindings.KeyOf("LeftDoor"));
        Assert.Equal(Key.A, bindings.KeyOf("Monitor"));
        Assert.Equal(Key.A, bindings.KeyOf(InputActions.MoveLeft));

        test.Engine.Settings.SetString(KeyBindings.SettingPrefix + "Monitor", "NOT_A_KEY");
        // Attach reads the stored keys again, and the unknown name puts Monitor on its default
        // Space, not the swapped A.
        bindings.Attach(test.Engine.Settings);
        Assert.Equal(Key.Space, bindings.KeyOf("Monitor"));
    }

    [Fact]
    public void The_gamepad_drives_actions_and_axes_past_its_dead_zone_and_marks_itself_as_the_device_in_use()
    {
        var input = new PadInput();
        using var test = Start(input);
        var game = test.Engine.Input;
        input.Buttons.Add(GamepadButton.LeftBumper);
        test.Step();
        Assert.True(game.GetActionDown("LeftDoor"));
        Assert.True(game.UsingGamepad);
        input.Buttons.Clear();
        test.Step();
        Assert.True(game.GetActionUp("LeftDoor"));

        // 0.15 lies inside the dead zone and reads as exactly 0. Stick Y has the opposite sign to
        // the axis, so -1 becomes 1.
        input.Axes[(int)GamepadAxis.LeftX] = 0.15f;
        input.Axes[(int)GamepadAxis.LeftY] = -1f;
        test.Step();
        Assert.Equal(0f, game.GetAxisRaw("Horizontal"));
        Assert.Equal(1f, game.GetAxisRaw("Vertical"), 3);

        input.Axes[(int)GamepadAxis.LeftY] = 0;
        // LeftX still rests at 0.15, but inside the dead zone it neither keeps the gamepad in use
        // nor weakens the key's -1.
        input.Keys.Add(Key.A);
        test.Step();
        Assert.False(game.UsingGamepad);
        Assert.Equal(-1f, game.GetAxisRaw("Horizontal"));
    }
}
