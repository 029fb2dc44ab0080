using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class KeyPromptTests
{
    sealed class Pad : IInputSource
    {
        public readonly HashSet<GamepadButton> Buttons = [];
        public readonly HashSet<Key> Keys = [];

        public void Poll(InputFrame frame)
        {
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
        Assert.Equal("CAMERAS  [SPACE]", label.Text);

        test.Engine.Input.Bindings.Rebind(GameActions.Monitor, Key.F);
        test.Step();
        Assert.Equal("CAMERAS  [F]", label.Text);

        pad.Buttons.Add(GamepadButton.South);
        test.Step();
        Assert.Equal("CAMERAS  [Y]", label.Text);

        pad.Buttons.Clear();
        pad.Keys.Add(Key.Q);
        test.Step();
        Assert.Equal("CAMERAS  [F]", label.Text);
    }
}
