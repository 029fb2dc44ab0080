using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform;

namespace WexaVelm.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse, touches and first gamepad once a frame (Raylib polls the
/// devices when a frame is shown), and hides and holds the cursor when the game asks.
/// </summary>
internal sealed class RaylibInput : IInputSource, ICursorDevice
{
    bool _locked;

    public void SetLocked(bool locked)
    {
        _locked = locked;
        if (locked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public void Poll(InputFrame frame)
    {
        frame.KeysHeld.Clear();
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(raylibKey))
                frame.KeysHeld.Add(key);
        }
        var mouse = Raylib.GetMousePosition();
        frame.WindowFocused = Raylib.IsWindowFocused();
        if (_locked)
        {
            // A held cursor wanders off the window unseen; the pointer stays in the middle, where
            // nothing but the 3D view lies, and only the motion counts.
            frame.MousePosition = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
            frame.MouseMotion = Raylib.GetMouseDelta();
        }
        else
        {
            frame.MousePosition = mouse;
        }
        for (var i = 0; i < s_buttons.Length; i++)
            frame.MouseButtons[i] = Raylib.IsMouseButtonDown(s_buttons[i]);
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.Fingers.Clear();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            // On the desktop Raylib reports the pressed left button as touch 0 too; that is the mouse, not a finger.
            if (touches == 1 && frame.MouseButtons[0] && Vector2.DistanceSquared(position, mouse) < 1)
                continue;
            frame.Fingers.Add((Raylib.GetTouchPointId(i), position));
        }
        GamepadMap.Poll(frame.Gamepad);
        frame.ScreenWidth = Raylib.GetScreenWidth();
        frame.ScreenHeight = Raylib.GetScreenHeight();
    }
}
