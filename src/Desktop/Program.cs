using System.Diagnostics;
using Raylib_cs;
using WexaVelm.Desktop.Audio;
using WexaVelm.Desktop.InputDevices;
using WexaVelm.Desktop.Rendering;
using WexaVelm.Game;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.Settings;

namespace WexaVelm.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // First of all: the launch is counted from the process's start, as the player sees it.
        s_launch = new StartupTimeline();
        GameSetup.StartLoading(s_launch);
        StartJitProfile(args);
        return Run(args);
    }

    /// <summary>
    /// For a launch straight into a game scene (<c>--scene</c> with the night or the exploration):
    /// has the runtime record which methods its first frame compiles, in the cache folder, one
    /// record per scene, and the next launch into it compile them ahead on other cores while this
    /// thread opens the window and builds the scene. Compiling was most of what those first frames
    /// waited for in a build that is not compiled ahead (a release is). The menus start without it:
    /// their first frame is quick anyway, and the code compiled ahead put about 5 MB on the main
    /// menu's peak, which has the least room.
    /// </summary>
    static void StartJitProfile(string[] args)
    {
        string? scene = null;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--scene")
                scene = args[i + 1];
        }
        var name = new string(Array.FindAll((scene ?? "").ToCharArray(), char.IsAsciiLetterOrDigit));
        if (name.Length == 0 || name is "MainMenu" or "Menu")
            return;
        try
        {
            var folder = Path.Combine(CacheLocation.Resolve(), "jit");
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(name + ".profile");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A read-only cache: the launch compiles as it goes, as without the record.
        }
    }

    static StartupTimeline? s_launch;

    /// <summary>The whole program; tests call it in-process for headless runs.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var hasConsole = HasConsole();
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args, GameSetup.CommandLine);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.Write(LaunchOptions.Usage(GameSetup.CommandLine));
            return 2;
        }
        if (options.HelpRequested)
        {
            Console.Out.Write(LaunchOptions.Usage(GameSetup.CommandLine));
            return 0;
        }
        if (options.VersionRequested)
        {
            Console.Out.WriteLine(GameInfo.TitleAndVersion);
            return 0;
        }
        // Before anything is set up: without a display the answer should come at once.
        if (!options.Headless && DisplayProbe.WhyNoDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"No window could be opened ({noDisplay}). Use --headless to run without one.");
            return 2;
        }
        // Attached before the engine exists: reading the stored settings may already warn.
        var log = new Log();
        if (hasConsole)
            log.AddSink(line => Console.Error.WriteLine(Log.Format(line)), "standard error");
        else if (options.LogFile is null)
            LogBesideSettings(log, options);
        // The first line of every log says which build wrote it.
        log.Info($"{GameInfo.TitleAndVersion} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
        using var engine = new Engine(options.ToEngineOptions(log: log));
        if (s_launch is { } launch)
            engine.Startup = launch;
        GameSetup.Configure(engine, options);
        if (options.StartScene is { } scene && engine.Scenes.BuildIndexOf(scene) < 0)
        {
            var names = Enumerable.Range(0, engine.Scenes.SceneCount).Select(engine.Scenes.NameOf);
            var message = $"--scene \"{scene}\" is not a scene of the game; use one of: {string.Join(", ", names)}.";
            Console.Error.WriteLine(message);
            if (!hasConsole)
                log.Error(message);
            return 2;
        }
        return options.Headless ? RunHeadless(engine, options) : RunWindowed(engine, options);
    }

    /// <summary>Started without a console (Windows, from Explorer): the log goes to wexa-velm.log in the settings folder, the run before kept as wexa-velm.previous.log.</summary>
    static void LogBesideSettings(Log log, LaunchOptions options)
    {
        try
        {
            var folder = Path.GetDirectoryName(SettingsLocation.Resolve(options.SettingsDirectory))!;
            Directory.CreateDirectory(folder);
            var file = Path.Combine(folder, LogFileName);
            if (File.Exists(file))
                File.Move(file, Path.Combine(folder, PreviousLogFileName), overwrite: true);
            var writer = new StreamWriter(file, append: false) { AutoFlush = true };
            log.AddSink(line => writer.WriteLine(Log.Format(line)), $"log file {file}", closeWith: writer);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A second copy of the game holds the file, or the folder is read-only: the game plays on without a log.
        }
    }

    /// <summary>Whether standard error reaches anyone; tests stand in for a Windows start from Explorer.</summary>
    internal static Func<bool> HasConsole { get; set; } = WindowsConsole.Ensure;

    public const string LogFileName = "wexa-velm.log";
    public const string PreviousLogFileName = "wexa-velm.previous.log";

    static int RunHeadless(Engine engine, LaunchOptions options)
    {
        return HeadlessHost.Run(engine, options);
    }

    /// <summary>
    /// A window at 60 frames a second with vsync (or at --fps-limit N without it; 0: no cap): each frame the engine steps by the real frame time
    /// (or --fixed-step), its drawing phase draws through Raylib, and the frame is shown after any
    /// screenshot was taken from it. The window opens at --window (1280×720 by default), can be resized
    /// down to <see cref="WindowSize.Minimum"/>, and on a high-DPI screen draws at the screen's own resolution.
    /// Full screen, vsync and the cap then follow the player's settings (F11 and Alt+Enter are the game's).
    /// </summary>
    static int RunWindowed(Engine engine, LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.FpsLimit is null)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var size = options.Window ?? WindowSize.Default;
        Raylib.InitWindow(size.Width, size.Height, "WEXA · VELM");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened (is there a display?). Use --headless to run without one.");
            return 2;
        }
        try
        {
            engine.Startup.Reached("window");
            RaylibWindowIcon.Set();
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
            Raylib.SetTargetFPS(options.FpsLimit ?? 60);
            // The window opens windowed at the default mode; the game applies the stored one at once.
            engine.Display = new RaylibDisplay(new DisplayMode(false, options.FpsLimit is null, options.FpsLimit ?? 60));
            var input = new RaylibInput();
            engine.Input.Source = input;
            engine.Input.CursorDevice = input;
            var renderer = engine.AddSystem(new RaylibRenderer(engine));
            engine.AddSystem(RaylibAudio.Open(engine));
            var screenshots = new RaylibScreenshots(engine.Log);
            // --quit-after is real time: with --fixed-step the engine's clock runs at the step's pace, not the wall's.
            var running = Stopwatch.StartNew();
            using var controller = new RunController(engine, options, screenshots, window: new RaylibWindow(), wallSeconds: () => running.Elapsed.TotalSeconds);
            if (controller.ExitCode != 0)
                return controller.ExitCode;
            engine.Start();
            var stats = options.FrameStats ? new FrameStatistics() : null;
            var clock = Stopwatch.StartNew();
            var frames = 0;
            // Processor time of every thread (the software rasterizer's too) over the frames after
            // the warm-up: on a shared machine it moves far less than the frame rate does.
            var cpuFrom = TimeSpan.Zero;
            var cpuFromFrame = 0;
            while (controller.ShouldContinue && !Raylib.WindowShouldClose())
            {
                frames++;
                if (stats is not null && cpuFromFrame == 0 && clock.Elapsed.TotalSeconds >= 1)
                {
                    cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
                    cpuFromFrame = frames;
                }
                var start = Stopwatch.GetTimestamp();
                controller.BeforeStep();
                engine.Step(options.FixedStep ?? Raylib.GetFrameTime());
                if (engine.Startup.FirstFrame is null)
                    engine.Startup.Reached("step");
                var stepped = Stopwatch.GetTimestamp();
                renderer.Present(screenshots.TakePending);
                var presented = Stopwatch.GetTimestamp();
                controller.AfterStep();
                if (engine.Startup.MarkFirstFrame())
                {
                    engine.Log.Info(engine.Startup.Format());
                    // The record holds what the first frame needed, so the next launch compiles no more than that ahead.
                    System.Runtime.ProfileOptimization.StartProfile(null);
                }
                var draw = renderer.LastDrawSeconds;
                stats?.Add(Stopwatch.GetElapsedTime(start).TotalSeconds, Stopwatch.GetElapsedTime(start, stepped).TotalSeconds - draw, draw,
                    Stopwatch.GetElapsedTime(stepped, presented).TotalSeconds, renderer.SurfacesDrawn);
            }
            engine.Log.Info($"{frames} frames in {clock.Elapsed.TotalSeconds:0.0} s ({frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9):0.0} per second).");
            if (stats is not null)
            {
                var cpu = cpuFromFrame > 0 && frames > cpuFromFrame
                    ? (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalMilliseconds / (frames - cpuFromFrame)
                    : 0;
                Console.Error.WriteLine(stats.Format(engine.Scenes.ActiveScene.Name, engine.Startup.FirstFrame)
                    + string.Create(System.Globalization.CultureInfo.InvariantCulture, $" cpu_ms={cpu:0.00}"));
            }
            return controller.ExitCode;
        }
        finally
        {
            // GPU and sound resources go before the window and device they belong to.
            engine.Dispose();
            Raylib.CloseWindow();
        }
    }
}
