/*
 * Plays short text scripts against the harness scene and checks what they leave behind: exit code,
 * error text, settings, log, input state and clock. Many tests hand the whole run to
 * ScriptRun.Play, which returns once the script has ended, so their asserts see only the final
 * state. The others build a TestEngine and a RunController or ScriptRunner themselves, to look at
 * single frames or to pass in a fake window or camera. A controller is driven by calling
 * BeforeStep, Step and AfterStep in that order while ShouldContinue holds.
 */
using WexaVelm.Platform.Tests.UI;

namespace WexaVelm.Platform.Tests.Harness;

/// <summary>
/// Exit codes carry the verdict: 0 for a run without a failure, 1 for a line whose expectation was
/// not met or a script cut off by its time limit, 2 for a script that cannot be read or parsed. The
/// scene's counters live in settings, so an absent key such as HiddenClicks means that the event
/// never arrived.
/// </summary>
public sealed class ScriptRunnerTests
{
    /// <summary>
    /// The button is aimed at by full path and by name alone, which brings Clicks to 2. The next
    /// two lines, one aimed at the covered widget and one at a pixel, raise the count only to 3, so
    /// just one of them counts.
    /// </summary>
    [Fact]
    public void Clicks_go_through_the_event_system_like_a_player_and_a_covered_widget_gets_none()
    {
        using var run = ScriptRun.Play("""
            expect text /Canvas/Count "0"
            click /Canvas/Button
            expect text /Canvas/Count "1"
            click //Button
            expect setting Clicks 2
            click /Canvas/Hidden
            click 200 140
            expect text /Canvas/Count "3"
            expect setting Name "Ada"
            """);
        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        Assert.False(run.Settings.HasKey("HiddenClicks"));
        Assert.True(run.Engine.QuitRequested, "a script that ends without quit quits");
    }

    [Fact]
    public void Keys_are_held_between_down_and_up_and_a_tap_is_one_press()
    {
        using var run = ScriptRun.Play("""
            key tap T
            key tap T
            key down LEFT_SHIFT
            wait 0.5
            key up LEFT_SHIFT
            expect setting Taps 2
            """);
        Assert.Equal(0, run.ExitCode);
        // Half a second is 30 frames at 60 a second; the upper bound leaves two for the frames
        // around the key lines.
        Assert.InRange(run.Settings.GetInt("ShiftFrames"), 30, 32);
    }

    /// <summary>
    /// DOWN moves the focus from the button to the slider and UP brings it back, so ENTER and SPACE
    /// both land on the button and make the two clicks. Without the UP they would go to the slider.
    /// </summary>
    [Fact]
    public void Keys_reach_the_buttons_through_the_focus_and_a_key_a_button_took_is_not_the_game_s()
    {
        using var run = ScriptRun.Play("""
            wait 0.1
            expect focused /Canvas/Button
            key tap DOWN
            expect focused //Slider
            key tap UP
            key tap ENTER
            key tap SPACE
            expect setting Clicks 2
            """);
        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        // The covered button was never reached.
        Assert.False(run.Settings.HasKey("HiddenClicks"));
    }

    /// <summary>
    /// The 3 after "until" is a limit and not a wait: the line ends as soon as the popup is active.
    /// Waiting it out would put the clock at 3.5 s, far over the upper bound.
    /// </summary>
    [Fact]
    public void Waits_and_untils_follow_the_real_time_of_the_game_clock()
    {
        using var run = ScriptRun.Play("""
            expect inactive //Popup
            until active //Popup 3
            expect log "popup shown"
            wait 0.5
            quit
            """);
        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        // The popup shows after 1 s; the wait adds half a second and quit ends after the frame.
        Assert.InRange(run.Engine.Time.RealTimeSinceStartup, 1.5, 1.56);
    }

    /// <summary>
    /// Rows give the message from "expected" on, or with its "script line" prefix, since the test
    /// only looks for a part of the output. The last row stops at "moved 0." because the digits
    /// after it depend on the frame: 0.25 s at 2 units a second is about half a unit, short of the
    /// 1 asked for.
    /// </summary>
    [Theory]
    [InlineData("click /Canvas/Missing", "script line 1: click /Canvas/Missing: expected an active object at \"/Canvas/Missing\" but it was not found")]
    [InlineData("click //Off", "expected an active object at \"//Off\" but it is inactive")]
    [InlineData("click /Behind", "expected \"/Behind\" in view of the main camera but it is behind the camera")]
    [InlineData("expect text /Canvas/Count \"5\"", "expected the text \"5\" on \"/Canvas/Count\" but it shows \"0\"")]
    [InlineData("expect text /Canvas/Button \"5\"", "expected the text \"5\" on \"/Canvas/Button\" but it has no label")]
    [InlineData("expect active //Popup", "expected \"//Popup\" to be active but it is inactive")]
    [InlineData("wait 0.1\nexpect focused //Slider", "expected \"//Slider\" to have the focus but \"Button\" has it")]
    [InlineData("expect focused //Nobody", "expected \"//Nobody\" to have the focus but it was not found")]
    [InlineData("expect inactive /Canvas/Nothing", "expected \"/Canvas/Nothing\" to be inactive but it was not found")]
    [InlineData("until active //Off 0.5", "expected \"//Off\" to be active within 0.5 s but it is inactive")]
    [InlineData("expect scene Other", "expected scene \"Other\" but the scene is \"Test\"")]
    [InlineData("until scene Other 0.2", "expected scene \"Other\" within 0.2 s but the scene is \"Test\"")]
    [InlineData("expect log \"never said\"", "expected a log line containing \"never said\" but there is none")]
    [InlineData("expect setting Clicks 1", "expected setting \"Clicks\" to be 1 but it is not set")]
    [InlineData("expect setting Name 3", "expected setting \"Name\" to be 3 but it is \"Ada\"")]
    [InlineData("mark //Nobody", "expected an object at \"//Nobody\" but it was not found")]
    [InlineData("expect position /Walker 1 0 1 0.5", "expected \"/Walker\" within 0.5 units of (1, 0, 1) but it is at (1, 0, 0), 1 units away")]
    [InlineData("expect position /Nobody 0 0 0 1", "expected \"/Nobody\" within 1 units of (0, 0, 0) but it was not found")]
    [InlineData("mark /Walker\nexpect moved /Walker 0.5 1", "script line 2: expect moved /Walker 0.5 1: expected \"/Walker\" to have moved 0.5 to 1 units since its mark but it moved 0 units, from (1, 0, 0) to (1, 0, 0)")]
    [InlineData("mark /Walker\nkey down D\nuntil moved /Walker 1 0.25", "expected \"/Walker\" to have moved at least 1 units since its mark within 0.25 s but it moved 0.")]
    public void A_failed_line_prints_its_number_the_line_and_what_was_found_and_exits_with_1(string script, string message)
    {
        using var run = ScriptRun.Play(script);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.Errors);
        var last = script.Split('\n');
        Assert.StartsWith($"script line {last.Length}: {last[^1]}: expected ", run.Errors);
    }

    /// <summary>
    /// The walker starts at x = 1 and one second takes it to 3. The second "mark /Walker" restarts
    /// only that path's measure, at 3, while "//Walker" still measures from 1: after one more unit
    /// it reads about 3, and after R puts a copy 10 units further on it reads about 13, at x = 14.
    /// </summary>
    [Fact]
    public void Marks_measure_how_far_an_object_moved_and_follow_a_replaced_object_by_its_name()
    {
        using var run = ScriptRun.Play("""
            mark /Walker
            mark //Walker
            key down D
            wait 1
            key up D
            expect moved /Walker 1.9 2.1
            expect position /Walker 3 0 0 0.1
            # the same object found by another path has its own mark
            mark /Walker
            key down D
            until moved /Walker 1 5
            key up D
            expect moved //Walker 2.9 3.2
            key tap R
            expect moved //Walker 12.9 13.2
            expect position /Walker 14 0 0 0.1
            """);
        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        // "until moved" ends in the frame the walker passes one unit: half a second at 2 units a second.
        Assert.InRange(run.Engine.Time.RealTimeSinceStartup, 1.5, 1.65);
    }

    [Fact]
    public void A_failure_stops_the_script_on_its_line()
    {
        using var run = ScriptRun.Play("""
            click /Canvas/Button
            # the click above counts once
            expect setting Clicks 2
            click /Canvas/Button
            """);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("script line 3: expect setting Clicks 2: expected setting \"Clicks\" to be 2 but it is 1", run.Errors.Trim());
        Assert.Equal(1, run.Settings.GetInt("Clicks"));
    }

    [Fact]
    public void A_malformed_script_exits_with_2_before_anything_runs()
    {
        using var run = ScriptRun.Play("click /Canvas/Button\nclck /Canvas/Button\n");
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("script line 2: clck /Canvas/Button: unknown command \"clck\" (commands: wait, click, press, release, drag, key, mouse, window, mark, setting, expect, until, screenshot, quit)", run.Errors.Trim());
        Assert.Equal(0, run.Engine.Time.FrameCount);
        Assert.Empty(run.Engine.Scenes.ActiveScene.Roots);
    }

    /// <summary>
    /// The controller already has its exit code when its constructor returns. A host that checks
    /// ShouldContinue first therefore never runs a frame.
    /// </summary>
    [Fact]
    public void A_missing_script_file_exits_with_2()
    {
        using var test = new TestEngine();
        var errors = new StringWriter();
        var options = LaunchOptions.Parse(["--headless", "--script", Path.Combine(test.SettingsDirectory, "absent.script")]);
        using var controller = new RunController(test.Engine, options, screenshots: null, errors);
        Assert.Equal(2, controller.ExitCode);
        Assert.False(controller.ShouldContinue);
        Assert.Contains("absent.script cannot be read", errors.ToString());
    }

    /// <summary>
    /// The clock's lower bound shows that the movement takes the 0.25 s given on the line instead
    /// of jumping, and the button must be up again once the script is over.
    /// </summary>
    [Fact]
    public void A_drag_presses_moves_over_its_time_and_releases()
    {
        using var run = ScriptRun.Play("drag /Canvas/Slider 100 0 0.25");
        Assert.Equal(0, run.ExitCode);
        var slider = run.Engine.Scenes.FindByPath("/Canvas/Slider")!.GetComponent<Slider>()!;
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.False(run.Engine.Input.GetMouseButton(0));
        Assert.InRange(run.Engine.Time.RealTimeSinceStartup, 0.25, 0.35);
    }

    [Fact]
    public void Aiming_at_a_widget_puts_the_pointer_there_without_motion_and_mouse_moves_are_motion()
    {
        // Start runs before the runner becomes the input source, so the recorded deltas begin with
        // the script's own first line.
        using var test = new TestEngine(HarnessScene.Build).Start();
        var runner = new ScriptRunner(test.Engine, Script.Parse("mouse move 100 100\nmouse move 130 100\nclick /Canvas/Slider\nmouse move 140 90"));
        test.Engine.Input.Source = runner;
        var deltas = new List<Vector2>();
        while (!runner.IsDone)
        {
            // Advance has to come before Step, so that the frame reads the input of the script
            // line just played. Each pass then records one frame's motion.
            runner.Advance();
            test.Step();
            deltas.Add(test.Engine.Input.MouseDelta);
        }
        // A click jumps the pointer onto its target as a player aims a cursor: no motion, so a held
        // cursor's view does not swing; the move after it is motion from where the click left it.
        Assert.Equal([Vector2.Zero, new Vector2(30, 0), Vector2.Zero, Vector2.Zero], deltas.Take(4));
        var slider = RectTransformUtility.ScreenRect(test.Engine.Scenes.FindByPath("/Canvas/Slider")!.GetComponent<RectTransform>()!).Center;
        // The first move has no earlier position to differ from and gives zero, the second gives
        // 30, and the click takes two frames without motion. Index 4 is thus the last move,
        // measured from the slider's centre, where the click left the pointer.
        Assert.Equal(new Vector2(140, 90) - slider, deltas[4]);
    }

    /// <summary>
    /// The crate is seen at the middle of a 1280×720 screen, hence (640, 360). "press" has no
    /// matching release here, so the button is still down when the script ends.
    /// </summary>
    [Fact]
    public void A_click_on_a_scene_object_aims_where_the_main_camera_sees_it()
    {
        using var run = ScriptRun.Play("press /Crate");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(new Vector2(640, 360), run.Engine.Input.MousePosition);
        Assert.True(run.Engine.Input.GetMouseButton(0));
    }

    /// <summary>
    /// Script coordinates are written for a 1280×720 screen and scaled on each axis by itself: 640
    /// of 1280 becomes 512 of 1024, and 360 of 720 becomes 384 of 768. Widgets found by path must
    /// be hit at their real pixels too, or Clicks would not reach 2.
    /// </summary>
    [Fact]
    public void On_a_window_of_another_size_coordinates_and_widgets_are_mapped_to_its_pixels()
    {
        using var test = new TestEngine(HarnessScene.Build);
        var window = new FakeInput { Width = 1024, Height = 768 };
        test.Engine.Input.Source = window;
        var file = Path.Combine(Directory.CreateDirectory(test.SettingsDirectory).FullName, "window.script");
        File.WriteAllText(file, "mouse move 640 360\nclick /Canvas/Button\nclick /Canvas/Button\n");
        using var controller = new RunController(test.Engine, LaunchOptions.Parse(["--script", file]), screenshots: null, new StringWriter());
        test.Engine.Start();
        test.Step();
        // One pass is made by hand so that the pointer can be checked after the move and before
        // the clicks take it elsewhere.
        controller.BeforeStep();
        test.Step();
        controller.AfterStep();
        Assert.Equal(new Vector2(512, 384), test.Engine.Input.MousePosition);
        while (controller.ShouldContinue)
        {
            controller.BeforeStep();
            test.Step();
            controller.AfterStep();
        }
        Assert.Equal(0, controller.ExitCode);
        Assert.Equal(2, test.Engine.Settings.GetInt("Clicks"));
        Assert.Equal(1024, test.Engine.Input.ScreenWidth);
    }

    [Fact]
    public void The_screen_starts_at_the_window_option_and_a_window_line_resizes_what_is_laid_out_and_clicked()
    {
        using (var start = ScriptRun.Play("wait 0.1", "--window", "1000x800"))
            Assert.Equal((0, 1000, 800), (start.ExitCode, start.Engine.Input.ScreenWidth, start.Engine.Input.ScreenHeight));

        // The three sizes differ in shape as well as in scale, so the button has to be laid out
        // anew and found again after each resize. Clicks reaches 3 only if every click lands.
        using var run = ScriptRun.Play("""
            click /Canvas/Button
            window 1600 900
            click /Canvas/Button
            window 960 1080
            click /Canvas/Button
            expect setting Clicks 3
            """, "--window", "1000x800");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal((960, 1080), (run.Engine.Input.ScreenWidth, run.Engine.Input.ScreenHeight));
    }

    /// <summary>
    /// Ignores every resize and keeps reporting the default 1280×720, so a script line that waits
    /// for another size can only run into its time limit.
    /// </summary>
    sealed class StuckWindow : IWindowControl
    {
        public WindowSize Size => WindowSize.Default;

        public void Resize(WindowSize size)
        {
        }
    }

    /// <summary>
    /// With the stuck window the script fails on its first line after 3 s. With no window control
    /// at all the screen size itself changes, and the click that follows must still land, which the
    /// last assert checks for that case alone.
    /// </summary>
    [Fact]
    public void A_window_that_does_not_take_the_size_fails_the_line_and_without_a_window_the_screen_takes_it()
    {
        foreach (var (control, code, error) in new (IWindowControl?, int, string)[]
        {
            (new StuckWindow(), 1, "script line 1: window 1600 900: expected the window to be 1600×900 within 3 s but it is 1280×720"),
            (null, 0, ""),
        })
        {
            using var test = new TestEngine(HarnessScene.Build);
            test.Engine.Input.Source = new FakeInput();
            var file = Path.Combine(Directory.CreateDirectory(test.SettingsDirectory).FullName, "window.script");
            File.WriteAllText(file, "window 1600 900\nclick /Canvas/Button\n");
            var errors = new StringWriter();
            using var controller = new RunController(test.Engine, LaunchOptions.Parse(["--script", file]), screenshots: null, errors, control);
            test.Engine.Start();
            while (controller.ShouldContinue)
            {
                controller.BeforeStep();
                test.Step();
                controller.AfterStep();
            }
            Assert.Equal(code, controller.ExitCode);
            // Compared whole and not in part, so the run without a window control must print
            // nothing.
            Assert.Equal(error, errors.ToString().Trim());
            if (control is null)
                Assert.Equal((1600, 900, 1), (test.Engine.Input.ScreenWidth, test.Engine.Input.ScreenHeight, test.Engine.Settings.GetInt("Clicks")));
        }
    }

    /// <summary>
    /// The focus state outlasts the script: it stays as the last "window focus" line set it and can
    /// be read after the run.
    /// </summary>
    [Fact]
    public void The_script_owns_the_window_s_focus()
    {
        using var run = ScriptRun.Play("window focus off\nwait 0.1\n");
        Assert.Equal(0, run.ExitCode);
        Assert.False(run.Engine.Input.WindowFocused);
        using var back = ScriptRun.Play("window focus off\nwindow focus on\n");
        Assert.True(back.Engine.Input.WindowFocused);
    }

    /// <summary>
    /// An empty error means that the line must pass. Hidden is not the plain opposite of shown,
    /// because an object that is not found fails "expect hidden" as well, while an active one under
    /// a transparent group passes it.
    /// </summary>
    [Theory]
    [InlineData("expect shown /Canvas/Button", "")]
    [InlineData("expect hidden /Canvas/Off", "")]
    [InlineData("expect hidden /Canvas/Faded/Ghost", "")]
    [InlineData("expect shown /Canvas/Faded/Ghost", "expected \"/Canvas/Faded/Ghost\" to be shown but it is active under a fully transparent canvas group")]
    [InlineData("expect shown /Canvas/Off", "expected \"/Canvas/Off\" to be shown but it is inactive")]
    [InlineData("expect hidden /Canvas/Button", "expected \"/Canvas/Button\" to be hidden but it is shown")]
    [InlineData("expect hidden /Canvas/Nothing", "expected \"/Canvas/Nothing\" to be hidden but it was not found")]
    public void Shown_is_active_under_no_transparent_group_and_hidden_is_there_but_not_drawn(string line, string error)
    {
        using var run = ScriptRun.Play(line);
        Assert.Equal(error == "" ? 0 : 1, run.ExitCode);
        if (error == "")
            Assert.Equal("", run.Errors);
        else
            Assert.Contains($"script line 1: {line}: {error}", run.Errors);
    }

    [Fact]
    public void A_setting_line_stores_a_whole_number_as_an_integer_and_anything_else_as_a_text()
    {
        using var run = ScriptRun.Play("setting DaysCompleted 4\nsetting lang zh\nsetting Name \"Ada Byron\"\nexpect setting DaysCompleted 4\nexpect setting lang \"zh\"\nquit\n");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(4, run.Settings.GetInt("DaysCompleted"));
        Assert.Equal("Ada Byron", run.Settings.GetString("Name"));
        // Has to follow the GetInt call above: a 4 stored as text would only be noticed when it is
        // read as an integer.
        Assert.False(run.Engine.Log.Contains("not an integer"));
    }

    /// <summary>
    /// ESCAPE makes the game quit, so neither the long wait nor the scene check, which would fail,
    /// gets its turn. The exit code stays 0 and only the log tells where the script stopped.
    /// </summary>
    [Fact]
    public void The_game_quitting_before_the_script_ends_is_not_a_failure()
    {
        using var run = ScriptRun.Play("key tap ESCAPE\nwait 10\nexpect scene Nowhere\n");
        Assert.Equal(0, run.ExitCode);
        Assert.True(run.Engine.Log.Contains("The game quit before the script ended; it stopped at line 1: key tap ESCAPE"));
    }

    /// <summary>
    /// The line's own limit is 30 s, so the run's limit of 0.5 s strikes first. The message still
    /// names the line that was being waited on, and the clock may pass the limit by about one
    /// frame.
    /// </summary>
    [Fact]
    public void A_script_still_running_at_quit_after_fails()
    {
        using var run = ScriptRun.Play("until scene Other 30", "--quit-after", "0.5");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 1: until scene Other 30: expected the script to end within --quit-after 0.5 s but it was still running", run.Errors);
        Assert.InRange(run.Engine.Time.Time, 0.5, 0.52);
    }

    [Fact]
    public void Screenshots_are_requested_from_the_window_or_logged_as_skipped()
    {
        using (var run = ScriptRun.Play("screenshot menu.png\nquit"))
        {
            Assert.Equal(0, run.ExitCode);
            Assert.True(run.Engine.Log.Contains("Screenshot \"menu.png\" skipped"));
        }
        // The screenshot time cuts the 30 s wait short and still gives exit code 0, unlike
        // --quit-after, which counts an unfinished script as a failure.
        using (var run = ScriptRun.Play("wait 30", "--screenshot", "late.png", "--at", "0.5"))
        {
            // Headless, the --screenshot still ends the run at its time.
            Assert.Equal(0, run.ExitCode);
            Assert.True(run.Engine.Log.Contains("Screenshot \"late.png\" skipped"));
            Assert.InRange(run.Engine.Time.RealTimeSinceStartup, 0.5, 0.52);
        }

        // With a camera present, the script's request and the option's request go to the same
        // object, in the order they fall due.
        using var test = new TestEngine(HarnessScene.Build);
        var file = Path.Combine(Directory.CreateDirectory(test.SettingsDirectory).FullName, "shots.script");
        File.WriteAllText(file, "screenshot first.png\nwait 30\n");
        var camera = new FakeScreenshots();
        using var controller = new RunController(test.Engine, LaunchOptions.Parse(["--script", file, "--screenshot", "second.png", "--at", "0.25"]), camera, new StringWriter());
        test.Engine.Start();
        // At 60 frames a second 0.25 s is 15 frames, and the frame that is captured makes 16.
        var frames = 0;
        while (controller.ShouldContinue)
        {
            controller.BeforeStep();
            test.Step();
            controller.AfterStep();
            frames++;
        }
        Assert.Equal(["first.png", "second.png"], camera.Requests);
        // The frame asked for at 0.25 s is drawn, then the run ends.
        Assert.Equal(16, frames);
    }
}
