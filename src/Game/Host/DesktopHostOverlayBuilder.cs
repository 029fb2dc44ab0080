/*
 * Builds the desktop host's user interface in code and returns the component that runs it. One
 * pass creates a canvas that outlives scene changes, fills it with a toast, a video screen, a
 * dialog and an information panel, hides all four, then hands the parts the overlay drives to
 * DesktopHostOverlay. Clicks are wired last, because their handlers are methods of that component.
 * Each panel method also adds its fixed texts to a shared caption list, which the overlay rereads
 * when it opens a panel. Offsets count y downwards: an anchor y of 0 is the top edge, 1 the
 * bottom.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Host;

/// <summary>Lays out the desktop host's overlay: it sits above every canvas of the game.</summary>
internal static class DesktopHostOverlayBuilder
{
    const int SortOrder = 1000;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static DesktopHostOverlay Build(Engine engine)
    {
        // Filled by the three panel methods below and copied into the overlay once, so a caption
        // added after that copy would keep its first language.
        var captions = new List<(Label, Func<string>)>();
        var root = UiBuilder.Canvas(engine.Scenes.ActiveScene, "DesktopHost", SortOrder);
        // The overlay holds the pending video and dialog callbacks; if it went away with its
        // scene, the answer they wait for would be lost.
        root.KeepAcrossScenes();
        var t = root.Transform;

        var toast = UiBuilder.Image(t, "HostToast", new Color(0.05f, 0.05f, 0.06f, 0.92f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(640, 64)), cornerRadius: 30);
        toast.RaycastTarget = false;
        // Starts empty and stays out of the captions: ShowToast writes the whole text each time.
        var toastText = UiBuilder.Text(toast.Transform, "Text", "", 24, MenuStyle.Bone, r => r.Stretch(24, 0, 24, 0));

        var (video, countdown, skip, eye, bar) = BuildVideo(t, captions);
        var (dialog, dialogTitle, dialogBody) = BuildDialog(t, captions);
        var (info, infoTitle, infoBody) = BuildInfo(t, captions);

        // The video, a dialog and an information panel are clicked: a game holding the cursor lets it go.
        foreach (var panel in new[] { video, dialog, info })
            panel.AddComponent<CursorPanel>();
        // The video must start inactive: the overlay takes its active flag to mean "playing", so a
        // visible one would start counting by itself, and PlayVideo would return before resetting
        // the clock. The root stays active, since the overlay's Update runs there.
        foreach (var panel in new[] { toast.SceneObject, video, dialog, info })
            panel.SetActive(false);

        var overlay = root.AddComponent<DesktopHostOverlay>(o =>
        {
            o._toast = toast.SceneObject;
            o._toastText = toastText;
            o._video = video;
            o._videoCountdown = countdown;
            o._videoSkip = skip;
            o._videoEye = eye;
            o._videoBar = bar;
            o._dialog = dialog;
            o._dialogTitle = dialogTitle;
            o._dialogBody = dialogBody;
            o._info = info;
            o._infoTitle = infoTitle;
            o._infoBody = infoBody;
            o._captions.AddRange(captions);
        });
        skip.GetComponent<Button>()!.OnClick.AddSceneListener(overlay.SkipVideo);
        // The path repeats the object names given in Box and BuildDialog. Renaming either side
        // alone makes this lookup null and the build throws.
        dialog.Transform.Find("Box/HostDialogConfirm")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(() => overlay.AnswerDialog(true));
        // Cancelling also goes through AnswerDialog, which drops the stored confirm action without
        // running it.
        dialog.Transform.Find("Box/HostDialogCancel")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(() => overlay.AnswerDialog(false));
        info.Transform.Find("Box/HostInfoClose")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(overlay.CloseInfo);
        return overlay;
    }

    /// <summary>A full-screen "advert" for the game itself: a waking eye, a title, the countdown and a late close button.</summary>
    static (SceneObject, Label, SceneObject, Image, Image) BuildVideo(Transform parent, List<(Label, Func<string>)> captions)
    {
        var video = UiBuilder.Image(parent, "HostVideo", Color.Black, r => r.Stretch()).SceneObject;
        var v = video.Transform;
        var resources = video.Engine.Resources;
        UiBuilder.Backdrop(v, "Glow", new Color(0.5f, 0.08f, 0.08f, 0.5f), MenuArt.Vignette(resources));
        var eye = UiBuilder.Image(v, "Eye", Color.White, r => r.Place(Centre, new Vector2(0, -60), new Vector2(520, 260)), MenuArt.Eye(resources));
        eye.RaycastTarget = false;
        var title = UiBuilder.Text(v, "Title", HostText.VideoTitle, 64, MenuStyle.Bone, r => r.Place(Centre, new Vector2(0, 140), new Vector2(1100, 90)));
        title.Bold = true;
        title.Outline = true;
        // A function rather than a string, so the text is looked up again at each showing, in the
        // language chosen by then.
        captions.Add((title, static () => HostText.VideoTitle));
        captions.Add((UiBuilder.Text(v, "Body", HostText.VideoBody, 28, MenuStyle.Ash, r => r.Place(Centre, new Vector2(0, 210), new Vector2(1100, 50))), static () => HostText.VideoBody));
        var tag = UiBuilder.Image(v, "Tag", new Color(1, 1, 1, 0.15f), r => r.Place(Vector2.Zero, new Vector2(28, 24), new Vector2(84, 38), Vector2.Zero), cornerRadius: 6);
        captions.Add((UiBuilder.Text(tag.Transform, "Text", HostText.VideoTag, 22, MenuStyle.Bone, r => r.Stretch()), static () => HostText.VideoTag));
        // Ends 260 from the right edge, while the close button covers 28 to 228, which leaves a
        // gap of 32 between them.
        var countdown = UiBuilder.Text(v, "HostVideoCountdown", "", 26, MenuStyle.Bone, r => r.Place(new Vector2(1, 0), new Vector2(-260, 24), new Vector2(300, 40), new Vector2(1, 0)), TextAnchor.MiddleRight);
        var skip = UiKit.Button(v, "HostVideoSkip", HostText.VideoSkip + "  ×", r => r.Place(new Vector2(1, 0), new Vector2(-28, 20), new Vector2(200, 48), new Vector2(1, 0)), 24);
        // Refreshing replaces the whole label, so the "×" has to be repeated here or it would
        // vanish at the first showing.
        Caption(captions, skip, static () => HostText.VideoSkip + "  ×");
        skip.Cancel = true;
        var track = UiBuilder.Image(v, "Track", new Color(1, 1, 1, 0.15f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(1240, 6)));
        track.RaycastTarget = false;
        var bar = UiBuilder.Image(track.Transform, "Bar", MenuStyle.Blood, r => r.Stretch());
        bar.Fill = ImageFill.Horizontal;
        // The overlay sets this to elapsed time over video length: 7.5 s of 15 s gives 0.5, half
        // of the 1240-wide track.
        bar.FillAmount = 0;
        bar.RaycastTarget = false;
        return (video, countdown, skip.SceneObject, eye, bar);
    }

    /// <summary>
    /// Payment and exit share this one dialog, so title and body start empty and OpenDialog fills
    /// them; only the two button texts are captions.
    /// </summary>
    static (SceneObject, Label, Label) BuildDialog(Transform parent, List<(Label, Func<string>)> captions)
    {
        var dialog = UiBuilder.Image(parent, "HostDialog", MenuStyle.Shade, r => r.Stretch()).SceneObject;
        var box = Box(dialog.Transform, new Vector2(620, 320));
        var title = UiBuilder.Text(box, "Title", "", 34, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(560, 50)));
        title.Bold = true;
        var body = UiBuilder.Text(box, "Body", "", 24, MenuStyle.Ash, r => r.Place(Centre, new Vector2(0, -10), new Vector2(540, 120)));
        Caption(captions, UiKit.Button(box, "HostDialogConfirm", HostText.Confirm, r => r.Place(new Vector2(0.5f, 1), new Vector2(-130, -56), new Vector2(220, 60))), static () => HostText.Confirm);
        var cancel = UiKit.Button(box, "HostDialogCancel", HostText.Cancel, r => r.Place(new Vector2(0.5f, 1), new Vector2(130, -56), new Vector2(220, 60)));
        cancel.Cancel = true;
        Caption(captions, cancel, static () => HostText.Cancel);
        return (dialog, title, body);
    }

    /// <summary>
    /// Title and body come from ShowInfo at each opening, so only the close button is registered as
    /// a caption.
    /// </summary>
    static (SceneObject, Label, Label) BuildInfo(Transform parent, List<(Label, Func<string>)> captions)
    {
        var info = UiBuilder.Image(parent, "HostInfo", MenuStyle.Shade, r => r.Stretch()).SceneObject;
        var box = Box(info.Transform, new Vector2(760, 460));
        var title = UiBuilder.Text(box, "Title", "", 34, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(700, 50)));
        title.Bold = true;
        var body = UiBuilder.Text(box, "Body", "", 24, MenuStyle.Ash, r => r.Stretch(50, 100, 50, 110), TextAnchor.UpperLeft);
        var close = UiKit.Button(box, "HostInfoClose", HostText.Close, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(240, 60)));
        close.Cancel = true;
        Caption(captions, close, static () => HostText.Close);
        return (info, title, body);
    }

    /// <summary>
    /// Registers a button's text through its child named "Label". Without such a child nothing is
    /// added and no error is raised; the button then keeps the text it was built with.
    /// </summary>
    static void Caption(List<(Label, Func<string>)> captions, Button button, Func<string> text)
    {
        if (button.Transform.Find("Label")?.SceneObject.GetComponent<Label>() is { } label)
            captions.Add((label, text));
    }

    static Transform Box(Transform parent, Vector2 size)
    {
        var box = UiBuilder.Image(parent, "Box", MenuStyle.Panel, r => r.Place(Centre, Vector2.Zero, size), cornerRadius: 10);
        // A strip 4 high across the box's full width, its pivot at the top so it lies inside the
        // box.
        UiBuilder.Image(box.Transform, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        return box.Transform;
    }
}
