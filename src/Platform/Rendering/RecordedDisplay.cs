namespace WexaVelm.Platform.Rendering;

/// <summary>No window: the mode is only remembered, so tests can read what the game asked for.</summary>
public sealed class RecordedDisplay : IDisplay
{
    public DisplayMode Mode { get; private set; } = new(false, true, 60);

    /// <summary>How many applies changed the mode.</summary>
    public int Changes { get; private set; }

    public void Apply(DisplayMode mode)
    {
        if (mode != Mode)
            Changes++;
        Mode = mode;
    }
}
