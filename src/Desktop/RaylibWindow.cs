using Raylib_cs;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;

namespace WexaVelm.Desktop;

/// <summary>The desktop window as a script resizes it, in window units (those of --window).</summary>
internal sealed class RaylibWindow : IWindowControl
{
    public WindowSize Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Resize(WindowSize size) => Raylib.SetWindowSize(size.Width, size.Height);
}
