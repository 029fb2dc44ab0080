/*
 * Checks how a character mover meets walls, steps, ledges and slopes. Mover builds the object and
 * gives it a Walk component, which asks for the same ground velocity in each update, so the tests
 * only set up shapes, run for a time and look at where the mover ended. Expected stops come from a
 * face's position less the radius of 0.4.
 */
namespace WexaVelm.Platform.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>Walks its mover at a fixed ground velocity every frame.</summary>
    sealed class Walk : Component
    {
        public Vector3 Velocity;

        protected override void Update() => GetComponent<CharacterMover>()!.SimpleMove(Velocity);
    }

    static CharacterMover Mover(Vector3 feet, Vector3 velocity)
    {
        var o = new SceneObject("Mover") { Tag = "Player" };
        o.Transform.Position = feet;
        var mover = o.AddComponent<CharacterMover>(m =>
        {
            m.Radius = 0.4f;
            m.Height = 1.8f;
            // Half the height, which puts the bottom of the shape at the object's position; the
            // tests can therefore read Position.Y as the height of the feet.
            m.Center = new Vector3(0, 0.9f, 0);
            m.StepOffset = 0.3f;
        });
        o.AddComponent<Walk>(w => w.Velocity = velocity);
        return mover;
    }

    [Fact]
    public void A_mover_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        CharacterMover mover = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            // Near face at x = 2; walking at 45 degrees into it.
            Shapes.Box("Wall", new Vector3(2.5f, 1.5f, 0), new Vector3(1, 3, 30));
            mover = Mover(Vector3.Zero, new Vector3(3, 0, 3));
        }).Start();

        test.Run(2);

        var p = mover.Transform.Position;
        // Contact is at 2 - 0.4 = 1.6. The z speed of 3 should survive it, giving about 6 after
        // two seconds, whereas a mover that stuck on contact would stay near z = 1.6.
        Assert.InRange(p.X, 1.55f, 1.61f);
        Assert.InRange(p.Z, 5f, 6.1f);
        Assert.Equal(0, p.Y, 0.02);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    // rise height, whether the mover ends on top (the step offset is 0.3)
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1.0f, false)]
    public void A_mover_climbs_a_rise_up_to_its_step_offset_and_no_higher(float rise, bool climbs)
    {
        CharacterMover mover = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            // Centred at half its height, the block stands on the floor with its top at the rise.
            // It covers x = 2 to 6.
            Shapes.Box("Rise", new Vector3(4, rise / 2, 0), new Vector3(4, rise, 10));
            mover = Mover(Vector3.Zero, new Vector3(2, 0, 0));
        }).Start();

        test.Run(2.5);

        var p = mover.Transform.Position;
        if (climbs)
        {
            // Two units a second for 2.5 seconds lead to x = 5, still on top of the block; a
            // blocked mover stops at 2 - 0.4 = 1.6 instead.
            Assert.InRange(p.X, 4.5f, 5.2f);
            Assert.Equal(rise, p.Y, 0.02);
        }
        else
        {
            Assert.InRange(p.X, 1.5f, 1.61f);
            Assert.Equal(0, p.Y, 0.02);
        }
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void A_mover_falls_off_a_ledge_and_lands_and_walks_down_a_slope()
    {
        CharacterMover faller = null!;
        CharacterMover walker = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            Shapes.Box("Ledge", new Vector3(0, 1, 10), new Vector3(2, 2, 2));
            faller = Mover(new Vector3(0, 2, 10), new Vector3(2, 0, 0));
            var ramp = Shapes.Box("Ramp", new Vector3(-10, 0, 0), new Vector3(8, 0.4f, 4));
            // The tilt lowers the +x end, so walking along +x is downhill. The top face sinks into
            // the floor at about x = -9.4.
            ramp.Transform.LocalEulerAngles = new Vector3(0, 0, -20);
            walker = Mover(new Vector3(-12.5f, 2, 0), new Vector3(2, 0, 0));
        }).Start();

        test.Step();
        // Fails only for a mover that claims ground while already well below the ledge's top at 2;
        // standing on the ledge and being in the air both pass.
        Assert.False(faller.IsGrounded && faller.Transform.Position.Y < 1.9f);
        test.Run(2);

        Assert.Equal(0, faller.Transform.Position.Y, 0.02);
        Assert.True(faller.IsGrounded);
        // Past -9 the walker has left the ramp, so being grounded here also covers the change from
        // slope to level floor.
        Assert.True(walker.Transform.Position.X > -9f);
        Assert.True(walker.IsGrounded);
    }
}
