/*
 * Steps small physics scenes in a TestEngine and checks which enter and leave events a TriggerLog
 * hears, and where a walking body ends. Each test builds its scene in the callback given to the
 * engine, keeps the logs and bodies it needs in captured locals, and starts the engine before it
 * runs any frames. Event lists are compared whole, so a missing, repeated or misordered event
 * fails the test. Logs sit on the trigger, on the body or on both, because each side is told the
 * other object's name.
 */
namespace WexaVelm.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A body that walks +x through a trigger at x = 5 by direct position writes, 3 units a second.</summary>
    sealed class Walker : Component
    {
        /// <summary>
        /// Scaling by the frame's time makes the distance depend on elapsed time and not on the
        /// number of frames: a 1/30 s frame moves 0.1 units, a 1/60 s frame 0.05.
        /// </summary>
        protected override void Update() => Transform.Position += new Vector3(3, 0, 0) * Time.DeltaTime;
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    [InlineData(0.4)]
    public void A_body_walking_through_a_trigger_enters_once_and_leaves_once_at_any_frame_length(double frame)
    {
        TriggerLog trigger = null!;
        TriggerLog walker = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            var volume = Shapes.Box("Volume", new Vector3(5, 1, 0), new Vector3(1, 2, 4), trigger: true);
            trigger = volume.SceneObject.AddComponent<TriggerLog>();
            var body = Shapes.Body(Vector3.Zero);
            body.SceneObject.Name = "Walker";
            body.SceneObject.AddComponent<Walker>();
            walker = body.SceneObject.AddComponent<TriggerLog>();
        }).Start();

        // At 3 units a second, 4 s of uncapped frames make 12 units. The volume is 1 unit thick
        // and ends at x = 5.5, so the body has time to come out on the far side and a leave is due
        // as well as an enter.
        test.Run(4, frame);

        Assert.Equal(["enter Walker", "leave Walker"], trigger.Events);
        Assert.Equal(["enter Volume", "leave Volume"], walker.Events);
    }

    [Fact]
    public void A_frame_rate_does_not_change_where_a_walking_body_ends()
    {
        // Builds a fresh engine for each frame length so that runs share no state. The position is
        // read before the engine is disposed on return.
        float EndX(double frame)
        {
            RigidBody body = null!;
            using var test = new TestEngine(_ =>
            {
                Shapes.Floor();
                body = Shapes.Body(Vector3.Zero);
                body.SceneObject.AddComponent<Walker>();
            }).Start();
            test.Run(2.4, frame);
            return body.Transform.Position.X;
        }

        var reference = EndX(1.0 / 60);
        // 3 units a second for 2.4 s is 7.2. One decimal is enough because 2.4 s is not a whole
        // number of 1/144 s frames (345.6), and one such frame moves the body only about 0.02
        // units.
        Assert.Equal(7.2f, reference, 1);
        // 0.3 s: a stall just under the cap on a frame's scaled time.
        foreach (var frame in new[] { 1.0 / 30, 1.0 / 144, 0.3 })
            Assert.Equal(reference, EndX(frame), 1);
    }

    /// <summary>
    /// These strings must match the switch cases below word for word. One that matches no case
    /// would remove nothing, and the check for a leave event would then fail.
    /// </summary>
    public static TheoryData<string> Endings => ["destroy the body", "switch the body's object off", "switch the collider off", "destroy the trigger"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_collider_that_goes_away_inside_a_trigger_leaves_it(string ending)
    {
        TriggerLog trigger = null!;
        TriggerLog inside = null!;
        RigidBody body = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            var volume = Shapes.Box("Volume", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
            trigger = volume.SceneObject.AddComponent<TriggerLog>();
            body = Shapes.Body(Vector3.Zero);
            inside = body.SceneObject.AddComponent<TriggerLog>();
        }).Start();
        // The body starts at the origin, inside the 4 x 2 x 4 volume, so the enter event comes
        // without any movement.
        test.Step(5);
        Assert.Equal(["enter Body"], trigger.Events);

        switch (ending)
        {
            case "destroy the body": body.SceneObject.Destroy(); break;
            case "switch the body's object off": body.SceneObject.SetActive(false); break;
            case "switch the collider off": body.GetComponent<CapsuleCollider>()!.Enabled = false; break;
            case "destroy the trigger": trigger.SceneObject.Destroy(); break;
        }
        test.Step(5);

        if (ending == "destroy the trigger")
        {
            // With the trigger destroyed, the body is the side still there to be told. The
            // trigger's own log stops at its enter event.
            Assert.Equal(["enter Volume", "leave Volume"], inside.Events);
            Assert.Equal(["enter Body"], trigger.Events);
            return;
        }
        Assert.Equal(["enter Body", "leave Body"], trigger.Events);
        // A switched-off or destroyed object hears nothing; one whose collider alone went off still does.
        Assert.Equal(ending == "switch the collider off" ? ["enter Volume", "leave Volume"] : ["enter Volume"], inside.Events);
    }

    [Fact]
    public void A_moving_trigger_meets_a_still_body_and_triggers_meet_each_other()
    {
        TriggerLog hunter = null!;
        SceneObject monster = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            Shapes.Body(Vector3.Zero);
            // Both clear of the floor: a trigger touching it would hear the floor too.
            Shapes.Box("Zone", new Vector3(6, 1.2f, 0), new Vector3(1, 2, 1), trigger: true);
            var reach = Shapes.Box("Reach", new Vector3(-6, 1.2f, 0), new Vector3(1, 2, 1), trigger: true);
            monster = reach.SceneObject;
            hunter = monster.AddComponent<TriggerLog>();
        }).Start();

        // Steps of 0.1 are much shorter than the 1-unit boxes, and each gets its own frame, so no
        // overlap can be jumped over. The walk stops near x = 6, still inside Zone, which is why
        // no "leave Zone" is expected.
        for (var x = -6f; x <= 6f; x += 0.1f)
        {
            monster.Transform.Position = new Vector3(x, 1.2f, 0);
            test.Step();
        }

        Assert.Equal(["enter Body", "leave Body", "enter Zone"], hunter.Events);
    }
}
