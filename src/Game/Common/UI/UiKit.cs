using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Common.UI;

/// <summary>The menus' own widgets (built with <see cref="UiBuilder"/>) in the <see cref="MenuStyle"/> look.</summary>
public static class UiKit
{
    /// <summary>
    /// A dark button with a red edge and a caption child "Label" (none when <paramref name="caption"/>
    /// is null); <paramref name="key"/> makes the caption follow the language.
    /// </summary>
    public static Button Button(Transform parent, string name, string? caption, Action<RectTransform> layout, float fontSize = 30, string? key = null, Action? onClick = null)
    {
        var button = UiBuilder.Button(parent, name, MenuStyle.ButtonFace, layout, onClick, cornerRadius: 6, setup: b =>
        {
            b.HoverTint = MenuStyle.HoverTint;
            b.PressedTint = MenuStyle.PressedTint;
        });
        var node = button.Transform;
        UiBuilder.Image(node, "Edge", MenuStyle.ButtonAccent, UiBuilder.LeftStrip(6)).RaycastTarget = false;
        if (caption is not null)
        {
            if (key is null)
                UiBuilder.Text(node, "Label", caption, fontSize, MenuStyle.Bone, r => r.Stretch(12, 0, 12, 0), outline: true);
            else
                UiBuilder.LocalizedText(node, "Label", key, caption, fontSize, MenuStyle.Bone, r => r.Stretch(12, 0, 12, 0), outline: true);
        }
        return button;
    }

    /// <summary>
    /// A menu's backdrop under node "Backdrop": black, the scene's picture (named <paramref name="name"/>)
    /// whose tube dies now and then (<paramref name="flicker"/>), the drifting haze, the vignette and the
    /// title's glow. All of it changes slowly, so it is drawn from one cached picture of its layers.
    /// </summary>
    public static Image MenuBackdrop(Transform canvas, string name, Color tint, Texture2D picture, Action<Flicker> flicker, Texture2D vignette, Action<RectTransform> glow)
    {
        var resources = canvas.SceneObject.Engine.Resources;
        var backdrop = UiBuilder.Node(canvas, "Backdrop", r => r.Stretch());
        backdrop.AddComponent<CachedLayer>();
        var b = backdrop.Transform;
        UiBuilder.Backdrop(b, "Black", Color.Black);
        var art = UiBuilder.Backdrop(b, name, tint, picture);
        art.SceneObject.AddComponent(flicker);
        Haze(b, new Color(0.8f, 0.75f, 0.8f, 0.8f));
        UiBuilder.Backdrop(b, "Vignette", Color.White, vignette);
        UiBuilder.Image(b, "TitleGlow", Color.White, glow, MenuArt.Glow(resources)).RaycastTarget = false;
        return art;
    }

    /// <summary>Two layers of haze drifting at different speeds over a backdrop.</summary>
    public static void Haze(Transform parent, Color tint)
    {
        var fog = MenuArt.Fog(parent.SceneObject.Engine.Resources);
        for (var i = 0; i < 2; i++)
        {
            var layer = UiBuilder.Image(parent, "Haze" + (i + 1), tint, r => r.Stretch(-240, i == 0 ? 180 : 320, -240, -40), fog);
            layer.RaycastTarget = false;
            var index = i;
            layer.SceneObject.AddComponent<Drift>(d =>
            {
                d.amplitude = index == 0 ? 160 : 110;
                d.period = index == 0 ? 34 : 23;
                d.phase = index * 0.37f;
            });
        }
    }
}
