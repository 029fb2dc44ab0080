using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>A drawn UI element (picture or text). With <see cref="RaycastTarget"/> it takes pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? Rect => SceneObject.GetComponent<RectTransform>();

    /// <summary>The colour multiplied by the opacity of every group above (and the button tint, if any).</summary>
    public Color EffectiveColor
    {
        get
        {
            var color = Color * Tint;
            return color.WithAlpha(color.A * CanvasGroup.AlphaAt(SceneObject));
        }
    }

    /// <summary>Set by a button that uses this graphic as its target.</summary>
    public Color Tint { get; internal set; } = Color.White;
}
