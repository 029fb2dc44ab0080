namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Breaks styled text into lines: at line feeds and &lt;br&gt;, and, when a width is given, after
/// spaces or between Chinese characters (never before closing punctuation like "，" or after
/// opening punctuation like "“"); a word longer than the width is cut where it overflows. Lines
/// are <c>size × (1 + lineSpacing)</c> apart. One instance is reused, so laying out allocates nothing.
/// </summary>
public sealed class TextLayout
{
    const string NoBreakBefore = "，。、！？：；）》」』】〕〉”’…·,.!?:;)]}%";
    const string NoBreakAfter = "（《「『【〔〈“‘([{";

    readonly List<PlacedGlyph> _glyphs = [];
    readonly List<TextLine> _lines = [];

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <param name="maxWidth">Lines break to fit this width; <see cref="float.PositiveInfinity"/> for no wrapping.</param>
    public void Build(string text, IReadOnlyList<TextSpan> spans, IGlyphMetrics metrics, float maxWidth, float lineSpacing)
    {
        _glyphs.Clear();
        _lines.Clear();
        Width = 0;
        Height = 0;
        var lineStart = 0;
        var breakAt = -1;
        var x = 0f;
        var lastSize = spans.Count > 0 ? spans[0].Style.Size : 0;
        var top = 0f;
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            lastSize = span.Style.Size;
            if (span.IsLineBreak)
            {
                EndLine(lineStart, lastSize, lineSpacing, ref top);
                lineStart = _glyphs.Count;
                breakAt = -1;
                x = 0;
                continue;
            }
            var end = span.Start + span.Length;
            for (var i = span.Start; i < end; i++)
            {
                var c = text[i];
                if (c == '\r')
                    continue;
                if (c == '\n')
                {
                    EndLine(lineStart, lastSize, lineSpacing, ref top);
                    lineStart = _glyphs.Count;
                    breakAt = -1;
                    x = 0;
                    continue;
                }
                var codePoint = (int)c;
                if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                    codePoint = char.ConvertToUtf32(c, text[++i]);
                if (codePoint == '\t')
                    codePoint = ' ';
                var advance = metrics.Advance(codePoint, span.Style.Size, span.Style.Bold) * (c == '\t' ? 4 : 1);
                var isSpace = codePoint is ' ' or 0x3000;
                if (!isSpace && x + advance > maxWidth && _glyphs.Count > lineStart)
                {
                    // Before this glyph is a break point of its own when the two sides allow one.
                    if (CanBreakBetween(_glyphs[^1].CodePoint, codePoint))
                        breakAt = _glyphs.Count;
                    var cut = breakAt > lineStart ? breakAt : _glyphs.Count;
                    EndLineAt(lineStart, cut, lineSpacing, ref top);
                    x = Reflow(cut);
                    lineStart = cut;
                    breakAt = -1;
                }
                else if (_glyphs.Count > lineStart && CanBreakBetween(_glyphs[^1].CodePoint, codePoint))
                {
                    breakAt = _glyphs.Count;
                }
                _glyphs.Add(new PlacedGlyph(codePoint, x, advance, _lines.Count, span.Style));
                x += advance;
            }
        }
        EndLine(lineStart, lastSize, lineSpacing, ref top);
        var last = _lines[^1];
        Height = last.Top + last.Size;
    }

    /// <summary>Moves the glyphs from <paramref name="from"/> on to a new line starting at x = 0; answers the pen position after them.</summary>
    float Reflow(int from)
    {
        if (from >= _glyphs.Count)
            return 0;
        var shift = _glyphs[from].X;
        var x = 0f;
        for (var i = from; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            _glyphs[i] = g with { X = g.X - shift, Line = _lines.Count };
            x = g.X - shift + g.Advance;
        }
        return x;
    }

    void EndLine(int lineStart, float emptySize, float lineSpacing, ref float top) => EndLineAt(lineStart, _glyphs.Count, lineSpacing, ref top, emptySize);

    void EndLineAt(int lineStart, int end, float lineSpacing, ref float top, float emptySize = 0)
    {
        var size = 0f;
        var width = 0f;
        for (var i = lineStart; i < end; i++)
        {
            var g = _glyphs[i];
            size = MathF.Max(size, g.Style.Size);
            if (g.CodePoint is not (' ' or 0x3000))
                width = g.X + g.Advance;
        }
        if (end == lineStart)
            size = emptySize;
        _lines.Add(new TextLine(lineStart, end - lineStart, width, size, top));
        Width = MathF.Max(Width, width);
        top += size * (1 + lineSpacing);
    }

    static bool CanBreakBetween(int before, int after)
    {
        if (before is ' ' or 0x3000)
            return true;
        if (after is ' ' or 0x3000)
            return false;
        if (!IsWide(before) && !IsWide(after))
            return false;
        return !Contains(NoBreakBefore, after) && !Contains(NoBreakAfter, before);
    }

    static bool Contains(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    /// <summary>Chinese, Japanese and full-width characters, between which lines may break.</summary>
    static bool IsWide(int c) =>
        c is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FA1F);
}
