/*
 * Puts a flickering lamp and a light fade on the same object and checks that neither spoils the
 * other. The fade works on the light's Intensity while the stutter is read from its Color, over
 * twelve seconds at 60 frames a second, with reduced flash off and on.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Velm.Atmosphere;

namespace WexaVelm.Game.Tests.Velm;

public sealed class VelmLampFlickerTests
{
    /// <summary>Pulls the light toward a target every 0.1 s from whatever it reads, the way the level script's light fade does.</summary>
    sealed class Fade : Component
    {
        public Light? light;
        public float target;

        protected override void Start() => StartRoutine(Pull());

        IEnumerable<Wait> Pull()
        {
            while (true)
            {
                // Closes a tenth of the remaining gap: from 1.2 toward 0.3 the first pull gives
                // 1.11. Because it starts from what it reads, a flicker that wrote Intensity would
                // be carried into every later pull.
                light!.Intensity += (target - light.Intensity) * 0.1f;
                yield return Wait.Seconds(0.1);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restless_tube_stutters_and_a_fade_under_it_still_reaches_its_target(bool reducedFlash)
    {
        Light? light = null;
        using var test = new TestEngine(_ =>
        {
            var lamp = new SceneObject("Lamp");
            light = lamp.AddComponent<Light>(l => l.Intensity = 1.2f);
            lamp.AddComponent<VelmLampFlicker>(f =>
            {
                f.lamp = light;
                f.restless = true;
                f.seed = 3;
            });
            lamp.AddComponent<Fade>(f =>
            {
                f.light = light;
                f.target = 0.3f;
            });
        });
        // Set before Start, so the lamp runs under the chosen setting from its first frame.
        test.Engine.Settings.SetInt(ComfortSettings.ReducedFlashKey, reducedFlash ? 1 : 0);
        test.Start();
        var darkFrames = 0;
        var lowest = 1f;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            test.Step();
            if (light!.Color.R < 0.5f)
                darkFrames++;
            lowest = MathF.Min(lowest, light.Color.R);
        }
        // About 120 pulls shrink the gap of 0.9 to a few millionths, well inside two decimals.
        Assert.Equal(0.3f, light!.Intensity, 2);
        // Reduced flash: never darker than the limiter's floor; otherwise it stutters dark now and then.
        if (reducedFlash)
            Assert.Equal(FlashLimiter.LowestLightLevel, lowest, 3);
        else
            Assert.InRange(darkFrames, 20, 400);
    }
}
