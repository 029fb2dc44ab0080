/*
 * Checks the night's power: how fast it drains, what a failure triggers, and where retry and home
 * lead. Tests build a NightFixture with shortened intervals, act through its Power and Security
 * systems, and advance simulated time with Run or Step before reading state back. Doors are
 * operated by OpenDoor, which toggles, and a door just moved is locked for a while, so
 * PassDoorLock has to come before the same door is used again.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class PowerSystemTests
{
    [Fact]
    public void The_base_load_drains_one_point_a_tick_and_a_closed_door_shows_on_the_usage_bar_at_once()
    {
        using var night = new NightFixture(new() { DrainSeconds = 2 });
        Assert.Equal(1, night.Power.Usage);
        Assert.Equal(0.2f, night.Power._usageImg!.FillAmount, 4);
        // Three two-second ticks at usage 1 take 100 down to 97; the small excess makes sure the
        // third tick has landed.
        night.Run(3 * 2.001 + 0.05);
        Assert.Equal(97, night.Power.PowerLeft);
        Assert.Equal(0.97f, night.Power._powerImg!.FillAmount, 4);

        // The door starts open, so this call closes it. Usage becomes 2, which fills 0.4 of the
        // bar, and the next tick takes two points: 97 to 95.
        night.Security.OpenDoor(0);
        Assert.Equal(0.4f, night.Power._usageImg.FillAmount, 4);
        night.Run(2.001);
        Assert.Equal(95, night.Power.PowerLeft);
        night.PassDoorLock();
        night.Security.OpenDoor(0);
        Assert.Equal(0.2f, night.Power._usageImg.FillAmount, 4);
    }

    [Theory]
    [InlineData(1, 11f)]
    [InlineData(3, 13f)]
    [InlineData(6, 16f)]
    [InlineData(0, 11f)]
    [InlineData(9, 11f)]
    public void Each_night_takes_its_own_drain_interval_and_an_unknown_night_the_first(int stored, float expected)
    {
        using var night = new NightFixture(new() { Night = stored });
        var power = night.Power;
        // Discards the setup already chosen, so that the next GetDaySetup picks again from the
        // replaced nights below.
        power._selectedDaySetup = new PowerSystem.DaySetup();
        power._day1 = new() { PowerTickSeconds = 11 };
        power._day2 = new() { PowerTickSeconds = 12 };
        power._day3 = new() { PowerTickSeconds = 13 };
        power._day4 = new() { PowerTickSeconds = 14 };
        power._day5 = new() { PowerTickSeconds = 15 };
        power._day6 = new() { PowerTickSeconds = 16 };
        Assert.Equal(expected, power.GetDaySetup().PowerTickSeconds);
        // Chosen once: a later change of the stored night does not count.
        night.Engine.Settings.SetInt(TimeSystem.DaysCompletedKey, 2);
        Assert.Equal(expected, power.GetDaySetup().PowerTickSeconds);
    }

    [Fact]
    public void A_power_failure_runs_its_sequence_at_once_and_the_attack_three_real_seconds_later()
    {
        using var night = new NightFixture(new() { DrainSeconds = 5, HourSeconds = 20 });
        night.Security.ShowCameraSystem();
        night.Security.OpenDoor(1);
        night.Step();
        night.PassDoorLock();
        night.Security.OpenDoor(0);
        var order = new List<string>();
        // The probe fires when the office camera becomes active and notes whether door 1 has
        // reopened by then. The single entry expected below proves that the monitor closes before
        // the doors open.
        night.OfficeCamera.SceneObject.AddComponent<Probe>(p => p.OnEnabled = () => order.Add(night.Security.IsDoorOpened(1) ? "doors open" : "monitor closed"));

        night.Power.DisableElectricity();

        Assert.Equal(PowerSystem.PowerAfterFailure, night.Power.PowerLeft);
        Assert.False(night.Container.SecurityLights[0].Enabled);
        Assert.True(night.PowerFail.ActiveSelf);
        Assert.False(night.Hidden.ActiveSelf);
        Assert.False(night.Security.IsInPad());
        Assert.Equal(["monitor closed"], order);
        Assert.True(night.Security.IsDoorOpened(1));
        // The door closed a moment ago is still in its lock and stays closed.
        Assert.False(night.Security.IsDoorOpened(0));

        // 2.9 and then 0.2 seconds bracket the three-second delay from both sides.
        night.Run(2.9);
        Assert.False(night.SecurityFail.ActiveSelf);
        night.Run(0.2);
        Assert.True(night.SecurityFail.ActiveSelf);
        Assert.True(night.Engine.Log.Contains(SecuritySystem.FailureMessage));
        Assert.Equal(Robot.DestroyedTag, night.Container.Robots[0].Tag);

        // The clock is stopped and later drain ticks never fail again.
        night.PowerFail.SetActive(false);
        // Sixty seconds would hold twelve drain ticks and three clock hours. The failure object
        // was hidden by hand, so a second failure would show by switching it on again.
        night.Run(60);
        Assert.Equal(1, night.Clock.Time);
        Assert.False(night.PowerFail.ActiveSelf);
    }

    [Fact]
    public void Retry_plays_the_same_night_again_and_home_goes_to_the_menu()
    {
        using var night = new NightFixture(new() { Night = 3 });
        // Kept to prove that the scene was really rebuilt: the old object must be dead while the
        // registry points to a live one.
        var before = night.Central;
        night.Power.Re();
        night.Step();
        Assert.Equal("Demo", night.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(3, night.Engine.Settings.GetInt(TimeSystem.DaysCompletedKey));
        Assert.False(before.IsAlive());
        Assert.True(ReferenceContainer.instance.IsAlive());
        night.Power.Home();
        night.Step();
        Assert.Equal("Menu", night.Engine.Scenes.ActiveScene.Name);
    }

    sealed class Probe : Component
    {
        /// <summary>
        /// Assigned in the AddComponent callback, so it is null-checked when the component is
        /// enabled without one.
        /// </summary>
        public Action? OnEnabled;

        protected override void OnEnable() => OnEnabled?.Invoke();
    }
}
