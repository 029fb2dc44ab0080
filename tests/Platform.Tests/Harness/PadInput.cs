/*
 * Feeds the engine a keyboard and gamepad whose state tests edit between steps; Poll copies that
 * state into the frame it is given.
 */
namespace WexaVelm.Platform.Tests.Harness;

/// <summary>Keys and a gamepad the test holds by hand.</summary>
internal sealed class PadInput : IInputSource
{
    public HashSet<Key> Keys { get; } = [];

    public HashSet<GamepadButton> Buttons { get; } = [];

    public float[] Axes { get; } = new float[GamepadState.AxisCount];

    public bool Connected { get; set; } = true;

    public void Poll(InputFrame frame)
    {
        // Clearing before refilling makes a key or button taken out of its set read as released.
        frame.KeysHeld.Clear();
        foreach (var key in Keys)
            frame.KeysHeld.Add(key);
        var pad = frame.Gamepad;
        pad.Connected = Connected;
        pad.Held.Clear();
        foreach (var button in Buttons)
            pad.Held.Add(button);
        Array.Copy(Axes, pad.Axes, Axes.Length);
    }
}
