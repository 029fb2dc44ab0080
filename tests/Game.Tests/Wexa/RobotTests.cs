/*
 * Checks how the robots choose places, attack through an open door, disturb the camera views and
 * keep to their night's settings. Most tests freeze the robots' own timers with Still and call
 * ChangePosition directly, so that a move happens exactly when the test wants it; the timing tests
 * instead give short waits and let Run trigger the moves. Door visits are made predictable by a
 * door chance of 0 or 100 and by removing the right door from the shared container.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class RobotTests
{
    /// <summary>
    /// The wait of a million seconds is far longer than a test runs, so a robot with these settings
    /// moves only when ChangePosition is called. The chance is a percentage: 0 rules out a random
    /// door visit and 100 forces one when a door is available.
    /// </summary>
    static DaySettings Still(float chance) => new() { timeToChangePosition = new MinMax(1e6f, 1e6f), chanceToMoveSecurity = chance };

    /// <summary>
    /// Prepares a night in which the first ChangePosition takes the primary robot to the left door.
    /// The robot is not there yet on return, and the caller must dispose the night.
    /// </summary>
    static NightFixture AtLeftDoor(bool second = false)
    {
        var night = new NightFixture(new() { RobotDay = () => Still(100), SecondRobot = second, SecondDay = () => Still(0) });
        // Only the left door place is on offer.
        night.Container.SecurityRobotPlaces.Remove(night.RightDoor);
        return night;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void The_door_chance_decides_every_move_away_from_the_doors_and_a_door_is_always_left_next(float chance)
    {
        using var night = new NightFixture(new() { RobotDay = () => Still(chance) });
        for (var move = 0; move < 30; move++)
        {
            var wasAtDoor = night.Robot.GetCurrentPlace() is SecurityRobotPlace;
            night.Robot.ChangePosition();
            var atDoor = night.Robot.GetCurrentPlace() is SecurityRobotPlace;
            // With chance 100 the robot alternates between door and elsewhere, because a robot
            // standing at a door must leave it on its next move. With chance 0 the expected value
            // is false throughout.
            Assert.Equal(chance > 0 && !wasAtDoor, atDoor);
        }
    }

    [Fact]
    public void A_door_closed_within_fifteen_seconds_stops_the_attack()
    {
        using var night = AtLeftDoor();
        night.Robot.ChangePosition();
        Assert.Same(night.LeftDoor, night.Robot.GetCurrentPlace());
        Assert.Equal(night.LeftDoor.Point!.Position, night.Robot.Body!.Transform.Position);
        Assert.Equal("Peek", night.Robot.Body.GetComponent<Animator>()!.CurrentState);
        night.Run(10);
        // Closes the door ten seconds into the visit. The check at fifteen seconds then finds it
        // shut, and the run to sixteen seconds shows that the robot neither attacks nor leaves its
        // place.
        night.Security.OpenDoor(0);
        night.Run(6);
        Assert.True(night.Robot.IsAlive());
        Assert.False(night.SecurityFail.ActiveSelf);
        Assert.Same(night.LeftDoor, night.Robot.GetCurrentPlace());
    }

    [Fact]
    public void A_door_left_open_for_fifteen_seconds_brings_the_robot_in_under_a_new_light()
    {
        using var night = AtLeftDoor();
        night.Robot.ChangePosition();
        // 14.9 seconds is just short of the check and 0.2 more goes past it, so the attack is
        // pinned to fifteen seconds.
        night.Run(14.9);
        Assert.True(night.Robot.IsAlive());
        night.Run(0.2);
        Assert.False(night.Robot.IsAlive());
        // The Robot component is gone after the attack, but its body object lives on in the
        // container: retagged, moved to the attack place and animated there.
        var body = night.Container.Robots[0];
        Assert.Equal(Robot.DestroyedTag, body.Tag);
        Assert.Equal(night.AttackPlace.Point!.Position, body.Transform.Position);
        Assert.Equal("Attack", body.GetComponent<Animator>()!.CurrentState);
        var light = night.AttackPlace.Point.Find(Robot.ScreamLightName)!;
        Assert.Equal(Robot.ScreamLightOffset, light.LocalPosition);
        Assert.Equal(Robot.ScreamLightRange, light.SceneObject.GetComponent<Light>()!.Range);
        Assert.True(night.SecurityFail.ActiveSelf);
        // A caught player's clock never reaches 6 AM.
        Assert.True(night.Clock._hadStopped);
    }

    [Fact]
    public void A_check_armed_at_an_earlier_door_visit_looks_at_where_the_robot_stands_now()
    {
        using var night = AtLeftDoor();
        night.Robot.ChangePosition();
        night.Run(5);
        // Five seconds after arriving, the robot must leave, since a door is never followed by a
        // door. The check armed by the arrival still comes due at fifteen seconds, within the run
        // to sixteen, and must not attack from the new place although the door is open.
        night.Robot.ChangePosition();
        Assert.IsNotType<SecurityRobotPlace>(night.Robot.GetCurrentPlace());
        night.Run(11);
        Assert.True(night.Robot.IsAlive());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_primary_robot_shuns_a_lit_door_and_the_second_one_comes_only_to_a_lit_one(bool second, bool lightOn)
    {
        // The robot under test gets door chance 100 and the other one 0, so the other robot cannot
        // occupy the left door and spoil the result.
        using var night = new NightFixture(new() { SecondRobot = true, RobotDay = () => Still(second ? 0 : 100), SecondDay = () => Still(second ? 100 : 0) });
        night.Container.SecurityRobotPlaces.Remove(night.RightDoor);
        Robot robot = second ? night.Second! : night.Robot;
        if (lightOn)
            night.Security.EnableLight(0);
        robot.ChangePosition();
        // A refused door move leaves the robot without a place and its body at the origin; it does
        // not fall back to an ordinary place.
        Assert.Null(robot.GetCurrentPlace());
        Assert.Equal(Vector3.Zero, robot.Body!.Transform.Position);
        // With the light the other way, the same move succeeds.
        night.Run(5);
        if (!lightOn)
            night.Security.EnableLight(0);
        robot.ChangePosition();
        Assert.Same(night.LeftDoor, robot.GetCurrentPlace());
    }

    [Fact]
    public void A_robot_never_moves_into_the_place_of_the_other_one()
    {
        // With three places and two robots, a move has to exclude both the robot's own place and
        // the other's, which often leaves a single candidate. That makes a missing exclusion show
        // up quickly over forty rounds.
        using var night = new NightFixture(new() { SecondRobot = true, RobotDay = () => Still(0), RobotPlaceCount = 3 });
        for (var i = 0; i < 40; i++)
        {
            night.Robot.ChangePosition();
            // NotSame would fail on two nulls, so the primary robot has to move before the first
            // comparison.
            Assert.NotSame(night.Robot.GetCurrentPlace(), night.Second!.GetCurrentPlace());
            night.Second.ChangePosition();
            Assert.NotSame(night.Robot.GetCurrentPlace(), night.Second.GetCurrentPlace());
        }
    }

    [Fact]
    public void A_move_with_no_other_place_to_go_gives_up_and_stays()
    {
        using var night = new NightFixture(new() { RobotDay = () => Still(0), RobotPlaceCount = 1 });
        night.Robot.ChangePosition();
        var only = night.Robot.GetCurrentPlace();
        // The one place is already taken by the robot itself, so there is no candidate. The call
        // must return instead of searching on, and must keep the current place.
        night.Robot.ChangePosition();
        Assert.Same(only, night.Robot.GetCurrentPlace());
    }

    [Fact]
    public void Watching_a_place_a_robot_enters_or_leaves_gives_a_one_second_burst_and_other_places_none()
    {
        using var night = new NightFixture(new() { RobotDay = () => Still(0), RobotPlaceCount = 3 });
        night.Security.ShowCameraSystem();
        var effects = night.Container.PlaceInfos.ToDictionary(p => p.PlaceName!, p => p.Camera!.SceneObject.GetComponent<CameraEffects>()!);
        for (var i = 0; i < 20; i++)
        {
            var from = night.Robot.GetCurrentPlace()?.PlaceName;
            var button = night.Buttons[i % 3];
            button.OpenCamera();
            night.Step();
            // Opening a camera can start noise of its own. Clearing the duration after the step
            // leaves just what the following move adds.
            effects[button.PlaceName]._duration = 0;
            night.Robot.ChangePosition();
            var to = night.Robot.GetCurrentPlace()!.PlaceName;
            // The place left and the place entered both count. On the first round the robot has no
            // place, so from is null and matches no button.
            var expected = from == button.PlaceName || to == button.PlaceName ? Robot.NoiseBurstSeconds : 0;
            Assert.Equal(expected, effects[button.PlaceName]._duration);
        }
    }

    [Fact]
    public void The_door_scream_sounds_once_per_stay_and_operating_the_other_door_rearms_it()
    {
        using var night = AtLeftDoor();
        var manager = night.Container.SoundManager!;
        var scream = new AudioClip("scream", new float[1000], 100);
        manager._openDoorScream = scream;
        // Counts the voices playing this clip. No time is run in this test, so started voices stay
        // in the list and the count adds up.
        int Screams() => manager.SceneObject.GetComponent<AudioChannel>()!.Voices.Count(v => v.Clip == scream);
        night.Robot.OnDoorOpened(0);
        Assert.Equal(0, Screams());
        night.Robot.ChangePosition();
        night.Robot.OnDoorOpened(0);
        night.Robot.OnDoorOpened(0);
        Assert.Equal(1, Screams());
        // Operating the other door makes no scream itself but clears the once-per-stay mark, so
        // the next call for door 0 raises the count from 1 to 2.
        night.Robot.OnDoorOpened(1);
        night.Robot.OnDoorOpened(0);
        Assert.Equal(2, Screams());
    }

    [Fact]
    public void Night_three_plays_by_its_own_settings_all_night()
    {
        using var night = new NightFixture(new() { Night = 3 });
        var third = night.Robot.Day3;
        Assert.Same(third, night.Robot.GetDaySettings());
        // The settings are chosen once: changing the stored night afterwards must still return the
        // same object, not an equal one.
        night.Engine.Settings.SetInt(TimeSystem.DaysCompletedKey, 5);
        Assert.Same(third, night.Robot.GetDaySettings());
    }

    [Fact]
    public void The_robots_move_by_themselves_after_a_wait_drawn_from_their_night()
    {
        using var night = new NightFixture(new() { RobotDay = () => new DaySettings { timeToChangePosition = new MinMax(5, 6), chanceToMoveSecurity = 0 } });
        Assert.Null(night.Robot.GetCurrentPlace());
        Assert.Equal(Vector3.Zero, night.Robot.Body!.Transform.Position);
        // The wait lies between 5 and 6 seconds, so at 4.9 no move can have happened and at 6.1
        // one must have.
        night.Run(4.9);
        Assert.Null(night.Robot.GetCurrentPlace());
        night.Run(1.2);
        Assert.NotNull(night.Robot.GetCurrentPlace());
    }

    /// <summary>
    /// A night with an opening: the first move after 2 s, then every 5 s; the door chance is 0, so
    /// only the promise can bring the robot to a door. Each case lights the left door (the only
    /// one on offer) at some moves and says where the robot stands after each of moves 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(2, "", "away door away away away")]
    [InlineData(1, "", "door away away away away")]
    // A lit light cancels the promised move; the promise holds for the next one.
    [InlineData(2, "2", "away away door away away")]
    [InlineData(2, "2 3", "away away away door away")]
    [InlineData(0, "", "away away away away away")]
    public void An_opening_brings_the_first_visit_by_the_promised_move_and_only_the_first(int byMove, string litAt, string expected)
    {
        using var night = new NightFixture(new()
        {
            RobotDay = () => new DaySettings { firstWait = new MinMax(2, 2), timeToChangePosition = new MinMax(5, 5), chanceToMoveSecurity = 0, doorVisitByMove = byMove },
        });
        night.Container.SecurityRobotPlaces.Remove(night.RightDoor);
        var lit = litAt.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        var seen = new List<string>();
        // Together with the first one-second run this puts the readings at 2.5, 7.5, 12.5 seconds
        // and so on, half a second after the moves due at 2, 7, 12. A reading therefore never
        // falls on a move.
        night.Run(1.5);
        Assert.Null(night.Robot.GetCurrentPlace());
        for (var move = 1; move <= 5; move++)
        {
            // The light goes on about four and a half seconds before the move it should block and
            // has to last that long, yet be out before the following one. With a promise by move 2
            // and light at move 2, the robot is refused at 7 seconds and comes to the door at 12.
            if (lit.Contains(move))
                night.Security.EnableLight(0);
            night.Run(move == 1 ? 1 : 5);
            seen.Add(night.Robot.GetCurrentPlace() is SecurityRobotPlace ? "door" : night.Robot.GetCurrentPlace() is null ? "none" : "away");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void Unloading_the_night_destroys_the_robots_without_revealing_a_failure()
    {
        using var night = new NightFixture(new() { SecondRobot = true });
        // Unloading destroys both robots with no attack behind it, so the failure message that an
        // attack logs must not appear.
        night.Engine.Scenes.LoadScene("Menu");
        night.Step();
        Assert.False(night.Engine.Log.Contains(SecuritySystem.FailureMessage));
    }
}
