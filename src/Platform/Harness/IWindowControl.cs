using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Harness;

/// <summary>The window as a script drives it: its size, and a resize (which a desktop window may take a frame or two to carry out).</summary>
public interface IWindowControl
{
    /// <summary>The window's size now, in the units <see cref="Resize"/> takes.</summary>
    WindowSize Size { get; }

    void Resize(WindowSize size);
}
