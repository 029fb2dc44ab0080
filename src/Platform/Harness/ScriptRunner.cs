using System.Globalization;
using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.UI;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// Plays a <see cref="Script"/> as a player would: it is the engine's input source, so the keys and
/// the mouse it holds go through <see cref="Input"/> and the UI event system like real ones (a
/// click on a widget covered by another reaches the one on top). Call <see cref="Advance"/> once
/// before every frame: it runs commands until one has to wait for a frame. Every command that
/// changes the keys or the mouse lets one frame pass (a click and a tap two: down, then up), so
/// the next line sees its effect. Expect and until lines look at the game as the last frame left it.
/// </summary>
public sealed class ScriptRunner : IInputSource
{
    // Frames of 1/60 s do not add up to exactly one second; a wait ends within this of its end.
    const double TimeTolerance = 1e-6;
    // A desktop's window manager carries out a resize within a frame or two; this is plenty.
    const double ResizeSeconds = 3;

    readonly Engine _engine;
    readonly IReadOnlyList<ScriptCommand> _commands;
    readonly IInputSource? _window;
    readonly IScreenshotTaker? _screenshots;
    readonly IWindowControl? _control;
    readonly HashSet<Key> _keys = [];
    readonly Dictionary<string, Vector3> _marks = new(StringComparer.Ordinal);
    Vector2 _mouse;
    bool _mouseMoved;
    bool _button;
    // A script owns the focus as it owns the keys: a run under a desktop with no window manager never gives it.
    bool _focused = true;
    WindowSize? _screen;
    // The pointer was put on a target this frame, as a player aims a cursor: that is no mouse motion.
    bool _placed;
    int _next;
    IEnumerator<bool>? _step;

    /// <param name="engine">The run to play into.</param>
    /// <param name="script">The commands.</param>
    /// <param name="window">The window's own input source, asked first each frame so the screen size stays the window's; the script then replaces keys, mouse and touches.</param>
    /// <param name="screenshots">Takes the screenshot lines' pictures; without one they are logged as skipped.</param>
    /// <param name="control">What window lines resize; without one they set the screen size the game sees.</param>
    public ScriptRunner(Engine engine, Script script, IInputSource? window = null, IScreenshotTaker? screenshots = null, IWindowControl? control = null)
    {
        _engine = engine;
        _commands = script.Commands;
        _window = window;
        _screenshots = screenshots;
        _control = control;
    }

    /// <summary>The command being played (the last one once the script is over).</summary>
    public ScriptCommand? Current { get; private set; }

    /// <summary>Every line ran, or a quit line was reached.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>"script line N: LINE: expected ... but ..." once an expect, until or target failed.</summary>
    public string? Failure { get; private set; }

    public bool IsDone => IsFinished || Failure is not null;

    double Now => _engine.Time.RealTimeSinceStartup;

    /// <summary>Runs commands up to the next one that waits for a frame.</summary>
    public void Advance()
    {
        while (!IsDone)
        {
            if (_step is null)
            {
                if (_next >= _commands.Count)
                {
                    IsFinished = true;
                    return;
                }
                Current = _commands[_next++];
                _step = Play(Current).GetEnumerator();
            }
            if (_step.MoveNext())
                return;
            _step.Dispose();
            _step = null;
        }
    }

    public void Poll(InputFrame frame)
    {
        _window?.Poll(frame);
        frame.KeysHeld.Clear();
        foreach (var key in _keys)
            frame.KeysHeld.Add(key);
        frame.MousePosition = _mouse;
        frame.MouseMotion = _placed ? Vector2.Zero : null;
        _placed = false;
        // A script's pointer is on the screen once the script has put it somewhere.
        frame.MouseOnScreen = _mouseMoved;
        frame.MouseButtons[0] = _button;
        frame.MouseButtons[1] = false;
        frame.MouseButtons[2] = false;
        frame.Wheel = 0;
        frame.Fingers.Clear();
        frame.WindowFocused = _focused;
        if (_screen is { } screen)
        {
            frame.ScreenWidth = screen.Width;
            frame.ScreenHeight = screen.Height;
        }
    }

    /// <summary>One command; each yield lets one frame pass.</summary>
    IEnumerable<bool> Play(ScriptCommand command)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Wait:
                var end = Now + command.Seconds;
                while (Now < end - TimeTolerance)
                    yield return true;
                break;
            case ScriptCommandKind.Click or ScriptCommandKind.Press or ScriptCommandKind.Release or ScriptCommandKind.Drag:
                if (!ScriptChecks.TryAim(_engine, command, out var point, out var expected, out var found))
                {
                    Fail(command, expected, found);
                    yield break;
                }
                foreach (var frame in Pointer(command, point))
                    yield return frame;
                break;
            case ScriptCommandKind.KeyDown:
                _keys.Add(command.Key);
                yield return true;
                break;
            case ScriptCommandKind.KeyUp:
                _keys.Remove(command.Key);
                yield return true;
                break;
            case ScriptCommandKind.KeyTap:
                _keys.Add(command.Key);
                yield return true;
                _keys.Remove(command.Key);
                yield return true;
                break;
            case ScriptCommandKind.MouseMove:
                _mouse = ToScreen(command.Point!.Value);
                _mouseMoved = true;
                yield return true;
                break;
            case ScriptCommandKind.MouseDown or ScriptCommandKind.MouseUp:
                _button = command.Kind == ScriptCommandKind.MouseDown;
                yield return true;
                break;
            case ScriptCommandKind.WindowResize:
                foreach (var frame in Resize(command))
                    yield return frame;
                break;
            case ScriptCommandKind.WindowFocusOff or ScriptCommandKind.WindowFocusOn:
                _focused = command.Kind == ScriptCommandKind.WindowFocusOn;
                yield return true;
                break;
            case ScriptCommandKind.Mark:
                if (ScriptChecks.PositionOf(_engine, command.Path!, out var missing) is { } position)
                    _marks[command.Path!] = position;
                else
                    Fail(command, $"an object at \"{command.Path}\"", missing);
                break;
            case ScriptCommandKind.ExpectActive or ScriptCommandKind.ExpectInactive or ScriptCommandKind.ExpectShown or ScriptCommandKind.ExpectHidden or ScriptCommandKind.ExpectFocused
                or ScriptCommandKind.ExpectText
                or ScriptCommandKind.ExpectSetting or ScriptCommandKind.ExpectScene or ScriptCommandKind.ExpectLog
                or ScriptCommandKind.ExpectMoved or ScriptCommandKind.ExpectPosition:
                if (!ScriptChecks.Holds(_engine, command, _marks, out var wanted, out var seen))
                    Fail(command, wanted, seen);
                break;
            case ScriptCommandKind.UntilActive or ScriptCommandKind.UntilInactive or ScriptCommandKind.UntilScene or ScriptCommandKind.UntilLog
                or ScriptCommandKind.UntilMoved:
                var deadline = Now + command.Seconds;
                string awaited, last;
                while (!ScriptChecks.Holds(_engine, command, _marks, out awaited, out last))
                {
                    if (Now >= deadline - TimeTolerance)
                    {
                        Fail(command, string.Create(CultureInfo.InvariantCulture, $"{awaited} within {command.Seconds:0.###} s"), last);
                        yield break;
                    }
                    yield return true;
                }
                break;
            case ScriptCommandKind.Screenshot:
                if (_screenshots is { CanTakeScreenshots: true })
                {
                    _screenshots.Request(command.Name!);
                    yield return true;
                }
                else
                {
                    _engine.Log.Info($"Screenshot \"{command.Name}\" skipped: this run draws nothing.");
                }
                break;
            case ScriptCommandKind.SetSetting:
                if (int.TryParse(command.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    _engine.Settings.SetInt(command.Name!, number);
                else
                    _engine.Settings.SetString(command.Name!, command.Text!);
                break;
            case ScriptCommandKind.Quit:
                IsFinished = true;
                break;
        }
    }

    /// <summary>Resizes the window and waits for it to take the size; the frame after, the game sees it.</summary>
    IEnumerable<bool> Resize(ScriptCommand command)
    {
        var size = command.Size;
        if (_control is null)
        {
            _screen = size;
            yield return true;
            yield break;
        }
        _control.Resize(size);
        var deadline = Now + ResizeSeconds;
        while (_control.Size != size)
        {
            if (Now >= deadline - TimeTolerance)
            {
                Fail(command, string.Create(CultureInfo.InvariantCulture, $"the window to be {size} within {ResizeSeconds} s"), $"it is {_control.Size}");
                yield break;
            }
            yield return true;
        }
        yield return true;
    }

    IEnumerable<bool> Pointer(ScriptCommand command, Vector2 point)
    {
        _placed = _mouse != point;
        _mouse = point;
        _mouseMoved = true;
        switch (command.Kind)
        {
            case ScriptCommandKind.Click:
                _button = true;
                yield return true;
                _button = false;
                yield return true;
                break;
            case ScriptCommandKind.Press or ScriptCommandKind.Release:
                _button = command.Kind == ScriptCommandKind.Press;
                yield return true;
                break;
            case ScriptCommandKind.Drag:
                _button = true;
                yield return true;
                var delta = ToScreen(command.Delta);
                var start = Now;
                while (true)
                {
                    var share = command.Seconds <= 0 ? 1 : Math.Min(1, (Now - start) / command.Seconds);
                    _mouse = point + delta * (float)share;
                    yield return true;
                    if (share >= 1)
                        break;
                }
                _button = false;
                yield return true;
                break;
        }
    }

    Vector2 ToScreen(Vector2 reference) => Canvas.ReferenceToScreen(reference, _engine.Input.ScreenWidth, _engine.Input.ScreenHeight);

    void Fail(ScriptCommand command, string expected, string found) =>
        Failure = $"script line {command.LineNumber}: {command.Line}: expected {expected} but {found}";
}
