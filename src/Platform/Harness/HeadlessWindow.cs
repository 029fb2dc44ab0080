using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// The screen of a headless run: a size (from --window, or 1280×720), reported to the
/// input each frame like a window's, so the layout and the hit tests see the same screen as a window of that size.
/// </summary>
public sealed class HeadlessWindow(WindowSize size) : IInputSource, IWindowControl
{
    public WindowSize Size { get; private set; } = size;

    public void Resize(WindowSize size) => Size = size;

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = Size.Width;
        frame.ScreenHeight = Size.Height;
    }
}
