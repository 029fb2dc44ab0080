using System.Numerics;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle, in canvas units (the reference
/// resolution, 1280×720, scaled to the window). Coordinates grow right and DOWN, with (0, 0) at
/// the parent's top-left: an anchor of (0, 0) is the top-left corner, (1, 1) the bottom-right.
/// The object's local scale scales the rectangle (and everything under it) about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly UiRect s_referenceRect = new(Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));

    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    // The last layout and what it was made from: the hit test, the focus and the drawing of a
    // frame all ask, and it changes only when one of these does.
    int _version;
    Layout _layout;

    // A transform's version is never 0 once read, so the empty layout never passes for a made one.
    readonly record struct Layout(int Version, int TransformVersion, UiRect ParentFrame, Vector2 ParentScale, UiRect Frame, Vector2 Scale);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle (in fractions of its size) that sits at the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size added to the anchors' span (the full size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        _version++;
    }

    /// <summary>Places the element with both anchors at one point of the parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Fills the parent, inset by the margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    /// <summary>The rectangle in the parent's local space (origin at the parent's top-left), before scale.</summary>
    public UiRect LocalRect(UiRect parent)
    {
        var min = parent.Position + parent.Size * AnchorMin;
        var max = parent.Position + parent.Size * AnchorMax;
        var size = max - min + SizeDelta;
        var reference = min + (max - min) * Pivot;
        var pivotPoint = reference + AnchoredPosition;
        return new UiRect(pivotPoint - size * Pivot, size);
    }

    /// <summary>The rectangle in canvas units, with the scales of this element and its parents applied about their pivots.</summary>
    public UiRect CanvasRect => FrameOf(SceneObject, out _);

    /// <summary>The product of the local scales from the canvas down to this element.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            FrameOf(SceneObject, out var scale);
            return scale;
        }
    }

    /// <summary>
    /// The frame an object lays its children out in: a root canvas gives the whole canvas, an
    /// element its rectangle, anything else the reference rectangle.
    /// </summary>
    static UiRect FrameOf(SceneObject sceneObject, out Vector2 scale)
    {
        scale = Vector2.One;
        if (sceneObject.GetComponent<Canvas>() is { IsRoot: true } canvas)
            return new UiRect(Vector2.Zero, canvas.CanvasSize);
        if (sceneObject.GetComponent<RectTransform>() is not { } rect)
            return s_referenceRect;
        var parentFrame = sceneObject.Transform.Parent is { } parent ? FrameOf(parent.SceneObject, out var parentScale) : ReferenceFrame(out parentScale);
        return rect.LayoutIn(parentFrame, parentScale, out scale);
    }

    static UiRect ReferenceFrame(out Vector2 scale)
    {
        scale = Vector2.One;
        return s_referenceRect;
    }

    /// <summary>The frame a child of <paramref name="parentFrame"/> gets (the event system walks the tree with this).</summary>
    internal static UiRect ChildFrame(SceneObject child, UiRect parentFrame, Vector2 parentScale, out Vector2 scale)
    {
        if (child.GetComponent<RectTransform>() is { } rect)
            return rect.LayoutIn(parentFrame, parentScale, out scale);
        scale = Vector2.One;
        return s_referenceRect;
    }

    /// <summary>Lays the element out in its parent's unscaled frame, then maps it into canvas space.</summary>
    UiRect LayoutIn(UiRect parentFrame, Vector2 parentScale, out Vector2 scale)
    {
        var transformVersion = Transform.Version;
        var cached = _layout;
        if (cached.Version == _version && cached.TransformVersion == transformVersion && cached.ParentFrame == parentFrame
            && cached.ParentScale == parentScale)
        {
            scale = cached.Scale;
            return cached.Frame;
        }
        var frame = Compute(parentFrame, parentScale, out scale);
        _layout = new Layout(_version, transformVersion, parentFrame, parentScale, frame, scale);
        return frame;
    }

    UiRect Compute(UiRect parentFrame, Vector2 parentScale, out Vector2 scale)
    {
        var unscaledParent = new UiRect(parentFrame.Position, parentFrame.Size / Safe(parentScale));
        var local = LocalRect(unscaledParent);
        var pivotPoint = local.Position + local.Size * Pivot;
        var mappedPivot = parentFrame.Position + (pivotPoint - parentFrame.Position) * parentScale;
        scale = parentScale * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var size = local.Size * scale;
        return new UiRect(mappedPivot - size * Pivot, size);
    }

    static Vector2 Safe(Vector2 v) => new(MathF.Abs(v.X) < 1e-6f ? 1e-6f : v.X, MathF.Abs(v.Y) < 1e-6f ? 1e-6f : v.Y);
}
