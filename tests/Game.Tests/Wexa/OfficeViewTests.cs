/*
 * Checks how mouse, resting pointer and fingers turn the office view, in a small scene with one
 * camera and one widget instead of a whole night. Office builds the scene and plugs in a Pointer,
 * whose fields a test sets before running time. The outcome is read as a heading: the view starts
 * at 180 and turns 60 degrees a second, so half a second ends at 150 to the left or 210 to the
 * right.
 */
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class OfficeViewTests
{
    sealed class Pointer : IInputSource
    {
        /// <summary>
        /// A held press; it takes precedence over Hover, which places the pointer with no button
        /// down.
        /// </summary>
        public Vector2? Mouse;
        public Vector2? Hover;
        public bool OnScreen = true;
        public List<Vector2> Fingers = [];

        public void Poll(InputFrame frame)
        {
            frame.ScreenWidth = 1281;
            frame.ScreenHeight = 720;
            frame.MouseButtons[0] = Mouse is not null;
            frame.MousePosition = Mouse ?? Hover ?? Vector2.Zero;
            // With neither position set the pointer reads as off the screen; otherwise the zero
            // position would count as resting at the left edge.
            frame.MouseOnScreen = OnScreen && (Mouse ?? Hover) is not null;
            frame.Fingers.Clear();
            // The list index serves as the finger's id, so the first entry is finger 0.
            for (var i = 0; i < Fingers.Count; i++)
                frame.Fingers.Add((i, Fingers[i]));
        }
    }

    static (TestEngine Test, CameraMovement View, Pointer Pointer) Office()
    {
        // The scene builder below fills this in, so it can be used only once the scene has been
        // built.
        CameraMovement? view = null;
        var test = new TestEngine(_ =>
        {
            var camera = new SceneObject("OfficeCamera");
            camera.Transform.EulerAnglesWorld = new Vector3(0, 180, 0);
            camera.AddComponent<Camera>();
            view = camera.AddComponent<CameraMovement>(m =>
            {
                // The limits are offsets from the starting heading of 180, so the view may turn
                // between 140 and 220.
                m._maxAngle = new MinMax(-40, 40);
                m._speed = 60;
            });
            // A widget over the top-left corner of the screen.
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            var widget = new SceneObject("Widget", canvas.Transform);
            // The widget covers 200 by 200 pixels, so a pointer at (100, 100) is on it and one at
            // (100, 500) is not.
            widget.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
            widget.AddComponent<Image>();
        });
        var pointer = new Pointer();
        test.Engine.Input.Source = pointer;
        test.Start().Step();
        return (test, view!, pointer);
    }

    static float Heading(CameraMovement view) => view.Transform.EulerAnglesWorld.Y;

    [Theory]
    // Screen width 1281: half is 640, and a press exactly there turns left.
    [InlineData(640f, -1)]
    [InlineData(641f, 1)]
    [InlineData(1000f, 1)]
    [InlineData(300f, -1)]
    public void A_held_press_turns_toward_its_half_of_the_screen(float x, int direction)
    {
        var (test, view, pointer) = Office();
        // This is a real variable, not a discard: it disposes the engine when the test ends.
        using var _ = test;
        pointer.Mouse = new Vector2(x, 500);
        test.Run(0.5);
        Assert.Equal(180 + direction * 30, Heading(view), 0);
    }

    // Width 1281: the edge bands are the outer 160.1 px on each side. A pointer that rests there
    // turns the view; one over a widget (top left), off the window or in between does not.
    [Theory]
    [InlineData(100f, 500f, true, -1)]
    [InlineData(160f, 500f, true, -1)]
    [InlineData(161f, 500f, true, 0)]
    [InlineData(640f, 500f, true, 0)]
    [InlineData(1120f, 500f, true, 0)]
    [InlineData(1121f, 500f, true, 1)]
    [InlineData(1280f, 10f, true, 1)]
    [InlineData(1200f, 500f, false, 0)]
    [InlineData(0f, 500f, false, 0)]
    [InlineData(100f, 100f, true, 0)]
    public void A_pointer_resting_at_a_side_of_the_screen_turns_the_view_that_way(float x, float y, bool onScreen, int direction)
    {
        var (test, view, pointer) = Office();
        using var _ = test;
        // No button is down here, so only the resting position can turn the view. The right band
        // starts at 1281 - 160.1 = 1120.9, which is why 1120 stays still and 1121 turns.
        pointer.Hover = new Vector2(x, y);
        pointer.OnScreen = onScreen;
        test.Run(0.5);
        Assert.Equal(180 + direction * 30, Heading(view), 0);
    }

    [Fact]
    public void The_view_stops_within_one_step_past_the_window_and_waits_there()
    {
        var (test, view, pointer) = Office();
        using var _ = test;
        pointer.Mouse = new Vector2(1200, 500);
        // Three seconds could turn 180 degrees, far past the limit of 40, so the view must have
        // stopped by itself.
        test.Run(3);
        Assert.InRange(Heading(view), 220, 221.01f);
        pointer.Mouse = new Vector2(100, 500);
        test.Run(0.5);
        // Half a second back from 220 or 221 gives about 190 or 191, so overshooting the limit
        // does not leave the view stuck.
        Assert.InRange(Heading(view), 189, 192);
    }

    [Fact]
    public void Presses_on_a_widget_or_with_time_stopped_do_not_turn_and_only_the_first_finger_counts()
    {
        var (test, view, pointer) = Office();
        using var _ = test;
        pointer.Mouse = new Vector2(100, 100);
        test.Run(0.5);
        Assert.Equal(180, Heading(view), 2);

        pointer.Mouse = new Vector2(1000, 500);
        test.Engine.Time.TimeScale = 0;
        test.Run(0.5);
        Assert.Equal(180, Heading(view), 2);
        test.Engine.Time.TimeScale = 1;

        // The mouse is released first, so that only the fingers can turn the view.
        pointer.Mouse = null;
        pointer.Fingers = [new Vector2(300, 500), new Vector2(1000, 500)];
        test.Run(0.5);
        // The first finger, at 300, turns left to 150; the second alone would have given 210.
        Assert.Equal(150, Heading(view), 0);
    }
}
