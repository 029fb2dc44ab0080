/*
 * Checks how actions are bound to keys and pad buttons, how a player's choice is stored, and which
 * stored choices are accepted. Actions are defined in groups, here "night" and "explore"; a key
 * may serve one action in each group, so clashes matter only inside a group. Rebind writes the
 * choice to the settings under SettingPrefix plus the action's name, and the next engine on the
 * same folder reads it back. The tests press keys through a PadInput and ask Input about the
 * action.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class KeyBindingTests
{
    /// <summary>
    /// Actions are defined before the engine starts. Passing the folder of an earlier run makes
    /// this one a second launch with the same settings; without it the engine picks its own.
    /// </summary>
    static TestEngine Start(PadInput input, string? folder = null)
    {
        var test = new TestEngine(settingsDirectory: folder);
        Define(test.Engine.Input.Bindings);
        test.Engine.Input.Source = input;
        return test.Start();
    }

    /// <summary>
    /// Key A is used twice on purpose, once in each group, so the tests can show that rebinding one
    /// leaves the other alone.
    /// </summary>
    static void Define(KeyBindings bindings)
    {
        bindings.Define("LeftDoor", "night", Key.A, GamepadButton.LeftBumper);
        bindings.Define("Monitor", "night", Key.Space, GamepadButton.North);
        bindings.Define(InputActions.MoveLeft, "explore", Key.A);
    }

    /// <summary>
    /// Gives the answer for the frame in which the key went down. The second step lets the engine
    /// see the release; without it the next press of the same key would look like a key still held.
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
            // Read while the first engine is alive, because the second launch needs the same
            // folder after this one is disposed.
            folder = test.SettingsDirectory;
            Assert.True(PressedOnce(test, input, Key.A, "LeftDoor"));
            test.Engine.Input.Bindings.Rebind("LeftDoor", Key.F);
            Assert.True(PressedOnce(test, input, Key.F, "LeftDoor"));
            Assert.False(PressedOnce(test, input, Key.A, "LeftDoor"));
            // Another group's A is its own: stepping left still works.
            Assert.True(PressedOnce(test, input, Key.A, InputActions.MoveLeft));
        }

        var again = new PadInput();
        using (var test = Start(again, folder))
        {
            Assert.Equal("F", test.Engine.Settings.GetString(KeyBindings.SettingPrefix + "LeftDoor"));
            Assert.True(PressedOnce(test, again, Key.F, "LeftDoor"));
            Assert.False(PressedOnce(test, again, Key.A, "LeftDoor"));
            test.Engine.Input.Bindings.ResetAll();
            Assert.True(PressedOnce(test, again, Key.A, "LeftDoor"));
            // Resetting removes the stored entry as well as restoring the key, so the default
            // applies on later launches too.
            Assert.False(test.Engine.Settings.HasKey(KeyBindings.SettingPrefix + "LeftDoor"));
        }
    }

    [Fact]
    public void Taking_a_key_another_action_of_the_screen_holds_swaps_them_and_a_stored_nonsense_key_falls_back_to_the_default()
    {
        var input = new PadInput();
        using var test = Start(input);
        var bindings = test.Engine.Input.Bindings;
        bindings.Rebind("LeftDoor", Key.Space);
        Assert.Equal(Key.Space, bindings.KeyOf("LeftDoor"));
        // LeftDoor took Space from Monitor, so Monitor receives A, the key LeftDoor gave up.
        // MoveLeft also holds A but is in the other group and stays out of the swap.
        Assert.Equal(Key.A, bindings.KeyOf("Monitor"));
        Assert.Equal(Key.A, bindings.KeyOf(InputActions.MoveLeft));

        test.Engine.Settings.SetString(KeyBindings.SettingPrefix + "Monitor", "NOT_A_KEY");
        // Attach reads the stored keys again. The name parses to no key, so Monitor leaves the
        // swapped A and returns to its default, Space.
        bindings.Attach(test.Engine.Settings);
        Assert.Equal(Key.Space, bindings.KeyOf("Monitor"));
    }

    [Theory]
    // What the file holds, then the keys of forward and back that result and how many warnings say why.
    [InlineData("\"key_MoveForward\": \"S\"", Key.W, Key.S, 1)]                               // back's key: neither would walk
    [InlineData("\"key_MoveForward\": \"S\", \"key_MoveBack\": \"W\"", Key.S, Key.W, 0)]     // the swap the panel makes
    [InlineData("\"key_MoveForward\": \"X\", \"key_MoveBack\": \"X\"", Key.X, Key.S, 1)]     // the first declared keeps it
    [InlineData("\"key_MoveForward\": \"ESCAPE\"", Key.W, Key.S, 1)]                          // reserved for the pause
    [InlineData("\"key_MoveForward\": \"F11\"", Key.W, Key.S, 1)]                             // reserved for full screen
    [InlineData("\"key_MoveForward\": \"SHIFTY\"", Key.W, Key.S, 1)]                          // no such key
    [InlineData("\"key_MoveForward\": 7", Key.W, Key.S, 1)]                                     // no key name at all
    [InlineData("\"key_MoveForward\": \"A\"", Key.W, Key.S, 1)]                               // left's key in the same group
    [InlineData("\"key_LeftDoor\": \"W\", \"key_MoveForward\": \"Q\"", Key.Q, Key.S, 0)]      // another group's keys are its own
    public void A_stored_key_the_panel_would_refuse_is_ignored_with_a_warning_and_the_file_keeps_it(string entries, Key forward, Key back, int warnings)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "settings.json");
        var text = "{ " + entries + " }";
        // The file is written before the engine exists, so the entries are what it finds on
        // launch.
        File.WriteAllText(file, text);
        using (var test = new TestEngine(settingsDirectory: folder))
        {
            var bindings = test.Engine.Input.Bindings;
            bindings.Reserve(Key.Escape, Key.F11);
            bindings.Define("LeftDoor", "night", Key.A);
            // Forward is defined before back, and the row where both ask for X depends on that
            // order: the earlier one keeps the key.
            bindings.Define(InputActions.MoveForward, "explore", Key.W);
            bindings.Define(InputActions.MoveBack, "explore", Key.S);
            bindings.Define(InputActions.MoveLeft, "explore", Key.A);
            test.Start();
            test.Step();
            Assert.Equal((forward, back), (bindings.KeyOf(InputActions.MoveForward), bindings.KeyOf(InputActions.MoveBack)));
            // Only warnings that name a key_Move entry are counted, so the LeftDoor entry of the
            // last row could not add to the number.
            Assert.Equal(warnings, test.Engine.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("key_Move", StringComparison.Ordinal)));
            // The panel refuses the reserved keys too.
            bindings.Rebind(InputActions.MoveBack, Key.F11);
            Assert.Equal(back, bindings.KeyOf(InputActions.MoveBack));
        }
        // Compared after the engine is disposed, so a write on shutdown would show up too. Neither
        // the ignored entries nor the refused F11 may alter the file.
        Assert.Equal(text, File.ReadAllText(file));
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

        // A deflection of 0.15 lies inside the dead zone and reads as exactly zero. The stick's Y
        // grows downward, so pushing it fully up gives -1 and the Vertical axis turns that into
        // +1.
        input.Axes[(int)GamepadAxis.LeftX] = 0.15f;
        input.Axes[(int)GamepadAxis.LeftY] = -1f;
        test.Step();
        Assert.Equal(0f, game.GetAxisRaw("Horizontal"));
        Assert.Equal(1f, game.GetAxisRaw("Vertical"), 3);

        input.Axes[(int)GamepadAxis.LeftY] = 0;
        input.Keys.Add(Key.A);
        test.Step();
        // A key press hands the device in use back to the keyboard, even though the stick still
        // rests at 0.15 on its X axis.
        Assert.False(game.UsingGamepad);
        Assert.Equal(-1f, game.GetAxisRaw("Horizontal"));
    }
}
