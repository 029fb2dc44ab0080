/*
 * Parses one script line into a ScriptCommand or throws a ScriptFormatException that names the
 * line. ParseLine has the lexer split the line, then Parse takes the command word and either
 * builds the command itself or hands over to a method for that command's variants. They share one
 * Words cursor, whose readers check and consume a word at a time, so the order of the calls is the
 * grammar. Every successful branch finishes through End, which refuses leftover words.
 */
using System.Globalization;
using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Platform.Harness;

/// <summary>Turns one script line into a command; the grammar is on <see cref="Script"/>.</summary>
internal static class ScriptParser
{
    /// <summary>The longest wait or time limit a script may give.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>
    /// Shown to the script's writer when a command is unknown. It is kept by hand, so a new case in
    /// Parse needs its name added here.
    /// </summary>
    const string CommandList = "wait, click, press, release, drag, key, mouse, window, mark, setting, expect, until, screenshot, quit";

    /// <summary>The command on the line, or null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(string line, int lineNumber)
    {
        // The lexer and the word readers know only the problem, not the line, so they throw a
        // plain FormatException and the line and its number are added here. The filter lets an
        // error that already carries them pass without a second wrapping.
        try
        {
            var words = ScriptLexer.Split(line);
            // Quit is only a starting value for the kind, which the branches of Parse replace. The
            // line number and text set here survive the later copies made by "with".
            return words.Count == 0 ? null : Parse(new Words(words), new ScriptCommand(ScriptCommandKind.Quit, lineNumber, line));
        }
        catch (FormatException error) when (error is not ScriptFormatException)
        {
            throw new ScriptFormatException(lineNumber, line, error.Message);
        }
    }

    static ScriptCommand Parse(Words words, ScriptCommand line)
    {
        // Command words are lowered, so "CLICK" works like "click". Paths, names, texts and values
        // keep their case.
        var name = words.Next("a command").ToLowerInvariant();
        switch (name)
        {
            case "wait":
                // The initializer runs before End is entered, so Seconds has consumed its word by
                // the time End looks for leftovers.
                return words.End(line with { Kind = ScriptCommandKind.Wait, Seconds = words.Seconds() }, "wait SECONDS");
            case "click" or "press" or "release":
                // The inner switch can use its default for release because the case label admits
                // just these three names.
                return Target(words, line with { Kind = name switch { "click" => ScriptCommandKind.Click, "press" => ScriptCommandKind.Press, _ => ScriptCommandKind.Release } }, name);
            case "drag":
                // Initializers run in written order, and that order must match the words on the
                // line. "drag /A 10 20 0.5" gives Path "/A", Delta (10, 20) and Seconds 0.5;
                // moving Seconds before Delta would read 10 as the time.
                return words.End(line with { Kind = ScriptCommandKind.Drag, Path = words.Path(), Delta = new Vector2(words.Number("DX"), words.Number("DY")), Seconds = words.Seconds() }, "drag PATH DX DY SECONDS");
            case "key":
                var action = words.Next("down, up or tap").ToLowerInvariant();
                // The action is settled before the key is read, so "key hold" complains about the
                // action and not about a missing key.
                var kind = action switch
                {
                    "down" => ScriptCommandKind.KeyDown,
                    "up" => ScriptCommandKind.KeyUp,
                    "tap" => ScriptCommandKind.KeyTap,
                    _ => throw new FormatException($"unknown key action \"{action}\" (down, up or tap)"),
                };
                return words.End(line with { Kind = kind, Key = words.Key() }, $"key {action} KEY");
            case "mouse":
                var mouse = words.Next("move, down or up").ToLowerInvariant();
                return mouse switch
                {
                    "move" => words.End(line with { Kind = ScriptCommandKind.MouseMove, Point = words.Point() }, "mouse move X Y"),
                    "down" => words.End(line with { Kind = ScriptCommandKind.MouseDown }, "mouse down"),
                    "up" => words.End(line with { Kind = ScriptCommandKind.MouseUp }, "mouse up"),
                    _ => throw new FormatException($"unknown mouse action \"{mouse}\" (move, down or up)"),
                };
            case "window":
                return Window(words, line);
            case "mark":
                return words.End(line with { Kind = ScriptCommandKind.Mark, Path = words.Path() }, "mark PATH");
            case "setting":
                // The value stays text here, even when it looks like a number. One containing
                // spaces must be quoted to arrive as a single word.
                return words.End(line with { Kind = ScriptCommandKind.SetSetting, Name = words.Next("the setting's key"), Text = words.Next("the value") }, "setting KEY VALUE");
            case "expect":
                return Expect(words, line);
            case "until":
                return Until(words, line);
            case "screenshot":
                return words.End(line with { Kind = ScriptCommandKind.Screenshot, Name = words.Next("a file name") }, "screenshot FILE");
            case "quit":
                return words.End(line with { Kind = ScriptCommandKind.Quit }, "quit");
            default:
                throw new FormatException($"unknown command \"{name}\" (commands: {CommandList})");
        }
    }

    static ScriptCommand Target(Words words, ScriptCommand line, string name)
    {
        // Tested first so that the message offers both forms; otherwise a bare "click" would reach
        // the point reader and report a missing X.
        if (words.Remaining == 0)
            throw new FormatException($"{name} needs a path or X Y");
        // One word can only be a path; saying so beats complaining about a missing Y.
        if (words.PeekIsPath || words.Remaining == 1)
            return words.End(line with { Path = words.Path() }, $"{name} PATH");
        // Reached with two or more words of which the first has no leading slash, as in "click 640
        // 360". "click /A 5" takes the path branch above, where End rejects the 5.
        return words.End(line with { Point = words.Point() }, $"{name} X Y");
    }

    static ScriptCommand Window(Words words, ScriptCommand line)
    {
        // Peek does not check the range, so the count must be tested first. With it, a bare
        // "window" goes on to the size form and reports a missing W.
        if (words.Remaining > 0 && words.Peek().Equals("focus", StringComparison.OrdinalIgnoreCase))
        {
            // Consumes the word that was only peeked at, so that the next read gets the state.
            words.Next("focus");
            var state = words.Next("off or on").ToLowerInvariant();
            var kind = state switch
            {
                "off" => ScriptCommandKind.WindowFocusOff,
                "on" => ScriptCommandKind.WindowFocusOn,
                _ => throw new FormatException($"the window's focus is off or on, not \"{state}\""),
            };
            return words.End(line with { Kind = kind }, $"window focus {state}");
        }
        var width = words.WholeNumber("W");
        var height = words.WholeNumber("H");
        // Problem gives a text when the size is unacceptable and null when it is fine. Throwing
        // that text here turns it into an error for this script line.
        if (WindowSize.Problem(width, height) is { } problem)
            throw new FormatException(problem);
        return words.End(line with { Kind = ScriptCommandKind.WindowResize, Size = new WindowSize(width, height) }, "window W H");
    }

    static ScriptCommand Expect(Words words, ScriptCommand line)
    {
        // The choices are spelled out here, in the switch and in its error message; keep the three
        // in step when adding one.
        var what = words.Next("active, inactive, shown, hidden, focused, text, setting, scene, log, moved or position").ToLowerInvariant();
        // The tolerance of a position check travels in Maximum, where ScriptChecks reads it:
        // "expect position /A 1 2 3 0.5" gives Position (1, 2, 3) and Maximum 0.5.
        return what switch
        {
            "moved" => Moved(words, line with { Kind = ScriptCommandKind.ExpectMoved, Path = words.Path() }),
            "position" => words.End(line with
            {
                Kind = ScriptCommandKind.ExpectPosition,
                Path = words.Path(),
                Position = new Vector3(words.Number("X"), words.Number("Y"), words.Number("Z")),
                Maximum = words.Distance("TOLERANCE"),
            }, "expect position PATH X Y Z TOLERANCE"),
            "active" => words.End(line with { Kind = ScriptCommandKind.ExpectActive, Path = words.Path() }, "expect active PATH"),
            "inactive" => words.End(line with { Kind = ScriptCommandKind.ExpectInactive, Path = words.Path() }, "expect inactive PATH"),
            "shown" => words.End(line with { Kind = ScriptCommandKind.ExpectShown, Path = words.Path() }, "expect shown PATH"),
            "hidden" => words.End(line with { Kind = ScriptCommandKind.ExpectHidden, Path = words.Path() }, "expect hidden PATH"),
            "focused" => words.End(line with { Kind = ScriptCommandKind.ExpectFocused, Path = words.Path() }, "expect focused PATH"),
            "text" => words.End(line with { Kind = ScriptCommandKind.ExpectText, Path = words.Path(), Text = words.Next("the text") }, "expect text PATH \"TEXT\""),
            "setting" => words.End(line with { Kind = ScriptCommandKind.ExpectSetting, Name = words.Next("the setting's key"), Text = words.Next("the value") }, "expect setting KEY VALUE"),
            "scene" => words.End(line with { Kind = ScriptCommandKind.ExpectScene, Name = words.Next("the scene's name") }, "expect scene NAME"),
            "log" => words.End(line with { Kind = ScriptCommandKind.ExpectLog, Text = words.Next("the text") }, "expect log \"TEXT\""),
            _ => throw new FormatException($"cannot expect \"{what}\" (active, inactive, shown, hidden, focused, text, setting, scene, log, moved or position)"),
        };
    }

    static ScriptCommand Until(Words words, ScriptCommand line)
    {
        var what = words.Next("active, inactive, scene, log or moved").ToLowerInvariant();
        // The time limit is the last word of each form and cannot be left out. "until moved /A 2
        // 10" means at least 2 units within a limit of 10 seconds, with Minimum 2 and Seconds 10.
        return what switch
        {
            "active" => words.End(line with { Kind = ScriptCommandKind.UntilActive, Path = words.Path(), Seconds = words.Seconds() }, "until active PATH SECONDS"),
            "inactive" => words.End(line with { Kind = ScriptCommandKind.UntilInactive, Path = words.Path(), Seconds = words.Seconds() }, "until inactive PATH SECONDS"),
            "scene" => words.End(line with { Kind = ScriptCommandKind.UntilScene, Name = words.Next("the scene's name"), Seconds = words.Seconds() }, "until scene NAME SECONDS"),
            "log" => words.End(line with { Kind = ScriptCommandKind.UntilLog, Text = words.Next("the text"), Seconds = words.Seconds() }, "until log \"TEXT\" SECONDS"),
            "moved" => words.End(line with { Kind = ScriptCommandKind.UntilMoved, Path = words.Path(), Minimum = words.Distance("MIN"), Seconds = words.Seconds() }, "until moved PATH MIN SECONDS"),
            _ => throw new FormatException($"cannot wait until \"{what}\" (active, inactive, scene, log or moved)"),
        };
    }

    /// <summary>
    /// The caller's initializer has already read the path, so the next two words are MIN and MAX.
    /// </summary>
    static ScriptCommand Moved(Words words, ScriptCommand line)
    {
        var minimum = words.Distance("MIN");
        var maximum = words.Distance("MAX");
        // Equal bounds are allowed: "expect moved /A 0 0" asks that the object be exactly where it
        // was marked. Reversed bounds are refused because no distance could satisfy them.
        if (maximum < minimum)
            throw new FormatException($"MAX {maximum.ToString(CultureInfo.InvariantCulture)} is less than MIN {minimum.ToString(CultureInfo.InvariantCulture)}");
        return words.End(line with { Minimum = minimum, Maximum = maximum }, "expect moved PATH MIN MAX");
    }

    /// <summary>The words of a line after the command name, read in order.</summary>
    sealed class Words(List<ScriptToken> tokens)
    {
        /// <summary>
        /// Index of the next unread word. It runs from 0 to the token count and moves forward only,
        /// in Next.
        /// </summary>
        int _next;

        public int Remaining => tokens.Count - _next;

        /// <summary>
        /// Looks without consuming. The caller must know that a word remains, or the list's indexer
        /// throws something ParseLine does not translate.
        /// </summary>
        public string Peek() => tokens[_next].Text;

        public bool PeekIsPath => Remaining > 0 && tokens[_next].Text.StartsWith('/');

        /// <summary>
        /// The other readers take their words through here, so running out of words gives one kind
        /// of message, with what naming the missing part.
        /// </summary>
        public string Next(string what)
        {
            if (_next >= tokens.Count)
                throw new FormatException($"missing {what}");
            return tokens[_next++].Text;
        }

        public string Path()
        {
            var path = Next("a path");
            // The double slash has to be tested first. "//Name/Child" becomes "Name/Child";
            // stripping a single slash would leave an empty first name, which the next test
            // rejects.
            var names = path.StartsWith("//", StringComparison.Ordinal) ? path[2..] : path.StartsWith('/') ? path[1..] : null;
            if (names is null)
                throw new FormatException($"\"{path}\" is not a path: a path starts with / (from a scene root) or // (any object of that name)");
            // An empty part means a doubled or trailing slash, so "/A//B" and "/A/" are both
            // refused.
            if (names.Length == 0 || names.Split('/').Any(static part => part.Length == 0))
                throw new FormatException($"\"{path}\" is not a path: it needs names between the slashes (/A/B, //Name or //Name/Child)");
            // Returned with its slashes, since the prefix tells a path from a scene root apart
            // from a search by name.
            return path;
        }

        public float Number(string what)
        {
            var text = Next(what);
            // The invariant culture expects a decimal point and this style takes no thousands
            // separators, so "1,000" is refused. The finite test turns away NaN and infinity,
            // which TryParse accepts and which would upset later distance comparisons.
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                throw new FormatException($"{what} \"{text}\" is not a number");
            return value;
        }

        public int WholeNumber(string what)
        {
            var text = Next(what);
            // NumberStyles.None admits digits alone, so "-5", "+5" and "1.5" fail, as does
            // anything above 2147483647.
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value : throw new FormatException($"{what} \"{text}\" is not a whole number of pixels");
        }

        /// <summary>
        /// Arguments are evaluated from left to right, so X takes the first word and Y the second.
        /// </summary>
        public Vector2 Point() => new(Number("X"), Number("Y"));

        public float Distance(string what)
        {
            var value = Number(what);
            return value >= 0 ? value : throw new FormatException($"{what} {value.ToString(CultureInfo.InvariantCulture)} is not a distance (zero or more)");
        }

        public double Seconds()
        {
            var text = Next("the number of seconds");
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                throw new FormatException($"\"{text}\" is not a number of seconds (zero or more)");
            // Longer than a whole night with its menus; a bigger number is a typo that would hang the run.
            if (seconds > MaxSeconds)
                throw new FormatException($"{text} s is longer than a script may wait ({MaxSeconds} s at most)");
            // The limit itself is allowed: 3600 passes and 3600.5 is refused. Zero passes as well.
            return seconds;
        }

        public Key Key()
        {
            var name = Next("the key");
            var key = KeyNames.Parse(name);
            // None stands for an unrecognized name. The type needs its namespace here because
            // plain Key means this method inside the class.
            return key != InputDevices.Key.None ? key : throw new FormatException($"unknown key \"{name}\" (names like A, 1, SPACE, ESCAPE, F11, DELETE, LEFT_SHIFT)");
        }

        /// <summary>The command, once every word has been used.</summary>
        public ScriptCommand End(ScriptCommand command, string usage)
        {
            // Names just the first leftover word: "mark /A now" reports "now" together with the
            // usage. Without this test, extra words would be silently ignored.
            if (_next < tokens.Count)
                throw new FormatException($"unexpected \"{tokens[_next].Text}\" (usage: {usage})");
            return command;
        }
    }
}
