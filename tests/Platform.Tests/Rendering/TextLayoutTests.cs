/*
 * Checks how TextLayout breaks text into lines and measures them, and how RichText.Parse turns
 * tags into styled spans. MonoMetrics replaces real font widths with simple ones, so expected
 * breaks can be worked out by hand. The Lines helper goes from text through spans and layout and
 * back to one string a line, while the other tests also read spans and line measures directly.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every character is as wide as its size (Chinese ones twice that), so widths are easy to reason about.</summary>
    sealed class MonoMetrics : IGlyphMetrics
    {
        /// <summary>
        /// At size 10 a Latin letter is 10 wide and a Chinese character 20. The full-width comma
        /// lies above the limit too and also counts 20.
        /// </summary>
        public float Advance(int codePoint, float size, bool bold) => codePoint > 0x2E80 ? size * 2 : size;
    }

    static readonly TextStyle s_style = new(Color.White, 10, false);

    static string[] Lines(string text, float width, bool rich = false)
    {
        var spans = new List<TextSpan>();
        if (rich)
            RichText.Parse(text, s_style, spans);
        else
            spans.Add(new TextSpan(0, text.Length, s_style));
        var layout = new TextLayout();
        layout.Build(text, spans, new MonoMetrics(), width, 0.2f);
        // A line holds only a start and a count into the shared glyph list, so its text is rebuilt
        // from that slice. Tags and line breaks do not show up in it.
        return layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => char.ConvertFromUtf32(g.CodePoint)))).ToArray();
    }

    /// <summary>
    /// At width 35, "a b " stays on one line because its trailing space may hang over the edge: "a
    /// b" is only 30. At width 40 the first two Chinese characters would fit, but the comma may not
    /// start a line, so the second one moves down with it. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 1000, new[] { "hello world" })]
    [InlineData("hello world", 60, new[] { "hello ", "world" })]
    [InlineData("a b c d", 35, new[] { "a b ", "c d" })]
    [InlineData("abcdefgh", 30, new[] { "abc", "def", "gh" })]
    [InlineData("one\ntwo", 1000, new[] { "one", "two" })]
    [InlineData("中文与English", 70, new[] { "中文与", "English" })]
    [InlineData("中文，测试", 40, new[] { "中", "文，", "测试" })]
    [InlineData("", 100, new[] { "" })]
    public void Lines_break_at_spaces_between_chinese_characters_and_inside_overlong_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Rich_tags_style_the_text_and_br_breaks_the_line()
    {
        var spans = new List<TextSpan>();
        const string text = "a<color=#ff0000>b<b>c</b></color><size=20>d</size><br>e<i>f";
        RichText.Parse(text, s_style, spans);

        // Spans point into the tagged source text, so the tags simply fall between them. The br
        // tag becomes an empty span marked as a break, and the i tag, which is not recognised,
        // stays as plain text.
        Assert.Equal(["a", "b", "c", "d", "", "e<i>f"], spans.Select(s => text.Substring(s.Start, s.Length)));
        Assert.Equal(Color.Red, spans[1].Style.Color);
        Assert.True(spans[2].Style.Bold);
        // A nested tag changes only its own property: the bold letter keeps the red of the tag
        // around it.
        Assert.Equal(Color.Red, spans[2].Style.Color);
        Assert.Equal(20, spans[3].Style.Size);
        Assert.True(spans[4].IsLineBreak);
        Assert.Equal(s_style, spans[5].Style);
        Assert.Equal(["abcd", "e<i>f"], Lines(text, 1000, rich: true));
    }

    [Fact]
    public void Line_widths_leave_out_trailing_spaces_and_lines_stack_by_their_largest_size()
    {
        var spans = new List<TextSpan>();
        const string text = "ab <size=20>C</size>\nde  ";
        RichText.Parse(text, s_style, spans);
        var layout = new TextLayout();
        layout.Build(text, spans, new MonoMetrics(), float.PositiveInfinity, 0.5f);

        Assert.Equal(2, layout.Lines.Count);
        // Three characters of 10, the inner space included, and one of 20 make 50. On the second
        // line the two trailing spaces are left out, which leaves 20.
        Assert.Equal(50, layout.Lines[0].Width);
        Assert.Equal(20, layout.Lines[0].Size);
        Assert.Equal(20, layout.Lines[1].Width);
        // The first line takes its largest size, 20, plus half of that as spacing, so the next
        // starts at 30. The height of 40 adds only that line's 10, with no spacing after the last
        // line.
        Assert.Equal(30, layout.Lines[1].Top);
        Assert.Equal(40, layout.Height);
        Assert.Equal(50, layout.Width);
    }
}
