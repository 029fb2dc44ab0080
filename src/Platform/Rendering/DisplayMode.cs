namespace WexaVelm.Platform.Rendering;

/// <summary>How the window shows frames: full screen or not, vsync, and a frame cap (0: none).</summary>
public readonly record struct DisplayMode(bool Fullscreen, bool VSync, int FrameCap);
