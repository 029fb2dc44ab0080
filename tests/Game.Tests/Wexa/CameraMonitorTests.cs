/*
 * Checks the security monitor from opening and switching views to breakdown, repair and the two
 * ways a night is lost. The tests drive SecuritySystem through a NightFixture: they call what a
 * button or timer would call, run simulated time, and then read which scene objects are active.
 * Breakdowns are mostly forced by calling Breakdown directly; one test waits for the natural timer
 * under different seeds. The list of places changes order with a breakdown, so cameras and buttons
 * are found by place name.
 */
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class CameraMonitorTests
{
    [Fact]
    public void Opening_shows_the_first_camera_with_a_glitch_and_closing_brings_the_office_back()
    {
        using var night = new NightFixture();
        night.Security.ShowCameraSystem();
        Assert.True(night.Security.IsInPad());
        Assert.False(night.OfficeCamera.SceneObject.ActiveSelf);
        Assert.True(night.PlaceCamera("A").SceneObject.ActiveSelf);
        Assert.Equal("A", night.Security.CurrentInfo.MainInfo.PlaceName);
        Assert.Equal(1, night.Effects.Voices.Count(v => v.Clip == night.Glitch));
        // An idle office costs 1 unit of usage and the open monitor adds 1, which closing takes
        // off again.
        Assert.Equal(2, night.Power.Usage);

        night.Buttons[2].OpenCamera();
        Assert.False(night.PlaceCamera("A").SceneObject.ActiveSelf);
        Assert.True(night.PlaceCamera("C").SceneObject.ActiveSelf);

        night.Security.ShowCameraSystem();
        Assert.False(night.Security.IsInPad());
        Assert.True(night.OfficeCamera.SceneObject.ActiveSelf);
        Assert.All(night.Container.PlaceInfos, p => Assert.False(p.Camera!.SceneObject.ActiveSelf));
        Assert.False(night.RepairPanel.ActiveSelf);
        Assert.Equal(1, night.Power.Usage);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_breakdown_comes_thirty_to_eighty_nine_real_seconds_after_the_first_frame(int seed)
    {
        using var night = new NightFixture(new() { BeforeStart = e => e.Random.Reseed(seed) });
        // Scaled time stands still here, so a breakdown can come due only on the real clock.
        night.Engine.Time.TimeScale = 0;
        night.Run(29.9);
        Assert.False(night.Notice.ActiveSelf);
        Assert.False(night.Security.BrokenPlace.Camera.IsAlive());
        // 29.9 + 59.2 = 89.1 s, just past the latest moment the first breakdown may come.
        night.Run(59.2);
        Assert.True(night.Security.BrokenPlace.Camera.IsAlive());
        // The broken view keeps drawing the UI layer alone, so the scene behind it disappears.
        Assert.Equal(Layers.Mask("UI"), night.Security.BrokenPlace.Camera!.CullingMask);
    }

    [Fact]
    public void A_breakdown_moves_its_camera_to_the_end_and_never_picks_the_last_one()
    {
        using var night = new NightFixture(new() { PlaceCount = 4 });
        var places = night.Container.PlaceInfos;
        var order = places.Select(p => p.PlaceName).ToList();
        for (var i = 0; i < 40; i++)
        {
            // From the second round on, this is the camera broken the round before, which must not
            // be picked twice running.
            var last = places[^1].PlaceName;
            var before = places.Select(p => p.PlaceName).ToList();
            Breakdown(night);
            var broken = places[^1];
            Assert.True(broken.isBroken);
            Assert.NotEqual(last, broken.PlaceName);
            // Builds the expected order by moving one name to the end: with B broken, A B C D
            // becomes A C D B and the others keep their order.
            before.Remove(broken.PlaceName);
            before.Add(broken.PlaceName);
            Assert.Equal(before, places.Select(p => p.PlaceName));
            Assert.Equal(broken, night.Security.BrokenPlace);
        }
        Assert.Equal(order.Order(), places.Select(p => p.PlaceName).Order());
    }

    [Fact]
    public void Holding_the_repair_control_on_the_broken_view_repairs_it_a_little_after_ten_seconds()
    {
        using var night = new NightFixture();
        Breakdown(night);
        var broken = night.Security.BrokenPlace;
        night.Security.ShowCameraSystem();
        // Buttons stay in creation order while the breakdown reorders the places, so the two lists
        // can't share an index.
        night.Buttons[night.Buttons.FindIndex(b => b.PlaceName == broken.PlaceName)].OpenCamera();
        Assert.True(night.RepairPanel.ActiveSelf);

        night.Security.FillImagePress(true);
        night.Run(5);
        night.Security.FillImagePress(false);
        night.Run(3);
        // Five held seconds fill half the gauge, and the three seconds after the release neither
        // add nor drain.
        Assert.Equal(0.5f, night.Gauge.FillAmount, 2);
        // Away and back: the gauge keeps its fill.
        night.Buttons[0].OpenCamera();
        night.Buttons[night.Buttons.FindIndex(b => b.PlaceName == broken.PlaceName)].OpenCamera();
        night.Security.FillImagePress(true);
        night.Run(4.8);
        // 5 + 4.8 = 9.8 held seconds are not enough; the next 0.2 s complete the repair.
        Assert.True(night.Security.BrokenPlace.Camera.IsAlive());
        night.Run(0.2);

        Assert.False(night.Security.BrokenPlace.Camera.IsAlive());
        Assert.Equal(Layers.AllLayers, broken.Camera!.CullingMask);
        Assert.False(night.RepairPanel.ActiveSelf);
        Assert.Equal(0, night.Gauge.FillAmount);
        // Read again from the container, so the check covers the stored record and not the value
        // taken before the repair.
        var record = night.Container.PlaceInfos[^1];
        Assert.Equal(broken.PlaceName, record.PlaceName);
        Assert.False(record.isBroken);
        Assert.False(night.PowerFail.ActiveSelf);
    }

    [Fact]
    public void A_camera_left_broken_for_thirty_scaled_seconds_cuts_the_power_on_the_next_frame()
    {
        using var night = new NightFixture();
        Breakdown(night);
        Assert.True(night.Notice.ActiveSelf);
        night.Run(3.05);
        Assert.False(night.Notice.ActiveSelf);
        // 3.05 + 26.9 = 29.95 s, still inside the limit; the next 0.1 s crosses thirty.
        night.Run(26.9);
        Assert.False(night.PowerFail.ActiveSelf);
        night.Run(0.1);
        Assert.True(night.PowerFail.ActiveSelf);
        Assert.True(night.Container.PlaceInfos[^1].isBroken);
    }

    [Fact]
    public void An_attack_behind_a_closed_monitor_shows_the_panel_at_once_and_behind_an_open_one_when_it_closes()
    {
        using var night = new NightFixture(new() { SecondRobot = true });
        night.Robot.Scream(ignoreChecks: true);
        night.Step();
        Assert.True(night.SecurityFail.ActiveSelf);
        Assert.False(night.Security.IsInPad());
        Assert.Equal(1, night.Engine.Log.Count(SecuritySystem.FailureMessage));

        // Hidden by hand, so that a later activation can be told from the first one.
        night.SecurityFail.SetActive(false);
        night.Security.ShowCameraSystem();
        // The night is lost already: the second robot is not forced in behind the panel.
        night.Second!.Scream(ignoreChecks: true);
        night.Step();
        Assert.True(night.Second.IsAlive());
        // An open monitor holds the panel back; closing it shows the panel and logs the message a
        // second time.
        Assert.False(night.SecurityFail.ActiveSelf);
        night.Security.ShowCameraSystem();
        Assert.True(night.SecurityFail.ActiveSelf);
        Assert.Equal(2, night.Engine.Log.Count(SecuritySystem.FailureMessage));
    }

    static void Breakdown(NightFixture night) => night.Security.Breakdown();
}
