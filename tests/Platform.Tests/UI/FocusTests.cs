/*
 * Checks which widget holds the keyboard and gamepad focus by building small canvases in a test
 * engine, feeding them scripted input and stepping frames. Fixture owns the engine, the FakeInput
 * it polls and a log of clicks; a test changes the input or the scene, steps, then reads the
 * focused name or the log. GameKeys sits in the same scene and records the presses still visible
 * to game code, which tells a press the UI used up from one it left alone. Layouts are tables of
 * boxes, so most focus moves are plain geometry that can be worked out by hand.
 */
namespace WexaVelm.Platform.Tests.UI;

/// <summary>
/// Box positions are canvas units with y growing downwards. At FakeInput's default 1280 × 720 they
/// equal pixels, so a mouse position can be compared directly with a box.
/// </summary>
public sealed class FocusTests
{
    /// <summary>A button at (x, y), top-left, canvas units; most layouts use 200 × 60.</summary>
    public sealed record Box(string Name, float X, float Y, float Width = 200, float Height = 60);

    /// <summary>Remembers which keys the game saw this frame, after the UI had its turn.</summary>
    sealed class GameKeys : Component
    {
        /// <summary>
        /// Only these keys and the pad buttons below are recorded. An empty Seen therefore says
        /// nothing about other input, such as the left and right of the d-pad.
        /// </summary>
        static readonly Key[] s_keys = [Key.Space, Key.Enter, Key.Escape, Key.Up, Key.Down, Key.Left, Key.Right];
        static readonly GamepadButton[] s_pad = [GamepadButton.South, GamepadButton.East, GamepadButton.DpadDown];

        public List<string> Seen { get; } = [];

        /// <summary>
        /// Asks for the down edge and not the held state, so a key held over several frames is
        /// listed once and Seen keeps the order of the presses.
        /// </summary>
        protected override void Update()
        {
            var input = Engine.Input;
            foreach (var key in s_keys)
            {
                if (input.GetKeyDown(key))
                    Seen.Add(key.ToString());
            }
            foreach (var button in s_pad)
            {
                if (input.GetPadButtonDown(button))
                    Seen.Add("Pad" + button);
            }
        }
    }

    /// <summary>
    /// Owns the engine and disposes it, so tests hold it in a using declaration. Input and Clicks
    /// come from property initialisers and exist before the constructor body runs; Game is set only
    /// when the scene callback has run.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public Fixture(Action<Transform, List<string>> build)
        {
            Test = new TestEngine(_ =>
            {
                var canvas = UiScene.Canvas();
                build(canvas.Transform, Clicks);
                Game = new SceneObject("Game").AddComponent<GameKeys>();
            }).Start();
            // The source is swapped in once the engine has started, and the step after it lets the
            // first widget take the focus. A test can thus read Focused straight after
            // construction, as the case with no presses does.
            Test.Engine.Input.Source = Input;
            Test.Step();
        }

        public TestEngine Test { get; }

        public FakeInput Input { get; } = new();

        public List<string> Clicks { get; } = [];

        public GameKeys Game { get; private set; } = null!;

        public EventSystem System => Test.Engine.GetSystem<EventSystem>()!;

        public string? Focused => System.Focused?.Name;

        /// <summary>
        /// Looks the object up by name anywhere in the scene; the result is declared non-null, so
        /// callers must pass a name that exists.
        /// </summary>
        public SceneObject Find(string name) => Test.Engine.Scenes.FindByPath("//" + name)!;

        /// <summary>
        /// Takes two frames: the key is down in the first and up in the second. Without the second
        /// step, tapping the same key twice would look like one long hold and give a single down
        /// edge.
        /// </summary>
        public void Tap(Key key)
        {
            Input.Keys.Add(key);
            Test.Step();
            Input.Keys.Remove(key);
            Test.Step();
        }

        public void Tap(GamepadButton button)
        {
            Input.Pad.Add(button);
            Test.Step();
            Input.Pad.Remove(button);
            Test.Step();
        }

        /// <summary>"Down", "PadLeft" (the d-pad), "StickUp" (the left stick pushed and let go).</summary>
        public void Press(string press)
        {
            // The prefixes are tested before the plain key, because the rest of the word is parsed
            // as an enum name. "PadLeft" drops its first three letters and becomes "DpadLeft";
            // "Down" falls through to Key.Down.
            if (press.StartsWith("Pad", StringComparison.Ordinal))
            {
                Tap(Enum.Parse<GamepadButton>("Dpad" + press[3..]));
                return;
            }
            if (press.StartsWith("Stick", StringComparison.Ordinal))
            {
                // Up is negative on the stick's y axis, like the screen's. The last arm takes
                // whatever is left, so a misspelt direction moves right instead of throwing.
                var (axis, value) = press[5..] switch
                {
                    "Up" => (GamepadAxis.LeftY, -1f),
                    "Down" => (GamepadAxis.LeftY, 1f),
                    "Left" => (GamepadAxis.LeftX, -1f),
                    _ => (GamepadAxis.LeftX, 1f),
                };
                Input.Axes[(int)axis] = value;
                Test.Step();
                // Centring the stick for a frame makes the next push a new one. Left over, it
                // would fall under the repeat delay and two pushes in a row would not give two
                // moves.
                Input.Axes[(int)axis] = 0;
                Test.Step();
                return;
            }
            Tap(Enum.Parse<Key>(press));
        }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// The listener only logs the button's name and changes nothing in the scene, so a panel stays
    /// open after its close button is clicked.
    /// </summary>
    static Button AddButton(Transform parent, Box box, List<string> clicks, bool cancel = false)
    {
        var widget = UiScene.Widget(box.Name, parent, new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height));
        var button = widget.AddComponent<Button>(b => b.Cancel = cancel);
        button.OnClick.AddListener(() => clicks.Add(box.Name));
        return button;
    }

    /// <summary>
    /// Adds the boxes in array order, and the tests expect the first one to hold the focus at the
    /// start: reordering a layout changes where its cases begin.
    /// </summary>
    static Fixture Layout(params Box[] boxes) => new((canvas, clicks) =>
    {
        foreach (var box in boxes)
            AddButton(canvas, box, clicks);
    });

    static readonly Box[] s_column = [new("First", 100, 100), new("Second", 100, 200), new("Third", 100, 300)];
    static readonly Box[] s_row = [new("Left", 100, 100), new("Middle", 400, 100), new("Right", 700, 100)];
    // Two large cards, a small button under the right card's right edge, two small buttons in the bottom right corner.
    static readonly Box[] s_menu =
    [
        new("CardA", 185, 355, 440, 220), new("CardB", 655, 355, 440, 220), new("Levels", 855, 584, 240, 42),
        new("Supplies", 1036, 636, 220, 54), new("Settings", 862, 636, 160, 54),
    ];
    // A settings page: a bar with - and + beside it, a row of < and > under it, and Close far below, under the bar.
    static readonly Box[] s_settings =
    [
        new("Down", 400, 100, 44, 44), new("Bar", 460, 112, 240, 20), new("Up", 716, 100, 44, 44),
        new("Back", 400, 164, 44, 44), new("Forward", 716, 164, 44, 44), new("Close", 470, 400, 280, 54),
    ];
    // Touching the row from above is not being in it: the far one in the row wins.
    static readonly Box[] s_justOffRow = [new("Start", 400, 100), new("SlightlyUp", 640, 40), new("InRow", 900, 100)];
    // Two columns of rows, the left one with a group heading's gap: down stays in the column.
    static readonly Box[] s_columns =
    [
        new("LeftTop", 100, 100, 290, 36), new("LeftNext", 100, 186, 290, 36),
        new("RightTop", 620, 100, 290, 36), new("RightNext", 620, 140, 290, 36), new("RightLast", 620, 180, 290, 36),
    ];
    /// <summary>
    /// Neither other box shares a row or column with Start, yet both arrows must still get
    /// somewhere. Low (y 300) is nearer than High (y 500), which lies further down the screen
    /// despite its name.
    /// </summary>
    static readonly Box[] s_offLineOnly = [new("Start", 100, 100), new("Low", 400, 300), new("High", 400, 500)];

    /// <summary>
    /// Each row is a layout, the presses from its first box, and the box that must end up focused.
    /// There is no wrapping: three downs in a column of three stay on Third, and an arrow with
    /// nothing that way leaves the focus where it was. In s_menu, Levels spans x 855 to 1095, so
    /// down picks Settings (160 units of overlap) over Supplies (59). In s_columns, down from
    /// LeftTop crosses a 50-unit gap to LeftNext, although RightNext starts only 4 units lower than
    /// LeftTop ends.
    /// </summary>
    public static TheoryData<Box[], string, string> Moves => new()
    {
        { s_column, "", "First" },
        { s_column, "Down", "Second" },
        { s_column, "Down Down Down", "Third" },
        { s_column, "Down Down Up", "Second" },
        { s_column, "Up", "First" },
        { s_column, "Left Right", "First" },
        { s_row, "Right Right", "Right" },
        { s_row, "Right Right Left", "Middle" },
        { s_row, "Down", "Left" },
        { s_menu, "Right", "CardB" },
        { s_menu, "Right Down", "Levels" },
        { s_menu, "Right Down Down", "Settings" },
        { s_menu, "Right Down Down Right Left", "Settings" },
        { s_menu, "Right Down Down Up Up", "CardB" },
        { s_settings, "Right Down", "Back" },
        { s_settings, "Right Down Down", "Close" },
        { s_settings, "Right Right", "Up" },
        { s_settings, "Right Down Right", "Forward" },
        { s_justOffRow, "Right", "InRow" },
        { s_columns, "Down", "LeftNext" },
        { s_columns, "Right Down Down", "RightLast" },
        { s_columns, "Down Up", "LeftTop" },
        { s_menu, "Right Down Down Right", "Supplies" },
        { s_offLineOnly, "Right", "Low" },
        { s_offLineOnly, "Down", "Low" },
        { s_column, "PadDown PadDown", "Third" },
        { s_row, "PadRight PadLeft PadRight", "Middle" },
        { s_column, "StickDown StickDown StickUp", "Second" },
        { s_row, "StickRight", "Middle" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_the_d_pad_and_the_stick_move_the_focus_to_the_nearest_widget_that_way(Box[] layout, string presses, string focused)
    {
        using var fixture = Layout(layout);
        // Removing empty entries turns the empty string into no presses at all, which checks the
        // focus the layout starts with.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            fixture.Press(press);
        Assert.Equal(focused, fixture.Focused);
    }

    [Fact]
    public void A_menu_with_the_focus_moving_allocates_nothing_frame_to_frame()
    {
        using var fixture = Layout(s_menu);
        // These moves run outside the measurement, so first-time work is not counted. They leave
        // the focus on Levels; the measured down and up go to Settings and back, so the measured
        // block ends where it began.
        fixture.Press("Right");
        fixture.Press("Down");
        Assert.Equal(0, Allocations.Of(() =>
        {
            fixture.Tap(Key.Down);
            fixture.Tap(Key.Up);
            // Idle frames are measured too, since a menu that merely stays open must not allocate
            // either.
            fixture.Test.Step(30);
        }));
    }

    [Fact]
    public void A_stick_held_over_moves_again_after_a_delay_then_steadily()
    {
        // Eight rows 80 units apart end at y 640, inside the 720-high screen, so there are rows to
        // spare below Row4 and the focus cannot stop there merely for lack of a next one.
        using var fixture = Layout([.. Enumerable.Range(0, 8).Select(i => new Box("Row" + i, 100, 20 + i * 80))]);
        fixture.Input.Axes[(int)GamepadAxis.LeftY] = 1;
        fixture.Test.Step();
        Assert.Equal("Row1", fixture.Focused);
        // Stops 0.05 short of the delay, where the held stick must still have moved only once.
        fixture.Test.Run(EventSystem.StickRepeatDelay - 0.05);
        Assert.Equal("Row1", fixture.Focused);
        // Ends 0.05 past the delay plus two repeat intervals: one move when the delay runs out
        // (Row2) and one per interval (Row3, Row4). The margin of 0.05 keeps the frame length from
        // deciding the result, and holds while the interval is longer than that margin.
        fixture.Test.Run(0.1 + EventSystem.StickRepeatEvery * 2);
        Assert.Equal("Row4", fixture.Focused);
    }

    /// <summary>
    /// A label for failure messages, the keys and pad buttons that go down together, and the clicks
    /// expected. Alt+Enter expects none, though Enter alone would click.
    /// </summary>
    public static TheoryData<string, Key[], GamepadButton[], string[]> Presses => new()
    {
        { "Enter", [Key.Enter], [], ["Second"] },
        { "Space", [Key.Space], [], ["Second"] },
        { "pad A", [], [GamepadButton.South], ["Second"] },
        { "Alt+Enter (full screen)", [Key.LeftAlt, Key.Enter], [], [] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Enter_Space_and_the_pad_s_A_press_the_focused_button_and_the_game_does_not_see_them(string what, Key[] keys, GamepadButton[] pad, string[] clicked)
    {
        using var fixture = Layout(s_column);
        fixture.Tap(Key.Down);
        // Moving to Second was only preparation; clearing the log leaves just the presses under
        // test for the last assertion.
        fixture.Game.Seen.Clear();
        foreach (var key in keys)
            fixture.Input.Keys.Add(key);
        foreach (var button in pad)
            fixture.Input.Pad.Add(button);
        // One step with nothing released: the click must come in the frame the key goes down. The
        // keys were added before it so that Alt and Enter arrive together.
        fixture.Test.Step();
        Assert.True(clicked.SequenceEqual(fixture.Clicks), what);
        // Alt+Enter is the window's full-screen chord: its Enter is nobody else's, the game's included.
        Assert.Empty(fixture.Game.Seen);
    }

    [Fact]
    public void Keys_are_left_to_the_game_while_no_widget_can_take_the_focus()
    {
        using var fixture = new Fixture((canvas, clicks) =>
        {
            var hud = new SceneObject("Hud", canvas);
            hud.AddComponent<RectTransform>().Stretch();
            // The button itself is ordinary and clickable; only its group refuses the focus. With
            // no other widget in the scene, nothing is left for the keys to act on.
            hud.AddComponent<CanvasGroup>(g => g.Focusable = false);
            AddButton(hud.Transform, new Box("Monitor", 500, 600), clicks);
        });
        foreach (var key in new[] { Key.Space, Key.Down, Key.Escape })
            fixture.Tap(key);
        fixture.Tap(GamepadButton.South);
        Assert.Null(fixture.Focused);
        Assert.Empty(fixture.Clicks);
        // Four taps give four entries in order, so no press was swallowed and none was reported
        // twice.
        Assert.Equal(["Space", "Down", "Escape", "PadSouth"], fixture.Game.Seen);
    }

    [Fact]
    public void Esc_and_the_pad_s_B_press_the_topmost_shown_cancel_button_or_are_left_to_the_panel()
    {
        SceneObject? panel = null;
        using var fixture = new Fixture((canvas, clicks) =>
        {
            AddButton(canvas, new Box("Play", 100, 100), clicks);
            AddButton(canvas, new Box("Quit", 100, 200), clicks, cancel: true);
            // The panel covers the whole screen on a canvas with a higher sort order, so both
            // Close and Quit are active cancel buttons and the drawing order has to decide between
            // them.
            panel = UiScene.Widget("Panel", UiScene.Canvas("Over", sortOrder: 5).Transform, Vector2.Zero, new Vector2(1280, 720));
            AddButton(panel.Transform, new Box("Close", 500, 500), clicks, cancel: true);
        });
        fixture.Tap(Key.Escape);
        Assert.Equal(["Close"], fixture.Clicks);
        // Close only logged its click, so the panel is still open and the pad button must find the
        // same target.
        fixture.Tap(GamepadButton.East);
        Assert.Equal(["Close", "Close"], fixture.Clicks);
        Assert.Empty(fixture.Game.Seen);

        panel!.SetActive(false);
        // The step lets the hidden panel drop out before the key goes down, so that Quit is the
        // topmost cancel button by then.
        fixture.Test.Step();
        fixture.Tap(Key.Escape);
        Assert.Equal(["Close", "Close", "Quit"], fixture.Clicks);

        // Without a cancel button the key is the game's (a pause that closes itself on Esc).
        fixture.Find("Quit").GetComponent<Button>()!.Cancel = false;
        fixture.Tap(Key.Escape);
        // The count stays at three, so neither Play nor the former cancel button was clicked, and
        // the key shows up in the game's log for the first time.
        Assert.Equal(3, fixture.Clicks.Count);
        Assert.Equal(["Escape"], fixture.Game.Seen);
    }

    [Fact]
    public void A_panel_that_opens_gives_its_first_button_the_focus_and_gives_it_back_when_it_closes()
    {
        SceneObject? dimmed = null;
        SceneObject? dialog = null;
        using var fixture = new Fixture((canvas, clicks) =>
        {
            foreach (var box in s_column)
                AddButton(canvas, box, clicks);
            // Same canvas, a full-screen backdrop over the column.
            dimmed = UiScene.Widget("Dimmed", canvas, Vector2.Zero, new Vector2(1280, 720));
            AddButton(dimmed.Transform, new Box("Yes", 500, 400), clicks);
            AddButton(dimmed.Transform, new Box("No", 800, 400), clicks);
            dimmed.SetActive(false);
            // A canvas drawn over, with no backdrop: it covers nothing but still takes the focus.
            dialog = new SceneObject("Dialog", UiScene.Canvas("Top", sortOrder: 9).Transform);
            // Only a RectTransform, not a widget: it fills the canvas but has nothing to draw or
            // hit, so the column below stays uncovered.
            dialog.AddComponent<RectTransform>().Stretch();
            AddButton(dialog.Transform, new Box("Ok", 900, 100), clicks);
            dialog.SetActive(false);
        });
        Assert.Equal("First", fixture.Focused);
        // Moves off First, so that getting the focus back can be told apart from simply starting
        // again at the first button.
        fixture.Tap(Key.Down);

        dimmed!.SetActive(true);
        fixture.Test.Step();
        Assert.Equal("Yes", fixture.Focused);
        // Moving within the dialog must not overwrite the remembered place: the focus goes back to
        // Second, not to something chosen from where No was.
        fixture.Tap(Key.Right);
        Assert.Equal("No", fixture.Focused);
        dimmed.SetActive(false);
        fixture.Test.Step();
        Assert.Equal("Second", fixture.Focused);

        dialog!.SetActive(true);
        fixture.Test.Step();
        Assert.Equal("Ok", fixture.Focused);
        dialog.SetActive(false);
        fixture.Test.Step();
        Assert.Equal("Second", fixture.Focused);
    }

    [Fact]
    public void A_panel_beside_the_menu_takes_the_focus_but_a_button_that_shows_late_in_the_same_row_does_not()
    {
        SceneObject? side = null;
        SceneObject? late = null;
        using var fixture = new Fixture((canvas, clicks) =>
        {
            var column = new SceneObject("Column", canvas);
            column.AddComponent<RectTransform>().Stretch();
            foreach (var box in s_column)
                AddButton(column.Transform, box, clicks);
            // Late shares the parent and the row of Third (y 300), while Quality below gets a
            // parent of its own. That is the difference the test turns on: a sibling joining the
            // column must not pull the focus, a new panel must.
            late = AddButton(column.Transform, new Box("Late", 400, 300), clicks).SceneObject;
            late.SetActive(false);
            side = new SceneObject("Side", canvas);
            side.AddComponent<RectTransform>().Stretch();
            AddButton(side.Transform, new Box("Quality", 800, 100), clicks);
            side.SetActive(false);
        });
        fixture.Tap(Key.Down);
        fixture.Tap(Key.Down);
        late!.SetActive(true);
        fixture.Test.Step();
        Assert.Equal("Third", fixture.Focused);

        side!.SetActive(true);
        fixture.Test.Step();
        Assert.Equal("Quality", fixture.Focused);
        side.SetActive(false);
        fixture.Test.Step();
        Assert.Equal("Third", fixture.Focused);
    }

    /// <summary>
    /// Each action makes Second unreachable in one way, applied to the built scene. Cover spans x
    /// 80 to 480 and y 180 to 300: it hides Second (y 200 to 260) but ends exactly where Third
    /// begins, so Third stays reachable. The last case moves the button to x 1400, past the
    /// 1280-wide screen.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Unreachable => new()
    {
        { "inactive", w => w.SetActive(false) },
        { "switched-off button", w => w.GetComponent<Button>()!.Interactable = false },
        { "under a transparent group", w => w.AddComponent<CanvasGroup>(g => g.Alpha = 0) },
        { "under a non-interactable group", w => w.AddComponent<CanvasGroup>(g => g.Interactable = false) },
        { "under a group the keys do not focus", w => w.AddComponent<CanvasGroup>(g => g.Focusable = false) },
        { "under a group that lets the pointer through", w => w.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false) },
        { "covered by a picture drawn over it", w => UiScene.Widget("Cover", w.Transform.Parent!, new Vector2(80, 180), new Vector2(400, 120)) },
        { "off the screen", w => w.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(1400, 200) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_widget_that_is_not_shown_or_is_covered_is_skipped(string what, Action<SceneObject> hide)
    {
        using var fixture = new Fixture((canvas, clicks) =>
        {
            foreach (var box in s_column)
                AddButton(canvas, box, clicks);
        });
        hide(fixture.Find("Second"));
        // The change needs a frame to take effect before the arrow is pressed. First holds the
        // focus throughout, so a single down must pass Second and land on Third.
        fixture.Test.Step();
        fixture.Tap(Key.Down);
        Assert.True(fixture.Focused == "Third", $"{what}: {fixture.Focused}");
        Assert.False(fixture.System.IsFocusable(fixture.Find("Second")), what);
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_by_its_step_while_up_and_down_move_on()
    {
        Slider? slider = null;
        using var fixture = new Fixture((canvas, clicks) =>
        {
            slider = UiScene.Widget("Volume", canvas, new Vector2(100, 100), new Vector2(300, 40)).AddComponent<Slider>(s =>
            {
                // Volume is made interactable here, while Bar below is given only a value; that is
                // what makes one a control and the other a display.
                s.Interactable = true;
                s.Step = 0.25f;
                s.Value = 0.5f;
            });
            UiScene.Widget("Bar", canvas, new Vector2(100, 200), new Vector2(300, 40)).AddComponent<Slider>(s => s.Value = 0.5f);
            AddButton(canvas, new Box("Close", 100, 300), clicks);
        });
        Assert.Equal("Volume", fixture.Focused);
        fixture.Tap(Key.Left);
        // One step down from 0.5 gives 0.25, then three to the right give 0.5, 0.75 and 1.
        // Quarters are exact in a float, so plain equality works.
        Assert.Equal(0.25f, slider!.Value);
        fixture.Press("PadRight");
        fixture.Press("PadRight");
        fixture.Press("PadRight");
        Assert.Equal(1f, slider.Value);
        // The progress bar in between cannot be moved, so it is passed over.
        fixture.Tap(Key.Down);
        Assert.Equal("Close", fixture.Focused);
        Assert.Empty(fixture.Game.Seen);
    }

    [Fact]
    public void The_mouse_takes_the_screen_back_and_the_next_arrow_starts_from_the_widget_under_it()
    {
        using var fixture = Layout(s_column);
        fixture.Input.Mouse = new Vector2(150, 320);
        fixture.Test.Step();
        // The pointer ends at (160, 330), inside Third (x 100 to 300, y 300 to 360). The first
        // arrow after that only shows the focus there; it takes a second one to reach Second.
        fixture.Input.Mouse = new Vector2(160, 330);
        fixture.Test.Step();
        Assert.Null(fixture.Focused);
        // A still mouse does not take it again.
        fixture.Tap(Key.Up);
        Assert.Equal("Third", fixture.Focused);
        fixture.Tap(Key.Up);
        Assert.Equal("Second", fixture.Focused);
    }

    [Fact]
    public void A_panel_opened_by_a_key_after_mouse_play_still_gives_its_first_button_the_focus()
    {
        SceneObject? panel = null;
        using var fixture = new Fixture((canvas, clicks) =>
        {
            AddButton(canvas, new Box("Pause", 1000, 20), clicks);
            panel = UiScene.Widget("Panel", canvas, Vector2.Zero, new Vector2(1280, 720));
            AddButton(panel.Transform, new Box("Resume", 500, 300), clicks);
            panel.SetActive(false);
        });
        // This point lies over no widget, so the mouse has cleared the focus without leaving a
        // button under it.
        fixture.Input.Mouse = new Vector2(40, 40);
        fixture.Test.Step();
        Assert.Null(fixture.Focused);
        // As a pause would open on Esc, in the frame after the key.
        fixture.Input.Keys.Add(Key.Escape);
        fixture.Test.Step();
        // Activated after the frame that saw Escape, so the panel first appears one frame later.
        // The earlier key press must still count as the latest kind of input.
        panel!.SetActive(true);
        fixture.Input.Keys.Remove(Key.Escape);
        fixture.Test.Step();
        Assert.Equal("Resume", fixture.Focused);
        // Opened by the mouse, it waits for a key.
        panel.SetActive(false);
        // Hiding the panel and moving the mouse share one frame, which makes the mouse the latest
        // input before the panel is shown again.
        fixture.Input.Mouse = new Vector2(60, 60);
        fixture.Test.Step();
        panel.SetActive(true);
        fixture.Test.Step();
        Assert.Null(fixture.Focused);
    }

    [Fact]
    public void While_a_component_captures_the_keys_the_focus_leaves_them_alone()
    {
        using var fixture = Layout(s_column);
        // Any component can hold the capture; here it is the one that records keys. Both taps must
        // reach it, with no focus move and no click.
        fixture.System.KeyCapture = fixture.Game;
        fixture.Tap(Key.Down);
        fixture.Tap(Key.Enter);
        Assert.Equal("First", fixture.Focused);
        Assert.Empty(fixture.Clicks);
        Assert.Equal(["Down", "Enter"], fixture.Game.Seen);

        // Clearing the capture gives the keys back at once, and the focus goes on from First,
        // where it was left.
        fixture.System.KeyCapture = null;
        fixture.Tap(Key.Down);
        Assert.Equal("Second", fixture.Focused);
    }
}
