/*
 * Checks when a run ends and with which exit code. The first test lets HeadlessHost run the whole
 * loop; the others play the window's part themselves, calling BeforeStep, a step and AfterStep for
 * as long as the RunController says to continue.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class RunEndTests
{
    [Fact]
    public void Quit_after_counts_real_seconds_so_a_paused_game_ends_too()
    {
        using var test = new TestEngine();
        test.Engine.Time.TimeScale = 0;
        var code = HeadlessHost.Run(test.Engine, LaunchOptions.Parse(["--headless", "--quit-after", "1"]));
        Assert.Equal(0, code);
        // The clock is a sum of frame lengths, so it may fall a hair short of 1 s or pass it by up
        // to one frame.
        Assert.InRange(test.Engine.Time.RealTimeSinceStartup, 1 - 1e-6, 1 + TestEngine.Frame);
        Assert.Equal(0, test.Engine.Time.Time);
    }

    [Theory]
    // Frames of a 0.1 s fixed step that really take 0.25 s (a slow window) or 0.02 s (a fast one): the run ends at 3 s of wall time.
    [InlineData(0.25, 12)]
    [InlineData(0.02, 150)]
    public void Quit_after_in_a_window_counts_the_wall_clock_not_the_fixed_steps(double wallPerFrame, int frames)
    {
        using var test = new TestEngine();
        var wall = 0.0;
        using var controller = new RunController(test.Engine, LaunchOptions.Parse(["--fixed-step", "0.1", "--quit-after", "3"]), null, wallSeconds: () => wall);
        test.Engine.Start();
        var stepped = 0;
        while (controller.ShouldContinue && stepped < 1000)
        {
            controller.BeforeStep();
            test.Step(1, 0.1);
            // Time moves on before AfterStep, so the controller sees the frame's full cost: 12 ×
            // 0.25 s and 150 × 0.02 s both make 3 s, where fixed steps would give 30 frames.
            wall += wallPerFrame;
            stepped++;
            controller.AfterStep();
        }
        Assert.Equal(frames, stepped);
        Assert.Equal(0, controller.ExitCode);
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
        // The cap keeps a run that never ends from hanging the test.
        while (controller.ShouldContinue && frames++ < 600)
        {
            controller.BeforeStep();
            test.Step();
            if (window.Requests.Count > 0)
                window.Failure = "screenshot \"/no/such/folder/shot.png\" could not be saved: read-only file system";
            controller.AfterStep();
        }
        Assert.Equal(1, controller.ExitCode);
        Assert.Contains("could not be saved", errors.ToString());
    }
}
