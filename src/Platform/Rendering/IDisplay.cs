namespace WexaVelm.Platform.Rendering;

/// <summary>How the window shows frames: full screen or not, vsync, and a frame cap (0: none).</summary>
public readonly record struct DisplayMode(bool Fullscreen, bool VSync, int FrameCap);

/// <summary>
/// The window's display, as far as the game may change it. A window backend changes only what
/// differs from the mode it has; headless runs keep a <see cref="RecordedDisplay"/>.
/// </summary>
public interface IDisplay
{
    /// <summary>The mode last applied.</summary>
    DisplayMode Mode { get; }

    void Apply(DisplayMode mode);
}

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
