/*
 * Checks the exit code when a run ends through --quit-after or through a screenshot that fails to
 * save.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class RunEndTests
{
    [Fact]
    public void Quit_after_counts_real_seconds_so_a_paused_game_ends_too()
    {
        using var test = new TestEngine();
        // Game time stands still, so a limit counted on it would never be reached.
        test.Engine.Time.TimeScale = 0;
        var code = HeadlessHost.Run(test.Engine, LaunchOptions.Parse(["--headless", "--quit-after", "1"]));
        Assert.Equal(0, code);
        // The lower bound forgives rounding in the summed frame times; the upper one allows a
        // single frame past the limit.
        Assert.InRange(test.Engine.Time.RealTimeSinceStartup, 1 - 1e-6, 1 + TestEngine.Frame);
        Assert.Equal(0, test.Engine.Time.Time);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_ends_the_run_with_1()
    {
        using var test = new TestEngine();
        var window = new FakeScreenshots();
        var errors = new StringWriter();
        using var controller = new RunController(test.Engine, LaunchOptions.Parse(["--screenshot", "/no/such/folder/shot.png", "--at", "0.1"]), window, errors);
        test.Engine.Start();
        var frames = 0;
        // The cap of 600 frames keeps the test from hanging if the controller never stops.
        while (controller.ShouldContinue && frames++ < 600)
        {
            controller.BeforeStep();
            test.Step();
            // The failure is set once a request has been made, and before AfterStep runs.
            if (window.Requests.Count > 0)
                window.Failure = "screenshot \"/no/such/folder/shot.png\" could not be saved: read-only file system";
            controller.AfterStep();
        }
        Assert.Equal(1, controller.ExitCode);
        Assert.Contains("could not be saved", errors.ToString());
    }
}
