namespace WexaVelm.Game.Velm.Controls;

/// <summary>
/// The on-screen stick: a drag on its base gives a two-axis value (x right, y up, length at most 1),
/// scaled by half the base's width, and moves the knob up to 0.4 of that width from the centre.
/// Releasing the drag centres both. While no drag holds it, the keyboard may set the value
/// (<see cref="SetFromKeys"/>), so a desktop player walks with W/A/S/D or the arrows.
/// </summary>
public sealed class JoystickController_v2 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float KnobTravel = 0.4f;

    public Image? background;
    public Image? handle;
    Vector2 inputVector;
    bool _dragging;

    public Vector2 GetInputVector() => inputVector;

    /// <summary>A finger or the mouse is dragging the stick.</summary>
    public bool IsDragged => _dragging;

    public void OnBeginDrag(PointerEventData data) => _dragging = true;

    public void OnDrag(PointerEventData data)
    {
        _dragging = true;
        if (background?.Rect is not { } area || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, out var local))
            return;
        var width = BaseWidth(area);
        if (width <= 0)
            return;
        // UI rectangles grow downward; the stick's y grows upward.
        var value = new Vector2(local.X, -local.Y) / (width * 0.5f);
        Apply(value, width);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        inputVector = Vector2.Zero;
        if (handle?.Rect is { } knob)
            knob.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The keyboard's value (each axis -1..1); ignored while the stick is dragged.</summary>
    public void SetFromKeys(Vector2 value)
    {
        if (_dragging)
            return;
        Apply(value, background?.Rect is { } area ? BaseWidth(area) : 0);
    }

    void Apply(Vector2 value, float width)
    {
        if (value.LengthSquared() > 1f)
            value = Vector2.Normalize(value);
        inputVector = value;
        if (handle?.Rect is { } knob)
            knob.AnchoredPosition = new Vector2(value.X, -value.Y) * width * KnobTravel;
    }

    /// <summary>The base's own width, in the units its local points are given in (its scale undone).</summary>
    static float BaseWidth(RectTransform area)
    {
        var scale = area.CanvasScale.X;
        return MathF.Abs(scale) < 1e-6f ? 0 : area.CanvasRect.Size.X / scale;
    }
}
