/*
 * Translates the first gamepad's Raylib state into the game's own buttons and axes. RaylibInput
 * calls Poll once a frame with the frame's gamepad state, which is overwritten in place: held
 * buttons are rebuilt from nothing, then the two tables are walked to fill buttons and axes. The
 * triggers come last, because their held state also depends on the axis values just stored.
 */
using Raylib_cs;
using GamepadAxis = WexaVelm.Platform.InputDevices.GamepadAxis;
using GamepadButton = WexaVelm.Platform.InputDevices.GamepadButton;
using Input = WexaVelm.Platform.InputDevices.Input;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Desktop.InputDevices;

/// <summary>The game's gamepad buttons and axes and Raylib's names for them (first pad only).</summary>
internal static class GamepadMap
{
    public const int Pad = 0;

    /// <summary>
    /// A button missing here is never reported as held, except the triggers, which Poll can also
    /// add from their axes.
    /// </summary>
    public static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    public static readonly (GamepadAxis Axis, Raylib_cs.GamepadAxis Raylib)[] Axes =
    [
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    ];

    /// <summary>Reads the first pad; triggers report -1 at rest on most drivers, so they are mapped to 0..1.</summary>
    public static void Poll(GamepadState state)
    {
        // Cleared before the connection check, so unplugging a pad releases its buttons at once.
        state.Held.Clear();
        state.Connected = Raylib.IsGamepadAvailable(Pad);
        if (!state.Connected)
        {
            // Zero is the rest value of sticks and of mapped triggers alike, so no stale tilt
            // outlives the pad.
            Array.Clear(state.Axes);
            return;
        }
        // Asked for only while empty, which spares fetching the string every frame.
        if (state.Name.Length == 0)
            state.Name = Raylib.GetGamepadName_(Pad);
        foreach (var (button, raylib) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, raylib))
                state.Held.Add(button);
        }
        foreach (var (axis, raylib) in Axes)
        {
            var value = Raylib.GetGamepadAxisMovement(Pad, raylib);
            // Raw -1 becomes 0, 0 becomes 0.5 and 1 stays 1; sticks skip this and keep their sign.
            if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
                value = (value + 1) / 2;
            // The game's enum value is the array index, so every axis in the table needs a slot in
            // the state's array.
            state.Axes[(int)axis] = value;
        }
        // Compares the mapped 0..1 value, not the raw one; a trigger exactly at the threshold is
        // not yet held by this test.
        if (state.Axes[(int)GamepadAxis.LeftTrigger] > Input.TriggerPress)
            state.Held.Add(GamepadButton.LeftTrigger);
        if (state.Axes[(int)GamepadAxis.RightTrigger] > Input.TriggerPress)
            state.Held.Add(GamepadButton.RightTrigger);
    }
}
