/*
 * Checks the office ambience and how the night behaves while time is held. Ambience builds a night
 * with a SoundManager and a Watcher that notes the real time of each new voice, so tests can
 * measure the gaps between clips. The pause tests use a NightFixture with short hours and drains,
 * hold time under one or two reasons, and compare clock, power and robot before and after. Their
 * expected values count only the seconds played while nothing held time.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class AtmosphereAndPauseTests
{
    static (NightFixture Night, SoundManager Manager, AudioChannel Channel, List<double> Starts) Ambience(float min, float max)
    {
        var night = new NightFixture(new() { HourSeconds = 1e6f });
        var sound = new SceneObject("Ambience");
        var channel = sound.AddComponent<AudioChannel>();
        var clip = new AudioClip("hum", new float[4000], 100);
        var manager = sound.AddComponent<SoundManager>(s => s._atmosphere = new SoundManager.AtmosphereSounds { Playtime = new MinMax(min, max), Sounds = [clip] });
        var starts = new List<double>();
        var seen = 0;
        // A rise in the voice count marks a start. The last count is also lowered when voices end,
        // so the next start still shows as a rise.
        sound.AddComponent<Watcher>(w => w.OnFrame = () =>
        {
            var playing = channel.Voices.Count;
            if (playing > seen)
                starts.Add(night.Engine.Time.RealTimeSinceStartup);
            seen = playing;
        });
        return (night, manager, channel, starts);
    }

    [Fact]
    public void Atmosphere_clips_start_within_the_pause_range_of_each_other_even_with_time_stopped()
    {
        var (night, _, _, starts) = Ambience(2, 4);
        using var _ = night;
        night.Engine.Time.TimeScale = 0;
        night.Run(60);
        // Gaps of at most 4 s give about 15 starts in 60 s; asking for 14 leaves room for the
        // first pause and frame rounding.
        Assert.True(starts.Count >= 14, $"{starts.Count} clips");
        // A start is only noticed on a frame, so a gap may measure up to one frame longer than the
        // pause that was drawn.
        for (var i = 1; i < starts.Count; i++)
            Assert.InRange(starts[i] - starts[i - 1], 2 - 1e-6, 4 + TestEngine.Frame + 0.002);
    }

    [Fact]
    public void The_door_scream_plays_over_the_ambience_and_a_deactivated_manager_stays_silent()
    {
        var (night, manager, channel, starts) = Ambience(1, 1);
        using var _ = night;
        manager._openDoorScream = new AudioClip("scream", new float[1000], 100);
        night.Run(1.1);
        manager.PlayDoorScream();
        // One ambient clip has started after its 1 s pause, and the scream sounds beside it
        // instead of replacing it.
        Assert.Equal(2, channel.Voices.Count);
        manager.SceneObject.SetActive(false);
        manager.SceneObject.SetActive(true);
        // At one clip a second, 10 s would add about ten starts if the ambience resumed. A scream
        // that outlived the deactivation would also count as one.
        var count = starts.Count;
        night.Run(10);
        Assert.Equal(count, starts.Count);
    }

    [Fact]
    public void A_paused_night_holds_its_clock_drain_and_door_checks_and_resumes_where_it_stood()
    {
        using var night = new NightFixture(new() { HourSeconds = 10, DrainSeconds = 4, RobotDay = () => new DaySettings { timeToChangePosition = new MinMax(1e6f, 1e6f), chanceToMoveSecurity = 100 } });
        // With the right door gone from the list and a certain move to security, ChangePosition
        // leaves the robot at the left door; its own next move is 1e6 s away.
        night.Container.SecurityRobotPlaces.Remove(night.RightDoor);
        night.Robot.ChangePosition();
        night.Run(8.5);
        // Drains fall at 4 s and 8 s, so 8.5 s cost two points. The 60 s pause would otherwise
        // cost 15 more.
        Assert.Equal(98, night.Power.PowerLeft);
        night.Engine.Time.Hold(TimeHolds.Pause);
        night.Run(60);
        Assert.Equal(98, night.Power.PowerLeft);
        Assert.Equal(1, night.Clock.Time);
        Assert.True(night.Robot.IsAlive());
        night.Engine.Time.Release(TimeHolds.Pause);
        Assert.Equal(1, night.Engine.Time.TimeScale);
        // This makes 10.1 played seconds: the second hour has begun, but the third drain is not
        // due until 12 s.
        night.Run(1.6);
        Assert.Equal(2, night.Clock.Time);
        Assert.Equal(98, night.Power.PowerLeft);
        night.Run(2);
        Assert.Equal(97, night.Power.PowerLeft);
        Assert.True(night.Robot.IsAlive());
        // Played time goes from 12.1 s to 15.1 s, and the robot's door check falls due in between.
        night.Run(3);
        Assert.False(night.Robot.IsAlive());
    }

    [Theory]
    // The host's video, the pause and the help held and released in these orders: the night stands still until the last is released.
    [InlineData("video pause", "video pause")]
    [InlineData("video pause", "pause video")]
    [InlineData("help pause", "help pause")]
    public void The_night_stands_still_while_anything_holds_time_whatever_order_the_holds_end_in(string holds, string releases)
    {
        using var night = new NightFixture(new() { HourSeconds = 10, DrainSeconds = 4 });
        night.Run(2);
        var time = night.Engine.Time;
        foreach (var reason in holds.Split(' '))
            time.Hold(reason);
        var order = releases.Split(' ');
        time.Release(order[0]);
        night.Run(60);
        Assert.Equal(100, night.Power.PowerLeft);
        Assert.Equal(1, night.Clock.Time);
        time.Release(order[1]);
        // Together with the first 2 s this makes 4.2 played seconds, just past the first drain at
        // 4 s.
        night.Run(2.2);
        Assert.Equal(99, night.Power.PowerLeft);
    }

    sealed class Watcher : Component
    {
        public Action? OnFrame;

        protected override void LateUpdate() => OnFrame?.Invoke();
    }
}
