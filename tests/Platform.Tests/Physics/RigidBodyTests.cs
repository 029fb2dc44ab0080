/*
 * Tests how a RigidBody behaves when game code writes its position directly, and how it answers
 * impulses, drag, gravity and the kinematic flag. Shapes supplies floors, walls and a capsule body
 * with its feet at the transform's position. A test writes or pushes, steps the engine so that
 * physics can resolve contacts, and then reads position and velocity. Contact limits come from the
 * wall's near face less the body's radius of 0.4.
 */
namespace WexaVelm.Platform.Tests.Physics;

public sealed class RigidBodyTests
{
    /// <summary>
    /// Touching the face puts the body's centre at 2.9 - 0.4 = 2.5. The write to 4.5 clears the
    /// wall entirely, so pushing out of an overlap is not enough: the way from the old position has
    /// to count. In the last case the overlap is only 0.05, and the move along z must survive the
    /// correction.
    /// </summary>
    [Theory]
    // written from x = 0 to: just inside the wall's face, its middle, past it; and a small step along a wall it touches
    [InlineData(2.7f, 0f)]
    [InlineData(3.0f, 0f)]
    [InlineData(4.5f, 0f)]
    [InlineData(2.55f, 1f)]
    public void A_body_written_into_a_wall_ends_outside_it_on_the_near_side(float x, float z)
    {
        RigidBody body = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            // The wall's near face is at x = 2.9; the body's radius is 0.4.
            Shapes.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(0.2f, 3, 10));
            body = Shapes.Body(Vector3.Zero);
        }).Start();
        // Settles the body at x = 0, which makes that side the near one for the write that
        // follows.
        test.Step(5);

        body.Transform.Position = new Vector3(x, 0, z);
        test.Step(10);

        var p = body.Transform.Position;
        Assert.InRange(p.X, 2.3f, 2.5f + 0.01f);
        Assert.Equal(z, p.Z, 1);
        Assert.Equal(0f, p.Y, 1);
    }

    [Fact]
    public void A_body_walked_by_direct_writes_stays_on_a_thin_floor_without_gathering_fall_speed()
    {
        RigidBody body = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(4, 0.2f, 40), Layers.Ground);
            body = Shapes.Body(new Vector3(0, 0, -18));
        }).Start();

        // 480 writes of 4 / 60 add up to 32, from z = -18 to 14, which stays on a floor ending at
        // z = 20.
        for (var i = 0; i < 60 * 8; i++)
        {
            body.Transform.Position += new Vector3(0, 0, 4f / 60);
            test.Step();
            Assert.InRange(body.Transform.Position.Y, -0.02f, 0.02f);
        }
        // Height alone would not show this: fall speed could build up unseen while each step sets
        // the body back on the floor.
        Assert.InRange(body.Velocity.Y, -1f, 0.1f);
        Assert.Equal(14f, body.Transform.Position.Z, 0.1f);
    }

    /// <summary>Walks +z by direct writes and, like a player controller's step probe, lifts itself onto a low step ahead.</summary>
    sealed class StepWalker : Component
    {
        protected override void Update()
        {
            Transform.Position += new Vector3(0, 0, 3.5f) * Time.DeltaTime;
            // The ray starts 0.45 ahead, just beyond the radius of 0.4, so the step is found
            // before the capsule runs into it.
            var probe = new Ray(Transform.Position + new Vector3(0, 0.6f, 0.45f), -Vector3.UnitY);
            // The lower bound ignores level ground, so once lifted the walker is not lifted again;
            // the upper bound leaves higher ledges alone.
            if (Collision.Physics.Raycast(probe, 1.8f, out var hit, 1 << Layers.Ground) && hit.Point.Y - Transform.Position.Y is >= 0.06f and <= 0.35f)
                Transform.Position = Transform.Position with { Y = hit.Point.Y };
        }
    }

    [Fact]
    public void A_body_lifted_onto_a_step_by_game_code_walks_on_without_being_thrown_back()
    {
        RigidBody body = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            Shapes.Box("Step", new Vector3(0, 0.09f, 10), new Vector3(4, 0.18f, 10), Layers.Ground);
            body = Shapes.Body(Vector3.Zero);
            body.Drag = 1.5f;
            body.SceneObject.AddComponent<StepWalker>();
        }).Start();

        test.Run(3);

        Assert.Equal(0.18, body.Transform.Position.Y, 0.02);
        // 3.5 a second for 3 seconds is 10.5, so the step at z = 5 may cost hardly any way. The
        // velocity stays near 0 because the walk consists of position writes.
        Assert.Equal(10.5, body.Transform.Position.Z, 0.1);
        Assert.Equal(0, body.Velocity.Z, 0.05);
    }

    [Fact]
    public void A_door_slid_shut_by_game_code_blocks_a_body_walking_through_its_frame()
    {
        RigidBody body = null!;
        BoxCollider door = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            Shapes.Box("WallLeft", new Vector3(-3, 1.5f, 5), new Vector3(4, 3, 0.2f));
            Shapes.Box("WallRight", new Vector3(3, 1.5f, 5), new Vector3(4, 3, 0.2f));
            // Open: slid aside over the left wall.
            door = Shapes.Box("Door", new Vector3(-2, 1.5f, 5.2f), new Vector3(2, 3, 0.2f));
            body = Shapes.Body(Vector3.Zero);
        }).Start();
        test.Step(5);

        for (var i = 0; i < 60 * 3; i++)
        {
            // By now 30 writes of 0.05 have brought the body to z = 1.5, well before the frame.
            // All 180 would take it to 9, past the door.
            if (i == 30)
                door.Transform.Position = new Vector3(0, 1.5f, 5.2f);
            body.Transform.Position += new Vector3(0, 0, 3f / 60);
            test.Step();
        }

        // The door's near face is at z = 5.1; the body's radius is 0.4.
        Assert.InRange(body.Transform.Position.Z, 4.5f, 4.71f);
        Assert.Equal(0f, body.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void An_impulse_carries_a_body_drag_slows_it_and_a_wall_stops_it()
    {
        RigidBody free = null!;
        RigidBody walled = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            free = Shapes.Body(new Vector3(0, 0, -10));
            Shapes.Box("Wall", new Vector3(3, 1.5f, 10), new Vector3(0.2f, 3, 4));
            walled = Shapes.Body(new Vector3(0, 0, 10));
            foreach (var body in new[] { free, walled })
            {
                body.Mass = 2;
                body.Drag = 1;
            }
        }).Start();
        test.Step(5);

        free.AddImpulse(new Vector3(20, 0, 0));
        walled.AddImpulse(new Vector3(20, 0, 0));
        // Impulse over mass, 20 / 2 = 10, and it shows in Velocity at once, before any step.
        Assert.Equal(10f, free.Velocity.X, 3);
        test.Run(1);

        var x = free.Transform.Position.X;
        // Without drag the body would be near 10 after a second, above this range.
        Assert.InRange(x, 3f, 9f);
        Assert.InRange(free.Velocity.X, 0.5f, 6f);
        Assert.InRange(walled.Transform.Position.X, 2.3f, 2.55f);
        Assert.Equal(10f, walled.Transform.Position.Z, 1);
        test.Run(5);
        // Measured from the earlier x: drag may bring the body to rest, but must not drive it
        // backwards.
        Assert.InRange(free.Transform.Position.X, x, 12f);
        Assert.Equal(0f, free.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_body_falls_onto_the_floor_and_a_kinematic_body_stays_where_it_is_put()
    {
        RigidBody falling = null!;
        RigidBody fixedBody = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            falling = Shapes.Body(new Vector3(0, 5, 0));
            fixedBody = Shapes.Body(new Vector3(5, 5, 0));
            fixedBody.IsKinematic = true;
        }).Start();

        test.Run(3);
        fixedBody.AddImpulse(Vector3.One * 10);
        test.Run(0.5);

        Assert.Equal(0f, falling.Transform.Position.Y, 1);
        // Compared exactly: neither gravity nor the impulse may shift a kinematic body at all.
        Assert.Equal(new Vector3(5, 5, 0), fixedBody.Transform.Position);
    }
}
