namespace WexaVelm.Platform.InputDevices;

/// <summary>Stick axes from -1 to 1 (y grows downward, as the pad reports it) and triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
