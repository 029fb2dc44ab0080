namespace WexaVelm.Platform.InputDevices;

/// <summary>
/// The window's mouse cursor: shown and free over the window, or hidden and held in it so that
/// moving the mouse only reports motion (a first-person view turns by it). Headless runs have
/// none; <see cref="Input.CursorLocked"/> still tells what the game asked for.
/// </summary>
public interface ICursorDevice
{
    void SetLocked(bool locked);
}
