/*
 * Creates the canvas with the host's toast, video, dialog and info panels, and returns the
 * DesktopHostOverlay that holds their parts. Build makes the toast itself and calls one helper for
 * each other panel, which hands back the pieces the overlay needs. The helpers also fill one
 * shared list with pairs of a label and a function giving its text. Build then hides the panels,
 * adds the overlay, and connects the buttons last because their listeners call into it.
 */
using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Host;

/// <summary>Lays out the desktop host's overlay: it sits above every canvas of the game.</summary>
internal static class DesktopHostOverlayBuilder
{
    const int SortOrder = 1000;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static DesktopHostOverlay Build()
    {
        // Each label is paired with a function, not a string, so its text can be read afresh after
        // the label is built.
        var captions = new List<(Label, Func<string>)>();
        var root = UiKit.Canvas("DesktopHost", SortOrder);
        root.KeepAcrossScenes();
        var t = root.Transform;

        var toast = UiKit.Image("HostToast", t, new Color(0.05f, 0.05f, 0.06f, 0.92f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(640, 64)), cornerRadius: 30);
        toast.RaycastTarget = false;
        var toastText = UiKit.Text("Text", toast.Transform, "", 24, MenuStyle.Bone, r => r.Stretch(24, 0, 24, 0));

        var (video, countdown, skip, eye, bar) = BuildVideo(t, captions);
        var (dialog, dialogTitle, dialogBody) = BuildDialog(t, captions);
        var (info, infoTitle, infoBody) = BuildInfo(t, captions);

        // Only the four panels are switched off. The root stays active, so the overlay component
        // added next sits on an active object.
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
            // Takes the pairs collected so far, so the helpers must have run before this point.
            o._captions.AddRange(captions);
        });
        skip.GetComponent<Button>()!.OnClick.AddSceneListener(overlay.SkipVideo);
        // The path repeats the names given in Box and BuildDialog. Renaming either one still
        // compiles, but Find then returns null and this line throws while the overlay is being
        // built.
        dialog.Transform.Find("Box/HostDialogConfirm")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(() => overlay.AnswerDialog(true));
        dialog.Transform.Find("Box/HostDialogCancel")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(() => overlay.AnswerDialog(false));
        info.Transform.Find("Box/HostInfoClose")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(overlay.CloseInfo);
        return overlay;
    }

    /// <summary>A full-screen "advert" for the game itself: a waking eye, a title, the countdown and a late close button.</summary>
    static (SceneObject, Label, SceneObject, Image, Image) BuildVideo(Transform parent, List<(Label, Func<string>)> captions)
    {
        var video = UiKit.Image("HostVideo", parent, Color.Black, r => r.Stretch()).SceneObject;
        var v = video.Transform;
        var resources = Engine.Current.Resources;
        UiKit.Backdrop("Glow", v, new Color(0.5f, 0.08f, 0.08f, 0.5f), MenuArt.Vignette(resources));
        var eye = UiKit.Image("Eye", v, Color.White, r => r.Place(Centre, new Vector2(0, -60), new Vector2(520, 260)), MenuArt.Eye(resources));
        eye.RaycastTarget = false;
        var title = UiKit.Text("Title", v, HostText.VideoTitle, 64, MenuStyle.Bone, r => r.Place(Centre, new Vector2(0, 140), new Vector2(1100, 90)));
        title.Bold = true;
        title.Outline = true;
        captions.Add((title, static () => HostText.VideoTitle));
        captions.Add((UiKit.Text("Body", v, HostText.VideoBody, 28, MenuStyle.Ash, r => r.Place(Centre, new Vector2(0, 210), new Vector2(1100, 50))), static () => HostText.VideoBody));
        var tag = UiKit.Image("Tag", v, new Color(1, 1, 1, 0.15f), r => r.Place(Vector2.Zero, new Vector2(28, 24), new Vector2(84, 38), Vector2.Zero), cornerRadius: 6);
        captions.Add((UiKit.Text("Text", tag.Transform, HostText.VideoTag, 22, MenuStyle.Bone, r => r.Stretch()), static () => HostText.VideoTag));
        // Shares the corner with the close button. That button covers 28 to 228 units in from the
        // edge, and this label ends at 260, which leaves a gap of 32. Both are centred 44 units
        // from the other edge (24 + 40/2 and 20 + 48/2).
        var countdown = UiKit.Text("HostVideoCountdown", v, "", 26, MenuStyle.Bone, r => r.Place(new Vector2(1, 0), new Vector2(-260, 24), new Vector2(300, 40), new Vector2(1, 0)), TextAnchor.MiddleRight);
        var skip = UiKit.Button("HostVideoSkip", v, r => r.Place(new Vector2(1, 0), new Vector2(-28, 20), new Vector2(200, 48), new Vector2(1, 0)), HostText.VideoSkip + "  ×", 24);
        // The button is built without a language key, so its text changes only through this list.
        // The function must add the same "  ×" as the line above, or the cross is lost on a
        // refresh.
        Caption(captions, skip, static () => HostText.VideoSkip + "  ×");
        var track = UiKit.Image("Track", v, new Color(1, 1, 1, 0.15f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(1240, 6)));
        track.RaycastTarget = false;
        var bar = UiKit.Image("Bar", track.Transform, MenuStyle.Blood, r => r.Stretch());
        bar.Fill = ImageFill.Horizontal;
        // The bar is stretched over the whole track and its visible length comes from FillAmount,
        // so 0 starts it empty.
        bar.FillAmount = 0;
        bar.RaycastTarget = false;
        return (video, countdown, skip.SceneObject, eye, bar);
    }

    /// <summary>
    /// Title and body start empty and are returned to the overlay instead of joining the captions,
    /// since only the two button texts are fixed here.
    /// </summary>
    static (SceneObject, Label, Label) BuildDialog(Transform parent, List<(Label, Func<string>)> captions)
    {
        var dialog = UiKit.Image("HostDialog", parent, MenuStyle.Shade, r => r.Stretch()).SceneObject;
        var box = Box(dialog.Transform, new Vector2(620, 320));
        var title = UiKit.Text("Title", box, "", 34, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(560, 50)));
        title.Bold = true;
        var body = UiKit.Text("Body", box, "", 24, MenuStyle.Ash, r => r.Place(Centre, new Vector2(0, -10), new Vector2(540, 120)));
        // The two buttons are offset by -130 and 130 and are 220 wide, so 40 units stay free
        // between them.
        Caption(captions, UiKit.Button("HostDialogConfirm", box, r => r.Place(new Vector2(0.5f, 1), new Vector2(-130, -56), new Vector2(220, 60)), HostText.Confirm), static () => HostText.Confirm);
        Caption(captions, UiKit.Button("HostDialogCancel", box, r => r.Place(new Vector2(0.5f, 1), new Vector2(130, -56), new Vector2(220, 60)), HostText.Cancel), static () => HostText.Cancel);
        return (dialog, title, body);
    }

    static (SceneObject, Label, Label) BuildInfo(Transform parent, List<(Label, Func<string>)> captions)
    {
        var info = UiKit.Image("HostInfo", parent, MenuStyle.Shade, r => r.Stretch()).SceneObject;
        var box = Box(info.Transform, new Vector2(760, 460));
        var title = UiKit.Text("Title", box, "", 34, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(700, 50)));
        title.Bold = true;
        // In the 760 by 460 box these insets leave 660 by 250 for the text, clear of the title and
        // the close button.
        var body = UiKit.Text("Body", box, "", 24, MenuStyle.Ash, r => r.Stretch(50, 100, 50, 110), TextAnchor.UpperLeft);
        Caption(captions, UiKit.Button("HostInfoClose", box, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(240, 60)), HostText.Close), static () => HostText.Close);
        return (info, title, body);
    }

    /// <summary>
    /// Relies on UiKit.Button naming its caption child "Label". A button built with a null caption
    /// has no such child and is skipped silently.
    /// </summary>
    static void Caption(List<(Label, Func<string>)> captions, Button button, Func<string> text)
    {
        if (button.Transform.Find("Label")?.SceneObject.GetComponent<Label>() is { } label)
            captions.Add((label, text));
    }

    /// <summary>
    /// Returns the box's transform, so callers lay out their content relative to the box and not
    /// the screen. The size is also needed for the edge strip, which spans the full width.
    /// </summary>
    static Transform Box(Transform parent, Vector2 size)
    {
        var box = UiKit.Image("Box", parent, MenuStyle.Panel, r => r.Place(Centre, Vector2.Zero, size), cornerRadius: 10);
        UiKit.Image("Edge", box.Transform, MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        return box.Transform;
    }
}
