namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The player's display settings, stored with the others: full screen and vsync (0 or 1) and a
/// frame cap (30, 60, 120, 144 or 0 for none). A frame cap on the command line wins over the stored
/// one and turns vsync off, so a measured run is never held to the screen's rate.
/// </summary>
public static class DisplaySettings
{
    public const string FullscreenKey = "fullscreen";
    public const string VSyncKey = "vsync";
    public const string FrameCapKey = "frameCap";

    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    public const int DefaultFrameCap = 60;

    /// <summary>The stored cap, or the default for anything that is not one of <see cref="FrameCaps"/>.</summary>
    public static int FrameCap(StoredSettings settings)
    {
        var cap = settings.GetInt(FrameCapKey, DefaultFrameCap);
        return Array.IndexOf(FrameCaps, cap) >= 0 ? cap : DefaultFrameCap;
    }

    /// <summary>The mode the window should be in now.</summary>
    public static DisplayMode Mode(Engine engine)
    {
        var settings = engine.Settings;
        var fullscreen = settings.GetInt(FullscreenKey, 0) == 1;
        if (engine.Options.FpsLimit is { } limit)
            return new DisplayMode(fullscreen, false, limit);
        return new DisplayMode(fullscreen, settings.GetInt(VSyncKey, 1) == 1, FrameCap(settings));
    }

    /// <summary>Hands the stored mode to the display; a backend changes only what differs, so this is cheap every frame.</summary>
    public static void Apply(Engine engine) => engine.Display.Apply(Mode(engine));

    public static void ToggleFullscreen(Engine engine)
    {
        engine.Settings.SetInt(FullscreenKey, engine.Settings.GetInt(FullscreenKey, 0) == 1 ? 0 : 1);
        Apply(engine);
    }

    public static void ToggleVSync(Engine engine)
    {
        engine.Settings.SetInt(VSyncKey, engine.Settings.GetInt(VSyncKey, 1) == 1 ? 0 : 1);
        Apply(engine);
    }

    /// <summary>The next (or previous) cap of the list, wrapping at both ends.</summary>
    public static void StepFrameCap(Engine engine, int direction)
    {
        var index = Array.IndexOf(FrameCaps, FrameCap(engine.Settings));
        index = ((index + direction) % FrameCaps.Length + FrameCaps.Length) % FrameCaps.Length;
        engine.Settings.SetInt(FrameCapKey, FrameCaps[index]);
        Apply(engine);
    }
}
