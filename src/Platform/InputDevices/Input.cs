using System.Numerics;

namespace WexaVelm.Platform.InputDevices;

/// <summary>
/// Keys, mouse, touches and axes for the current frame, derived from the input source's state at
/// the start of the frame and the state of the frame before.
/// </summary>
public sealed class Input
{
    /// <summary>Axis units per second that "Horizontal" and "Vertical" move toward their key target.</summary>
    public const float AxisSensitivity = 3f;
    /// <summary>Axis units per second that they fall back to rest when no key is held.</summary>
    public const float AxisGravity = 3f;
    public const float MouseAxisScale = 0.1f;
    /// <summary>Stick travel below this counts as rest: worn sticks never sit exactly at zero.</summary>
    public const float StickDeadZone = 0.22f;
    /// <summary>A trigger pulled past this counts as pressed.</summary>
    public const float TriggerPress = 0.5f;
    /// <summary>A right stick held over fully turns the view as a mouse moved this many pixels a second would.</summary>
    public const float StickLookPixelsPerSecond = 600f;

    /// <summary>Frames after a cursor lock or release that read no mouse motion: the window moves the cursor itself then.</summary>
    public const int CursorSettleFrames = 2;

    readonly InputFrame _current = new();
    readonly InputFrame _previous = new();
    readonly List<Touch> _touches = [];
    readonly HashSet<Key> _claimedKeys = [];
    readonly HashSet<GamepadButton> _claimedPad = [];
    float _horizontal;
    float _vertical;
    bool _polled;
    float _frameSeconds;
    bool _enterHeldRaw;
    bool _enterSwallowed;
    int _settleFrames;

    /// <summary>The player's keys for the game's actions, with their gamepad buttons.</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>Whether the gamepad was the last device the player touched (prompts name its buttons then).</summary>
    public bool UsingGamepad { get; private set; }

    public bool GamepadConnected => _current.Gamepad.Connected;

    public string GamepadName => _current.Gamepad.Name;

    public bool GetPadButton(GamepadButton button) => _current.Gamepad.Held.Contains(button) && !_claimedPad.Contains(button);

    public bool GetPadButtonDown(GamepadButton button) => GetPadButton(button) && !_previous.Gamepad.Held.Contains(button);

    public bool GetPadButtonUp(GamepadButton button) => !_current.Gamepad.Held.Contains(button) && _previous.Gamepad.Held.Contains(button) && !_claimedPad.Contains(button);

    /// <summary>
    /// Takes the key for the rest of the frame: it then reads as not pressed for everyone else, so a
    /// key a menu used (Space on a focused button) does not also act in the game.
    /// </summary>
    public void ClaimKey(Key key) => _claimedKeys.Add(key);

    /// <summary>Takes the pad button for the rest of the frame, as <see cref="ClaimKey"/> does a key.</summary>
    public void ClaimPadButton(GamepadButton button) => _claimedPad.Add(button);

    /// <summary>A stick axis with its dead zone taken out (so it still reaches 1), or a trigger from 0 to 1.</summary>
    public float GetPadAxis(GamepadAxis axis)
    {
        var value = _current.Gamepad.Axes[(int)axis];
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
            return Math.Clamp(value, 0f, 1f);
        var size = MathF.Abs(value);
        return size <= StickDeadZone ? 0 : MathF.Sign(value) * Math.Min(1f, (size - StickDeadZone) / (1 - StickDeadZone));
    }

    /// <summary>The action's key or its gamepad button is held.</summary>
    public bool GetAction(string action) => GetKey(Bindings.KeyOf(action)) || GetPadButton(Bindings.PadOf(action));

    public bool GetActionDown(string action) => GetKeyDown(Bindings.KeyOf(action)) || GetPadButtonDown(Bindings.PadOf(action));

    public bool GetActionUp(string action) =>
        (GetKeyUp(Bindings.KeyOf(action)) && !GetPadButton(Bindings.PadOf(action))) || (GetPadButtonUp(Bindings.PadOf(action)) && !GetKey(Bindings.KeyOf(action)));

    /// <summary>The first key pressed this frame (for rebinding), or None.</summary>
    public Key FirstKeyDown()
    {
        foreach (var key in _current.KeysHeld)
        {
            if (!_previous.KeysHeld.Contains(key) && !_claimedKeys.Contains(key))
                return key;
        }
        return Key.None;
    }

    /// <summary>Where the state comes from; without one, nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The window's cursor, if there is a window.</summary>
    public ICursorDevice? CursorDevice { get; set; }

    /// <summary>The game holds the cursor hidden in the window, so the mouse's motion turns a view without a button.</summary>
    public bool CursorLocked { get; private set; }

    /// <summary>
    /// Hides and holds the cursor, or gives it back. The next <see cref="CursorSettleFrames"/>
    /// frames read no motion: a window re-centres the held cursor, which is no move of the player's.
    /// </summary>
    public void LockCursor(bool locked)
    {
        if (CursorLocked == locked)
            return;
        CursorLocked = locked;
        CursorDevice?.SetLocked(locked);
        _settleFrames = CursorSettleFrames;
    }

    public int ScreenWidth => _current.ScreenWidth;

    public int ScreenHeight => _current.ScreenHeight;

    /// <summary>Whether the window has the keyboard this frame.</summary>
    public bool WindowFocused => _current.WindowFocused;

    /// <summary>The window lost the keyboard this frame (the player switched to another program).</summary>
    public bool WindowFocusLost => !_current.WindowFocused && _previous.WindowFocused;

    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Whether the pointer is over the focused window (see <see cref="InputFrame.MouseOnScreen"/>).</summary>
    public bool MouseOnScreen => _current.MouseOnScreen;

    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel => _current.Wheel;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>
    /// Alt+Enter was pressed this frame (the full-screen chord). Its Enter is no Enter for anything
    /// else: <see cref="GetKey"/> and the rest report Enter as up until it is let go.
    /// </summary>
    public bool AltEnterDown { get; private set; }

    public bool GetKey(Key key) => _current.KeysHeld.Contains(key) && !_claimedKeys.Contains(key);

    public bool GetKeyDown(Key key) => GetKey(key) && !_previous.KeysHeld.Contains(key);

    public bool GetKeyUp(Key key) => !_current.KeysHeld.Contains(key) && _previous.KeysHeld.Contains(key) && !_claimedKeys.Contains(key);

    public bool AnyKeyDown
    {
        get
        {
            foreach (var key in _current.KeysHeld)
            {
                if (!_previous.KeysHeld.Contains(key) && !_claimedKeys.Contains(key))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether any gamepad button went down this frame.</summary>
    public bool AnyPadButtonDown
    {
        get
        {
            foreach (var button in _current.Gamepad.Held)
            {
                if (!_previous.Gamepad.Held.Contains(button) && !_claimedPad.Contains(button))
                    return true;
            }
            return false;
        }
    }

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && _current.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && _current.MouseButtons[button] && !_previous.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !_current.MouseButtons[button] && _previous.MouseButtons[button];

    /// <summary>
    /// "Horizontal", "Vertical" (smoothed keys, or the left stick), "Mouse X", "Mouse Y" (mouse
    /// movement, plus the right stick), "Mouse ScrollWheel".
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Stick(GamepadAxis.LeftX, _horizontal, 1),
        "Vertical" => Stick(GamepadAxis.LeftY, _vertical, -1),
        "Mouse X" => (MouseDelta.X + GetPadAxis(GamepadAxis.RightX) * StickLookPixelsPerSecond * _frameSeconds) * MouseAxisScale,
        // Screen y grows downward; the axis grows upward as a player moves the mouse away.
        "Mouse Y" => -(MouseDelta.Y + GetPadAxis(GamepadAxis.RightY) * StickLookPixelsPerSecond * _frameSeconds) * MouseAxisScale,
        "Mouse ScrollWheel" => _current.Wheel * MouseAxisScale,
        _ => 0,
    };

    /// <summary>The axis without smoothing: -1, 0 or 1 for the key axes (the stick's own value while it is pushed).</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Stick(GamepadAxis.LeftX, KeyAxis(Bound(InputActions.MoveRight, Key.D), Key.Right, Bound(InputActions.MoveLeft, Key.A), Key.Left), 1),
        "Vertical" => Stick(GamepadAxis.LeftY, KeyAxis(Bound(InputActions.MoveForward, Key.W), Key.Up, Bound(InputActions.MoveBack, Key.S), Key.Down), -1),
        _ => GetAxis(name),
    };

    /// <summary>The stick wins while it is pushed; <paramref name="sign"/> turns the pad's downward y into the axis's forward.</summary>
    float Stick(GamepadAxis axis, float keys, float sign)
    {
        var stick = GetPadAxis(axis);
        return stick != 0 ? stick * sign : keys;
    }

    Key Bound(string action, Key fallback) => Bindings.IsDefined(action) ? Bindings.KeyOf(action) : fallback;

    internal void BeginFrame(float realSeconds)
    {
        _previous.CopyFrom(_current);
        _claimedKeys.Clear();
        _claimedPad.Clear();
        _current.Wheel = 0;
        _current.MouseMotion = null;
        Source?.Poll(_current);
        SwallowAltEnter();
        // The first reading has nothing before it: no movement, rather than a jump from (0, 0).
        MouseDelta = !_polled || _settleFrames > 0 ? Vector2.Zero : _current.MouseMotion ?? _current.MousePosition - _previous.MousePosition;
        if (_settleFrames > 0)
            _settleFrames--;
        _polled = Source is not null;
        UpdateTouches();
        _frameSeconds = realSeconds;
        NoteDevice();
        _horizontal = Smooth(_horizontal, GetAxisRaw("Horizontal"), realSeconds);
        _vertical = Smooth(_vertical, GetAxisRaw("Vertical"), realSeconds);
    }

    void SwallowAltEnter()
    {
        var enter = _current.KeysHeld.Contains(Key.Enter);
        var alt = _current.KeysHeld.Contains(Key.LeftAlt) || _current.KeysHeld.Contains(Key.RightAlt);
        AltEnterDown = enter && !_enterHeldRaw && alt;
        if (AltEnterDown)
            _enterSwallowed = true;
        else if (!enter)
            _enterSwallowed = false;
        _enterHeldRaw = enter;
        if (_enterSwallowed)
            _current.KeysHeld.Remove(Key.Enter);
    }

    void NoteDevice()
    {
        var pad = _current.Gamepad;
        if (pad.Connected)
        {
            foreach (var button in pad.Held)
            {
                if (!_previous.Gamepad.Held.Contains(button))
                {
                    UsingGamepad = true;
                    return;
                }
            }
            for (var i = 0; i < 4; i++)
            {
                if (MathF.Abs(pad.Axes[i]) > 0.5f)
                {
                    UsingGamepad = true;
                    return;
                }
            }
        }
        else
        {
            UsingGamepad = false;
        }
        if (AnyKeyDown || MouseDelta.LengthSquared() > 4 || GetMouseButtonDown(0))
            UsingGamepad = false;
    }

    float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var value = 0f;
        if (GetKey(positive) || GetKey(positiveAlt))
            value += 1;
        if (GetKey(negative) || GetKey(negativeAlt))
            value -= 1;
        return value;
    }

    static float Smooth(float value, float target, float seconds)
    {
        if (target == 0)
        {
            var fall = AxisGravity * seconds;
            return MathF.Abs(value) <= fall ? 0 : value - MathF.Sign(value) * fall;
        }
        // Reversing snaps through zero, as players expect of a stick-like key axis.
        if (MathF.Sign(target) != MathF.Sign(value) && value != 0)
            value = 0;
        var rise = AxisSensitivity * seconds;
        return MathF.Abs(target - value) <= rise ? target : value + MathF.Sign(target - value) * rise;
    }

    void UpdateTouches()
    {
        _touches.Clear();
        foreach (var (id, position) in _current.Fingers)
        {
            var before = FindFinger(_previous, id);
            if (before is { } old)
            {
                var delta = position - old;
                _touches.Add(new Touch(id, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta));
            }
            else
            {
                _touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero));
            }
        }
        foreach (var (id, position) in _previous.Fingers)
        {
            if (FindFinger(_current, id) is null)
                _touches.Add(new Touch(id, TouchPhase.Ended, position, Vector2.Zero));
        }
    }

    static Vector2? FindFinger(InputFrame frame, int id)
    {
        foreach (var (fingerId, position) in frame.Fingers)
        {
            if (fingerId == id)
                return position;
        }
        return null;
    }
}
