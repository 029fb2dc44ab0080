using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>The night screen's look: its palette and its captioned buttons (built with <see cref="UiBuilder"/>).</summary>
internal static class NightUi
{
    public static readonly Color Ink = new(0.92f, 0.9f, 0.84f);
    public static readonly Color Dim = new(0.6f, 0.62f, 0.58f);
    public static readonly Color Blood = new(0.78f, 0.1f, 0.08f);
    public static readonly Color Phosphor = new(0.55f, 0.95f, 0.6f);
    public static readonly Color Shade = new(0.03f, 0.03f, 0.035f, 0.86f);

    /// <summary>A rounded button with a bold caption; <paramref name="onClick"/> is bound as the scene's listener.</summary>
    public static Button Button(Transform parent, string name, string caption, Color face, Action<RectTransform> layout, Action onClick, float textSize = 26)
    {
        var button = UiBuilder.Button(parent, name, face, layout, onClick, cornerRadius: 10);
        UiBuilder.Text(button.Transform, "Text", caption, textSize, Ink, r => r.Stretch(6, 4, 6, 4), TextAnchor.MiddleCenter, bold: true, outline: true);
        return button;
    }
}
