namespace WexaVelm.Platform.InputDevices;

/// <summary>
/// Whatever reports the devices' state once per frame (the window, or a script). The frame it is
/// given still holds the last state it reported; the source updates what changed.
/// </summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
