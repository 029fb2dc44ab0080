/*
 * Builds pieces of a screen as scene objects, each returned ready for its caller to keep or
 * change. Canvas makes a parentless root, and the other builders hang their piece under the
 * Transform they are given. Panel, Text and Rich all go through Node, which applies the caller's
 * layout, and then add their own graphic; Button is a Panel with a Text inside it. At and Fill
 * only make layout delegates to pass in, and nothing is kept between calls.
 */
namespace WexaVelm.Game.Scenes.Night;

/// <summary>Small builders for the night's screen: panels, labels and buttons laid out in canvas units.</summary>
internal static class NightUi
{
    public static readonly Color Ink = new(0.92f, 0.9f, 0.84f);
    public static readonly Color Dim = new(0.6f, 0.62f, 0.58f);
    public static readonly Color Blood = new(0.78f, 0.1f, 0.08f);
    public static readonly Color Phosphor = new(0.55f, 0.95f, 0.6f);
    /// <summary>
    /// The only colour here with an alpha: at 0.86, about 14% of what lies behind still shows
    /// through.
    /// </summary>
    public static readonly Color Shade = new(0.03f, 0.03f, 0.035f, 0.86f);

    public static SceneObject Canvas(string name, int sortOrder)
    {
        var canvas = new SceneObject(name);
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>
    /// The layout runs once, right here, on the new RectTransform, so the rectangle is set before a
    /// caller adds any graphic to the node.
    /// </summary>
    public static SceneObject Node(Transform parent, string name, Action<RectTransform> layout)
    {
        var node = new SceneObject(name, parent);
        layout(node.AddComponent<RectTransform>());
        return node;
    }

    public static Image Panel(Transform parent, string name, Color color, Action<RectTransform> layout, float corner = 0)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = corner;
        });
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, TextAnchor alignment, Action<RectTransform> layout, bool bold = false)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.Bold = bold;
            l.Outline = true;
        });
    }

    /// <summary>
    /// Unlike Text, this has no bold switch: the label is set bold every time.
    /// </summary>
    public static RichLabel Rich(Transform parent, string name, string text, float size, Color color, TextAnchor alignment, Action<RectTransform> layout)
    {
        var node = Node(parent, name, layout);
        return node.AddComponent<RichLabel>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.Bold = true;
            l.Outline = true;
        });
    }

    /// <summary>A button with a caption; <paramref name="onClick"/> is bound as the scene's listener.</summary>
    public static Button Button(Transform parent, string name, string caption, Color face, Action<RectTransform> layout, Action onClick, float textSize = 26)
    {
        var image = Panel(parent, name, face, layout, corner: 10);
        // The button sits on the same object as its face, so the panel's rectangle is also the
        // button's.
        var button = image.SceneObject.AddComponent<Button>(b => b.TargetGraphic = image);
        button.OnClick.AddSceneListener(onClick);
        // The caption is a child of the face and stretches with it, inset by a few units to stay
        // off the edges.
        Text(image.Transform, "Text", caption, textSize, Ink, TextAnchor.MiddleCenter, r => r.Stretch(6, 4, 6, 4), bold: true);
        return button;
    }

    /// <summary>Centred at a point of the parent: anchor and pivot both there.</summary>
    public static Action<RectTransform> At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        r => r.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height), new Vector2(anchorX, anchorY));

    /// <summary>
    /// The same margin goes on all four sides: Fill(10) in a 200 by 100 parent leaves 180 by 80,
    /// and Fill() covers it whole.
    /// </summary>
    public static Action<RectTransform> Fill(float margin = 0) => r => r.Stretch(margin, margin, margin, margin);
}
