using Raylib_cs;
using WexaVelm.Platform.Rendering;

namespace WexaVelm.Desktop;

/// <summary>
/// The window's display through Raylib. Full screen is a borderless window over the whole monitor
/// (no mode switch, so alt-tab and screenshots behave); vsync is the swap interval.
/// </summary>
internal sealed class RaylibDisplay : IDisplay
{
    public RaylibDisplay(DisplayMode opened) => Mode = opened;

    public DisplayMode Mode { get; private set; }

    public void Apply(DisplayMode mode)
    {
        if (mode == Mode)
            return;
        if (mode.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (mode.VSync != Mode.VSync)
        {
            if (mode.VSync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (mode.FrameCap != Mode.FrameCap)
            Raylib.SetTargetFPS(mode.FrameCap);
        Mode = mode;
    }
}
