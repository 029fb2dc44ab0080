using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>Conversions between screen pixels and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in the rectangle's local coordinates (canvas units, origin at its pivot, y down).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        throw new NotImplementedException();
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        throw new NotImplementedException();
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public static UiRect ScreenRect(RectTransform rect)
    {
        throw new NotImplementedException();
    }
}
