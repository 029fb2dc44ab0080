using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Desktop.InputDevices;

/// <summary>
/// Reads the window's keyboard, mouse, touches, focus and first gamepad once a frame (Raylib polls
/// the devices when a frame is shown), and hides and holds the cursor when the game asks. Positions
/// and the screen size are framebuffer pixels, the units the frame is drawn in, so the UI is laid
/// out, drawn and hit in the same pixels; on a high-DPI screen there are more of them than window units.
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
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var (windowWidth, windowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixels = windowWidth > 0 && windowHeight > 0 ? new Vector2((float)width / windowWidth, (float)height / windowHeight) : Vector2.One;
        var mouse = Raylib.GetMousePosition() * pixels;
        if (_locked)
        {
            // A held cursor wanders off the window unseen; the pointer stays in the middle, where
            // nothing but the 3D view lies, and only the motion counts.
            frame.MousePosition = new Vector2(width * 0.5f, height * 0.5f);
            frame.MouseMotion = Raylib.GetMouseDelta() * pixels;
        }
        else
        {
            frame.MousePosition = mouse;
        }
        // A held cursor points at nothing: the office's edge turn and hovers wait until it is given back.
        frame.MouseOnScreen = !_locked && Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
        for (var i = 0; i < s_buttons.Length; i++)
            frame.MouseButtons[i] = Raylib.IsMouseButtonDown(s_buttons[i]);
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.Fingers.Clear();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = Raylib.GetTouchPosition(i) * pixels;
            // On the desktop Raylib reports the pressed left button as touch 0 too; that is the mouse, not a finger.
            if (touches == 1 && frame.MouseButtons[0] && Vector2.DistanceSquared(position, mouse) < 1)
                continue;
            frame.Fingers.Add((Raylib.GetTouchPointId(i), position));
        }
        GamepadMap.Poll(frame.Gamepad);
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;
        frame.WindowFocused = Raylib.IsWindowFocused();
    }
}
