using WexaVelm.Platform.Rendering;

namespace WexaVelm.Platform.UI;

/// <summary>A picture (or a plain colour when it has none), optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Texture2D? Picture { get; set; }

    /// <summary>Shown instead of <see cref="Picture"/> while set.</summary>
    public Texture2D? OverridePicture { get; set; }

    public Texture2D? ShownPicture => OverridePicture ?? Picture;

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>How much of the image shows, 0 to 1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner rounding in canvas units, for plain-colour panels and buttons.</summary>
    public float CornerRadius { get; set; }
}
