namespace WexaVelm.Platform.Rendering;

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
