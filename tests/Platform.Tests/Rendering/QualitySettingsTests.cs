namespace WexaVelm.Platform.Tests.Rendering;

public sealed class QualitySettingsTests
{
    [Theory]
    [InlineData(3, 0.4, 3)]    // a GPU: eight smoothed layers in well under a millisecond
    [InlineData(3, 8.3, 3)]
    [InlineData(3, 8.4, 2)]
    [InlineData(3, 25.0, 2)]   // a weak integrated GPU
    [InlineData(3, 33.2, 2)]
    [InlineData(3, 33.3, 1)]
    [InlineData(3, 1346.0, 1)] // software GL (its first draws compile shaders on the way)
    [InlineData(1, 25.0, 1)]   // a lower level is never raised or lowered further
    [InlineData(0, 0.1, 0)]
    public void A_machine_too_slow_for_smoothed_edges_gets_a_level_below(int current, double fillMs, int expected)
    {
        Assert.Equal(expected, QualitySettings.SuitedLevel(current, fillMs));
    }

    // Rounds as the window times them: the first pays for compiling the fill paths. Figures from
    // launches on one machine: llvmpipe's warm rounds (6–16 ms on 15 idle cores) would land on
    // either side of a boundary with the load, so its name decides.
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 220.9, 15.9, 14.1, 16.4, 23.2 }, 1)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 163.8, 6.3, 6.1, 6.5, 6.3 }, 1)]
    [InlineData("softpipe", new double[0], 1)]
    [InlineData("Google SwiftShader", new[] { 3.0, 2.0, 2.0 }, 1)]
    [InlineData("Microsoft Basic Render Driver", new[] { 1.0 }, 1)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", new[] { 30.0, 0.4, 0.3, 0.4, 0.5 }, 3)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", new[] { 80.0, 9.0, 12.0, 8.0, 10.0 }, 2)]   // warm median 9.5
    [InlineData("Mesa Intel(R) HD Graphics 2500 (IVB GT1)", new[] { 60.0, 35.0, 31.0, 40.0, 36.0 }, 1)] // 35.5
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", new[] { 80.0, 2.0, 2.0, 50.0, 2.0 }, 3)]    // one slow round is outvoted
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", new[] { 5.0 }, 3)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", new double[0], 3)]   // nothing timed: the level stays
    public void A_first_launch_picks_by_the_renderer_and_the_warm_rounds(string renderer, double[] rounds, int expected)
    {
        Assert.Equal(expected, QualitySettings.SuitedLevel(3, renderer, rounds));
        // A level below the highest is the player's or an earlier pick: never changed.
        Assert.Equal(0, QualitySettings.SuitedLevel(0, renderer, rounds));
    }
}
