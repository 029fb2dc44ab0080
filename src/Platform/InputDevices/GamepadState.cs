namespace WexaVelm.Platform.InputDevices;

/// <summary>The first gamepad's state at the start of a frame, as the input source reported it.</summary>
public sealed class GamepadState
{
    public const int AxisCount = 6;

    public bool Connected { get; set; }

    /// <summary>The pad's own name, for the prompts' wording.</summary>
    public string Name { get; set; } = "";

    public HashSet<GamepadButton> Held { get; } = [];

    public float[] Axes { get; } = new float[AxisCount];

    internal void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        Name = other.Name;
        Held.Clear();
        foreach (var button in other.Held)
            Held.Add(button);
        Array.Copy(other.Axes, Axes, AxisCount);
    }
}
