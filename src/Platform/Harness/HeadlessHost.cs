using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// The loop of a headless run: no window, no sound device, frames of <see cref="LaunchOptions.FrameStep"/>
/// as fast as the CPU allows. The run ends when the game quits, at --quit-after, when the script
/// ends or fails, or at the --screenshot time (logged as skipped). Without any of these it runs
/// until the game itself quits.
/// </summary>
public static class HeadlessHost
{
    /// <summary>Runs the engine to its end; returns the exit code (see <see cref="RunController.ExitCode"/>).</summary>
    public static int Run(Engine engine, LaunchOptions options)
    {
        // A test may have given the input a source of its own; otherwise the screen is the --window size.
        var window = new HeadlessWindow(options.Window ?? WindowSize.Default);
        engine.Input.Source ??= window;
        using var controller = new RunController(engine, options, screenshots: null, window: engine.Input.Source == window ? window : null);
        if (controller.ExitCode != 0)
            return controller.ExitCode;
        engine.Start();
        // Nothing is drawn or shown headless: the whole frame is the step. Frames run faster than
        // the clock they step, so the warm-up second is one of the run's own clock.
        var stats = options.FrameStats ? new FrameStatistics(warmUpSeconds: 0) : null;
        while (controller.ShouldContinue)
        {
            var warm = engine.Time.RealTimeSinceStartup >= 1;
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            controller.BeforeStep();
            engine.Step(options.FrameStep);
            controller.AfterStep();
            var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (warm)
                stats?.Add(seconds, seconds, 0, 0);
        }
        if (stats is not null)
            Console.Error.WriteLine(stats.Format(engine.Scenes.ActiveScene.Name));
        return controller.ExitCode;
    }
}
