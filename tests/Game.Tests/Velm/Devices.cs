namespace WexaVelm.Game.Tests.Velm;

/// <summary>Mouse, keys, fingers, a pad and the window's focus moved by the test, reported on a 1280×720 screen (canvas units are pixels).</summary>
internal sealed class Devices : IInputSource
{
    public Vector2 Mouse { get; set; }

    public bool Button { get; set; }

    public HashSet<Key> Keys { get; } = [];

    public List<(int FingerId, Vector2 Position)> Fingers { get; } = [];

    public bool Focused { get; set; } = true;

    public HashSet<GamepadButton> PadButtons { get; } = [];

    /// <summary>The pad's left stick, x right and y down as pads report it.</summary>
    public Vector2 PadStick { get; set; }

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = 1280;
        frame.ScreenHeight = 720;
        frame.MousePosition = Mouse;
        frame.MouseButtons[0] = Button;
        frame.KeysHeld.Clear();
        foreach (var key in Keys)
            frame.KeysHeld.Add(key);
        frame.Fingers.Clear();
        frame.Fingers.AddRange(Fingers);
        frame.WindowFocused = Focused;
        var pad = frame.Gamepad;
        pad.Connected = PadButtons.Count > 0 || PadStick != Vector2.Zero;
        pad.Held.Clear();
        foreach (var button in PadButtons)
            pad.Held.Add(button);
        pad.Axes[(int)GamepadAxis.LeftX] = PadStick.X;
        pad.Axes[(int)GamepadAxis.LeftY] = PadStick.Y;
    }
}
