/*
 * Fills one canvas with a notice screen, adding its layers from back to front: black, the corridor
 * picture, haze, vignette, texts, then the button. Build first ensures the two shared helper
 * objects, then does its work in a single pass and keeps no state of its own. The one way out it
 * wires is the back button, whose click runs MainMenu on the scene-switch component.
 */
using WexaVelm.Game.Exploration;
using WexaVelm.Game.Frontend;
using WexaVelm.Game.Scenes.Menus;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Scenes;

/// <summary>
/// "velm": until the exploration level is built, the corridor stands empty and says so, with the
/// way back to the main menu.
/// </summary>
public static class VelmScene
{
    public static void Build(Scene scene)
    {
        var resources = Engine.Current.Resources;
        HostBridgeObject.Ensure();
        LoadingOverlayObject.Ensure();

        var canvas = UiBuilder.Canvas("Canvas");
        var c = canvas.Transform;
        // Black goes in first because the corridor above it gets a base alpha of 0.8, which lets
        // whatever lies behind show through.
        UiBuilder.Backdrop(c, "Black", Color.Black);
        var corridor = UiBuilder.Backdrop(c, "Corridor", new Color(0.6f, 0.58f, 0.65f), MenuArt.Corridor(resources));
        corridor.SceneObject.AddComponent<Flicker>(f =>
        {
            f.baseAlpha = 0.8f;
            f.dropEvery = 2.5f;
            f.dropDepth = 0.7f;
        });
        UiKit.Haze(c, new Color(0.8f, 0.75f, 0.8f, 0.8f));
        UiBuilder.Backdrop(c, "Vignette", Color.White, MenuArt.Vignette(resources));
        // Offsets run downward from the screen centre: title at -120, the two lines at -10 and 50,
        // button at 160.
        var title = UiBuilder.LocalizedText(c, "Title", "velm_title", "VELM · 回廊", 84, new Color(0.78f, 0.08f, 0.09f), r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(1100, 110)));
        title.Bold = true;
        title.Outline = true;
        UiBuilder.LocalizedText(c, "Coming", "velm_coming", "回廊还在修建中……", 40, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1100, 60))).Outline = true;
        UiBuilder.LocalizedText(c, "ComingSub", "velm_coming_sub", "走廊的尽头还没有门。过些日子再来。", 26, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(1100, 40))).Outline = true;

        var switches = new SceneObject("SceneSwitches").AddComponent<UIButtonEventManager>();
        var back = UiKit.Button(c, "BackButton", "返回", r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(300, 64)), 30, "back");
        back.OnClick.AddSceneListener(switches.MainMenu);
        MenuSound.AddClicks(switches.SceneObject, [back]);
    }
}
