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
}
