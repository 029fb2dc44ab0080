namespace WexaVelm.Platform.InputDevices;

/// <summary>Gamepad buttons by place, not by label: South is A on one maker's pads and a cross on another's.</summary>
public enum GamepadButton
{
    None,
    South, East, West, North,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
