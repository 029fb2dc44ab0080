namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Builders for UI objects in canvas units, shared by every screen so scene builders read as
/// layouts rather than plumbing. Arguments always come as parent, name, content, colour, layout,
/// then options; looks (colours, captions, tints) stay with the screens that own them.
/// </summary>
public static class UiBuilder
{
    /// <summary>A canvas at the root of <paramref name="scene"/>.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(scene, name) { Layer = Layers.UI };
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>An empty rectangle to group widgets.</summary>
    public static SceneObject Node(Transform parent, string name, Action<RectTransform> layout)
    {
        var node = new SceneObject(name, parent);
        layout(node.AddComponent<RectTransform>());
        return node;
    }

    public static Image Image(Transform parent, string name, Color color, Action<RectTransform> layout, Texture2D? picture = null, float cornerRadius = 0)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<Image>(image =>
        {
            image.Color = color;
            image.Picture = picture;
            image.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A full-size picture that does not take pointer events (backgrounds, vignettes).</summary>
    public static Image Backdrop(Transform parent, string name, Color color, Texture2D? picture = null)
    {
        var image = Image(parent, name, color, Fill(), picture);
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, Action<RectTransform> layout, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<Label>(label => Style(label, text, size, color, alignment, bold, outline));
    }

    /// <summary>A text whose content comes from the "My/lang" table and follows the language.</summary>
    public static Label LocalizedText(Transform parent, string name, string key, string fallback, float size, Color color, Action<RectTransform> layout, TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var label = Text(parent, name, fallback, size, color, layout, alignment, outline: outline);
        label.SceneObject.AddComponent<Localization.LocalizationText>(l => l.key = key);
        return label;
    }

    /// <summary>A text with inline markup (colour, bold, size tags).</summary>
    public static RichLabel Rich(Transform parent, string name, string text, float size, Color color, Action<RectTransform> layout, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<RichLabel>(label => Style(label, text, size, color, alignment, bold, outline));
    }

    /// <summary>
    /// A pressable face; the caller adds its own caption. <paramref name="setup"/> runs before the
    /// button wakes (tints), <paramref name="onClick"/> is bound as the scene's listener.
    /// </summary>
    public static Button Button(Transform parent, string name, Color face, Action<RectTransform> layout, Action? onClick = null, float cornerRadius = 0, Action<Button>? setup = null)
    {
        var image = Image(parent, name, face, layout, cornerRadius: cornerRadius);
        var button = image.SceneObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = image;
            setup?.Invoke(b);
        });
        if (onClick is not null)
            button.OnClick.AddSceneListener(onClick);
        return button;
    }

    /// <summary>
    /// Keeps the keyboard's focus off a HUD control that has keys of its own (the doors, the
    /// monitor, sprint), so arrows and Space go on playing the game while no panel is up.
    /// </summary>
    public static void KeysOwnIt(SceneObject widget)
    {
        var group = widget.GetComponent<CanvasGroup>() ?? widget.AddComponent<CanvasGroup>();
        group.Focusable = false;
    }

    /// <summary>Centred at a point of the parent: anchor and pivot both there.</summary>
    public static Action<RectTransform> At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        r => r.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height), new Vector2(anchorX, anchorY));

    public static Action<RectTransform> Fill(float margin = 0) => r => r.Stretch(margin, margin, margin, margin);

    /// <summary>A full-height strip along the parent's left edge.</summary>
    public static Action<RectTransform> LeftStrip(float width) => rect =>
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, 0);
    };

    static void Style(TextGraphic label, string text, float size, Color color, TextAnchor alignment, bool bold, bool outline)
    {
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.Outline = outline;
    }
}
