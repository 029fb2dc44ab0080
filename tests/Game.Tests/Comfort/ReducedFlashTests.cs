using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Tests.Wexa;
using WexaVelm.Game.Wexa.Office;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class ReducedFlashTests
{
    // last sent shift, wanted shift, frame seconds → shift sent now
    [Theory]
    [InlineData(-0.3f, -50f, 1 / 60f, -1.05f)]   // rest (the shader's floor, 0.05) to a full burst: one frame's step of 0.025
    [InlineData(-0.3f, 4f, 1 / 60f, 1.05f)]      // a positive burst value keeps its tint, same step
    [InlineData(-7.7f, -50f, 1 / 60f, -7.7f)]    // at the ceiling (0.55) it goes no further
    [InlineData(-7.7f, -0.3f, 1 / 60f, -7.35f)]  // ebbing moves by the same step
    [InlineData(-0.3f, -50f, 1 / 3f, -1.4f)]     // a stalled frame still moves only 0.05
    [InlineData(-0.7f, -0.3f, 1 / 60f, -0.7f)]   // both under the shader's floor of 0.05: no change to see
    [InlineData(-2f, -2.2f, 1 / 60f, -2.2f)]     // a small change is taken whole
    [InlineData(-2f, -50f, 0f, -2f)]             // no time, no change
    public void The_noise_strength_moves_a_capped_step_per_frame_toward_what_the_effect_wants(float sent, float target, float seconds, float expected)
    {
        Assert.Equal(expected, FlashLimiter.Limit(sent, target, seconds), 3);
    }

    /// <summary>Brightness swings of a tenth of full white or more that reverse direction, counted as flashes.</summary>
    static double FlashesPerSecond(IReadOnlyList<float> strengths, double seconds)
    {
        var flashes = 0;
        var anchor = strengths[0];
        var direction = 0;
        foreach (var s in strengths)
        {
            var change = s - anchor;
            if (Math.Abs(change) < 0.1f)
                continue;
            var now = Math.Sign(change);
            if (direction != 0 && now != direction)
                flashes++;
            direction = now;
            anchor = s;
        }
        return flashes / 2.0 / seconds;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monitor_burst_with_reduced_flash_rises_holds_and_ebbs_under_three_flashes_a_second(bool reduced)
    {
        using var night = new NightFixture();
        night.Engine.Settings.SetInt(ComfortSettings.ReducedFlashKey, reduced ? 1 : 0);
        night.Security.ShowCameraSystem();
        var effect = night.PlaceCamera("A").SceneObject.GetComponent<CameraEffects>()!;
        night.Run(1);
        effect.EnableEffects(1);
        var strengths = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            night.Step();
            strengths.Add(FlashLimiter.Strength(effect.material!.GetFloat("_Value")));
        }

        var largestStep = strengths.Zip(strengths.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        if (reduced)
        {
            Assert.InRange(largestStep, 0, FlashLimiter.StrengthPerSecond / 60 + 1e-4);
            Assert.InRange(strengths.Max(), FlashLimiter.MaxStrength - 0.01f, FlashLimiter.MaxStrength + 1e-4f);
            Assert.InRange(FlashesPerSecond(strengths, 2), 0, 3);
            Assert.Equal(FlashLimiter.BarWeight, effect.material!.GetFloat("_Value3"));
        }
        else
        {
            Assert.True(largestStep > 0.3f, "unreduced bursts jump");
            Assert.True(FlashesPerSecond(strengths, 2) > 3, "unreduced bursts flash fast");
        }
    }
}
