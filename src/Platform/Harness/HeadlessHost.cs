namespace WexaVelm.Platform;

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
        using var controller = new RunController(engine, options, screenshots: null);
        if (controller.ExitCode != 0)
            return controller.ExitCode;
        engine.Start();
        while (controller.ShouldContinue)
        {
            controller.BeforeStep();
            engine.Step(options.FrameStep);
            controller.AfterStep();
        }
        return controller.ExitCode;
    }
}
