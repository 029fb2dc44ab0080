using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>
/// The root of a UI tree. Laid out at the reference resolution (1280×720) and scaled uniformly to
/// the window by the smaller of the two ratios, so the content keeps its aspect; the canvas itself
/// grows along the longer side, so elements anchored to the edges stay at the edges.
/// Canvases draw over the 3D scene in order of <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>A canvas with no canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var input = Engine.Input;
            return MathF.Min(input.ScreenWidth / ReferenceWidth, input.ScreenHeight / ReferenceHeight);
        }
    }

    /// <summary>The canvas size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var input = Engine.Input;
            var scale = ScaleFactor;
            return scale <= 0 ? new Vector2(ReferenceWidth, ReferenceHeight) : new Vector2(input.ScreenWidth / scale, input.ScreenHeight / scale);
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return scale <= 0 ? screenPoint : screenPoint / scale;
    }

    /// <summary>Reference-resolution coordinates (as scripts give them) to screen pixels, for a 16:9 or other window.</summary>
    public static Vector2 ReferenceToScreen(Vector2 reference, int screenWidth, int screenHeight) =>
        reference * MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
}
