using System.Globalization;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// What the command line asks of a run, for the headless and the windowed loop alike: play the
/// --script, write the --log file, take the --screenshot --at SECONDS and end the run at
/// --quit-after SECONDS of running (real time, so a paused game ends too). A loop runs:
/// <code>
/// using var controller = new RunController(engine, options, screenshots);
/// if (controller.ExitCode != 0) return controller.ExitCode;   // malformed script, before anything ran
/// engine.Start();
/// while (controller.ShouldContinue) { controller.BeforeStep(); engine.Step(frame); /* draw */ controller.AfterStep(); }
/// return controller.ExitCode;
/// </code>
/// A window's own input source must be set on <c>engine.Input.Source</c> before the controller is
/// made: with a script the controller takes its place and asks it only for the screen size.
/// A window hands in the wall clock for --quit-after: its frames may be a --fixed-step long
/// whatever they really take. Headless, the frames' steps are the run's time.
/// </summary>
public sealed class RunController : IDisposable
{
    // Sixty frames of 1/60 s fall just short of one second; the shot's time counts as reached within this.
    const double TimeTolerance = 1e-6;

    readonly Engine _engine;
    readonly LaunchOptions _options;
    readonly IScreenshotTaker? _screenshots;
    readonly IWindowControl? _window;
    readonly TextWriter _errors;
    readonly IInputSource? _windowSource;
    readonly Func<double> _runningSeconds;
    bool _stopped;
    bool _screenshotRequested;
    bool _screenshotTaken;
    bool _warnedUnfinished;

    /// <param name="errors">Where failures are printed; standard error when not given.</param>
    /// <param name="window">What a script's window lines resize; without one they change only the screen size the game sees.</param>
    /// <param name="wallSeconds">Real seconds since the run began, for --quit-after; the engine's real time when not given.</param>
    public RunController(Engine engine, LaunchOptions options, IScreenshotTaker? screenshots, TextWriter? errors = null, IWindowControl? window = null, Func<double>? wallSeconds = null)
    {
        _engine = engine;
        _runningSeconds = wallSeconds ?? (() => engine.Time.RealTimeSinceStartup);
        _options = options;
        _screenshots = screenshots;
        _window = window;
        _errors = errors ?? Console.Error;
        _windowSource = engine.Input.Source;
        if (options.LogFile is { } logFile)
            OpenLog(logFile);
        if (!_stopped && options.ScriptFile is { } scriptFile)
            LoadScript(scriptFile);
    }

    /// <summary>The script being played, if the run has one.</summary>
    public ScriptRunner? Script { get; private set; }

    /// <summary>0: fine; 1: an expect or until failed, a screenshot could not be saved, or the script did not end by --quit-after; 2: the script (or log file) could not be used.</summary>
    public int ExitCode { get; private set; }

    /// <summary>False once the game quit, --quit-after passed, the script ended or failed, or the --screenshot was taken.</summary>
    public bool ShouldContinue => !_stopped && !_engine.QuitRequested && !QuitAfterReached && !_screenshotTaken;

    bool QuitAfterReached => _options.QuitAfter is { } limit && _runningSeconds() >= limit - TimeTolerance;

    /// <summary>Before each frame: asks for the --screenshot once its time has come, plays the script up to its next wait.</summary>
    public void BeforeStep()
    {
        if (_stopped)
            return;
        if (_options.ScreenshotFile is { } file && !_screenshotRequested && _engine.Time.RealTimeSinceStartup >= _options.ScreenshotAt - TimeTolerance)
            RequestScreenshot(file);
        if (Script is not { } script)
            return;
        script.Advance();
        if (script.Failure is { } failure)
            Stop(1, failure);
        else if (script.IsFinished)
            _engine.Quit();
    }

    /// <summary>After each frame (and its drawing): notes a screenshot as taken, checks the script against --quit-after.</summary>
    public void AfterStep()
    {
        if (_screenshotRequested)
            _screenshotTaken = true;
        if (!_stopped && _screenshots?.Failure is { } failure)
        {
            Stop(1, failure);
            return;
        }
        if (_stopped || Script is not { IsDone: false } script || script.Current is not { } current)
            return;
        if (QuitAfterReached)
        {
            Stop(1, string.Create(CultureInfo.InvariantCulture,
                $"script line {current.LineNumber}: {current.Line}: expected the script to end within --quit-after {_options.QuitAfter:0.###} s but it was still running"));
        }
        else if (_engine.QuitRequested && !_warnedUnfinished)
        {
            _warnedUnfinished = true;
            _engine.Log.Warning($"The game quit before the script ended; it stopped at line {current.LineNumber}: {current.Line}");
        }
    }

    public void Dispose()
    {
        if (Script is not null && _engine.Input.Source == Script)
            _engine.Input.Source = _windowSource;
        // A log file stays open until the engine ends its run (Log.CloseSinks): its shutdown still logs.
    }

    void LoadScript(string file)
    {
        Script script;
        try
        {
            script = Harness.Script.Load(file);
        }
        catch (ScriptFormatException error)
        {
            Stop(2, error.Message);
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Stop(2, $"script {file} cannot be read: {error.Message}");
            return;
        }
        Script = new ScriptRunner(_engine, script, _windowSource, _screenshots, _window);
        _engine.Input.Source = Script;
    }

    void OpenLog(string file)
    {
        StreamWriter writer;
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder)
                Directory.CreateDirectory(folder);
            writer = new StreamWriter(file, append: false) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Stop(2, $"log file {file} cannot be written: {error.Message}");
            return;
        }
        // Lines from before the controller existed (game set-up) come first.
        _engine.Log.AddSink(line => writer.WriteLine(Log.Format(line)), $"log file {file}", replay: true, closeWith: writer);
    }

    void RequestScreenshot(string file)
    {
        _screenshotRequested = true;
        if (_screenshots is { CanTakeScreenshots: true })
            _screenshots.Request(file);
        else
            _engine.Log.Info($"Screenshot \"{file}\" skipped: this run draws nothing.");
    }

    void Stop(int exitCode, string message)
    {
        _stopped = true;
        ExitCode = exitCode;
        _errors.WriteLine(message);
    }
}
