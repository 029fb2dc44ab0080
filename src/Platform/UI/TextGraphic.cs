namespace WexaVelm.Platform;

/// <summary>What plain and rich labels share: the text, font, size, alignment and wrapping.</summary>
public abstract class TextGraphic : Graphic
{
    string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 28f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise lines break only at line feeds.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Extra space between lines, in fractions of the font size.</summary>
    public float LineSpacing { get; set; } = 0.2f;

    public bool Bold { get; set; }

    /// <summary>A dark outline behind the glyphs, for text over busy pictures.</summary>
    public bool Outline { get; set; }

    protected TextGraphic() => RaycastTarget = false;
}
