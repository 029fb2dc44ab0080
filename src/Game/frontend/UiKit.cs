namespace WexaVelm.Game.Frontend;

/// <summary>Small builders for the menus' widgets, so scene builders read as layouts rather than plumbing.</summary>
public static class UiKit
{
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name) { Layer = Layers.UI };
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>An empty rectangle to group widgets.</summary>
    public static SceneObject Node(string name, Transform parent, Action<RectTransform> layout)
    {
        var node = new SceneObject(name, parent);
        layout(node.AddComponent<RectTransform>());
        return node;
    }

    public static Image Image(string name, Transform parent, Color color, Action<RectTransform> layout, Texture2D? picture = null, float cornerRadius = 0)
    {
        var node = Node(name, parent, layout);
        return node.AddComponent<Image>(image =>
        {
            image.Color = color;
            image.Picture = picture;
            image.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A full-size picture that does not take pointer events (backgrounds, vignettes).</summary>
    public static Image Backdrop(string name, Transform parent, Color color, Texture2D? picture = null)
    {
        var image = Image(name, parent, color, r => r.Stretch(), picture);
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(string name, Transform parent, string text, float size, Color color, Action<RectTransform> layout, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var node = Node(name, parent, layout);
        return node.AddComponent<Label>(label =>
        {
            label.Text = text;
            label.FontSize = size;
            label.Color = color;
            label.Alignment = alignment;
        });
    }

    /// <summary>A text whose content comes from the "My/lang" table and follows the language.</summary>
    public static Label LocalizedText(string name, Transform parent, string key, string fallback, float size, Color color, Action<RectTransform> layout, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Text(name, parent, fallback, size, color, layout, alignment);
        label.SceneObject.AddComponent<Localization.LocalizationText>(l => l.key = key);
        return label;
    }

    /// <summary>
    /// A dark button with a red edge and a caption child "Label" (none when <paramref name="caption"/>
    /// is null); <paramref name="key"/> makes the caption follow the language.
    /// </summary>
    public static Button Button(string name, Transform parent, Action<RectTransform> layout, string? caption, float fontSize = 30, string? key = null, Action? onClick = null)
    {
        var face = Image(name, parent, MenuStyle.ButtonFace, layout, cornerRadius: 6);
        var node = face.SceneObject;
        Image("Edge", node.Transform, MenuStyle.ButtonAccent, r => LeftStrip(r, 6)).RaycastTarget = false;
        if (caption is not null)
        {
            var label = key is null
                ? Text("Label", node.Transform, caption, fontSize, MenuStyle.Bone, r => r.Stretch(12, 0, 12, 0))
                : LocalizedText("Label", node.Transform, key, caption, fontSize, MenuStyle.Bone, r => r.Stretch(12, 0, 12, 0));
            label.Outline = true;
        }
        var button = node.AddComponent<Button>(b =>
        {
            b.TargetGraphic = face;
            b.HoverTint = MenuStyle.HoverTint;
            b.PressedTint = MenuStyle.PressedTint;
        });
        if (onClick is not null)
            button.OnClick.AddSceneListener(onClick);
        return button;
    }

    /// <summary>A full-height strip along the parent's left edge.</summary>
    public static void LeftStrip(RectTransform rect, float width)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, 0);
    }

    /// <summary>Two layers of haze drifting at different speeds over a backdrop.</summary>
    public static void Haze(Transform parent, Color tint)
    {
        var fog = MenuArt.Fog(Engine.Current.Resources);
        for (var i = 0; i < 2; i++)
        {
            var layer = Image("Haze" + (i + 1), parent, tint, r => r.Stretch(-240, i == 0 ? 180 : 320, -240, -40), fog);
            layer.RaycastTarget = false;
            var index = i;
            layer.SceneObject.AddComponent<Drift>(d =>
            {
                d.amplitude = index == 0 ? 160 : 110;
                d.period = index == 0 ? 34 : 23;
                d.phase = index * 0.37f;
            });
        }
    }
}
