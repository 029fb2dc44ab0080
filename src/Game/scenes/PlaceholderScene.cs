namespace WexaVelm.Game.Scenes;

/// <summary>A stand-in scene until the real ones exist: a dark room with a title.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var title = new SceneObject("Title", canvas.Transform);
        title.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 120));
        title.AddComponent<Label>(label =>
        {
            label.Text = "WEXA · VELM";
            label.FontSize = 72;
            label.Color = new Color(0.85f, 0.1f, 0.1f);
        });
    }
}
