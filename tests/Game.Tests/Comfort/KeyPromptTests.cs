/*
 * Checks that on-screen prompts and help texts name the keys or pad buttons the player really
 * uses. A fake input source feeds held keys and buttons to the engine, the actions are defined and
 * perhaps rebound, and after a frame the label's text is compared. KeyPrompt serves a label for
 * one action, while KeyText replaces several key names inside a sentence. The last test checks the
 * first night's hint through a scripted run with rebinds in the settings file.
 */
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class KeyPromptTests
{
    /// <summary>
    /// A pad that is permanently connected, with a keyboard beside it. Tests change the two sets
    /// between frames and the next poll picks them up.
    /// </summary>
    sealed class Pad : IInputSource
    {
        public readonly HashSet<GamepadButton> Buttons = [];
        public readonly HashSet<Key> Keys = [];

        public void Poll(InputFrame frame)
        {
            // The held sets are emptied before refilling, so a key or button taken out of the
            // test's sets counts as released.
            frame.KeysHeld.Clear();
            frame.KeysHeld.UnionWith(Keys);
            frame.Gamepad.Connected = true;
            frame.Gamepad.Held.Clear();
            frame.Gamepad.Held.UnionWith(Buttons);
        }
    }

    [Fact]
    public void A_prompt_names_the_rebound_key_and_the_pad_button_while_the_pad_is_in_use()
    {
        Label label = null!;
        using var test = new TestEngine(_ =>
        {
            label = new SceneObject("Prompt").AddComponent<Label>(l => l.Text = "CAMERAS  [SPACE]");
            label.SceneObject.AddComponent<KeyPrompt>(p => p.action = GameActions.Monitor);
        });
        var pad = new Pad();
        test.Engine.Input.Source = pad;
        GameActions.Define(test.Engine.Input.Bindings);
        test.Start();
        test.Step();
        // The pad is connected but untouched, and the prompt still names the keyboard: connection
        // alone must not switch it.
        Assert.Equal("CAMERAS  [SPACE]", label.Text);

        test.Engine.Input.Bindings.Rebind(GameActions.Monitor, Key.F);
        test.Step();
        Assert.Equal("CAMERAS  [F]", label.Text);

        // South is not the button the prompt then names. Pressing it just marks the pad as in use,
        // and the label shows Y, the pad button for the monitor action.
        pad.Buttons.Add(GamepadButton.South);
        test.Step();
        Assert.Equal("CAMERAS  [Y]", label.Text);

        pad.Buttons.Clear();
        // Q is not the monitor key either; a key press brings the keyboard names back, and the
        // prompt returns to the rebound F, not to SPACE.
        pad.Keys.Add(Key.Q);
        test.Step();
        Assert.Equal("CAMERAS  [F]", label.Text);
    }

    const string Hint = "Watch the doors. A / D shut them, Q / E light the corridors, SPACE for cameras, hold R to repair.";
    /// <summary>
    /// Unlike the English hint, this one has no Q / E part, so the replacement must cope with a
    /// token that is absent.
    /// </summary>
    const string HintZh = "盯紧门口。A / D 关门，空格打开监控，按住 R 维修。";

    // text, rebinds (action=key), pad in use → expected
    [Theory]
    [InlineData(Hint, "", false, Hint)]
    [InlineData(HintZh, "", false, HintZh)]
    [InlineData(Hint, "LeftDoor=F", false, "Watch the doors. F / D shut them, Q / E light the corridors, SPACE for cameras, hold R to repair.")]
    [InlineData(HintZh, "Monitor=M", false, "盯紧门口。A / D 关门，M打开监控，按住 R 维修。")]
    [InlineData(Hint, "LeftDoor=SPACE", false, "Watch the doors. SPACE / D shut them, Q / E light the corridors, A for cameras, hold R to repair.")]
    [InlineData(Hint, "Repair=T", false, "Watch the doors. A / D shut them, Q / E light the corridors, SPACE for cameras, hold T to repair.")]
    [InlineData(Hint, "", true, "Watch the doors. LB / RB shut them, LT / RT light the corridors, Y for cameras, hold X to repair.")]
    public void A_help_text_names_the_players_keys_or_the_pads_buttons(string text, string rebinds, bool padInUse, string expected)
    {
        Label label = null!;
        using var test = new TestEngine(_ =>
        {
            label = new SceneObject("Help").AddComponent<Label>(l => l.Text = text);
            label.SceneObject.AddComponent<KeyText>(k => k.tokens = KeyText.NightTokens);
        });
        var pad = new Pad();
        test.Engine.Input.Source = pad;
        GameActions.Define(test.Engine.Input.Bindings);
        // An empty rebind text yields no entries. With LeftDoor=SPACE the expected text gives A to
        // the cameras, so the two actions trade keys. The names must therefore be replaced in one
        // pass: turning A into SPACE and then SPACE into A would spoil the first change.
        foreach (var rebind in rebinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = rebind.Split('=');
            test.Engine.Input.Bindings.Rebind(parts[0], KeyNames.Parse(parts[1]));
        }
        test.Start();
        if (padInUse)
            pad.Buttons.Add(GamepadButton.South);
        test.Step(2);
        Assert.Equal(expected, label.Text);
    }

    // The first night's hint is switched on 3.6 s in: checked on the frame it shows, it must
    // already name the player's keys (it used to be drawn once with the defaults).
    [Theory]
    [InlineData("en", "\"key_LeftDoor\": \"F\"", "Watch the doors. F / D shut them, Q / E light the corridors, SPACE for cameras, H for help.")]
    [InlineData("zh", "\"key_RightDoor\": \"K\", \"key_Monitor\": \"M\"", "盯紧门口。A / K 关门，Q / E 照亮走廊，M打开监控，H 查看帮助。")]
    public void The_first_nights_hint_names_the_rebound_keys_from_the_frame_it_shows(string lang, string keys, string expected)
    {
        var folder = TestEngine.NewFolder();
        Directory.CreateDirectory(folder);
        // The keys argument is pasted in as ready JSON members, so it must be valid JSON without a
        // trailing comma. The file has to exist before the launch for the rebinds to be loaded.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{ \"DaysCompleted\": 1, \"lang\": \"{lang}\", {keys} }}");
        Frontend.ScriptRun.AssertPasses($"""
            until active //HintStrip 10
            expect text //HintText "{expected}"
            quit
            """, folder, "--scene", "Demo");
    }
}
