/*
 * Checks the office doors and lights: their starting state, the locks and timers that limit them,
 * their power cost and the sliding of a door leaf. Each test builds a NightFixture, operates
 * SecuritySystem by index (0 left, 1 right), and reads the effect from its queries, the power
 * usage and the sounds played. Doors run on real time and lights on scaled time, so some tests set
 * TimeScale to 0 to tell the two apart.
 */
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class DoorsAndLightsTests
{
    [Fact]
    public void A_night_starts_with_both_doors_open_both_lights_dark_and_no_door_charge()
    {
        using var night = new NightFixture();
        Assert.True(night.Security.IsDoorOpened(0));
        Assert.True(night.Security.IsDoorOpened(1));
        Assert.False(night.Security.IsLightEnabled(0));
        Assert.False(night.Security.IsLightEnabled(1));
        Assert.Equal(1, night.Power.Usage);
    }

    /// <summary>
    /// After 0.5 s the second operation is ignored: the door stays shut, usage stays 2 and one
    /// sound has played. After 1.05 s it opens the door again, so usage falls to 1 and a second
    /// sound plays.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1, false)]
    [InlineData(1.05, 2, true)]
    public void A_door_takes_one_operation_per_real_second(double gap, int doorSounds, bool openAfter)
    {
        using var night = new NightFixture();
        night.Engine.Time.TimeScale = 0;
        night.Security.OpenDoor(1);
        night.Run(gap);
        night.Security.OpenDoor(1);
        Assert.Equal(openAfter, night.Security.IsDoorOpened(1));
        Assert.Equal(openAfter ? 1 : 2, night.Power.Usage);
        Assert.Equal(doorSounds, night.Effects.Voices.Count(v => v.Clip == night.Door));
    }

    [Fact]
    public void Open_all_doors_right_after_the_player_closed_one_leaves_it_closed()
    {
        using var night = new NightFixture();
        night.Security.OpenDoor(0);
        night.PassDoorLock();
        night.Security.OpenDoor(1);
        // Door 0 is past its lock by now, but ten frames leave door 1 inside its own, so opening
        // all doors skips it.
        night.Step(10);
        night.Security.OpenAllDoors();
        Assert.True(night.Security.IsDoorOpened(0));
        Assert.False(night.Security.IsDoorOpened(1));
    }

    [Fact]
    public void A_lit_light_cannot_be_renewed_and_goes_out_after_four_point_eight_scaled_seconds()
    {
        using var night = new NightFixture();
        night.Security.EnableLight(0);
        Assert.True(night.DoorLights[0].ActiveSelf);
        Assert.False(night.Light1.ActiveSelf);
        Assert.Equal(2, night.Power.Usage);
        night.Run(2);
        // Had this call restarted the timer, the light would last until 6.8 s; usage and the lamp
        // sound show that it did nothing.
        night.Security.EnableLight(0);
        Assert.Equal(2, night.Power.Usage);
        Assert.Equal(1, night.Effects.Voices.Count(v => v.Clip == night.Lamp));
        night.Engine.Time.TimeScale = 0;
        night.Run(10);
        Assert.True(night.Security.IsLightEnabled(0));
        night.Engine.Time.TimeScale = 1;
        // 2 + 2.85 = 4.85 scaled seconds; the ten paused seconds in between do not count.
        night.Run(2.85);
        Assert.False(night.Security.IsLightEnabled(0));
        Assert.False(night.DoorLights[0].ActiveSelf);
        Assert.True(night.Light1.ActiveSelf);
        Assert.Equal(1, night.Power.Usage);
    }

    [Fact]
    public void The_cover_comes_back_when_the_first_light_that_hid_it_goes_out()
    {
        using var night = new NightFixture();
        night.Security.EnableLight(0);
        night.Run(2);
        night.Security.EnableLight(1);
        Assert.Equal(3, night.Power.Usage);
        // The first light is now 4.85 s old and goes out, bringing the cover back although the
        // second is only 2.85 s old and still lit.
        night.Run(2.85);
        Assert.True(night.Light1.ActiveSelf);
        Assert.True(night.Security.IsLightEnabled(1));
        night.Security.EnableLight_2(0);
        Assert.False(night.Light2.ActiveSelf);
        Assert.True(night.Light1.ActiveSelf);
    }

    [Fact]
    public void An_index_past_the_doors_is_reported_and_answered_closed()
    {
        using var night = new NightFixture();
        // With two doors, index 2 gives false and a warning in the log instead of an exception.
        Assert.False(night.Security.IsDoorOpened(2));
        Assert.True(night.Engine.Log.Contains(SecuritySystem.DoorIndexWarning, LogLevel.Warning));
    }

    /// <summary>
    /// The long frame of a third of a second is the harder case, since a step scaled by frame time
    /// could carry the leaf past its end.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 3)]
    public void A_closing_leaf_slides_toward_its_closed_place_without_overshooting(double frame)
    {
        using var night = new NightFixture();
        var leaf = night.Security._doorElements[0].door2!;
        night.Security.OpenDoor(0);
        var last = leaf.LocalPosition.Z;
        for (var i = 0; i < 120; i++)
        {
            night.Step(1, frame);
            var z = leaf.LocalPosition.Z;
            // The leaf may stand still or move on but not turn back; 1e-6 allows for float
            // rounding.
            Assert.True(z <= last + 1e-6f && z >= SecuritySystem.LeafClosedZ - 1e-6f, $"frame {i}: {z}");
            last = z;
        }
        Assert.Equal(SecuritySystem.LeafClosedZ, last, 3);
        // The other leaf ends at the mirrored Z, and the height of 1 set by the fixture is left
        // alone.
        Assert.Equal(-SecuritySystem.LeafClosedZ, night.Security._doorElements[0].door1!.LocalPosition.Z, 3);
        Assert.Equal(1f, leaf.LocalPosition.Y);
    }
}
