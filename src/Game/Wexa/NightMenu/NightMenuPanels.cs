/*
 * Builds the two overlays of the night-shift menu and hands back records of the parts its caller
 * must wire. Settings lays out a panel with two rows made by Selector, and Loading makes a
 * full-screen picture with a progress bar and a notice line. Neither attaches listeners or moves
 * the bar: MenuScene passes the returned parts to Menu.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>The night-shift menu's settings panel and loading screen.</summary>
public static class NightMenuPanels
{
    /// <summary>
    /// Text keys, not the texts themselves. Menu receives this very array, so changing an element
    /// at run time would change it for each user of the field.
    /// </summary>
    public static readonly string[] NoticeTerms =
    [
        "Menu_Loading_Notice_1", "Menu_Loading_Notice_2", "Menu_Loading_Notice_3",
        "Menu_Loading_Notice_4", "Menu_Loading_Notice_5", "Menu_Loading_Notice_6",
    ];

    /// <summary>A panel on the right: quality and language, each a value between two arrows.</summary>
    public static NightMenuSettings Settings(Transform canvas)
    {
        var panel = UiBuilder.Image(canvas, "SettingsPanel", MenuStyle.Panel, r => r.Place(new Vector2(1, 0.5f), new Vector2(-90, 40), new Vector2(540, 360), new Vector2(1, 0.5f)), cornerRadius: 12);
        var p = panel.Transform;
        // The strip repeats the panel's width of 540, so the two must change together. It takes no
        // raycasts, being decoration only.
        UiBuilder.Image(p, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(540, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        var heading = UiBuilder.LocalizedText(p, "Title", "settings", "设置", 38, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(480, 54)));
        heading.Bold = true;
        // Rows are 56 high and their centres 84 apart, which leaves 28 units between them. The
        // last argument is only the text shown at first.
        var quality = Selector(p, "Quality", 130, "quality", "画质", "极致");
        var language = Selector(p, "Language", 214, "language", "语言", "中文");
        var close = UiKit.Button(p, "CloseSettings", "关闭", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(220, 56)), 26, "close");
        close.Cancel = true;
        // The panel is returned still active and the caller closes it, whereas Loading hides its
        // own screen.
        return new NightMenuSettings(panel.SceneObject, quality, language, close);
    }

    /// <summary>
    /// Each x is a left edge, while y is the row's centre. The caption runs from 40 to 180, the
    /// left arrow from 200 to 260, the value from 270 to 440 and the right arrow from 450 to 510,
    /// 30 short of the panel's side.
    /// </summary>
    static Menu.Slider Selector(Transform panel, string name, float y, string key, string caption, string value)
    {
        UiBuilder.LocalizedText(panel, name + "Caption", key, caption, 28, MenuStyle.Ash, r => r.Place(new Vector2(0, 0), new Vector2(40, y), new Vector2(140, 56), new Vector2(0, 0.5f)), TextAnchor.MiddleLeft);
        var left = UiKit.Button(panel, name + "Left", "<", r => r.Place(new Vector2(0, 0), new Vector2(200, y), new Vector2(60, 56), new Vector2(0, 0.5f)), 32);
        var text = UiBuilder.Text(panel, name + "Text", value, 30, MenuStyle.Bone, r => r.Place(new Vector2(0, 0), new Vector2(270, y), new Vector2(170, 56), new Vector2(0, 0.5f)));
        text.Bold = true;
        var right = UiKit.Button(panel, name + "Right", ">", r => r.Place(new Vector2(0, 0), new Vector2(450, y), new Vector2(60, 56), new Vector2(0, 0.5f)), 32);
        return new Menu.Slider { CurrentStatusText = text, LeftButton = left, RightButton = right };
    }

    /// <summary>Full screen: the eye in the dark, the bar, and a notice that changes every few seconds.</summary>
    public static NightMenuLoading Loading(Transform canvas, ResourceStore resources)
    {
        // The root of all the loading parts, so switching this one object shows or hides them
        // together.
        var screen = UiBuilder.Image(canvas, "LoadingScreen", Color.Black, r => r.Stretch()).SceneObject;
        var s = screen.Transform;
        UiBuilder.Backdrop(s, "Art", new Color(0.9f, 0.85f, 0.85f), MenuArt.DarkEye(resources));
        UiBuilder.Backdrop(s, "Vignette", Color.White, MenuArt.Vignette(resources));
        var title = UiBuilder.LocalizedText(s, "LoadingTitle", "loading_title", "正在进入夜班", 44, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(900, 60)));
        title.Bold = true;
        title.Outline = true;
        var track = UiBuilder.Image(s, "ProgressTrack", new Color(1, 1, 1, 0.12f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(760, 14)), cornerRadius: 7);
        track.RaycastTarget = false;
        var bar = UiBuilder.Image(track.Transform, "ProgressBar", MenuStyle.Blood, r => r.Stretch(), cornerRadius: 7);
        bar.Fill = ImageFill.Horizontal;
        // The bar is stretched over the track and grows by its fill, not its size: 0.1 shows 76 of
        // the track's 760 units.
        bar.FillAmount = 0.1f;
        bar.RaycastTarget = false;
        // Starts empty and has no text key of its own, because the caller gives Menu this label
        // along with the NoticeTerms keys.
        var notice = UiBuilder.Text(s, "LoadingNotice", "", 26, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 44)));
        notice.Outline = true;
        screen.SetActive(false);
        return new NightMenuLoading(screen, bar, notice);
    }
}
