/*
 * Pins the line FrameStatistics prints and the parsing of the launch options used for measuring.
 * The statistics tests feed frame times through Add in seconds and read the results back in
 * milliseconds. The option tests go through LaunchOptions.Parse alone and need no engine.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void Frames_of_the_warm_up_are_left_out_and_the_line_reports_the_rest()
    {
        var stats = new FrameStatistics(warmUpSeconds: 1);
        // A slow first frame (font bake), then frames that start inside the warm-up second, the last one ending past it.
        stats.Add(0.6, 0.6, 0, 0, draws: 900);
        stats.Add(0.3, 0.1, 0.1, 0.1);
        stats.Add(0.15, 0.05, 0.05, 0.05);
        // The three frames add up to 1.05 s, but the last one began at 0.9 s, and the start
        // decides.
        Assert.Equal(0, stats.Count);
        // After it: 90 frames of 10 ms and 10 of 30 ms.
        for (var i = 0; i < 90; i++)
            stats.Add(0.010, 0.002, 0.003, 0.005, draws: 120);
        for (var i = 0; i < 10; i++)
            stats.Add(0.030, 0.002, 0.003, 0.025, draws: 300);

        // The 100 frames take 90 × 10 + 10 × 30 = 1200 ms, hence 83.3 fps. Present averages (90 ×
        // 5 + 10 × 25) / 100 = 7 ms and draws (90 × 120 + 10 × 300) / 100 = 138.
        Assert.Equal("frame-stats: scene=Menu frames=100 fps=83.3 p50_ms=10.00 p95_ms=30.00 p99_ms=30.00 step_ms=2.00 draw_ms=3.00 present_ms=7.00 draws=138",
            stats.Format("Menu"));
        // A window adds when its first frame was done.
        Assert.EndsWith(" present_ms=7.00 draws=138 first_frame_ms=512", stats.Format("Menu", firstFrameMs: 511.6));
    }

    /// <summary>
    /// With 100 samples of 1 to 100 ms, percentile p is the p-th smallest; 0 has no rank of its own
    /// and gives the smallest.
    /// </summary>
    [Theory]
    [InlineData(50, 50.0)]
    [InlineData(90, 90.0)]
    [InlineData(91, 91.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    [InlineData(0, 1.0)]
    public void Percentiles_take_the_nearest_rank(double percent, double expectedMs)
    {
        var stats = new FrameStatistics(warmUpSeconds: 0);
        // 1 ms .. 100 ms, added out of order.
        for (var i = 100; i >= 1; i--)
            stats.Add(i / 1000.0, 0, 0, 0);
        Assert.Equal(expectedMs, stats.PercentileMs(percent), 9);
    }

    [Fact]
    public void A_run_shorter_than_the_warm_up_prints_zeros_rather_than_failing()
    {
        var stats = new FrameStatistics();
        stats.Add(0.2, 0.1, 0.05, 0.05);
        // No frame is counted, so the averages have nothing to divide by; an empty scene name
        // prints as a dash.
        Assert.Equal("frame-stats: scene=- frames=0 fps=0.0 p50_ms=0.00 p95_ms=0.00 p99_ms=0.00 step_ms=0.00 draw_ms=0.00 present_ms=0.00 draws=0", stats.Format(""));
    }

    /// <summary>
    /// A null limit means the option was absent, which differs from a given 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fps-limit", "0" }, 0, false)]
    [InlineData(new[] { "--fps-limit", "144", "--frame-stats" }, 144, true)]
    [InlineData(new[] { "--frame-stats", "--headless" }, null, true)]
    [InlineData(new string[0], null, false)]
    public void Measuring_options_parse(string[] args, int? limit, bool stats)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Equal(limit, options.FpsLimit);
        Assert.Equal(stats, options.FrameStats);
        Assert.Empty(options.Extra);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("sixty")]
    [InlineData("60.5")]
    [InlineData("99999999999")]
    public void A_frame_limit_that_is_not_a_whole_number_of_frames_is_refused(string value)
    {
        var error = Assert.Throws<FormatException>(() => LaunchOptions.Parse(["--fps-limit", value]));
        Assert.Contains("--fps-limit", error.Message);
    }
}
