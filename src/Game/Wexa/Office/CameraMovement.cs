namespace WexaVelm.Game.Wexa.Office;

/// <summary>
/// Turns the office view inside a window around its start heading: the pointer resting in the
/// outer eighth of the screen on a side turns that way, and holding the button (or a finger)
/// anywhere on a half turns towards that half. A pointer over the UI does not turn, so the door
/// plates near the edges can be used without the view running off.
/// </summary>
public sealed class CameraMovement : Component
{
    internal Places.MinMax _maxAngle = new(-40, 40);
    internal float _speed = 2f;
    internal Camera? _camera;
    internal EventSystem? _eventSystem;
    internal float _originalY;

    public float OriginalHeading => _originalY;

    protected override void Start()
    {
        _eventSystem = Engine.GetSystem<EventSystem>();
        _camera = GetComponent<Camera>();
        _originalY = Transform.EulerAnglesWorld.Y;
    }

    // The UI is drawn in screen space only (no world-space widgets with colliders), so the event
    // system's answer is the whole "pressed on the UI" test.
    protected override void Update()
    {
        var input = Engine.Input;
        float x;
        if (input.TouchCount > 0 && input.GetTouch(0) is { Phase: not (TouchPhase.Ended or TouchPhase.Canceled) } touch)
        {
            if (_eventSystem is not null && _eventSystem.IsPointerOverUI(touch.FingerId))
                return;
            x = touch.Position.X;
        }
        else if (input.GetMouseButton(0))
        {
            if (_eventSystem is not null && _eventSystem.IsPointerOverUI(-1))
                return;
            x = input.MousePosition.X;
        }
        else if (input.MouseOnScreen && EdgeSide(input.MousePosition.X, input.ScreenWidth) is { } right)
        {
            if (_eventSystem is not null && _eventSystem.IsPointerOverUI(-1))
                return;
            Turn(right);
            return;
        }
        else
        {
            return;
        }
        Turn(x > input.ScreenWidth / 2);
    }

    /// <summary>The share of the screen's width, on each side, where a resting pointer turns the view.</summary>
    internal const float EdgeShare = 0.125f;

    /// <summary>Right (true) or left (false) for a pointer in an edge band, null in between.</summary>
    internal static bool? EdgeSide(float x, int screenWidth)
    {
        var band = screenWidth * EdgeShare;
        return x < band ? false : x > screenWidth - band ? true : null;
    }

    /// <summary>One frame's turn; the limit is tested before the step, so it may be passed by one step.</summary>
    internal void Turn(bool right)
    {
        var angles = Transform.EulerAnglesWorld;
        var heading = angles.Y;
        var step = _speed * Engine.Time.DeltaTime;
        if (right)
        {
            if (heading < _originalY + _maxAngle.Maximum)
                heading += step;
        }
        else if (heading > _originalY + _maxAngle.Minimum)
        {
            heading -= step;
        }
        if (heading != angles.Y)
            Transform.EulerAnglesWorld = angles with { Y = heading };
    }
}
