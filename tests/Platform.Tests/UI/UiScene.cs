namespace WexaVelm.Platform.Tests.UI;

/// <summary>Small builders for UI test scenes: a canvas and plain-colour widgets placed from the top-left.</summary>
public static class UiScene
{
    public static SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>An image at <paramref name="position"/> (its top-left, canvas units) that records pointer events into <paramref name="events"/>.</summary>
    public static SceneObject Widget(string name, Transform parent, Vector2 position, Vector2 size, List<string>? events = null)
    {
        var widget = new SceneObject(name, parent);
        widget.AddComponent<RectTransform>().Place(Vector2.Zero, position, size, Vector2.Zero);
        widget.AddComponent<Image>();
        if (events is not null)
            widget.AddComponent<PointerRecorder>(r => r.Events = events);
        return widget;
    }
}
