/*
 * Changes one input of a kept result at a time and compares the next read with a value known to be
 * right. The rectangle test reads a leaf's position and hits it with a raycast, changes the leaf,
 * its panel or the screen, steps a frame and reads again. The label test asks for the same layout
 * twice around a change and uses CountingMetrics to see whether glyphs were measured again. Both
 * read once before the change: without that there would be no old result that could wrongly
 * survive.
 */
namespace WexaVelm.Platform.Tests.UI;

/// <summary>
/// Rectangles and text layouts are kept between frames: each change they depend on must make the
/// next read (the hit test's, the drawing's) see the new layout, and nothing else may.
/// </summary>
public sealed class LayoutCacheTests
{
    // A 400×300 panel at (100, 50) and a 100×40 leaf centred in it: the leaf starts at (250, 180).
    [Theory]
    [InlineData("leaf anchor", 50, 30, 100, 40)]
    [InlineData("leaf size", 200, 160, 200, 80)]
    [InlineData("leaf pivot", 300, 200, 100, 40)]
    [InlineData("panel moved", 150, 130, 100, 40)]
    [InlineData("panel size", 450, 180, 100, 40)]
    [InlineData("panel scaled", 400, 310, 200, 80)]
    [InlineData("new parent", 650, 430, 100, 40)]
    [InlineData("screen size", 250, 180, 100, 40)]
    public void Every_change_a_rectangle_depends_on_reaches_the_next_read_and_the_hit_test(string change, float x, float y, float width, float height)
    {
        var input = new FakeInput();
        RectTransform panel = null!, leaf = null!, other = null!;
        using var test = new TestEngine(_ =>
        {
            var canvas = UiScene.Canvas();
            // The panel's pivot is its top left corner, so moving, resizing or scaling it leaves
            // that corner as the fixed point. The leaf is anchored to its middle, (300, 200) to
            // begin with.
            panel = new SceneObject("Panel", canvas.Transform).AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 50), new Vector2(400, 300), Vector2.Zero);
            other = new SceneObject("Other", canvas.Transform).AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(600, 400), new Vector2(200, 100), Vector2.Zero);
            leaf = UiScene.Widget("Leaf", panel.Transform, Vector2.Zero, new Vector2(100, 40)).GetComponent<RectTransform>()!;
            leaf.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        }).Start();
        test.Engine.Input.Source = input;
        test.Step();
        var events = test.Engine.GetSystem<EventSystem>()!;
        // This read and the raycast below make both paths work out the old layout first.
        Assert.Equal(new UiRect(new Vector2(250, 180), new Vector2(100, 40)), leaf.CanvasRect);
        Assert.Same(leaf.SceneObject, events.RaycastTop(new Vector2(300, 200))?.SceneObject);

        switch (change)
        {
            case "leaf anchor": leaf.AnchorMin = leaf.AnchorMax = Vector2.Zero; break;
            case "leaf size": leaf.SizeDelta = new Vector2(200, 80); break;
            case "leaf pivot": leaf.Pivot = Vector2.Zero; break;
            case "panel moved": panel.AnchoredPosition = Vector2.Zero; break;
            case "panel size": panel.SizeDelta = new Vector2(800, 300); break;
            case "panel scaled": panel.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case "new parent": leaf.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "screen size":
                input.Width = 1920;
                input.Height = 1080;
                break;
        }
        // A new screen size reaches the engine only when the source is polled, so the second read
        // has to wait for a frame.
        test.Step();

        var expected = new UiRect(new Vector2(x, y), new Vector2(width, height));
        // With the panel scaled by 2, its middle moves to (100 + 400, 50 + 300) = (500, 350), and
        // the leaf doubles to 200×80, so it starts at (400, 310).
        Assert.Equal(expected, leaf.CanvasRect);
        // 1920 / 1280 and 1080 / 720 are both 1.5. The canvas rectangle stays as it was and only
        // its pixels grow: (250, 180) becomes (375, 270).
        var pixels = change == "screen size" ? 1.5f : 1f;
        Assert.Equal(new UiRect(expected.Position * pixels, expected.Size * pixels), RectTransformUtility.ScreenRect(leaf));
        Assert.Same(leaf.SceneObject, events.RaycastTop(expected.Center * pixels)?.SceneObject);
        // Just outside the new rectangle the leaf is not hit any more.
        Assert.NotSame(leaf.SceneObject, events.RaycastTop((expected.Max + Vector2.One) * pixels)?.SceneObject);
    }

    /// <summary>Counts the glyphs measured, so a layout made again shows.</summary>
    sealed class CountingMetrics(float advance) : IGlyphMetrics
    {
        public int Measured;

        /// <summary>
        /// The width is proportional to the font size: with an advance of 1 and size 10, each glyph
        /// is 1 wide.
        /// </summary>
        public float Advance(int codePoint, float size, bool bold)
        {
            Measured++;
            return advance * size / 10;
        }
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("colour", false)]
    [InlineData("same text, new string", false)]
    [InlineData("text", true)]
    [InlineData("font size", true)]
    [InlineData("font", true)]
    [InlineData("screen scale", true)]
    [InlineData("width", true)]
    [InlineData("wrap", true)]
    [InlineData("bold", true)]
    [InlineData("line spacing", true)]
    public void A_label_is_laid_out_again_only_when_its_text_font_or_size_changes(string change, bool again)
    {
        using var test = new TestEngine().Start();
        var label = new SceneObject("Label").AddComponent<Label>(l =>
        {
            l.Text = "two words";
            l.FontSize = 10;
        });
        var font = new CountingMetrics(1);
        // At width 5, "two words" (9 wide) has to break, and "words" just fits on the second line.
        // Starting from two lines lets the width and wrap cases change the result visibly.
        var (metrics, pixels, width) = ((IGlyphMetrics)font, 1f, 5f);
        var first = label.LayOut(metrics, pixels, width);
        Assert.Equal(2, first.Lines.Count);
        var measured = font.Measured;

        switch (change)
        {
            case "colour": label.Color = new Color(1, 0, 0, 0.5f); break;
            // Concat builds a new object at run time. Two equal literals would be the same
            // interned string, and a comparison by reference would pass unnoticed.
            case "same text, new string": label.Text = string.Concat("two", " words"); break;
            // Same length and same break, so only the last code point tells the new layout from
            // the old.
            case "text": label.Text = "two wordy"; break;
            case "font size": label.FontSize = 20; break;
            case "font": metrics = new CountingMetrics(2); break;
            case "screen scale": pixels = 2; break;
            case "width": width = 100; break;
            case "wrap": label.Wrap = false; break;
            case "bold": label.Bold = true; break;
            case "line spacing": label.LineSpacing = 1; break;
        }
        var layout = label.LayOut(metrics, pixels, width);

        // A new font leaves the first counter alone, so the swapped metrics object itself stands
        // for a new layout; the glyph positions compared below show which advance was used. This
        // check comes before the fresh label, whose own measuring would raise the count.
        Assert.Equal(again, font.Measured > measured || metrics != font);
        // Whatever was kept or made, it is the layout a fresh label would get.
        var fresh = new SceneObject("Fresh").AddComponent<Label>(l =>
        {
            l.Text = label.Text;
            l.FontSize = label.FontSize;
            l.Wrap = label.Wrap;
            l.Bold = label.Bold;
            l.LineSpacing = label.LineSpacing;
        }).LayOut(metrics, pixels, width);
        Assert.Equal(fresh.Lines, layout.Lines);
        Assert.Equal(fresh.Glyphs.Select(g => (g.CodePoint, g.X)), layout.Glyphs.Select(g => (g.CodePoint, g.X)));
    }
}
