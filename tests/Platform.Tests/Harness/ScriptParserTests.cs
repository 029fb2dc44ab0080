/*
 * Pins the language of the play scripts: which lines Script.Parse accepts, what each command holds
 * afterwards, and how a bad line is reported. The accepting tests parse a small script and compare
 * the fields of the resulting commands by index, so adding a line in the middle of a script shifts
 * the checks below it. The last test wraps one bad line in a good script and checks the exception.
 * Nothing is run here; no engine or scene is needed.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class ScriptParserTests
{
    [Fact]
    public void Every_command_parses_with_its_arguments()
    {
        var script = Script.Parse("""
            # a comment line, then a blank one

            wait 1.5
            click /Canvas/Office/LeftDoor   # a comment after a command
            click 640 360
            press //LeftDoorButton
            release 10.5 -2
            drag "/Canvas/Volume Slider" 200 -10 0.5
            key down LEFT_SHIFT
            key up left_shift
            key tap F11
            mouse move 100 200
            mouse down
            mouse up
            expect active /Canvas/Menu
            expect inactive //Popup
            expect text /Canvas/Title "He said \"run\" # not a comment"
            expect setting DaysCompleted 2
            expect setting lang "zh"
            expect scene Menu
            expect log "Scene \"Menu\" loaded"
            until active //Popup 3
            until inactive //Popup 0
            until scene Demo 10
            until log "night over" 2.5
            screenshot shots/menu.png
            QUIT
            """);
        var c = script.Commands;
        // One command for each line that is neither blank nor a comment; the checks below use the
        // same order, from 0 to 24.
        Assert.Equal(25, c.Count);
        // The only check of a whole command: record equality also proves that the fields not named
        // here keep their defaults. The command carries its source text for later messages.
        Assert.Equal(new ScriptCommand(ScriptCommandKind.Wait, 3, "wait 1.5") { Seconds = 1.5 }, c[0]);
        // A click takes either a path or a point, and the form not used stays null. The text kept
        // for the path ends before the trailing comment.
        Assert.Equal(("/Canvas/Office/LeftDoor", (Vector2?)null, 4), (c[1].Path, c[1].Point, c[1].LineNumber));
        Assert.Equal((ScriptCommandKind.Click, (Vector2?)new Vector2(640, 360)), (c[2].Kind, c[2].Point));
        Assert.Equal((ScriptCommandKind.Press, "//LeftDoorButton"), (c[3].Kind, c[3].Path));
        Assert.Equal((ScriptCommandKind.Release, (Vector2?)new Vector2(10.5f, -2)), (c[4].Kind, c[4].Point));
        // The quotes let the path contain a space and are not part of it. The two numbers after it
        // are a distance to drag, not a target, and the last is the duration.
        Assert.Equal((ScriptCommandKind.Drag, "/Canvas/Volume Slider", new Vector2(200, -10), 0.5), (c[5].Kind, c[5].Path, c[5].Delta, c[5].Seconds));
        // The script writes LEFT_SHIFT once in capitals and once in small letters, and both must
        // give the same key.
        Assert.Equal([(ScriptCommandKind.KeyDown, Key.LeftShift), (ScriptCommandKind.KeyUp, Key.LeftShift), (ScriptCommandKind.KeyTap, Key.F11)],
            c.Skip(6).Take(3).Select(k => (k.Kind, k.Key)));
        Assert.Equal((ScriptCommandKind.MouseMove, (Vector2?)new Vector2(100, 200)), (c[9].Kind, c[9].Point));
        Assert.Equal([ScriptCommandKind.MouseDown, ScriptCommandKind.MouseUp, ScriptCommandKind.ExpectActive, ScriptCommandKind.ExpectInactive],
            c.Skip(10).Take(4).Select(k => k.Kind));
        // Inside quotes a backslash keeps the next quote as text, and a # does not start a
        // comment.
        Assert.Equal((ScriptCommandKind.ExpectText, "/Canvas/Title", "He said \"run\" # not a comment"), (c[14].Kind, c[14].Path, c[14].Text));
        // The expected value stays text even when it looks like a number, so quoted and bare
        // values are held alike.
        Assert.Equal((ScriptCommandKind.ExpectSetting, "DaysCompleted", "2"), (c[15].Kind, c[15].Name, c[15].Text));
        Assert.Equal(("lang", "zh"), (c[16].Name, c[16].Text));
        Assert.Equal((ScriptCommandKind.ExpectScene, "Menu"), (c[17].Kind, c[17].Name));
        Assert.Equal((ScriptCommandKind.ExpectLog, "Scene \"Menu\" loaded"), (c[18].Kind, c[18].Text));
        Assert.Equal((ScriptCommandKind.UntilActive, "//Popup", 3.0), (c[19].Kind, c[19].Path, c[19].Seconds));
        // Zero seconds is a valid limit for until; only negative or non-finite times are refused.
        Assert.Equal((ScriptCommandKind.UntilInactive, 0.0), (c[20].Kind, c[20].Seconds));
        Assert.Equal((ScriptCommandKind.UntilScene, "Demo", 10.0), (c[21].Kind, c[21].Name, c[21].Seconds));
        Assert.Equal((ScriptCommandKind.UntilLog, "night over", 2.5), (c[22].Kind, c[22].Text, c[22].Seconds));
        Assert.Equal((ScriptCommandKind.Screenshot, "shots/menu.png"), (c[23].Kind, c[23].Name));
        // The script writes QUIT in capitals, so command words are matched without regard to case.
        Assert.Equal(ScriptCommandKind.Quit, c[24].Kind);
    }

    [Fact]
    public void Position_commands_parse_with_their_distances()
    {
        var c = Script.Parse("""
            mark //Player
            expect moved //Player 14 16
            expect position /World/Player 1.5 -0.25 30 0.5
            until moved //Player 0 3
            mark /Canvas/Stick
            expect moved /Canvas/Stick 0 0
            """).Commands;
        Assert.Equal((ScriptCommandKind.Mark, "//Player"), (c[0].Kind, c[0].Path));
        // Both moved commands rely on the mark of the same path on an earlier line; without it the
        // parser refuses them, as the malformed cases show.
        Assert.Equal((ScriptCommandKind.ExpectMoved, "//Player", 14f, 16f), (c[1].Kind, c[1].Path, c[1].Minimum, c[1].Maximum));
        // The tolerance is held in Maximum, the same field that holds the upper distance of expect
        // moved.
        Assert.Equal((ScriptCommandKind.ExpectPosition, "/World/Player", new Vector3(1.5f, -0.25f, 30), 0.5f), (c[2].Kind, c[2].Path, c[2].Position, c[2].Maximum));
        // The until form takes a minimum and a time limit but no maximum, so in "0 3" the 3 is
        // seconds, whereas in the expect form the second number is MAX.
        Assert.Equal((ScriptCommandKind.UntilMoved, 0f, 3.0), (c[3].Kind, c[3].Minimum, c[3].Seconds));
        // MIN and MAX may be equal, so 0 0 is a legal way to ask that something has not moved at
        // all.
        Assert.Equal((0f, 0f), (c[5].Minimum, c[5].Maximum));
    }

    [Fact]
    public void Window_lines_and_drawn_checks_parse()
    {
        var c = Script.Parse("""
            window 1600 900
            WINDOW focus OFF
            window focus on
            expect shown /Canvas/PauseButton
            expect hidden //PausePanel
            """).Commands;
        // Width and height are whole pixels and have a lower and an upper bound, unlike the free
        // numbers of a click; the refused sizes are among the malformed cases.
        Assert.Equal((ScriptCommandKind.WindowResize, new WindowSize(1600, 900)), (c[0].Kind, c[0].Size));
        // The focus state becomes part of the command kind rather than an argument, and OFF in
        // capitals is read like off.
        Assert.Equal([ScriptCommandKind.WindowFocusOff, ScriptCommandKind.WindowFocusOn], c.Skip(1).Take(2).Select(k => k.Kind));
        Assert.Equal((ScriptCommandKind.ExpectShown, "/Canvas/PauseButton"), (c[3].Kind, c[3].Path));
        Assert.Equal((ScriptCommandKind.ExpectHidden, "//PausePanel"), (c[4].Kind, c[4].Path));
    }

    // The forms people write from the key tops and the object tree: digits as printed on the keys
    // beside their names, and a named object anywhere with a path below it.
    [Theory]
    [InlineData("key tap 1", ScriptCommandKind.KeyTap, null, Key.One)]
    [InlineData("key down 0", ScriptCommandKind.KeyDown, null, Key.Zero)]
    [InlineData("key up 9", ScriptCommandKind.KeyUp, null, Key.Nine)]
    [InlineData("key tap ONE", ScriptCommandKind.KeyTap, null, Key.One)]
    [InlineData("key tap eight", ScriptCommandKind.KeyTap, null, Key.Eight)]
    [InlineData("key tap left_control", ScriptCommandKind.KeyTap, null, Key.LeftControl)]
    [InlineData("expect active //HudBars/PowerPercent", ScriptCommandKind.ExpectActive, "//HudBars/PowerPercent", Key.None)]
    [InlineData("click //Settings/Panel/Close", ScriptCommandKind.Click, "//Settings/Panel/Close", Key.None)]
    [InlineData("until inactive //Loading/Bar 5", ScriptCommandKind.UntilInactive, "//Loading/Bar", Key.None)]
    [InlineData("expect text //Hint/Label \"A / D\"", ScriptCommandKind.ExpectText, "//Hint/Label", Key.None)]
    [InlineData("click /Canvas/Office/LeftDoor", ScriptCommandKind.Click, "/Canvas/Office/LeftDoor", Key.None)]
    [InlineData("press //LeftDoorButton", ScriptCommandKind.Press, "//LeftDoorButton", Key.None)]
    public void Digit_keys_and_paths_below_a_named_object_parse(string line, ScriptCommandKind kind, string? path, Key key)
    {
        // Each line must give exactly one command; Assert.Single fails on none or several and
        // otherwise returns it.
        var command = Assert.Single(Script.Parse(line).Commands);
        // All three are compared in every row, so the part a command does not use must stay empty:
        // a key command has a null path and a path command has Key.None. The digit 1 and the name
        // ONE both end as Key.One.
        Assert.Equal((kind, path, key), (command.Kind, command.Path, command.Key));
    }

    // Each bad line sits on line 3, after a comment and a good line, so the number is checked too.
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("wait", "missing the number of seconds")]
    [InlineData("wait soon", "\"soon\" is not a number of seconds")]
    [InlineData("wait -1", "\"-1\" is not a number of seconds")]
    [InlineData("wait NaN", "\"NaN\" is not a number of seconds")]
    [InlineData("wait 1e300", "1e300 s is longer than a script may wait (3600 s at most)")]
    [InlineData("until scene Demo 3601", "3601 s is longer than a script may wait")]
    [InlineData("wait 1 2", "unexpected \"2\" (usage: wait SECONDS)")]
    [InlineData("click", "click needs a path or X Y")]
    [InlineData("click Canvas/Button", "\"Canvas/Button\" is not a path: a path starts with / (from a scene root) or // (any object of that name)")]
    [InlineData("click 100 x", "Y \"x\" is not a number")]
    [InlineData("click 100 200 300", "unexpected \"300\" (usage: click X Y)")]
    [InlineData("click /Canvas//Button", "\"/Canvas//Button\" is not a path")]
    [InlineData("press //", "\"//\" is not a path")]
    [InlineData("release //A//B", "\"//A//B\" is not a path")]
    [InlineData("click //Panel/", "\"//Panel/\" is not a path")]
    [InlineData("key tap 10", "unknown key \"10\"")]
    [InlineData("key tap NUM1", "unknown key \"NUM1\"")]
    [InlineData("drag /Canvas/Slider 10 0", "missing the number of seconds")]
    [InlineData("drag 10 0 1", "\"10\" is not a path")]
    [InlineData("key press A", "unknown key action \"press\"")]
    [InlineData("key tap SHIFT", "unknown key \"SHIFT\"")]
    [InlineData("key down", "missing the key")]
    [InlineData("mouse click", "unknown mouse action \"click\"")]
    [InlineData("mouse move 1", "missing Y")]
    [InlineData("mouse up now", "unexpected \"now\" (usage: mouse up)")]
    [InlineData("expect visible /A", "cannot expect \"visible\"")]
    [InlineData("expect text /Canvas/Title", "missing the text")]
    [InlineData("expect text /Canvas/Title \"open", "the quoted text has no closing quote")]
    [InlineData("expect text /Canvas/Title \"a\"b", "a closing quote must be followed by a space")]
    [InlineData("expect log say\"hi\"", "a quote may only start a word")]
    [InlineData("expect setting lang", "missing the value")]
    [InlineData("until active //Popup", "missing the number of seconds")]
    [InlineData("until text /A \"x\" 3", "cannot wait until \"text\"")]
    [InlineData("mark", "missing a path")]
    [InlineData("mark Player", "\"Player\" is not a path")]
    [InlineData("expect moved //Player 1 2", "\"//Player\" has no mark on an earlier line (mark //Player)")]
    [InlineData("until moved //Player 1 2", "\"//Player\" has no mark on an earlier line")]
    [InlineData("expect moved //Player 3", "missing MAX")]
    [InlineData("expect moved //Player 3 2", "MAX 2 is less than MIN 3")]
    [InlineData("expect moved //Player -1 2", "MIN -1 is not a distance (zero or more)")]
    [InlineData("expect position //Player 1 2 3", "missing TOLERANCE")]
    [InlineData("expect position //Player 1 2 z 1", "Z \"z\" is not a number")]
    [InlineData("expect position //Player 1 2 3 -0.5", "TOLERANCE -0.5 is not a distance")]
    [InlineData("expect position //Player 1 2 3 1 9", "unexpected \"9\" (usage: expect position PATH X Y Z TOLERANCE)")]
    [InlineData("until moved //Player 1", "missing the number of seconds")]
    [InlineData("window", "missing W")]
    [InlineData("window 1600", "missing H")]
    [InlineData("window 1600 9OO", "H \"9OO\" is not a whole number of pixels")]
    [InlineData("window 1600.5 900", "W \"1600.5\" is not a whole number of pixels")]
    [InlineData("window 800 600", "800×600 is smaller than the smallest window, 960×540")]
    [InlineData("window 959 540", "smaller than the smallest window")]
    [InlineData("window 20000 900", "larger than any screen")]
    [InlineData("window 1600 900 2", "unexpected \"2\" (usage: window W H)")]
    [InlineData("window focus", "missing off or on")]
    [InlineData("window focus lost", "the window's focus is off or on, not \"lost\"")]
    [InlineData("window focus off now", "unexpected \"now\" (usage: window focus off)")]
    [InlineData("expect shown", "missing a path")]
    [InlineData("expect hidden Panel", "\"Panel\" is not a path")]
    [InlineData("screenshot", "missing a file name")]
    [InlineData("quit now", "unexpected \"now\" (usage: quit)")]
    public void A_malformed_line_is_reported_with_its_number_the_line_and_the_problem(string line, string problem)
    {
        // The bad line is indented, followed by spaces and ended with a carriage return and line
        // feed, so the test also covers trimming and Windows line ends. A good line stands after
        // it, which shows that one bad line is enough to refuse the whole script.
        var error = Assert.Throws<ScriptFormatException>(() => Script.Parse($"# set-up\r\nwait 0.1\r\n  {line}  \r\nquit\r\n"));
        // Comment lines are counted, so the number matches what an editor shows.
        Assert.Equal(3, error.LineNumber);
        // The reported line comes without the surrounding spaces and the carriage return, but
        // otherwise exactly as written.
        Assert.Equal(line, error.Line);
        // The message joins the number, the line and the problem, in that order.
        Assert.StartsWith($"script line 3: {line}: ", error.Message);
        // Only a part has to match, so rows may leave out the end of a long message. The problem
        // has to name the offending word or value: "window 959 540" fails on the width alone, and
        // "wait 1e300" is a valid number that is refused for exceeding 3600 s.
        Assert.Contains(problem, error.Problem);
    }
}
