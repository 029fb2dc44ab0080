/*
 * Checks the camera noise, both its bursts and the values handed to the shader, and the slow sweep
 * of a camera view. OnView opens the monitor and returns the first view with its effect already
 * running; tests then step time, with the time scale at 0 where real and scaled seconds must be
 * told apart. During a burst the shift jumps between whole numbers in a fixed range, and
 * afterwards it returns to the view's own intensity, which is how the tests tell the two states
 * apart.
 */
using WexaVelm.Game.Wexa.Office;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class ScreenNoiseTests
{
    /// <summary>
    /// Stands in for the renderer: it reports a fixed source size, which must reach the shader as
    /// the resolution, and counts the draws.
    /// </summary>
    sealed class FakePass : PostProcessContext
    {
        public int Blits;
        public override int SourceWidth => 640;
        public override int SourceHeight => 360;
        public override void Blit(Material material) => Blits++;
    }

    /// <summary>
    /// Steps one frame after opening the monitor, so the effect has started and its switch burst is
    /// under way. The caller must dispose the returned night.
    /// </summary>
    static (NightFixture Night, CameraEffects Effect, ViewCamera View) OnView()
    {
        var night = new NightFixture();
        night.Security.ShowCameraSystem();
        var camera = night.PlaceCamera("A").SceneObject;
        night.Step();
        return (night, camera.GetComponent<CameraEffects>()!, camera.GetComponent<ViewCamera>()!);
    }

    /// <summary>
    /// A burst value is a whole number between the two limits, both included.
    /// </summary>
    static bool IsBurstValue(float shift) => shift == MathF.Round(shift) && shift is >= CameraEffects.BurstShiftMin and <= CameraEffects.BurstShiftMaxInclusive;

    [Fact]
    public void Switching_a_view_on_bursts_for_half_a_real_second_even_with_time_stopped()
    {
        var (night, effect, view) = OnView();
        using var _ = night;
        night.Engine.Time.TimeScale = 0;
        var values = new HashSet<float>();
        // These frames all fall inside the half second, and the extra 0.2 seconds below go past
        // its end. As the time scale is 0, the burst must be counted in real time.
        for (var i = 0; i < 25; i++)
        {
            night.Step();
            Assert.True(IsBurstValue(effect.shift), $"{effect.shift}");
            values.Add(effect.shift);
        }
        // More than five different values show that the shift is drawn anew during the burst and
        // not held.
        Assert.True(values.Count > 5);
        night.Run(0.2);
        Assert.Equal(view.cameraEffectIntensity, effect.shift);
    }

    [Fact]
    public void A_requested_burst_lasts_its_scaled_seconds_and_never_ends_with_time_stopped()
    {
        var (night, effect, view) = OnView();
        using var _ = night;
        // Lets the switch burst run out first, so the values below come from the requested burst
        // alone.
        night.Run(1);
        effect.EnableEffects(1);
        night.Run(0.95);
        Assert.True(IsBurstValue(effect.shift));
        night.Engine.Time.TimeScale = 0;
        // Three real seconds would be ample to end a one-second burst, but with scaled time
        // stopped the remainder from 0.95 seconds stays. The last 0.1 seconds at normal speed
        // finish it.
        night.Run(3);
        Assert.True(effect._duration > 0);
        night.Engine.Time.TimeScale = 1;
        night.Run(0.1);
        Assert.Equal(view.cameraEffectIntensity, effect.shift);
    }

    [Fact]
    public void A_hidden_view_comes_back_with_its_effect_and_a_new_switch_burst()
    {
        var (night, effect, _) = OnView();
        using var __ = night;
        night.Run(1);
        // Opening another camera disables this view's effect; the second of waiting makes sure
        // that the burst seen later is a new one.
        night.Buttons[1].OpenCamera();
        Assert.False(effect.Enabled);
        night.Run(1);
        night.Buttons[0].OpenCamera();
        Assert.True(effect.Enabled);
        night.Step();
        Assert.True(IsBurstValue(effect.shift));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_shown_and_hidden_within_one_frame_keeps_its_noise_and_bursts(bool monitorOpenFirst)
    {
        using var night = new NightFixture();
        var camera = night.PlaceCamera("A").SceneObject;
        var effect = camera.GetComponent<CameraEffects>()!;
        // Up and down in one frame, before the view ever had its first frame (the R key and an attack do this).
        if (monitorOpenFirst)
        {
            night.Security.ShowCameraSystem();
            night.Security.ShowCameraSystem();
        }
        else
        {
            camera.SetActive(true);
            camera.SetActive(false);
        }
        // The first frame comes when the view is already hidden again. Start-up work lost or half
        // done here would leave the view without noise when it is opened below.
        night.Step();
        night.Run(1);
        night.Buttons[0].OpenCamera();
        night.Step();
        Assert.True(effect.Enabled);
        Assert.True(IsBurstValue(effect.shift));
        night.Run(1);
        Assert.Equal(camera.GetComponent<ViewCamera>()!.cameraEffectIntensity, effect.shift);
        effect.EnableEffects(1);
        night.Step();
        Assert.True(IsBurstValue(effect.shift));
    }

    [Fact]
    public void A_pass_sets_the_seven_parameters_and_time_wraps_to_zero_past_one_hundred()
    {
        var (night, effect, _) = OnView();
        using var __ = night;
        var pass = new FakePass();
        // One frame's time pushes this past 100, and the value restarts at exactly 0 rather than
        // at the remainder. The second pass then leaves just one frame's delta in it.
        effect.TimeX = 99.99f;
        effect.OnPostProcess(pass);
        Assert.Equal(0, effect.TimeX);
        effect.OnPostProcess(pass);
        var material = effect.material!;
        Assert.Equal(night.Engine.Time.DeltaTime, material.GetFloat("_TimeX"), 5);
        Assert.Equal(effect.shift, material.GetFloat("_Value"));
        Assert.Equal(0.4f, material.GetFloat("_Value2"));
        Assert.Equal(0.1f, material.GetFloat("_Value3"));
        Assert.Equal(1f, material.GetFloat("_Value4"));
        Assert.Equal(new Vector4(640, 360, 0, 0), material.GetVector("_ScreenResolution"));
        Assert.True(material.HasParameter("Texture2"));
        Assert.Equal(2, pass.Blits);
    }

    [Fact]
    public void A_burst_on_the_office_camera_leaves_for_build_index_zero_after_its_real_seconds()
    {
        using var night = new NightFixture();
        var office = (SecurityCameraEffects)night.Container.SecurityCameraEffects!;
        Assert.False(office.Enabled);
        office.EnableEffects(0.5f);
        // The effect is disabled, so its countdown does not run and the scene stays, although a
        // full second passes.
        night.Run(1);
        Assert.Equal("Demo", night.Engine.Scenes.ActiveScene.Name);
        office.Enabled = true;
        night.Engine.Time.TimeScale = 0;
        // Asked for again once enabled: 0.45 real seconds are too few and 0.55 enough to load
        // build index 0, even with the time scale at 0.
        office.EnableEffects(0.5f);
        night.Run(0.45);
        Assert.Equal("Demo", night.Engine.Scenes.ActiveScene.Name);
        night.Run(0.1);
        Assert.Equal(0, night.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_view_sweeps_ten_degrees_each_way_pausing_a_frame_at_each_end()
    {
        var (night, _, view) = OnView();
        using var __ = night;
        var start = view._originalY;
        var headings = new List<float>();
        for (var i = 0; i < 60 * 25; i++)
        {
            night.Step();
            headings.Add(view.Transform.EulerAnglesWorld.Y);
        }
        Assert.InRange(headings.Min(), start - 10.1f, start - 9.9f);
        Assert.InRange(headings.Max(), start + 9.9f, start + 10.1f);
        // It first sweeps toward a decreasing heading.
        Assert.True(headings[10] < start);
        var reversals = 0;
        for (var i = 2; i < headings.Count; i++)
        {
            // Two frames with the same heading mark the pause at an end of the sweep. The loop
            // starts at 2 because the direction before the pause needs the two headings before it.
            if (MathF.Abs(headings[i] - headings[i - 1]) < 1e-4f)
            {
                reversals++;
                // The direction after the pause must differ from the one before. The modulo merely
                // keeps the index in range on the last frame.
                Assert.NotEqual(MathF.Sign(headings[i - 1] - headings[i - 2]), MathF.Sign(headings[(i + 1) % headings.Count] - headings[i]));
            }
        }
        Assert.InRange(reversals, 2, 3);
    }
}
