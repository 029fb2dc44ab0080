/*
 * Checks canvas layout across window sizes: the scale factor, where anchored, stretched and scaled
 * rectangles land, and the conversion between screen and local points. Run builds a scene against
 * a fake window and steps one frame so that the layout sees that size. The expected numbers rest
 * on a 1280 by 720 reference, which maps to itself at scale 1. The last test calls a static
 * conversion and needs no engine.
 */
namespace WexaVelm.Platform.Tests.UI;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// Returns a running engine that the caller must dispose, along with the input, so that a test
    /// can resize the window later.
    /// </summary>
    static (TestEngine Test, FakeInput Input) Run(int width, int height, Action<Scene> build)
    {
        var input = new FakeInput { Width = width, Height = height };
        var test = new TestEngine(build).Start();
        // The fake window is attached after Start, so the step that follows is what brings its
        // size to the canvas.
        test.Engine.Input.Source = input;
        test.Step();
        return (test, input);
    }

    // A corner widget 20 units in from the bottom-right edge and a centred one: the corner one
    // must stay at the edge on any window, the centred one at the centre.
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]
    public void The_canvas_scales_by_the_smaller_ratio_and_grows_along_the_longer_side(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var (test, _) = Run(width, height, _ =>
        {
            var canvas = UiScene.Canvas();
            new SceneObject("Corner", canvas.Transform).AddComponent<RectTransform>().Place(Vector2.One, new Vector2(-20, -20), new Vector2(100, 50), Vector2.One);
            new SceneObject("Middle", canvas.Transform).AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        });
        using (test)
        {
            var canvas = test.Engine.Scenes.FindByPath("/Canvas")!.GetComponent<Canvas>()!;
            // At 1024 by 768 the ratios are 0.8 and about 1.067. The smaller one wins, and
            // dividing the window by it gives a canvas of 1280 by 960: the full reference width
            // and some extra height.
            Assert.Equal(scale, canvas.ScaleFactor, 4);
            Assert.Equal(canvasWidth, canvas.CanvasSize.X, 2);
            Assert.Equal(canvasHeight, canvas.CanvasSize.Y, 2);

            var corner = RectTransformUtility.ScreenRect(test.Engine.Scenes.FindByPath("/Canvas/Corner")!.GetComponent<RectTransform>()!);
            // The pivot (1, 1) makes the offset apply to the widget's bottom-right corner. At 1920
            // by 1080 the 20 units become 30 pixels, so that corner is at (1890, 1050).
            AssertNear(new Vector2(width - 20 * scale, height - 20 * scale), corner.Max);
            AssertNear(new Vector2(100, 50) * scale, corner.Size);

            var middle = RectTransformUtility.ScreenRect(test.Engine.Scenes.FindByPath("/Canvas/Middle")!.GetComponent<RectTransform>()!);
            AssertNear(new Vector2(width / 2f, height / 2f), middle.Center);
            AssertNear(new Vector2(200, 100) * scale, middle.Size);
        }
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        var (test, input) = Run(1280, 720, _ =>
        {
            var canvas = UiScene.Canvas();
            var panel = new SceneObject("Panel", canvas.Transform);
            panel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            panel.Transform.LocalScale = new Vector3(2, 2, 1);
            new SceneObject("Dot", panel.Transform).AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20), Vector2.Zero);
            // The first and third arguments inset the two horizontal sides, leaving the full
            // height.
            new SceneObject("Fill", panel.Transform).AddComponent<RectTransform>().Stretch(10, 0, 10, 0);
        });
        using (test)
        {
            RectTransform Rect(string path) => test.Engine.Scenes.FindByPath(path)!.GetComponent<RectTransform>()!;
            // Unscaled, the panel would span (540, 310) to (740, 410). Doubling it about its
            // centre (640, 360) moves the top-left corner to (440, 260).
            Assert.Equal(new UiRect(new Vector2(440, 260), new Vector2(400, 200)), Rect("/Canvas/Panel").CanvasRect);
            // The dot's offset of 10 from the panel's corner doubles to 20, giving (460, 280), and
            // its size doubles to 40.
            Assert.Equal(new UiRect(new Vector2(460, 280), new Vector2(40, 40)), Rect("/Canvas/Panel/Dot").CanvasRect);
            // Margins are in the panel's own units, so they double too.
            Assert.Equal(new UiRect(new Vector2(460, 260), new Vector2(360, 200)), Rect("/Canvas/Panel/Fill").CanvasRect);

            // The dot's local space: origin at its pivot (its top-left), in its own unscaled units.
            Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(Rect("/Canvas/Panel/Dot"), new Vector2(480, 300), out var local));
            // The point is 20 canvas units from the dot's corner on both axes, and dividing by the
            // panel's scale of 2 leaves 10.
            AssertNear(new Vector2(10, 10), local);

            input.Width = 1920;
            input.Height = 1080;
            // The new size takes effect with this step. The canvas stays 1280 by 720 units at
            // scale 1.5, so the same spots are found at 1.5 times the pixels.
            test.Step();
            Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(Rect("/Canvas/Panel/Dot"), new Vector2(480, 300) * 1.5f, out local));
            AssertNear(new Vector2(10, 10), local);
            // The dot's left edge is at 460 units, or 690 pixels. The two probes fall at 691.5 and
            // 688.5, one on either side of it.
            Assert.True(RectTransformUtility.RectangleContainsScreenPoint(Rect("/Canvas/Panel/Dot"), new Vector2(461, 281) * 1.5f));
            Assert.False(RectTransformUtility.RectangleContainsScreenPoint(Rect("/Canvas/Panel/Dot"), new Vector2(459, 281) * 1.5f));
        }
    }

    [Fact]
    public void Script_coordinates_land_at_the_same_fraction_of_any_screen()
    {
        AssertNear(new Vector2(640, 360), Canvas.ReferenceToScreen(new Vector2(640, 360), 1280, 720));
        AssertNear(new Vector2(960, 540), Canvas.ReferenceToScreen(new Vector2(640, 360), 1920, 1080));
        // The axes scale separately here, unlike the canvas with its single factor: 360 of 720
        // becomes 384 of 768, where the canvas factor 0.8 would give 288.
        AssertNear(new Vector2(512, 384), Canvas.ReferenceToScreen(new Vector2(640, 360), 1024, 768));
        AssertNear(new Vector2(1024, 0), Canvas.ReferenceToScreen(new Vector2(1280, 0), 1024, 768));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected} but got {actual}");
    }
}
