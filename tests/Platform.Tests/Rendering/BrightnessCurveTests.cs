/*
 * Checks the brightness curve in two steps: Lift turns a setting into a factor, and Apply bends a
 * colour by that factor. One list of settings drives the first two tests, which cover the fixed
 * ends, the neutral setting and the steady rise. The last covers input outside 0 to 1.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class BrightnessCurveTests
{
    /// <summary>
    /// Must stay in ascending order and end at 1: the shade check compares each setting with the
    /// one before it and then reads the last as the top.
    /// </summary>
    static readonly float[] s_settings = [0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f];

    [Fact]
    public void Black_stays_black_white_stays_white_and_the_middle_setting_changes_nothing()
    {
        foreach (var b in s_settings)
        {
            var k = BrightnessCurve.Lift(b);
            Assert.Equal(0f, BrightnessCurve.Apply(0f, k));
            Assert.Equal(1f, BrightnessCurve.Apply(1f, k), 5);
        }
        var neutral = BrightnessCurve.Lift(BrightnessCurve.Neutral);
        for (var c = 0f; c <= 1f; c += 0.05f)
            Assert.Equal(c, BrightnessCurve.Apply(c, neutral), 5);
    }

    [Fact]
    public void The_curve_rises_with_the_colour_and_with_the_setting()
    {
        foreach (var b in s_settings)
        {
            var k = BrightnessCurve.Lift(b);
            // Starts below zero so that black, which gives 0, passes the strict comparison.
            var before = -1f;
            for (var i = 0; i <= 200; i++)
            {
                var value = BrightnessCurve.Apply(i / 200f, k);
                Assert.True(value > before, $"brightness {b}: {i / 200f} gives {value}, not above {before}");
                before = value;
            }
        }
        // A dark shade is lifted more the higher the setting, and the top lifts it a good deal.
        var shade = 0.1f;
        var last = 0f;
        foreach (var b in s_settings)
        {
            var value = BrightnessCurve.Apply(shade, BrightnessCurve.Lift(b));
            Assert.True(value > last);
            last = value;
        }
        // After the loop this holds the shade at setting 1.
        Assert.InRange(last, 0.25f, 0.4f);
        Assert.InRange(BrightnessCurve.Apply(shade, BrightnessCurve.Lift(0)), 0.02f, 0.05f);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Settings_and_colours_outside_zero_to_one_are_taken_at_the_nearest_end(float outside, float end)
    {
        Assert.Equal(BrightnessCurve.Lift(end), BrightnessCurve.Lift(outside));
        var k = BrightnessCurve.Lift(1f);
        Assert.Equal(BrightnessCurve.Apply(end, k), BrightnessCurve.Apply(outside, k));
    }
}
