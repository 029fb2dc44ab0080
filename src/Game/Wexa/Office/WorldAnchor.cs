namespace WexaVelm.Game.Wexa.Office;

/// <summary>
/// Keeps a UI element over a point of the office as the view turns (the door buttons sit on the
/// door frames). While the point is off screen the element hides with it: a door's buttons belong
/// on that door's frame, not floating at the screen edge. Hidden too while its camera is off (the
/// monitor is up).
/// </summary>
public sealed class WorldAnchor : Component
{
    internal Transform? _target;
    internal Camera? _camera;
    /// <summary>Canvas units from the point, so two buttons on one panel sit apart.</summary>
    internal Vector2 _offset;

    RectTransform? _rect;
    Canvas? _canvas;
    CanvasGroup? _group;

    /// <summary>Whether the element shows (its point is in view).</summary>
    public bool IsShown { get; private set; }

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>();
        _group = GetComponent<CanvasGroup>();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var visible = _camera.IsAlive() && _camera.IsActiveAndEnabled && _target.IsAlive() && _rect.IsAlive() && _canvas.IsAlive();
        if (visible)
        {
            var screen = _camera!.WorldToScreenPoint(_target!.Position);
            var point = _canvas!.ScreenToCanvas(new Vector2(screen.X, screen.Y)) + _offset;
            var size = _canvas.CanvasSize;
            // In view when in front of the camera and at least half of the element is on screen.
            var half = _rect!.SizeDelta.X / 2;
            visible = screen.Z > 0 && point.X > -half && point.X < size.X + half;
            if (visible)
                _rect.AnchoredPosition = point;
        }
        IsShown = visible;
        if (_group.IsAlive())
        {
            _group.Alpha = visible ? 1 : 0;
            _group.Interactable = visible;
            _group.BlocksRaycasts = visible;
        }
    }
}
