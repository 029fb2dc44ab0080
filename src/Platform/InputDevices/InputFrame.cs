using System.Numerics;

namespace WexaVelm.Platform.InputDevices;

/// <summary>
/// The raw state of the input devices at the start of a frame, filled by an input source (the
/// window, or a script in headless runs). Positions are screen pixels with the origin at the top left.
/// </summary>
public sealed class InputFrame
{
    public HashSet<Key> KeysHeld { get; } = [];

    public Vector2 MousePosition { get; set; }

    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>
    /// The mouse's motion this frame when the source measures it itself: a held cursor's position
    /// means nothing, and a pointer placed somewhere (a script aiming at a widget) did not move.
    /// Null: the motion is the change of <see cref="MousePosition"/>. Reported afresh every frame.
    /// </summary>
    public Vector2? MouseMotion { get; set; }

    /// <summary>
    /// Whether the pointer rests over the window the game has focus in: a pointer that left the
    /// window, or sits over another program's, keeps its last position but points at nothing here.
    /// </summary>
    public bool MouseOnScreen { get; set; }

    /// <summary>Mouse wheel movement during the frame.</summary>
    public float Wheel { get; set; }

    /// <summary>Fingers down: id and position.</summary>
    public List<(int FingerId, Vector2 Position)> Fingers { get; } = [];

    public GamepadState Gamepad { get; } = new();

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether the window has the keyboard (false once the player switched to another program).</summary>
    public bool WindowFocused { get; set; } = true;

    internal void CopyFrom(InputFrame other)
    {
        KeysHeld.Clear();
        // Not UnionWith: through IEnumerable it would box the enumerator every frame.
        foreach (var key in other.KeysHeld)
            KeysHeld.Add(key);
        MousePosition = other.MousePosition;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        MouseOnScreen = other.MouseOnScreen;
        Wheel = other.Wheel;
        Fingers.Clear();
        Fingers.AddRange(other.Fingers);
        Gamepad.CopyFrom(other.Gamepad);
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        WindowFocused = other.WindowFocused;
    }
}
