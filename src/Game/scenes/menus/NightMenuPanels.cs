/*
 * Builds two pieces of menu UI under a canvas the caller supplies and returns handles to the parts
 * that change later. Settings lays out its panel and calls Selector for each of the two rows;
 * Loading stacks art, title, bar and notice on a full-screen black image. No click handler is
 * attached and no progress advanced here, so the caller does both through the returned objects.
 * The loading screen is switched off before it is returned, the settings panel is not.
 */
using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Scenes.Menus;

/// <summary>The night-shift menu's settings panel and loading screen.</summary>
public static class NightMenuPanels
{
    /// <summary>
    /// Keys, not display text. Only the array reference is readonly, so overwriting an element
    /// changes it for every reader.
    /// </summary>
    public static readonly string[] NoticeTerms =
    [
        "Menu_Loading_Notice_1", "Menu_Loading_Notice_2", "Menu_Loading_Notice_3",
        "Menu_Loading_Notice_4", "Menu_Loading_Notice_5", "Menu_Loading_Notice_6",
    ];

    /// <summary>A panel on the right: quality and language, each a value between two arrows.</summary>
    public static NightMenuSettings Settings(Transform canvas)
    {
        var panel = UiKit.Image("SettingsPanel", canvas, MenuStyle.Panel, r => r.Place(new Vector2(1, 0.5f), new Vector2(-90, 40), new Vector2(540, 360), new Vector2(1, 0.5f)), cornerRadius: 12);
        var p = panel.Transform;
        UiKit.Image("Edge", p, MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(540, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        var heading = UiKit.LocalizedText("Title", p, "settings", "设置", 38, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(480, 54)));
        heading.Bold = true;
        // The last argument is just the text shown at first; it is passed without a key, and later
        // changes go through CurrentStatusText.
        var quality = Selector(p, "Quality", 130, "quality", "画质", "极致");
        var language = Selector(p, "Language", 214, "language", "语言", "Chinese");
        var close = UiKit.Button("CloseSettings", p, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(220, 56)), "关闭", 26, "close");
        return new NightMenuSettings(panel.SceneObject, quality, language, close);
    }

    /// <summary>
    /// Positions run from the panel's top left corner, x to a part's left edge and y to its middle.
    /// The caption covers 40 to 180, the left arrow 200 to 260, the value 270 to 440 and the right
    /// arrow 450 to 510, leaving 30 of the panel's 540 units. Rows are 56 high, so y 130 covers 102
    /// to 158 and y 214 covers 186 to 242.
    /// </summary>
    static Menu.Slider Selector(Transform panel, string name, float y, string key, string caption, string value)
    {
        UiKit.LocalizedText(name + "Caption", panel, key, caption, 28, MenuStyle.Ash, r => r.Place(new Vector2(0, 0), new Vector2(40, y), new Vector2(140, 56), new Vector2(0, 0.5f)), TextAnchor.MiddleLeft);
        var left = UiKit.Button(name + "Left", panel, r => r.Place(new Vector2(0, 0), new Vector2(200, y), new Vector2(60, 56), new Vector2(0, 0.5f)), "<", 32);
        var text = UiKit.Text(name + "Text", panel, value, 30, MenuStyle.Bone, r => r.Place(new Vector2(0, 0), new Vector2(270, y), new Vector2(170, 56), new Vector2(0, 0.5f)));
        text.Bold = true;
        var right = UiKit.Button(name + "Right", panel, r => r.Place(new Vector2(0, 0), new Vector2(450, y), new Vector2(60, 56), new Vector2(0, 0.5f)), ">", 32);
        return new Menu.Slider { CurrentStatusText = text, LeftButton = left, RightButton = right };
    }

    /// <summary>Full screen: the eye in the dark, the bar, and a notice that changes every few seconds.</summary>
    public static NightMenuLoading Loading(Transform canvas, ResourceStore resources)
    {
        var screen = UiKit.Image("LoadingScreen", canvas, Color.Black, r => r.Stretch()).SceneObject;
        var s = screen.Transform;
        UiKit.Backdrop("Art", s, new Color(0.9f, 0.85f, 0.85f), MenuArt.DarkEye(resources));
        UiKit.Backdrop("Vignette", s, Color.White, MenuArt.Vignette(resources));
        var title = UiKit.LocalizedText("LoadingTitle", s, "loading_title", "正在进入夜班", 44, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(900, 60)));
        title.Bold = true;
        title.Outline = true;
        var track = UiKit.Image("ProgressTrack", s, new Color(1, 1, 1, 0.12f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(760, 14)), cornerRadius: 7);
        track.RaycastTarget = false;
        var bar = UiKit.Image("ProgressBar", track.Transform, MenuStyle.Blood, r => r.Stretch(), cornerRadius: 7);
        bar.Fill = ImageFill.Horizontal;
        // The bar spans the whole track and shows progress by its filled share, not its width: 0.1
        // of 760 units shows 76 at the start.
        bar.FillAmount = 0.1f;
        bar.RaycastTarget = false;
        var notice = UiKit.Text("LoadingNotice", s, "", 26, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 44)));
        notice.Outline = true;
        screen.SetActive(false);
        return new NightMenuLoading(screen, bar, notice);
    }
}
