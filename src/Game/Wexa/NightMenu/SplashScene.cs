using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>
/// "Splash": a short opening straight into the night shift (start a run with <c>--scene Splash</c>).
/// The title fades in from black, the loading caption follows, then "Menu" loads.
/// </summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        HostBridgeObject.Ensure(scene);
        LoadingOverlayObject.Ensure(scene);

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var c = canvas.Transform;
        UiBuilder.Backdrop(c, "Black", Color.Black);
        var art = UiBuilder.Backdrop(c, "Eye", new Color(0.8f, 0.8f, 0.8f), MenuArt.DarkEye(resources));
        art.SceneObject.AddComponent<CanvasGroup>();
        art.SceneObject.AddComponent<FadeIn>(f => f.seconds = 1.6f);
        var title = UiBuilder.Text(c, "Title", "WEXA", 150, new Color(0.8f, 0.08f, 0.09f), r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 170)));
        title.Bold = true;
        title.Outline = true;
        title.SceneObject.AddComponent<CanvasGroup>();
        title.SceneObject.AddComponent<FadeIn>(f =>
        {
            f.seconds = 1.2f;
            f.delay = 0.4f;
        });

        // The one line of the splash carries its own two texts: it needs no table entry.
        var subtitle = UiBuilder.Text(c, "Subtitle", "夜班守卫", 34, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -108), new Vector2(900, 44)));
        subtitle.Outline = true;
        subtitle.SceneObject.AddComponent<Common.Localization.ChangeText>(t =>
        {
            t.isText = true;
            t.Zh = "夜班守卫";
            t.En = "NIGHT SHIFT";
        });
        subtitle.SceneObject.AddComponent<CanvasGroup>();
        subtitle.SceneObject.AddComponent<FadeIn>(f =>
        {
            f.seconds = 1.2f;
            f.delay = 0.9f;
        });

        var panel = UiBuilder.Node(c, "LoadingPanel", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(800, 60)));
        var caption = UiBuilder.Text(panel.Transform, "Caption", "正在进入场景.", 30, MenuStyle.Bone, r => r.Stretch());
        caption.Outline = true;
        panel.AddComponent<LoadingAnimation>(a => a.loadingText = caption);
        panel.SetActive(false);

        new SceneObject(scene, "Splash").AddComponent<LoadScene>(l => l.LoadingPanel = panel);
    }
}
