using WexaVelm.Platform.Tests.UI;

namespace WexaVelm.Platform.Tests.Harness;

/// <summary>
/// The scene scripts play against: a button that counts its clicks (label "Count", setting
/// "Clicks"), a second button covered by an image, a popup shown after one real second, an
/// inactive object, a widget under a fully transparent canvas group, a slider, a key counter, a camera looking at a crate (another object stands
/// behind it), and a walker at (1, 0, 0).
/// </summary>
public static class HarnessScene
{
    public static void Build(Scene scene)
    {
        var settings = Engine.Current.Settings;
        settings.SetString("Name", "Ada");
        var canvas = UiScene.Canvas().Transform;

        var count = new SceneObject("Count", canvas);
        count.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 20), new Vector2(200, 60), Vector2.Zero);
        var label = count.AddComponent<Label>(l => l.Text = "0");

        UiScene.Widget("Button", canvas, new Vector2(100, 100), new Vector2(200, 80)).AddComponent<Button>().OnClick.AddSceneListener(() =>
        {
            settings.SetInt("Clicks", settings.GetInt("Clicks") + 1);
            label.Text = settings.GetInt("Clicks").ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        UiScene.Widget("Hidden", canvas, new Vector2(500, 100), new Vector2(200, 80)).AddComponent<Button>().OnClick.AddSceneListener(() =>
            settings.SetInt("HiddenClicks", settings.GetInt("HiddenClicks") + 1));
        UiScene.Widget("Cover", canvas, new Vector2(450, 50), new Vector2(300, 200));

        var popup = UiScene.Widget("Popup", canvas, new Vector2(800, 400), new Vector2(200, 100));
        popup.SetActive(false);
        UiScene.Widget("Off", canvas, new Vector2(800, 100), new Vector2(100, 100)).SetActive(false);

        var faded = UiScene.Widget("Faded", canvas, new Vector2(1000, 500), new Vector2(100, 100));
        faded.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        UiScene.Widget("Ghost", faded.Transform, new Vector2(0, 0), new Vector2(50, 50));

        var slider = UiScene.Widget("Slider", canvas, new Vector2(400, 400), new Vector2(400, 40));
        slider.AddComponent<Slider>(s => s.Interactable = true);

        var logic = new SceneObject("Logic");
        logic.AddComponent<KeyCounter>();
        logic.AddComponent<PopupTimer>(t => t.Popup = popup);

        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        new SceneObject("Crate").Transform.Position = new Vector3(0, 0, 5);
        new SceneObject("Behind").Transform.Position = new Vector3(0, 0, -5);
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(1, 0, 0);
        walker.AddComponent<Walker>();
    }
}
