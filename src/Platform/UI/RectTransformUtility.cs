using System.Numerics;

namespace WexaVelm.Platform.UI;

/// <summary>Conversions between screen pixels (origin top left) and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A screen point in the rectangle's local coordinates: canvas units of the element itself
    /// (its scale undone), origin at its pivot, y down. False when the element has no size on screen.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var screenScale = ScreenScale(rect);
        var scale = rect.CanvasScale;
        if (screenScale <= 0 || MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f)
        {
            localPoint = Vector2.Zero;
            return false;
        }
        var area = rect.CanvasRect;
        var pivot = area.Position + area.Size * rect.Pivot;
        localPoint = (screenPoint / screenScale - pivot) / scale;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => ScreenRect(rect).Contains(screenPoint);

    /// <summary>The rectangle in screen pixels.</summary>
    public static UiRect ScreenRect(RectTransform rect)
    {
        var area = rect.CanvasRect;
        var scale = ScreenScale(rect);
        return new UiRect(area.Position * scale, area.Size * scale);
    }

    static float ScreenScale(RectTransform rect)
    {
        var input = rect.SceneObject.Engine.Input;
        return Canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
    }
}
