/*
 * Builds a covering loading screen and leaves it hidden: picture, vignette, caption and bar all
 * hang from a cover object that is switched off, while LoadingShow sits on the root above it and
 * is handed the cover to activate. Scene builders can call Ensure at their start, since it returns
 * at once when an overlay is already registered.
 */
using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Scenes.Menus;

/// <summary>The persistent loading overlay (built once, in the first menu scene of the run).</summary>
public static class LoadingOverlayObject
{
    public const int SortOrder = 900;

    public static void Ensure()
    {
        // The check rests on LoadingShow publishing its Instance; while that is null, a call
        // builds another overlay.
        if (LoadingShow.Instance is not null)
            return;
        var resources = Engine.Current.Resources;
        var root = UiKit.Canvas("LoadingOverlay", SortOrder);
        var cover = UiKit.Image("LoadingCover", root.Transform, Color.Black, r => r.Stretch()).SceneObject;
        var picture = UiKit.Image("Picture", cover.Transform, new Color(0.8f, 0.8f, 0.8f), r => r.Stretch());
        picture.RaycastTarget = false;
        UiKit.Backdrop("Vignette", cover.Transform, Color.White, MenuArt.Vignette(resources));
        var caption = UiKit.Text("Caption", cover.Transform, "正在进入场景.", 30, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(800, 44)));
        caption.Outline = true;
        var track = UiKit.Image("OverlayBar", cover.Transform, new Color(1, 1, 1, 0.12f), r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(720, 10)), cornerRadius: 5);
        // Both X anchors start at 0 with zero size, so the fill has no width until the slider,
        // which is given this rect below, changes it.
        var fill = UiKit.Image("Fill", track.Transform, MenuStyle.Blood, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0, 1);
            r.SizeDelta = Vector2.Zero;
        }, cornerRadius: 5);
        var bar = track.SceneObject.AddComponent<Slider>(s => s.FillRect = fill.Rect);
        cover.AddComponent<LoadingAnimation>(a => a.loadingText = caption);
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
