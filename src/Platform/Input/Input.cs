using System.Numerics;

namespace WexaVelm.Platform;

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

    readonly InputFrame _current = new();
    readonly InputFrame _previous = new();
    readonly List<Touch> _touches = [];
    float _horizontal;
    float _vertical;
    bool _polled;

    /// <summary>Where the state comes from; without one, nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    public int ScreenWidth => _current.ScreenWidth;

    public int ScreenHeight => _current.ScreenHeight;

    public Vector2 MousePosition => _current.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel => _current.Wheel;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(Key key) => _current.KeysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);

    public bool GetKeyUp(Key key) => !_current.KeysHeld.Contains(key) && _previous.KeysHeld.Contains(key);

    public bool AnyKeyDown
    {
        get
        {
            foreach (var key in _current.KeysHeld)
            {
                if (!_previous.KeysHeld.Contains(key))
                    return true;
            }
            return false;
        }
    }

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && _current.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && _current.MouseButtons[button] && !_previous.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !_current.MouseButtons[button] && _previous.MouseButtons[button];

    /// <summary>"Horizontal", "Vertical" (smoothed keys), "Mouse X", "Mouse Y" (mouse movement), "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        // Screen y grows downward; the axis grows upward as a player moves the mouse away.
        "Mouse Y" => -MouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => _current.Wheel * MouseAxisScale,
        _ => 0,
    };

    /// <summary>The axis without smoothing: -1, 0 or 1 for the key axes.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => KeyAxis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => KeyAxis(Key.W, Key.Up, Key.S, Key.Down),
        _ => GetAxis(name),
    };

    internal void BeginFrame(float realSeconds)
    {
        _previous.CopyFrom(_current);
        _current.Wheel = 0;
        Source?.Poll(_current);
        // The first reading has nothing before it: no movement, rather than a jump from (0, 0).
        MouseDelta = _polled ? _current.MousePosition - _previous.MousePosition : Vector2.Zero;
        _polled = Source is not null;
        UpdateTouches();
        _horizontal = Smooth(_horizontal, GetAxisRaw("Horizontal"), realSeconds);
        _vertical = Smooth(_vertical, GetAxisRaw("Vertical"), realSeconds);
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
