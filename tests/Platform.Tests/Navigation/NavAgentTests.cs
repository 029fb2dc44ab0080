/*
 * Runs scenes frame by frame through TestEngine to check which cells a NavSurface bakes as
 * walkable and how a NavAgent moves over them. Level and Agent are called inside the engine's
 * setup callback, and what they return is captured in locals so that the test body can use it
 * after Start. Bake tests step once and then query surface.Grid, while agent tests set a
 * destination, run on and judge the agent's transform and velocity. After one step with no agent
 * asking, IsBaked is still false, so the bake tests rely on reading Grid to get a baked grid.
 */
using WexaVelm.Platform.Tests.Physics;

namespace WexaVelm.Platform.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// A 40 × 40 floor, a wall 12 long across the way from (0, 0, -6) to (0, 0, 6) between x = -0.25
    /// and 0.25, a box room at x = 10 walled in on all sides, a raised platform 0.3 up at x = -10, z = 10.
    /// </summary>
    static NavSurface Level(Scene _)
    {
        Shapes.Floor();
        Shapes.Box("Wall", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3, 12));
        // Each side is 4.5 long for a spacing of 4, so neighbouring sides overlap at the corners
        // and leave no gap for a path into the room.
        foreach (var (x, z, sx, sz) in new[] { (10f, 12f, 4.5f, 0.5f), (10f, 8f, 4.5f, 0.5f), (8f, 10f, 0.5f, 4.5f), (12f, 10f, 0.5f, 4.5f) })
            Shapes.Box("Room", new Vector3(x, 1.5f, z), new Vector3(sx, 3, sz));
        // On the Ground layer like the floor, unlike the walls, which take Box's Default layer.
        // Its top is at 0.15 + 0.15 = 0.3.
        Shapes.Box("Platform", new Vector3(-10, 0.15f, 10), new Vector3(4, 0.3f, 4), Layers.Ground);
        return new SceneObject("Surface").AddComponent<NavSurface>(s => s.CellSize = 0.25f);
    }

    /// <summary>
    /// Speed 4 at acceleration 10 takes 0.4 s to reach, which the run times below must leave room
    /// for.
    /// </summary>
    static NavAgent Agent(Vector3 at)
    {
        var o = new SceneObject("Agent");
        o.Transform.Position = at;
        return o.AddComponent<NavAgent>(a =>
        {
            a.Speed = 4;
            a.Acceleration = 10;
        });
    }

    /// <summary>
    /// Points are picked by their distance from the wall face at x = 0.25: 0.5 is only 0.25 away
    /// and blocked, 0.8 is 0.55 away and free. (0, 7) lies 1 past the wall's end. The middle of the
    /// sealed room is walkable too, because a cell's state says nothing about whether a path leads
    /// there.
    /// </summary>
    [Fact]
    public void The_bake_keeps_walls_and_their_margins_out_and_knows_floor_heights()
    {
        NavSurface surface = null!;
        using var test = new TestEngine(s => surface = Level(s)).Start();
        test.Step();
        var grid = surface.Grid;

        bool Walkable(float x, float z) => grid.IsWalkable(grid.CellOf(new Vector3(x, 0, z)).X, grid.CellOf(new Vector3(x, 0, z)).Z);
        Assert.False(Walkable(0, 0));
        Assert.False(Walkable(0.5f, 3));
        Assert.True(Walkable(0.8f, 3));
        Assert.True(Walkable(0, 7));
        Assert.True(Walkable(10, 10));
        Assert.Equal(0.3f, grid.HeightAt(new Vector3(-10, 0, 10), -1), 3);
        Assert.Equal(0f, grid.HeightAt(new Vector3(-10, 0, 0), -1), 3);
    }

    /// <summary>
    /// With a destination set during setup the bake must be done within the first step; without one
    /// IsBaked turns true only in the second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bake_waits_a_frame_unless_an_agent_asks_for_a_path_in_the_first(bool agentWithDestination)
    {
        NavSurface surface = null!;
        using var test = new TestEngine(s =>
        {
            surface = Level(s);
            if (agentWithDestination)
                Agent(new Vector3(-5, 0, 0)).SetDestination(new Vector3(5, 0, 0));
        }).Start();
        test.Step();
        Assert.Equal(agentWithDestination, surface.IsBaked);
        test.Step();
        Assert.True(surface.IsBaked);
    }

    [Fact]
    public void Given_bounds_the_bake_covers_only_them_and_finds_the_floor_inside()
    {
        NavSurface surface = null!;
        using var test = new TestEngine(s =>
        {
            surface = Level(s);
            // Only the walled room at x = 10 (its walls stand 2 from its middle, 0.25 thick).
            surface.Bounds = (new Vector3(7, -1, 7), new Vector3(13, 1, 13));
        }).Start();
        test.Step();
        var grid = surface.Grid;

        // The bounds are 6 wide at a cell size of 0.25, which gives 24 cells each way. The origin
        // takes x and z from the lower corner, but its height is 0, not the -1 of the bounds.
        Assert.Equal((24, 24), (grid.Width, grid.Depth));
        Assert.Equal(new Vector3(7, 0, 7), grid.Origin);
        var room = grid.CellOf(new Vector3(10, 0, 10));
        Assert.True(grid.IsWalkable(room.X, room.Z));
        var wall = grid.CellOf(new Vector3(8, 0, 10));
        Assert.False(grid.IsWalkable(wall.X, wall.Z));
    }

    /// <summary>
    /// The walls leave a doorway from z = -1 to z = 1.2. Between x = 1.6 and 1.8 there is no floor
    /// at all, so FindPath returns true only if the bake bridges that 0.2 strip.
    /// </summary>
    [Fact]
    public void A_doorway_over_the_seam_between_two_floors_joins_them()
    {
        NavSurface surface = null!;
        using var test = new TestEngine(_ =>
        {
            // Corridor floor up to x = 1.6, room floor from x = 1.8: the wall between them stands on neither.
            Shapes.Box("Corridor", new Vector3(-2.2f, -0.1f, 0), new Vector3(7.6f, 0.2f, 10), Layers.Ground);
            Shapes.Box("Room", new Vector3(4.4f, -0.1f, 0), new Vector3(5.2f, 0.2f, 10), Layers.Ground);
            Shapes.Box("WallSouth", new Vector3(1.7f, 1.5f, -3), new Vector3(0.2f, 3, 4));
            Shapes.Box("WallNorth", new Vector3(1.7f, 1.5f, 3.1f), new Vector3(0.2f, 3, 3.8f));
            surface = new SceneObject("Surface").AddComponent<NavSurface>();
        }).Start();
        test.Step();

        var path = new List<Vector3>();
        Assert.True(surface.Grid.FindPath(new Vector3(-3, 0, 0), new Vector3(5, 0, 0), path));
    }

    /// <summary>
    /// The straight line from x = -3 to x = 3 is blocked, so the agent must round a wall end at z =
    /// 6 or -6, a walk of over 13 units. The same limits hold whether it moves alone or through a
    /// CharacterMover, whose centre at half its height puts its foot at the agent's position.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_walks_around_a_wall_facing_its_way_and_stops_at_its_destination(bool withMover)
    {
        NavAgent agent = null!;
        using var test = new TestEngine(s =>
        {
            Level(s);
            agent = Agent(new Vector3(-3, 0, 0));
            if (withMover)
                agent.SceneObject.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); });
        }).Start();
        test.Step();
        agent.SetDestination(new Vector3(3, 0, 0));
        agent.StoppingDistance = 0.5f;

        var faced = 0;
        for (var i = 0; i < 60 * 8; i++)
        {
            test.Step();
            var p = agent.Transform.Position;
            // The wall's half extents, 0.25 and 6, are each widened by 0.3, so clipping a corner
            // or brushing along the face fails as well.
            Assert.False(MathF.Abs(p.X) < 0.25f + 0.3f && MathF.Abs(p.Z) < 6.3f, $"inside the wall at {p}");
            // The speed test comes first and short-circuits, so a standing agent's zero velocity
            // is never normalised to NaN. A dot product above 0.95 means within about 18 degrees
            // of the way it moves.
            if (agent.Velocity.Length() > 3.5f && Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > 0.95f)
                faced++;
        }

        // The last argument is a tolerance: the agent must halt 0.5 short, as StoppingDistance
        // asks, give or take 0.05.
        Assert.Equal(0.5f, Vector3.Distance(agent.Transform.Position, new Vector3(3, 0, 0)), 0.05f);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        Assert.True(agent.PathReachesDestination);
        Assert.True(faced > 60, $"faced its way in {faced} frames");
    }

    [Fact]
    public void An_unreachable_destination_walks_to_the_nearest_reachable_point_and_a_warp_starts_over()
    {
        NavAgent agent = null!;
        using var test = new TestEngine(s =>
        {
            Level(s);
            agent = Agent(new Vector3(4, 0, 10));
        }).Start();
        test.Step();
        // Nearer the room's west wall than any other: the nearest reachable point is outside that wall.
        agent.SetDestination(new Vector3(9, 0, 10));
        test.Run(4);

        var p = agent.Transform.Position;
        Assert.False(agent.PathReachesDestination);
        // Outside the room's west wall (its outer face at x = 7.75), kept off it by the agent's radius.
        Assert.InRange(p.X, 6.9f, 7.4f);
        Assert.Equal(10f, p.Z, 0.3f);

        // A direct write to the position is the warp. The path to the room must not pull the agent
        // back from here.
        agent.Transform.Position = new Vector3(-10, 0, 5);
        agent.SetDestination(new Vector3(-10, 0, 10));
        test.Run(3);
        // The destination was given at height 0, yet the agent must end at 0.3, on top of the
        // platform. Five units at speed 4 fit well into the three seconds run.
        Assert.Equal(0, Vector3.Distance(new Vector3(-10, 0.3f, 10), agent.Transform.Position), 0.01);
    }
}
