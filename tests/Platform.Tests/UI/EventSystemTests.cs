/*
 * Plays mouse and finger input into a TestEngine and checks which widgets the EventSystem picks
 * and which events they get. Fixture builds a canvas with two overlapping widgets that write their
 * events, such as "Front:down", into one shared list, and its FakeInput replaces the engine's
 * input source. Input set on the fake takes effect at the next Step, so a press and its release
 * need a frame each. Two tests build their own scenes for canvas order and for nested widgets.
 */
namespace WexaVelm.Platform.Tests.UI;

public sealed class EventSystemTests
{
    // "Back" is a 200×200 widget at (100, 100); "Front" covers its middle (150..250), drawn later.
    static readonly Vector2 s_covered = new(200, 200);
    /// <summary>
    /// Inside Back, which spans 100 to 300, but short of Front's left edge at 150, so only Back
    /// lies here.
    /// </summary>
    static readonly Vector2 s_uncovered = new(110, 110);

    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The arrange callback gets Front while the scene is being built, so its changes are in
        /// place before the first frame.
        /// </summary>
        public Fixture(Action<SceneObject>? arrange = null)
        {
            Test = new TestEngine(_ =>
            {
                var canvas = UiScene.Canvas();
                UiScene.Widget("Back", canvas.Transform, new Vector2(100, 100), new Vector2(200, 200), Events);
                var front = UiScene.Widget("Front", canvas.Transform, new Vector2(150, 150), new Vector2(100, 100), Events);
                arrange?.Invoke(front);
            }).Start();
            // The source is swapped once the engine has started, and the step after it runs one
            // frame on the fake input before a test begins.
            Test.Engine.Input.Source = Input;
            Test.Step();
        }

        /// <summary>
        /// Initialized before the constructor's body runs, so the widgets made there can already
        /// write into it.
        /// </summary>
        public List<string> Events { get; } = [];

        public FakeInput Input { get; } = new();

        public TestEngine Test { get; }

        public EventSystem System => Test.Engine.GetSystem<EventSystem>()!;

        public SceneObject Find(string path) => Test.Engine.Scenes.FindByPath(path)!;

        /// <summary>Moves the mouse there and presses in one frame, releases in the next; returns the press, release and click events.</summary>
        public List<string> Click(Vector2 at, Vector2? releaseAt = null)
        {
            // The pointer arrives in a frame of its own, and the list is cleared after that, so
            // enter events from the move do not mix with those of the press.
            Input.Mouse = at;
            Test.Step();
            Events.Clear();
            Input.Button = true;
            Test.Step();
            Input.Mouse = releaseAt ?? at;
            Input.Button = false;
            Test.Step();
            // Drops enter, exit and drag events, which a release at another place also brings
            // about.
            return Events.Where(e => e.EndsWith(":down") || e.EndsWith(":up") || e.EndsWith(":click")).ToList();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_topmost_widget_takes_the_click_and_covers_what_is_beneath()
    {
        using var fixture = new Fixture();
        Assert.Equal(["Front:down", "Front:up", "Front:click"], fixture.Click(s_covered));
        Assert.Equal(["Back:down", "Back:up", "Back:click"], fixture.Click(s_uncovered));
        Assert.Equal("Front", fixture.System.RaycastTop(s_covered)!.Name);

        var all = new List<Graphic>();
        fixture.System.RaycastAll(s_covered, all);
        // RaycastAll lists the topmost first, so its first entry is the one RaycastTop returns.
        Assert.Equal(["Front", "Back"], all.Select(g => g.Name));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var events = new List<string>();
        using var test = new TestEngine(_ =>
        {
            // High is made first, so creation order alone would put Low on top; the sort order of
            // 5 against 1 has to decide.
            UiScene.Widget("High", UiScene.Canvas("Over", sortOrder: 5).Transform, new Vector2(100, 100), new Vector2(100, 100), events);
            UiScene.Widget("Low", UiScene.Canvas("Under", sortOrder: 1).Transform, new Vector2(100, 100), new Vector2(100, 100), events);
        }).Start();
        test.Step();
        var system = test.Engine.GetSystem<EventSystem>()!;
        Assert.Equal("High", system.RaycastTop(new Vector2(150, 150))!.Name);

        var order = new List<Canvas>();
        system.CollectCanvases(order);
        // Canvases come in the order they are drawn, lowest first, the reverse of the order
        // RaycastAll uses.
        Assert.Equal(["Under", "Over"], order.Select(c => c.Name));

        // 0 is now below the other canvas's 1. No Step follows, so the very next raycast must
        // already use the new order.
        test.Engine.Scenes.FindByPath("/Over")!.GetComponent<Canvas>()!.SortOrder = 0;
        Assert.Equal("Low", system.RaycastTop(new Vector2(150, 150))!.Name);
    }

    // What a player sees decides what they can click: a widget that is not there, invisible or
    // told to let the pointer through does not shield the one beneath.
    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled graphic")]
    [InlineData("not a raycast target")]
    [InlineData("transparent group")]
    [InlineData("transparent parent group")]
    [InlineData("group lets the pointer through")]
    public void A_widget_that_cannot_be_seen_or_lets_the_pointer_through_takes_no_click(string state)
    {
        using var fixture = new Fixture(front =>
        {
            switch (state)
            {
                case "inactive": front.SetActive(false); break;
                case "disabled graphic": front.GetComponent<Image>()!.Enabled = false; break;
                case "not a raycast target": front.GetComponent<Image>()!.RaycastTarget = false; break;
                case "transparent group": front.AddComponent<CanvasGroup>(g => g.Alpha = 0); break;
                // Front's parent is the canvas, so this group hides Back as well.
                case "transparent parent group": front.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0); break;
                case "group lets the pointer through": front.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false); break;
            }
        });
        var events = fixture.Click(s_covered);
        // With the whole canvas transparent there is nothing left beneath to take the click; in
        // the other cases only Front drops out and Back gets it.
        if (state == "transparent parent group")
        {
            Assert.Empty(events);
            Assert.False(fixture.System.IsPointerOverUI());
        }
        else
        {
            Assert.Equal(["Back:down", "Back:up", "Back:click"], events);
        }
    }

    [Fact]
    public void A_transparent_group_that_catches_the_pointer_takes_the_click_itself_and_shields_what_is_beneath()
    {
        // A group with an alpha of 0 normally lets the pointer through; the flag makes it catch
        // the pointer all the same.
        using var fixture = new Fixture(front => front.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.CatchesWhileTransparent = true;
        }));
        Assert.Equal(["Front:down", "Front:up", "Front:click"], fixture.Click(s_covered));
        // Told to let the pointer through, it does, transparent or not.
        fixture.Find("/Canvas/Front").GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Assert.Equal(["Back:down", "Back:up", "Back:click"], fixture.Click(s_covered));
    }

    [Fact]
    public void A_non_interactable_group_still_shields_what_is_beneath_but_its_widgets_do_not_react()
    {
        var clicks = 0;
        using var fixture = new Fixture(front =>
        {
            front.AddComponent<CanvasGroup>(g => g.Interactable = false);
            front.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });
        // Empty means that Front does not react and that Back, though under the pointer, is not
        // offered the click either.
        Assert.Empty(fixture.Click(s_covered));
        Assert.True(fixture.System.IsPointerOverUI());
        Assert.Equal(0, clicks);

        fixture.Find("/Canvas/Front").GetComponent<CanvasGroup>()!.Interactable = true;
        fixture.Click(s_covered);
        Assert.Equal(1, clicks);
        // The group is interactable again, so this time the button's own switch alone must hold
        // the count at 1.
        fixture.Find("/Canvas/Front").GetComponent<Button>()!.Interactable = false;
        fixture.Click(s_covered);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_widget_that_took_the_press()
    {
        using var fixture = new Fixture();
        // Front still gets the release that belongs to its press, but no click, and Back, where
        // the button came up, gets nothing.
        Assert.Equal(["Front:down", "Front:up"], fixture.Click(s_covered, releaseAt: s_uncovered));
        // (900, 600) lies outside both widgets, and the pressed one is told of the release even
        // so.
        Assert.Equal(["Back:down", "Back:up"], fixture.Click(s_uncovered, releaseAt: new Vector2(900, 600)));
    }

    [Fact]
    public void Events_go_to_the_nearest_parent_that_handles_them()
    {
        var events = new List<string>();
        using var test = new TestEngine(_ =>
        {
            // Button covers (100, 100) to (300, 200). Icon sits at (110, 110) to (150, 150) on the
            // screen and is given no event list, so what the pointer does to it at (120, 120) has
            // to show up under Button.
            var button = UiScene.Widget("Button", UiScene.Canvas().Transform, new Vector2(100, 100), new Vector2(200, 100), events);
            UiScene.Widget("Icon", button.Transform, new Vector2(10, 10), new Vector2(40, 40));
        }).Start();
        var input = new FakeInput { Mouse = new Vector2(120, 120) };
        test.Engine.Input.Source = input;
        test.Step();
        Assert.Equal(["Button:enter"], events);

        // From the icon onto the button's own area is no exit: the pointer is still on the button.
        input.Button = true;
        test.Step();
        input.Mouse = new Vector2(250, 150);
        input.Button = false;
        test.Step();
        // Move and release fall in the same frame: the move of 130 pixels starts a drag first,
        // then the release follows. The click still counts because the pointer is on Button at
        // both ends.
        Assert.Equal(["Button:enter", "Button:down", "Button:begin-drag", "Button:drag", "Button:up", "Button:click", "Button:end-drag"], events);

        input.Mouse = new Vector2(600, 600);
        test.Step();
        Assert.Equal("Button:exit", events[^1]);
        Assert.False(test.Engine.GetSystem<EventSystem>()!.IsPointerOverUI());
    }

    [Fact]
    public void A_drag_begins_after_a_few_pixels_and_stays_with_what_was_pressed()
    {
        using var fixture = new Fixture();
        fixture.Input.Mouse = s_covered;
        fixture.Input.Button = true;
        fixture.Test.Step();
        // Three pixels are too few to begin a drag, so a slightly unsteady click stays a click.
        fixture.Input.Mouse = s_covered + new Vector2(3, 0);
        fixture.Test.Step();
        Assert.DoesNotContain("Front:begin-drag", fixture.Events);

        // Off the widget and onto the one beneath: the drag still belongs to the pressed one.
        fixture.Input.Mouse = s_covered + new Vector2(60, 0);
        fixture.Test.Step();
        // A frame in which the pointer rests sends no drag event, which is why the list below
        // holds two drags for three steps.
        fixture.Test.Step();
        fixture.Input.Mouse = s_uncovered;
        fixture.Test.Step();
        fixture.Input.Button = false;
        fixture.Test.Step();
        var routed = fixture.Events.Where(e => !e.EndsWith(":enter") && !e.EndsWith(":exit")).ToList();
        // There is no click, since the release came over Back, and Back gets none of these events.
        Assert.Equal(["Front:down", "Front:begin-drag", "Front:drag", "Front:drag", "Front:up", "Front:end-drag"], routed);
    }

    [Fact]
    public void Fingers_press_and_release_like_the_mouse_and_each_is_its_own_pointer()
    {
        using var fixture = new Fixture();
        // Parks the mouse away from both widgets, so the events recorded come from the fingers
        // alone.
        fixture.Input.Mouse = new Vector2(900, 600);
        fixture.Input.Fingers.Add((0, s_covered));
        fixture.Input.Fingers.Add((1, s_uncovered));
        fixture.Test.Step();
        Assert.True(fixture.System.IsPointerOverUI(0));
        Assert.True(fixture.System.IsPointerOverUI(1));
        // -1 is the mouse, which is over nothing, and 2 is a finger that does not touch the
        // screen; both answer false without failing.
        Assert.False(fixture.System.IsPointerOverUI(-1));
        Assert.False(fixture.System.IsPointerOverUI(2));

        // A finger missing from the list counts as lifted. It is released where it last was, which
        // makes a click, and then leaves the widget, since it no longer points anywhere.
        fixture.Input.Fingers.Clear();
        fixture.Test.Step();
        // Fingers are handled one after the other, so finger 0 has had its full set of events
        // before finger 1 gets any in that frame.
        Assert.Equal(["Front:enter", "Front:down", "Back:enter", "Back:down", "Front:up", "Front:click", "Front:exit", "Back:up", "Back:click", "Back:exit"], fixture.Events);
    }

    [Fact]
    public void A_button_clicked_through_the_pointer_runs_its_listeners()
    {
        var clicks = 0;
        using var fixture = new Fixture(front => front.AddComponent<Button>().OnClick.AddSceneListener(() => clicks++));
        fixture.Click(s_covered);
        // This click lands on Back, which has no button, so the count must stay at 1.
        fixture.Click(s_uncovered);
        Assert.Equal(1, clicks);
        // The release must clear the pressed state, or the button would go on looking held down.
        Assert.False(fixture.Find("/Canvas/Front").GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void A_frame_without_pointer_activity_allocates_nothing()
    {
        using var fixture = new Fixture(front => front.AddComponent<Button>());
        // The pointer rests on a button, so the measured frames have a widget beneath it and not
        // just empty space.
        fixture.Input.Mouse = s_covered;
        fixture.Test.Step(3);
        var input = fixture.Test.Engine.Input;
        var system = fixture.System;
        // Warm-up rounds: costs that arise once, such as compiling the methods or growing a list,
        // should be over before measuring starts.
        for (var i = 0; i < 10; i++)
        {
            input.BeginFrame(1 / 60f);
            system.AfterInput();
        }
        // Calls input and event system directly instead of Step, so that the rest of the engine
        // does not count. Over 100 rounds even a single allocation makes the result differ from 0.
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                input.BeginFrame(1 / 60f);
                system.AfterInput();
                system.IsPointerOverUI();
            }
        }));
    }
}
