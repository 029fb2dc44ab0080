namespace WexaVelm.Platform.Tests.UI;

/// <summary>An input source the test moves by hand: screen size, mouse, keys, fingers, focus and a gamepad.</summary>
public sealed class FakeInput : IInputSource
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public Vector2 Mouse { get; set; }

    public bool Button { get; set; }

    public HashSet<Key> Keys { get; } = [];

    public List<(int FingerId, Vector2 Position)> Fingers { get; } = [];

    /// <summary>Motion the source reports itself (a held cursor), or null for the change of position.</summary>
    public Vector2? Motion { get; set; }

    public bool Focused { get; set; } = true;

    public HashSet<GamepadButton> Pad { get; } = [];

    public float[] Axes { get; } = new float[GamepadState.AxisCount];

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = Width;
        frame.ScreenHeight = Height;
        frame.MousePosition = Mouse;
        frame.MouseMotion = Motion;
        frame.WindowFocused = Focused;
        frame.MouseButtons[0] = Button;
        frame.KeysHeld.Clear();
        foreach (var key in Keys)
            frame.KeysHeld.Add(key);
        frame.Fingers.Clear();
        frame.Fingers.AddRange(Fingers);
        frame.Gamepad.Connected = true;
        frame.Gamepad.Held.Clear();
        foreach (var button in Pad)
            frame.Gamepad.Held.Add(button);
        Array.Copy(Axes, frame.Gamepad.Axes, Axes.Length);
    }
}
