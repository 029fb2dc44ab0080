using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform;

namespace WexaVelm.Desktop;

/// <summary>Reads the window's keyboard, mouse, touches and first gamepad once a frame (Raylib polls the devices when a frame is shown).</summary>
internal sealed class RaylibInput : IInputSource
{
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
        frame.MousePosition = mouse;
        frame.MouseOnScreen = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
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
