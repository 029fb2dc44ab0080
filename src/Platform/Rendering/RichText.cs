/*
 * Scans the text once from left to right and fills a list of spans, each a start and length in the
 * source string plus a style, so tags are skipped rather than cut out. At each '<' Parse asks
 * TryTag whether a tag stands there; if so, it flushes the run before it, changes the style or
 * adds a break, and goes on after the '>'. Opening tags save the style in force on a small stack,
 * and closing tags restore it. A colour or size that cannot be read comes back as null, which
 * leaves the whole tag in the visible text.
 */
using System.Globalization;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// Splits rich text into styled spans: &lt;color=#RRGGBB[AA]&gt; (or a colour name), &lt;b&gt;,
/// &lt;size=N&gt; with their closing tags, and &lt;br&gt; for a line break. Anything that is not one
/// of these tags stays as text, so a stray "&lt;" shows as typed.
/// </summary>
public static class RichText
{
    /// <summary>Fills <paramref name="spans"/> with the visible stretches of <paramref name="text"/> and its &lt;br&gt; breaks.</summary>
    public static void Parse(string text, TextStyle baseStyle, List<TextSpan> spans)
    {
        spans.Clear();
        // Styles to return to. An opening tag beyond the 16th still takes effect, but the style
        // before it is not saved.
        Span<TextStyle> stack = stackalloc TextStyle[16];
        var depth = 0;
        var style = baseStyle;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<' || !TryTag(text, i, style, baseStyle, out var end, out var next, out var kind))
            {
                // The run's start stays put, so a '<' that opens no tag remains in the text.
                i++;
                continue;
            }
            Flush(runStart, i, style, spans);
            switch (kind)
            {
                case TagKind.Open:
                    if (depth < stack.Length)
                        stack[depth++] = style;
                    style = next;
                    break;
                case TagKind.Close:
                    // Closes the latest open tag whatever its name: in "<b><size=40>x</b>y" the y
                    // is bold at the base size.
                    style = depth > 0 ? stack[--depth] : baseStyle;
                    break;
                case TagKind.Break:
                    spans.Add(new TextSpan(i, 0, style, IsLineBreak: true));
                    break;
            }
            i = end;
            runStart = end;
        }
        Flush(runStart, text.Length, style, spans);
    }

    static void Flush(int start, int end, TextStyle style, List<TextSpan> spans)
    {
        // Tags side by side, or at either end of the text, leave an empty run, which gets no span.
        if (end > start)
            spans.Add(new TextSpan(start, end - start, style));
    }

    enum TagKind
    {
        Open,
        Close,
        Break,
    }

    static bool TryTag(string text, int at, TextStyle current, TextStyle baseStyle, out int end, out TextStyle style, out TagKind kind)
    {
        style = current;
        kind = TagKind.Open;
        // The nearest '>' may belong to a later tag: in "1 < 2 <b>x" the first try reads "2 <b"
        // and fails, then the scan reaches the real tag.
        end = text.IndexOf('>', at + 1);
        if (end < 0)
            return false;
        var tag = text.AsSpan(at + 1, end - at - 1).Trim();
        end++;
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase) || tag.Equals("br /", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Break;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Close;
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            style = current with { Bold = true };
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && ParseColor(tag[6..].Trim('"'), current.Color.A) is { } color)
        {
            style = current with { Color = color };
            return true;
        }
        // A percentage is taken from the base style, so nested sizes do not multiply: with base
        // 20, "150%" gives 30 at any depth.
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && ParseSize(tag[5..].Trim('"'), baseStyle.Size) is { } size)
        {
            style = current with { Size = size };
            return true;
        }
        return false;
    }

    static Color? ParseColor(ReadOnlySpan<char> value, float alpha)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            try
            {
                var color = Color.FromHex(value.ToString());
                // Seven characters, "#RRGGBB", carry no alpha, so the surrounding text's alpha is
                // kept.
                return value.Length == 7 ? color.WithAlpha(alpha) : color;
            }
            catch (FormatException)
            {
                return null;
            }
        }
        return value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            _ => null,
        };
    }

    // "40", "40px" or "150%" of the label's own size.
    static float? ParseSize(ReadOnlySpan<char> value, float baseSize)
    {
        var percent = value.EndsWith("%");
        if (percent)
            value = value[..^1];
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            value = value[..^2];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
            return null;
        return percent ? baseSize * size / 100f : size;
    }
}
