/*
 * Builds the camera monitor under the HUD canvas and wires its parts to the security system, the
 * container and the overlay control. Build needs b.HudCanvas, b.Places, b.Security and b.Container
 * to be set already. It makes the overlay first, then the camera map, the repair panel, the
 * breakdown notice and last the button that raises the monitor. The order of b.Places ties it
 * together: camera numbers, map spots, titles and the countdown's place names all follow it.
 * Everything but the monitor button and the overlay's control object starts inactive.
 */
using static WexaVelm.Game.Wexa.Build.NightUi;
using static WexaVelm.Game.Common.UI.UiBuilder;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// The camera monitor's screen: a hand-made map of the building with one button per camera
/// (the kind that offers the repair control on a broken camera), the camera's title and REC
/// mark, the repair panel with its gauge, the breakdown notice and the button that raises and
/// lowers the monitor.
/// </summary>
internal static class NightMonitorUi
{
    /// <summary>Where each camera's button sits on the map (map units, 440 × 300), in camera order.</summary>
    static readonly Vector2[] s_mapSpots =
    [
        new(220, 34), new(220, 120), new(370, 34), new(370, 124), new(160, 232), new(280, 232), new(70, 180), new(70, 100),
    ];

    public static void Build(NightBuild b)
    {
        var hud = b.HudCanvas;
        var content = Node(hud, "MonitorOverlay", Fill());
        // The control sits on an object of its own beside the content, so it stays active while
        // the content it is given is switched off.
        var overlay = new SceneObject("MonitorOverlayControl", hud).AddComponent<MonitorOverlay>();
        overlay._security = b.Security;
        overlay._content = content;
        Frame(content.Transform);
        var rec = Image(content.Transform, "RecDot", Blood, At(0, 0, 40, 80, 22, 22), cornerRadius: 11);
        Text(content.Transform, "RecText", "REC", 24, Ink, At(0, 0, 72, 76, 80, 30), TextAnchor.MiddleLeft, bold: true, outline: true);
        var title = Text(content.Transform, "CameraTitle", "", 30, Phosphor, At(0, 0, 40, 110, 640, 40), TextAnchor.MiddleLeft, bold: true, outline: true);
        overlay._recDot = rec;
        overlay._title = title;
        content.SetActive(false);

        var map = Map(b, hud, content.Transform, overlay);
        b.Container.UIReferences.CameraPanelSetup.CamerasListObject = map;
        Repair(b, hud);
        Notice(b, hud);

        // The click handler is empty on purpose of wiring: the button is passed on through
        // b.MonitorButton and the camera panel setup instead.
        var monitor = Button(hud, "MonitorButton", b.Text("Night_Cameras", "CAMERAS  [SPACE]"), new Color(0.1f, 0.22f, 0.14f, 0.9f), At(0.5f, 1, 0, -14, 440, 58), () => { });
        b.MonitorButton = monitor;
        KeysOwnIt(monitor.SceneObject);
        // The countdown borrows the monitor button's own label and face, so the button doubles as
        // the breakdown display. The format takes the camera first and the time second.
        var countdown = monitor.SceneObject.AddComponent<BreakdownCountdown>(c =>
        {
            c._security = b.Security;
            c._label = monitor.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
            c._face = monitor.SceneObject.GetComponent<Image>();
            c._format = b.Text("Night_Camera_Countdown", "CAM {0} OFFLINE  {1}");
            c._placeNames = [.. b.Places.Select(p => p.PlaceName)];
        });
        // The key prompt works on the same label as the countdown, so it is told to hold while a
        // countdown is running; otherwise both would write there. If the button has no child
        // called "Text", no prompt is added.
        monitor.Transform.Find("Text")?.SceneObject.AddComponent<Common.UI.KeyPrompt>(p =>
        {
            p.action = Common.UI.GameActions.Monitor;
            p.holdWhile = () => countdown.IsCounting;
        });
        b.Container.UIReferences.CameraPanelSetup.OpenCameraSystemButton = monitor;
        // Goes dark together with the HUD bars when the power fails.
        b.ObjectsToDisable.Add(monitor.SceneObject);
    }

    static void Frame(Transform content)
    {
        // The lengths fit a 1280 × 720 layout. The sides stand 30 in, which leaves 1220 for the
        // top and bottom edges. From 60 below the top to 84 above the bottom is 576, whose middle
        // lies 12 above the screen's centre, hence the -12 on the side edges.
        var edge = new Color(0.55f, 0.95f, 0.6f, 0.35f);
        Image(content, "FrameTop", edge, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1220, 3), new Vector2(0.5f, 0)));
        Image(content, "FrameBottom", edge, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(1220, 3), new Vector2(0.5f, 1)));
        Image(content, "FrameLeft", edge, At(0, 0.5f, 30, -12, 3, 576));
        Image(content, "FrameRight", edge, At(1, 0.5f, -30, -12, 3, 576));
    }

    /// <summary>
    /// The map: a backing and corridor lines drawn behind (in the overlay, shown with it), then
    /// the list of camera buttons itself, whose first child is the camera the monitor opens on.
    /// </summary>
    static SceneObject Map(NightBuild b, Transform hud, Transform content, MonitorOverlay overlay)
    {
        // Used for both the backing and the button list, so lines and buttons share one set of map
        // coordinates although they have different parents.
        var layout = At(1, 1, -40, -96, 440, 300);
        var back = Image(content, "MapBack", new Color(0.02f, 0.05f, 0.03f, 0.6f), layout, cornerRadius: 10).Transform;
        var line = new Color(0.3f, 0.6f, 0.35f, 0.6f);
        // Lines are centred on the spots they join: the spine covers x 216 to 224 around the
        // cameras at x 220, and CrossLow covers y 229 to 235 around the pair at y 232.
        Image(back, "Spine", line, At(0, 0, 216, 50, 8, 200));
        Image(back, "CrossTop", line, At(0, 0, 70, 70, 300, 6));
        Image(back, "CrossLow", line, At(0, 0, 110, 229, 220, 6));
        Image(back, "ToKitchen", line, At(0, 0, 230, 121, 140, 6));
        Image(back, "ToCloset", line, At(0, 0, 67, 70, 6, 110));
        var office = Image(back, "Office", new Color(0.55f, 0.45f, 0.12f, 0.9f), At(0, 0, 220, 276, 96, 34), cornerRadius: 6).Transform;
        Text(office, "You", b.Text("Night_Map_You", "YOU"), 18, Ink, Fill(), TextAnchor.MiddleCenter, bold: true, outline: true);

        // A sibling of the overlay's content, not a child, so it has to be switched on and off
        // separately from the backing drawn there.
        var map = Node(hud, "CameraMap", layout);
        KeysOwnIt(map);
        var buttons = new List<CustomCameraButton>();
        var images = new List<Image>();
        var titles = new List<string>();
        for (var i = 0; i < b.Places.Count; i++)
        {
            var (placeName, _, placeTitle) = b.Places[i];
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The remainder keeps the index in range: a ninth place would land on the first spot
            // again, on top of camera 1. Add a spot for each place beyond eight.
            var spot = s_mapSpots[i % s_mapSpots.Length];
            // Half the 100 × 48 size is taken off to centre the button on its spot: (220, 34)
            // gives a top left corner of (170, 10).
            var image = Image(map.Transform, "Cam" + number, new Color(0.09f, 0.12f, 0.1f, 0.94f), At(0, 0, spot.X - 50, spot.Y - 24, 100, 48), cornerRadius: 6);
            // The place name is the key that tells the button which camera to open; the title is
            // only for display and may be translated.
            var camera = image.SceneObject.AddComponent<CustomCameraButton>(c => c._placeName = placeName);
            var button = image.SceneObject.AddComponent<Button>(x => x.TargetGraphic = image);
            button.OnClick.AddSceneListener(camera.OpenCamera);
            Text(image.Transform, "Number", "CAM " + number, 16, Phosphor, r => r.Stretch(2, 3, 2, 0), TextAnchor.UpperCenter, bold: true, outline: true);
            Text(image.Transform, "Name", placeTitle, 15, Ink, r => r.Stretch(2, 0, 2, 3), TextAnchor.LowerCenter, outline: true);
            buttons.Add(camera);
            images.Add(image);
            titles.Add("CAM " + number + "  ·  " + placeTitle);
        }
        // Buttons, images and titles are parallel arrays: index i means the same camera in each,
        // so they must be filled together and in the same order.
        b.CameraButtons = [.. buttons];
        overlay._buttons = b.CameraButtons;
        overlay._buttonImages = [.. images];
        overlay._titles = [.. titles];
        map.SetActive(false);
        return map;
    }

    static void Repair(NightBuild b, Transform hud)
    {
        // Left of centre, clear of the map.
        var panel = Node(hud, "RepairPanel", At(0.5f, 0.5f, -170, -20, 460, 300));
        Image(panel.Transform, "RepairBacking", Shade, Fill(), cornerRadius: 16);
        Image(panel.Transform, "RepairGaugeBack", new Color(0.1f, 0.16f, 0.1f), At(0.5f, 0, 0, 232, 320, 14), cornerRadius: 7);
        // The security system gets this image as its repair gauge. It covers RepairGaugeBack
        // exactly and starts empty, so at first only the backing shows.
        b.Security._brokeImage = Image(panel.Transform, "RepairGauge", Phosphor, At(0.5f, 0, 0, 232, 320, 14), cornerRadius: 7);
        b.Security._brokeImage.Fill = ImageFill.Horizontal;
        b.Security._brokeImage.FillAmount = 0;
        Text(panel.Transform, "SignalLost", b.Text("Night_Signal_Lost", "SIGNAL LOST"), 34, Blood, At(0.5f, 0, 0, 16, 420, 50), TextAnchor.MiddleCenter, bold: true, outline: true);
        // A corner radius of 68 on a 136 square makes the button a full circle.
        var button = Image(panel.Transform, "RepairButton", new Color(0.12f, 0.14f, 0.12f), At(0.5f, 0, 0, 80, 136, 136), cornerRadius: 68);
        button.SceneObject.AddComponent<Button>(x => x.TargetGraphic = button);
        Text(button.Transform, "RepairIcon", b.Text("Night_Repair", "REPAIR"), 20, Ink, Fill(), TextAnchor.MiddleCenter, bold: true, outline: true);
        // Without a "repair" clip no audio channel is added and the repair control gets null for
        // its sound.
        var whirr = b.Clip("repair") is { } clip ? button.SceneObject.AddComponent<AudioChannel>(c => { c.Clip = clip; c.Loop = true; c.Volume = 0.6f; }) : null;
        b.Repair = button.SceneObject.AddComponent<RepairControl>(r =>
        {
            r._security = b.Security;
            r._whirr = whirr;
        });
        var hint = Text(panel.Transform, "RepairHint", b.Text("Night_Repair_Hold", "HOLD TO REPAIR  [R]"), 22, Dim, At(0.5f, 1, 0, -10, 420, 32), TextAnchor.MiddleCenter, outline: true);
        // Keeps the "hold" wording as the label was built with it, so that RepairHint has both
        // wordings and can put either one back.
        var held = hint.Text;
        var toggled = b.Text("Night_Repair_Toggle", "PRESS TO REPAIR  [R]");
        hint.SceneObject.AddComponent<RepairHint>(h => h._texts = (hint, held, toggled));
        panel.SetActive(false);
    }

    static void Notice(NightBuild b, Transform hud)
    {
        var notice = Image(hud, "BreakNotice", new Color(0.5f, 0.06f, 0.04f, 0.9f), At(0.5f, 0, 0, 150, 720, 56), cornerRadius: 10).SceneObject;
        var text = Text(notice.Transform, "NoticeText", b.Text("Night_Camera_Offline", "CAMERA OFFLINE"), 26, Ink, Fill(6), TextAnchor.MiddleCenter, bold: true, outline: true);
        // Maps the internal place name to the title shown to the player, letting the notice name
        // the broken camera. Should a place name occur twice, the later title wins.
        var titles = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (placeName, _, title) in b.Places)
            titles[placeName] = title;
        notice.AddComponent<BreakNotice>(n =>
        {
            n._text = text;
            n._prefix = b.Text("Night_Camera_Offline", "CAMERA OFFLINE") + ":  ";
            n._placeTitles = titles;
        });
        notice.SetActive(false);
        // The security system receives the whole notice object, backing included, not just the
        // text.
        b.Security._electricityText = notice;
    }
}
