using System.Numerics;

namespace WexaVelm.Platform;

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

    /// <summary>The topmost widget that takes pointer events at a screen point, or null.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        CollectCanvases(_drawOrder);
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var hit = RaycastCanvas(_drawOrder[i], screenPoint, null);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Every widget that takes pointer events at a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        CollectCanvases(_drawOrder);
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
            RaycastCanvas(_drawOrder[i], screenPoint, results);
    }

    static Graphic? RaycastCanvas(Canvas canvas, Vector2 screenPoint, List<Graphic>? results) =>
        Visit(canvas.SceneObject, new UiRect(Vector2.Zero, canvas.CanvasSize), Vector2.One, canvas.ScreenToCanvas(screenPoint), results);

    /// <summary>Children first, last child first, then the object itself. Collects into <paramref name="results"/> when given, else stops at the first hit.</summary>
    static Graphic? Visit(SceneObject sceneObject, UiRect frame, Vector2 scale, Vector2 point, List<Graphic>? results)
    {
        if (!sceneObject.ActiveInHierarchy)
            return null;
        var transform = sceneObject.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            var childFrame = RectTransform.ChildFrame(child, frame, scale, out var childScale);
            var found = Visit(child, childFrame, childScale, point, results);
            if (found is not null)
                return found;
        }
        var own = TargetAt(sceneObject, frame, point);
        if (own is null || results is null)
            return own;
        results.Add(own);
        return null;
    }

    static Graphic? TargetAt(SceneObject sceneObject, UiRect frame, Vector2 point)
    {
        if (!frame.Contains(point))
            return null;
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
