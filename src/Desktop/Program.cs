using System.Diagnostics;
using Raylib_cs;
using WexaVelm.Game;
using WexaVelm.Platform;

namespace WexaVelm.Desktop;

public static class Program
{
    const int DefaultWidth = 1280;
    const int DefaultHeight = 720;

    public static int Main(string[] args) => Run(args);

    /// <summary>The whole program; tests call it in-process for headless runs.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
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
        // Before anything is set up: without a display the answer should come at once.
        if (!options.Headless && DisplayProbe.WhyNoDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"No window could be opened ({noDisplay}). Use --headless to run without one.");
            return 2;
        }
        // Attached before the engine exists: reading the stored settings may already warn.
        var log = new WexaVelm.Platform.Log();
        log.AddSink(line => Console.Error.WriteLine(WexaVelm.Platform.Log.Format(line)), "standard error");
        using var engine = new Engine(options.ToEngineOptions(log: log));
        GameSetup.Configure(engine, options);
        return options.Headless ? RunHeadless(engine, options) : RunWindowed(engine, options);
    }

    static int RunHeadless(Engine engine, LaunchOptions options)
    {
        return HeadlessHost.Run(engine, options);
    }

    /// <summary>
    /// A window at 60 frames a second with vsync (or at --fps-limit N without it; 0: no cap): each frame the engine steps by the real frame time
    /// (or --fixed-step), its drawing phase draws through Raylib, and the frame is shown after any
    /// screenshot was taken from it. F11 switches between the window and full screen.
    /// </summary>
    static int RunWindowed(Engine engine, LaunchOptions options)
    {
        // Rendering the sound bank leaves tens of megabytes of scratch buffers behind; hand them
        // back before the window and GL add their own (about 70 MB off the peak).
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.FpsLimit is null)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "WEXA · VELM");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened (is there a display?). Use --headless to run without one.");
            return 2;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.FpsLimit ?? 60);
            engine.Input.Source = new RaylibInput();
            var renderer = engine.AddSystem(new RaylibRenderer(engine));
            engine.AddSystem(RaylibAudio.Open(engine));
            var screenshots = new RaylibScreenshots(engine.Log);
            // --quit-after is real time: with --fixed-step the engine's clock runs at the step's pace, not the wall's.
            var running = Stopwatch.StartNew();
            using var controller = new RunController(engine, options, screenshots, wallSeconds: () => running.Elapsed.TotalSeconds);
            if (controller.ExitCode != 0)
                return controller.ExitCode;
            engine.Start();
            var stats = options.FrameStats ? new FrameStatistics() : null;
            var clock = Stopwatch.StartNew();
            var frames = 0;
            while (controller.ShouldContinue && !Raylib.WindowShouldClose())
            {
                frames++;
                var start = Stopwatch.GetTimestamp();
                controller.BeforeStep();
                engine.Step(options.FixedStep ?? Raylib.GetFrameTime());
                var stepped = Stopwatch.GetTimestamp();
                renderer.Present(screenshots.TakePending);
                var presented = Stopwatch.GetTimestamp();
                controller.AfterStep();
                if (engine.Input.GetKeyDown(Key.F11))
                    Raylib.ToggleBorderlessWindowed();
                var draw = renderer.LastDrawSeconds;
                stats?.Add(Stopwatch.GetElapsedTime(start).TotalSeconds, Stopwatch.GetElapsedTime(start, stepped).TotalSeconds - draw, draw,
                    Stopwatch.GetElapsedTime(stepped, presented).TotalSeconds);
            }
            engine.Log.Info($"{frames} frames in {clock.Elapsed.TotalSeconds:0.0} s ({frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9):0.0} per second).");
            if (stats is not null)
                Console.Error.WriteLine(stats.Format(engine.Scenes.ActiveScene.Name));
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
