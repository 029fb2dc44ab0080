namespace WexaVelm.Platform.Harness;

/// <summary>
/// An input script: one command a line, words separated by spaces, "double quotes" around text
/// with spaces (\" for a quote inside, \\ for a backslash), and a word starting with # begins a
/// comment to the end of the line. The commands:
/// <code>
/// wait SECONDS                       real seconds of the game's clock
/// click PATH | click X Y             press in one frame, release in the next
/// press PATH | press X Y             move the mouse there, hold the left button
/// release PATH | release X Y         move the mouse there, let go
/// drag PATH DX DY SECONDS            press on PATH, move by (DX, DY) over SECONDS, release
/// key down|up|tap KEY                A, 1, SPACE, ESCAPE, F11, DELETE, LEFT_SHIFT ...
/// mouse move X Y | mouse down | mouse up
/// mark PATH                          remember where the object is
/// expect active|inactive PATH
/// expect text PATH "TEXT"            the label on PATH shows exactly TEXT
/// expect setting KEY VALUE           the stored integer or text
/// expect scene NAME
/// expect log "TEXT"                  some log line so far contains TEXT
/// expect moved PATH MIN MAX          the object at PATH is MIN to MAX units from its mark
/// expect position PATH X Y Z TOL     the object is within TOL units of (X, Y, Z)
/// until active|inactive PATH SECONDS
/// until scene NAME SECONDS
/// until log "TEXT" SECONDS
/// until moved PATH MIN SECONDS
/// screenshot FILE
/// quit
/// </code>
/// PATH is "/A/B" (names from a scene root: the active scene, then objects kept across scenes),
/// "//Name" (the first object of that name anywhere, active or not) or "//Name/B" (B below the
/// first object of that name that has it). KEY is a name such as A, 1 (or ONE), SPACE, F11. X, Y, DX and DY are in
/// reference coordinates (1280×720, origin top left), mapped to the same fraction of the screen.
/// Positions and distances are world units. A mark belongs to its PATH as written, and the object
/// is found again by that path, so a mark on "//Player" follows whichever object bears the name.
/// </summary>
public sealed class Script
{
    Script(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    /// <summary>The commands in order; blank and comment lines leave no command.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Parses a whole script; the first malformed line throws <see cref="ScriptFormatException"/>.</summary>
    public static Script Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var marked = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r').Trim();
            if (ScriptParser.ParseLine(line, i + 1) is not { } command)
                continue;
            if (command.Kind == ScriptCommandKind.Mark)
                marked.Add(command.Path!);
            // A script has no branches, so a distance with no mark before it can never be measured.
            else if (command.Kind is ScriptCommandKind.ExpectMoved or ScriptCommandKind.UntilMoved && !marked.Contains(command.Path!))
                throw new ScriptFormatException(i + 1, line, $"\"{command.Path}\" has no mark on an earlier line (mark {command.Path})");
            commands.Add(command);
        }
        return new Script(commands);
    }

    /// <summary>Reads and parses a script file; IO errors pass through as they are.</summary>
    public static Script Load(string file) => Parse(File.ReadAllText(file));
}
