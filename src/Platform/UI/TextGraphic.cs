using WexaVelm.Platform.Rendering;

namespace WexaVelm.Platform.UI;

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

    [ThreadStatic]
    static List<TextSpan>? s_spans;

    TextLayout? _layout;
    LayoutKey _layoutKey;

    /// <summary>Everything the placing of the glyphs depends on (a plain label's colour is not: it is applied when drawn).</summary>
    readonly record struct LayoutKey(string Text, IGlyphMetrics Metrics, float Pixels, float MaxWidth, float LineSpacing, float Size, bool Bold, Color RichColor);

    /// <summary>
    /// The text laid out in pixels at <paramref name="pixels"/> per canvas unit, lines broken at
    /// <paramref name="maxWidth"/> pixels when <see cref="Wrap"/> is on. Laid out again only when the
    /// text, font, size, width, spacing or weight changed (a rich label also when its colour did),
    /// so a label drawn every frame is shaped once.
    /// </summary>
    public TextLayout LayOut(IGlyphMetrics metrics, float pixels, float maxWidth)
    {
        var rich = this is RichLabel;
        var key = new LayoutKey(_text, metrics, pixels, Wrap ? maxWidth : float.PositiveInfinity, LineSpacing, FontSize, Bold, rich ? Color : default);
        if (_layout is not null && key == _layoutKey)
            return _layout;
        _layoutKey = key;
        _layout ??= new TextLayout();
        // Sizes (also those of <size=N> tags) are canvas units; the layout works in pixels.
        var spans = s_spans ??= [];
        spans.Clear();
        var style = new TextStyle(Color, FontSize, Bold);
        if (rich)
            RichText.Parse(_text, style, spans);
        else
            spans.Add(new TextSpan(0, _text.Length, style));
        for (var i = 0; i < spans.Count; i++)
            spans[i] = spans[i] with { Style = spans[i].Style with { Size = spans[i].Style.Size * pixels } };
        _layout.Build(_text, spans, metrics, key.MaxWidth, LineSpacing);
        return _layout;
    }
}
