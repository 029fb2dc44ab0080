using System.Numerics;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

// Which widget is under a screen point: canvases from the highest sort order down; inside a
// canvas the reverse of draw order (a parent draws before its children, children in order), so
// the last drawn, the topmost, is found first.
public sealed partial class EventSystem
{
    readonly List<Canvas> _canvases = [];
    readonly List<Canvas> _drawOrder = [];

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// The switched-on root canvases in draw order: lowest sort order first, equal orders in the
    /// order the canvases were created. The drawing backend draws them in this order.
    /// </summary>
    public void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            // Insertion sort: a handful of canvases, and it keeps ties stable without allocating.
            var at = into.Count;
            while (at > 0 && DrawsAfter(into[at - 1], canvas))
                at--;
            into.Insert(at, canvas);
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Sequence > b.Sequence;

    /// <summary>A widget the pointer can hit: its area in canvas units and the screen pixels per unit of its canvas.</summary>
    readonly record struct HitTarget(Graphic Graphic, UiRect Area, float Pixels);

    // The hit targets, topmost first. Gathered once for the pointers and the focus of a frame
    // (again after an event handler ran, as it may have opened or closed something).
    readonly List<HitTarget> _targets = [];
    bool _targetsFresh;

    /// <summary>The topmost widget that takes pointer events at a screen point, or null.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        _targetsFresh = false;
        return TopTarget(screenPoint);
    }

    /// <summary>Every widget that takes pointer events at a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        _targetsFresh = false;
        GatherTargets();
        foreach (var target in _targets)
        {
            if (target.Area.Contains(ToCanvas(screenPoint, target.Pixels)))
                results.Add(target.Graphic);
        }
    }

    /// <summary>The topmost hit from the targets gathered this frame (gathering them if they are not fresh).</summary>
    Graphic? TopTarget(Vector2 screenPoint)
    {
        GatherTargets();
        foreach (var target in _targets)
        {
            if (target.Area.Contains(ToCanvas(screenPoint, target.Pixels)))
                return target.Graphic;
        }
        return null;
    }

    static Vector2 ToCanvas(Vector2 screenPoint, float pixels) => pixels <= 0 ? screenPoint : screenPoint / pixels;

    void GatherTargets()
    {
        if (_targetsFresh)
            return;
        _targetsFresh = true;
        _targets.Clear();
        CollectCanvases(_drawOrder);
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = _drawOrder[i];
            Visit(canvas.SceneObject, new UiRect(Vector2.Zero, canvas.CanvasSize), Vector2.One, canvas.ScaleFactor);
        }
    }

    /// <summary>Children first, last child first, then the object itself: the reverse of draw order.</summary>
    void Visit(SceneObject sceneObject, UiRect frame, Vector2 scale, float pixels)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;
        var transform = sceneObject.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            var childFrame = RectTransform.ChildFrame(child, frame, scale, out var childScale);
            Visit(child, childFrame, childScale, pixels);
        }
        if (TargetOf(sceneObject) is { } own)
            _targets.Add(new HitTarget(own, frame, pixels));
    }

    static Graphic? TargetOf(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic)
                continue;
            if (sceneObject.GetComponent<RectTransform>() is null)
                return null;
            // Hidden by a transparent group, or under a group that lets the pointer through.
            return CanvasGroup.VisibleToPointerAt(sceneObject) && CanvasGroup.BlocksRaycastsAt(sceneObject) ? graphic : null;
        }
        return null;
    }
}
