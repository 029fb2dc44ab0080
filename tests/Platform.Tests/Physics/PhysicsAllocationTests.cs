/*
 * Guards against garbage in the frame loop by running a busy level and measuring the bytes
 * allocated over 300 steps. Busy drives a body, a mover, an agent and a ray cast in its Update,
 * while Count tallies trigger events. The order matters: 600 steps warm the level up first, and
 * only then does the measurement start. Hits and Events prove that the work really took place,
 * since an idle level would also allocate nothing.
 */
namespace WexaVelm.Platform.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    /// <summary>Everything a level does each frame: direct writes, a mover, an agent chasing, a ray down.</summary>
    sealed class Busy : Component
    {
        public RigidBody Body = null!;
        public CharacterMover Mover = null!;
        public NavAgent Agent = null!;
        public int Hits;
        float _t;

        protected override void Update()
        {
            _t += Time.DeltaTime;
            // A unit direction that turns one radian a second, so the body is steered round a
            // circle of radius 4 / 1 = 4 and does not run off the floor. The mover is sent the
            // opposite way.
            var turn = new Vector3(MathF.Cos(_t), 0, MathF.Sin(_t));
            Body.Transform.Position += turn * 4 * Time.DeltaTime;
            Mover.SimpleMove(-turn * 3);
            Agent.SetDestination(Body.Transform.Position);
            if (Collision.Physics.Raycast(new Ray(Body.Transform.Position + Vector3.UnitY, -Vector3.UnitY), 5, out _, 1 << Layers.Ground))
                Hits++;
        }
    }

    /// <summary>
    /// Enters and leaves share one total, so passing right through a zone adds 2.
    /// </summary>
    sealed class Count : Component
    {
        public int Events;

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerLeave(Collider other) => Events++;
    }

    [Fact]
    public void Frames_with_bodies_movers_triggers_agents_and_ray_casts_allocate_nothing()
    {
        Busy busy = null!;
        Count counter = null!;
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            // Ten by ten pillars, 4 apart from -18 to 18: i % 10 picks the column, i / 10 the row.
            for (var i = 0; i < 100; i++)
                Shapes.Box($"Pillar{i}", new Vector3(-18 + i % 10 * 4, 1, -18 + i / 10 * 4), new Vector3(0.5f, 2, 0.5f));
            for (var i = 0; i < 10; i++)
                Shapes.Box($"Zone{i}", new Vector3(-8 + i * 2, 1, 2), new Vector3(1, 2, 1), trigger: true).SceneObject.AddComponent<Count>();
            new SceneObject("Surface").AddComponent<NavSurface>();
            var body = Shapes.Body(new Vector3(2, 0, 2));
            var mover = new SceneObject("Mover").AddComponent<CharacterMover>();
            var agent = new SceneObject("Agent").AddComponent<NavAgent>();
            // The agent carries its own trigger sphere, so it sets off events as it chases the
            // body through the row of zones at z = 2.
            agent.SceneObject.AddComponent<SphereCollider>(s => s.IsTrigger = true);
            counter = agent.SceneObject.AddComponent<Count>();
            busy = new SceneObject("Busy").AddComponent<Busy>(b => (b.Body, b.Mover, b.Agent) = (body, mover, agent));
        }).Start();
        // Long enough for every list and set to reach its working size and for triggers to fire both ways.
        test.Step(600);

        // Read after the warm-up, so that the later check counts only events from the measured
        // steps.
        var eventsBefore = counter.Events;
        var allocated = Allocations.Of(() => test.Step(300));

        Assert.True(busy.Hits > 0);
        Assert.True(counter.Events > eventsBefore, "the agent's trigger met something in the measured frames");
        Assert.Equal(0, allocated);
    }
}
