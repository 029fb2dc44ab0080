/*
 * Checks how the stick, the facing, the step probe and the lock decide where a walking player ends
 * up. Each test starts a rig, adjusting the player through a callback where needed, pushes the
 * stick, steps frames and reads the body's position. Most expected distances are a speed of 5
 * units a second times the frame time, so one frame moves 5/60, about 0.083.
 */
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

public sealed class PlayerMovementTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The threshold itself still counts as rest: 0.1 neither moves nor sounds, 0.11 does both.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    public void The_stick_moves_and_plays_footsteps_only_past_a_length_of_0_1(float push, bool moves)
    {
        using var rig = WalkRig.Start();
        rig.Push(0, push);
        rig.Test.Step();
        Assert.Equal(moves, rig.Body.Position.Z > 0);
        Assert.Equal(moves, rig.Footsteps?.IsPlaying ?? false);
        rig.Push(0, 0);
        rig.Test.Step();
        // Releasing the stick must disable the source within one frame; a rig without a footsteps
        // source counts as silent.
        Assert.False(rig.Footsteps?.Enabled ?? false);
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    public void A_second_of_walking_covers_the_same_ground_at_any_frame_rate(double frame)
    {
        using var rig = WalkRig.Start();
        rig.Push(0, 1);
        // The same second is cut into 30, 60 or 144 frames, so the distance stays 5 only if each
        // move is scaled by its frame time.
        rig.Test.Run(1, frame);
        Assert.Equal(5f, rig.Body.Position.Z, 2);
    }

    [Fact]
    public void First_person_walks_where_the_player_faces_while_the_probe_looks_along_the_stick()
    {
        // Nothing under the probe along +x; a 0.5 step 7 ahead along world +z.
        using var rig = WalkRig.Start(scene: () => WalkRig.Ground(0, 7, 0.5f));
        // Facing and stick now point different ways: forward on the stick walks along world +x,
        // while the probe still looks along +z. The rise to 0.5 below shows it found the box
        // there.
        rig.Body.LocalEulerAngles = new Vector3(0, 90, 0);
        rig.Push(0, 1);
        rig.Test.Step();
        Assert.Equal(5 * Frame, rig.Body.Position.X, 4);
        Assert.Equal(0f, rig.Body.Position.Z, 4);
        Assert.Equal(0.5f, rig.Body.Position.Y, 4);
        Assert.Equal(90f, rig.Body.LocalEulerAngles.Y, 3);
    }

    // Tops of a box under the probe (7 ahead) and whether the player climbs it. The limit is set
    // to 2 so that a rise above it can lie below the probe's start, 7 up.
    [Theory]
    [InlineData(0.05f, Layers.Ground, false)]
    [InlineData(0.06f, Layers.Ground, true)]
    [InlineData(2f, Layers.Ground, true)]
    [InlineData(2.5f, Layers.Ground, false)]
    [InlineData(-0.5f, Layers.Ground, false)]
    [InlineData(1f, Layers.Default, false)]
    public void The_step_probe_climbs_rises_from_0_06_up_to_the_limit_on_the_ground_layer(float top, int layer, bool climbs)
    {
        using var rig = WalkRig.Start(p => p.GetComponent<PlayerController_v2>()!.maxStepHeight = 2, () => WalkRig.Ground(0, 7, top, layer));
        rig.Push(0, 1);
        rig.Test.Step();
        // A climb puts the player on the top within a single frame. A rise of 0.05, one over the
        // limit, a drop or a box on another layer leaves the height at 0.
        Assert.Equal(climbs ? top : 0f, rig.Body.Position.Y, 4);
    }

    [Fact]
    public void Third_person_walks_the_stick_direction_at_once_while_the_facing_catches_up()
    {
        using var rig = WalkRig.Start(p => p.GetComponent<PlayerController_v2>()!.controllerMode = PlayerController_v2.CotrollerMode.View3);
        rig.Push(1, 0);
        rig.Test.Step();
        Assert.Equal(5 * Frame, rig.Body.Position.X, 4);
        Assert.Equal(0f, rig.Body.Position.Z, 4);
        // rotationSpeed × frame time of the quarter turn: 2/60 of 90 degrees.
        Assert.Equal(3f, rig.Body.LocalEulerAngles.Y, 1);
        rig.Test.Step(300);
        Assert.Equal(90f, rig.Body.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_locked_stick_is_ignored_but_driven_moves_and_the_sprint_still_work()
    {
        // Without gravity the body cannot fall, which the exact position comparison after ten
        // locked frames relies on.
        using var rig = WalkRig.Start(p => p.AddComponent<RigidBody>(b => b.UseGravity = false));
        rig.Push(0, 1);
        rig.Test.Step();
        Assert.True(rig.Footsteps!.IsPlaying);
        var player = rig.Player;
        player.joystickLock = true;
        // No step lies between the lock and this check, so setting the lock must itself silence
        // the footsteps.
        Assert.False(rig.Footsteps.Enabled);
        var before = rig.Body.Position;
        rig.Test.Step(10);
        Assert.Equal(before, rig.Body.Position);
        Assert.False(rig.Footsteps.Enabled);
        // A trigger drives the player along +x at its own speed.
        player.moveSpeed = 3;
        player.UpdateDistanceMove(Vector3.UnitX);
        // The driven move happens inside the call, not on the next step: 3/60 = 0.05 along +x,
        // with the lock still on.
        Assert.Equal(before.X + 3 * Frame, rig.Body.Position.X, 4);
        player.Rush();
        Assert.Equal(3f, player.GetComponent<RigidBody>()!.Velocity.Z, 3);
    }

    [Fact]
    public void A_walking_frame_with_the_monster_steps_asked_every_frame_allocates_nothing()
    {
        using var rig = WalkRig.Start(p => p.AddComponent<RigidBody>(), () => WalkRig.Ground(0, 0, 0, Layers.Ground));
        var manager = Game.Velm.Audio.AudioManager.instance!;
        // The first play makes the channel; after that, asking again every frame must cost nothing.
        manager.PlayAudio("monster_foot_2", 1.3f);
        rig.Push(0.3f, 1);
        // Warm-up frames, so that allocations made once when walking starts fall outside the
        // measured 120.
        rig.Test.Step(30);
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                manager.PlayAudio("monster_foot_2", 1.3f);
                rig.Test.Step();
            }
        }));
    }
}
