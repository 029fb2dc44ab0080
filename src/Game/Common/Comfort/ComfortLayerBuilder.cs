using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>Builds the kept comfort layer the first time any scene loads: the caption lines and the settings panel.</summary>
public static class ComfortLayerBuilder
{
    /// <summary>Above every scene's canvases, below the loading overlay and the host's dialogs.</summary>
    public const int SortOrder = 880;

    /// <summary>The caption block's bottom centre (canvas y grows downward from the bottom edge's anchor): above the night's monitor button, between the power readout and the camera map.</summary>
    public static readonly Vector2 CaptionPlace = new(-46, -84);

    public static void Configure(Engine engine, LaunchOptions? options = null)
    {
        // A player's first launch offers the brightness screen; runs that are measured, scripted or
        // started at a scene must not find it in their way.
        engine.Service<ComfortLayer.RunState>().OfferBrightness = options is { Headless: false } && options.ScriptFile is null && options.ScreenshotFile is null
            && options.StartScene is null && options.QuitAfter is null;
        engine.Scenes.SceneLoaded += scene => Ensure(scene);
    }

    public static void Ensure(Scene scene)
    {
        if (ComfortLayer.Instance is { } live && live.SceneObject.Engine == scene.Engine)
            return;
        var root = UiBuilder.Canvas(scene, "Comfort", SortOrder);
        var panel = ComfortPanelBuilder.Build(root.Transform);
        ComfortPanelBuilder.BuildBrightness(root.Transform, panel);
        BuildCaptions(root.Transform);
        root.AddComponent<ComfortLayer>(l => l._panel = panel);
    }

    static void BuildCaptions(Transform parent)
    {
        var area = UiBuilder.Node(parent, "Captions", r => r.Place(new Vector2(0.5f, 1), CaptionPlace, new Vector2(400, Captions.LineHeight * Captions.MaxLines), new Vector2(0.5f, 1)));
        var slots = new SceneObject[Captions.MaxLines];
        var lines = new CaptionLine[Captions.MaxLines];
        for (var i = 0; i < Captions.MaxLines; i++)
        {
            var backing = UiBuilder.Image(area.Transform, "CaptionSlot", new Color(0, 0, 0, 0.62f), r => r.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, Captions.LineHeight - 4), new Vector2(0.5f, 1)), cornerRadius: 6);
            backing.RaycastTarget = false;
            var label = UiBuilder.Text(backing.Transform, "CaptionLine", "", 21, new Color(1f, 0.97f, 0.86f), r => r.Stretch(10, 0, 10, 0), outline: true);
            label.Wrap = false;
            lines[i] = label.SceneObject.AddComponent<CaptionLine>(c =>
            {
                c._label = label;
                c._backing = backing;
            });
            slots[i] = backing.SceneObject;
            backing.SceneObject.SetActive(false);
            label.SceneObject.SetActive(false);
        }
        area.AddComponent<Captions>(c =>
        {
            c._lines = lines;
            c._slots = slots;
            c._area = area.GetComponent<RectTransform>();
        });
    }
}
