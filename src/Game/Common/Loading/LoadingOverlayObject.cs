/*
 * Builds the loading overlay's canvas unless this engine already has a live one. The root stays
 * active and carries LoadingShow, which watches for scene changes; its child cover holds the
 * picture, caption and bar, and is what LoadingShow switches on and off.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Common.Loading;

/// <summary>The persistent loading overlay (built once, in the first menu scene of the run).</summary>
public static class LoadingOverlayObject
{
    public const int SortOrder = 900;

    public static void Ensure(Scene scene)
    {
        var engine = scene.Engine;
        // The engine is compared too, so only a live overlay of this same run ends the call early.
        if (LoadingShow.Instance is { } live && live.SceneObject.Engine == engine)
            return;
        var resources = engine.Resources;
        var root = UiBuilder.Canvas(scene, "LoadingOverlay", SortOrder);
        var cover = UiBuilder.Image(root.Transform, "LoadingCover", Color.Black, r => r.Stretch()).SceneObject;
        var picture = UiBuilder.Image(cover.Transform, "Picture", new Color(0.8f, 0.8f, 0.8f), r => r.Stretch());
        picture.RaycastTarget = false;
        UiBuilder.Backdrop(cover.Transform, "Vignette", Color.White, MenuArt.Vignette(resources));
        var caption = UiBuilder.Text(cover.Transform, "Caption", "正在进入场景.", 30, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(800, 44)));
        caption.Outline = true;
        var track = UiBuilder.Image(cover.Transform, "OverlayBar", new Color(1, 1, 1, 0.12f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(720, 10)), cornerRadius: 5);
        // Starts with no width: both anchors lie on the track's left edge and the extra size is
        // zero.
        var fill = UiBuilder.Image(track.Transform, "Fill", MenuStyle.Blood, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0, 1);
            r.SizeDelta = Vector2.Zero;
        }, cornerRadius: 5);
        var bar = track.SceneObject.AddComponent<Slider>(s => s.FillRect = fill.Rect);
        cover.AddComponent<LoadingAnimation>(a => a.loadingText = caption);
        // Only the cover is switched off: LoadingShow on the root must keep updating to bring it
        // back, and each switching on restarts the caption's dots.
        cover.SetActive(false);
        root.AddComponent<LoadingShow>(show =>
        {
            show.objectToActivate = cover;
            show.progressBar = bar;
            show.imageToReplace = picture;
            show.randomSprites = [MenuArt.Corridor(resources), MenuArt.Office(resources), MenuArt.DarkEye(resources)];
        });
    }
}
