using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// The root of a UI tree. Laid out at the reference resolution (1280×720) and scaled uniformly to
/// the window by the smaller of the two ratios, so the content keeps its aspect; the canvas itself
/// grows along the longer side, so elements anchored to the edges stay at the edges (a 4:3 window
/// of 1024×768 shows a canvas of 1280×960 at scale 0.8).
/// Root canvases draw over the 3D scene in order of <see cref="SortOrder"/> (higher on top; equal
/// orders in the order the canvases were created); a canvas under another canvas is part of it.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    static long s_nextSequence;

    public int SortOrder { get; set; }

    /// <summary>Creation order, to break ties between equal sort orders the same way every time.</summary>
    internal long Sequence { get; private set; }

    /// <summary>A canvas with no canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(Engine.Input.ScreenWidth, Engine.Input.ScreenHeight);

    /// <summary>The canvas size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 CanvasSize => SizeFor(Engine.Input.ScreenWidth, Engine.Input.ScreenHeight);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return scale <= 0 ? screenPoint : screenPoint / scale;
    }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Max(0, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));

    /// <summary>The canvas size in canvas units for a screen of this size.</summary>
    public static Vector2 SizeFor(int screenWidth, int screenHeight)
    {
        var scale = ScaleFor(screenWidth, screenHeight);
        return scale <= 0 ? new Vector2(ReferenceWidth, ReferenceHeight) : new Vector2(screenWidth / scale, screenHeight / scale);
    }

    /// <summary>
    /// Reference-resolution coordinates (as scripts give them) to screen pixels: the point at the
    /// same fraction of the screen, so (640, 360) is the centre of any window.
    /// </summary>
    public static Vector2 ReferenceToScreen(Vector2 reference, int screenWidth, int screenHeight) =>
        // Multiply before dividing: whole-pixel screens then give exact results (360 × 768 / 720 = 384).
        new(reference.X * screenWidth / ReferenceWidth, reference.Y * screenHeight / ReferenceHeight);

    protected override void OnCreate() => Sequence = ++s_nextSequence;

    protected override void OnEnable() => Engine.GetSystem<EventSystem>()?.AddCanvas(this);

    protected override void OnDisable() => Engine.GetSystem<EventSystem>()?.RemoveCanvas(this);
}
