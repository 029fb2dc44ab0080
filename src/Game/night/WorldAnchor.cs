namespace WexaVelm.Game.Night;

/// <summary>
/// Keeps a UI element over a point of the office as the view turns (the door buttons sit on the
/// door frames), pinned inside the screen edge when the point turns out of view so the buttons
/// stay reachable. Hidden while its camera is off (the monitor is up).
/// </summary>
public sealed class WorldAnchor : Component
{
    internal Transform? _target;
    internal Camera? _camera;
    internal Vector2 _margin = new(70, 100);
    /// <summary>Canvas units from the point, so two buttons on one panel sit apart.</summary>
    internal Vector2 _offset;

    RectTransform? _rect;
    Canvas? _canvas;
    CanvasGroup? _group;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        _canvas = GetComponentInParent<Canvas>();
        _group = GetComponent<CanvasGroup>();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var visible = _camera.IsAlive() && _camera.IsActiveAndEnabled && _target.IsAlive();
        if (_group.IsAlive())
        {
            _group.Alpha = visible ? 1 : 0;
            _group.Interactable = visible;
            _group.BlocksRaycasts = visible;
        }
        if (!visible || !_rect.IsAlive() || !_canvas.IsAlive())
            return;
        var screen = _camera!.WorldToScreenPoint(_target!.Position);
        var point = _canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)) + _offset;
        var size = _canvas.CanvasSize;
        if (screen.Z <= 0)
        {
            // Behind the view: the point is mirrored, so pin it to the side it really is on.
            point.X = point.X < size.X / 2 ? size.X - _margin.X : _margin.X;
        }
        point.X = Math.Clamp(point.X, _margin.X, MathF.Max(_margin.X, size.X - _margin.X));
        point.Y = Math.Clamp(point.Y, _margin.Y, MathF.Max(_margin.Y, size.Y - _margin.Y));
        _rect.AnchoredPosition = point;
    }
}
