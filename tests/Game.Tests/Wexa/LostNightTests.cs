/*
 * Checks that a lost night stays still: after an attack or a power failure, long runs must bring
 * no second failure. Both tests use a NightFixture with two robots and a camera already broken,
 * cause the loss, then run 200 seconds and compare the state with what it was.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>Once a robot is in, the night is over: nothing else may happen behind the failure panel.</summary>
public sealed class LostNightTests
{
    /// <summary>
    /// With waits of 5 to 6, a robot still active would change place some thirty times in 200
    /// seconds.
    /// </summary>
    static DaySettings Roaming(float chance) => new() { timeToChangePosition = new MinMax(5, 6), chanceToMoveSecurity = chance, afterHowManyDangerMoveSecurity = 70 };

    [Fact]
    public void After_an_attack_no_breakdown_drain_robot_move_or_forced_attack_follows()
    {
        // Short drain and breakdown-prone night, the second robot roaming, a camera already broken.
        using var night = new NightFixture(new() { DrainSeconds = 2, SecondRobot = true, RobotDay = () => Roaming(0), SecondDay = () => Roaming(0) });
        night.Security.Breakdown();
        night.Robot.Scream(ignoreChecks: true);
        night.Step();
        Assert.True(night.SecurityFail.ActiveSelf);
        // Taken after the loss; with a drain tick of 2 seconds, a battery still in use would soon
        // differ from it.
        var power = night.Power.PowerLeft;
        var secondPlace = night.Second!.GetCurrentPlace();

        night.Run(200);

        Assert.Equal(power, night.Power.PowerLeft);
        Assert.False(night.PowerFail.ActiveSelf);
        Assert.False(night.Notice.ActiveSelf);
        Assert.True(night.Second.IsAlive());
        Assert.False(night.Second.HasAttacked);
        Assert.Same(secondPlace, night.Second.GetCurrentPlace());
        Assert.Equal(1, night.Engine.Log.Count(SecuritySystem.FailureMessage));
    }

    [Fact]
    public void A_power_failure_forces_one_attack_and_a_camera_broken_before_it_does_not_fail_the_power_again()
    {
        using var night = new NightFixture(new() { SecondRobot = true });
        night.Security.Breakdown();
        night.Power.DisableElectricity();
        night.Run(3.1);
        // A robot that has attacked may already be gone, so either state proves the forced attack.
        Assert.True(night.Robot.HasAttacked || !night.Robot.IsAlive());
        // Hidden so that a second power failure, due when the broken camera's thirty seconds end,
        // would show.
        night.PowerFail.SetActive(false);

        night.Run(200);

        Assert.False(night.PowerFail.ActiveSelf);
        Assert.True(night.Second.IsAlive());
        Assert.Equal(1, night.Engine.Log.Count(SecuritySystem.FailureMessage));
    }
}
