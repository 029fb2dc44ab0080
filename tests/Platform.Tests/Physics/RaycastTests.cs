/*
 * Checks what a physics ray cast reports: the nearest collider, its distance, point and normal,
 * and how length, layer mask and trigger flag filter it. Scenes are built in the setup callback,
 * and rays are then cast through the static Physics class or the engine's PhysicsWorld. Expected
 * distances follow from the shapes' sizes, so moving a shape means working them out again. The
 * later tests write to transforms and colliders and cast again without a step in between, because
 * a ray must not see stale positions.
 */
namespace WexaVelm.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_hits_the_nearest_collider_on_the_mask_within_its_length()
    {
        using var test = new TestEngine(_ =>
        {
            var near = new SceneObject("Near") { Layer = Layers.UI };
            near.Transform.Position = new Vector3(0, 0, 5);
            // Turned by 45 degrees, the unit box points an edge at the ray, half a diagonal before
            // its centre: 5 - 0.707 = 4.293. A test against an unrotated box would give 4.5.
            near.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
            near.AddComponent<BoxCollider>();
            var far = new SceneObject("Far");
            far.Transform.Position = new Vector3(0, 0, 10);
            far.AddComponent<SphereCollider>(s => s.Radius = 1);
        }).Start();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Collision.Physics.Raycast(ray, 50, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(5 - MathF.Sqrt(0.5f), hit.Distance, 3);

        // Near is on the UI layer, so this mask lets the ray through to the sphere, whose front is
        // at 10 - 1 = 9.
        Assert.True(Collision.Physics.Raycast(ray, 50, out hit, 1 << Layers.Default));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        // Length 4 ends just short of the edge at 4.293; the second ray points away from both
        // objects.
        Assert.False(Collision.Physics.Raycast(ray, 4, out _));
        Assert.False(Collision.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), 50, out _));
    }

    [Theory]
    // ray from (0, 5, 0) straight down over: a trigger at height 3, a capsule on the Default layer at 1.5, the floor (ground) at 0
    [InlineData(Layers.AllLayers, true, "Trigger", 1.5f)]
    [InlineData(Layers.AllLayers, false, "Capsule", 2f)]
    [InlineData(1 << Layers.Ground, true, "Floor", 5f)]
    [InlineData(1 << Layers.UI, true, null, 0f)]
    public void Masks_and_triggers_decide_what_the_first_hit_is(int mask, bool includeTriggers, string? expected, float distance)
    {
        using var test = new TestEngine(_ =>
        {
            Shapes.Floor();
            // Center is moved up by 0.25, so the box spans heights 3 to 3.5 and is hit after 5 -
            // 3.5 = 1.5. The capsule's top is at 1.5 + 1.5 = 3, hence 2 when triggers are left
            // out.
            Shapes.Box("Trigger", new Vector3(0, 3, 0), new Vector3(2, 0.5f, 2), trigger: true).Center = new Vector3(0, 0.25f, 0);
            var capsule = new SceneObject("Capsule");
            capsule.Transform.Position = new Vector3(0, 1.5f, 0);
            capsule.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3; });
        }).Start();

        var found = test.Engine.PhysicsWorld.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 10, out var hit, mask, includeTriggers);

        Assert.Equal(expected is not null, found);
        // With no hit expected there is no collider to look at, so the checks below would fail on
        // hit.
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(5 - distance, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void A_ray_sees_an_object_where_game_code_last_put_it_and_not_one_it_starts_inside()
    {
        BoxCollider door = null!;
        using var test = new TestEngine(_ => door = Shapes.Box("Door", new Vector3(0, 0, 5), Vector3.One)).Start();
        // Lets physics take in the door at z = 5 first, so that a cast working from that older
        // position would be caught below.
        test.Step();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        door.Transform.Position = new Vector3(3, 0, 5);
        Assert.False(Collision.Physics.Raycast(ray, 50, out _));
        door.Transform.Position = new Vector3(0, 0, 2);
        Assert.True(Collision.Physics.Raycast(ray, 50, out var hit));
        Assert.Equal(1.5f, hit.Distance, 3);

        // This ray starts at the door's centre, and the collider it starts in must not count as a
        // hit, on the way out either.
        Assert.False(Collision.Physics.Raycast(new Ray(new Vector3(0, 0, 2), Vector3.UnitZ), 50, out _));
        door.Enabled = false;
        Assert.False(Collision.Physics.Raycast(ray, 50, out _));
    }
    /// <summary>
    /// A box at z = 5 under a holder, the ray along +z from the origin. After each write (to the box,
    /// to its holder, to its size, or a disable and enable) a ray cast at once, before any physics
    /// step, and another after a step, must both see the box where it now is.
    /// </summary>
    [Theory]
    [InlineData("box moved", 8f)]
    [InlineData("holder moved", 7f)]
    [InlineData("holder turned", 6f)]
    [InlineData("box grown", 4f)]
    [InlineData("box moved while off", 9f)]
    public void A_ray_sees_a_collider_where_its_last_write_put_it(string write, float distance)
    {
        BoxCollider box = null!;
        using var test = new TestEngine(_ =>
        {
            var holder = new SceneObject("Holder");
            var boxObject = new SceneObject("Box", holder.Transform);
            // The unit box's near face is half a unit before its centre, at z = 5. The expected
            // distances come the same way: 8.5 - 0.5 = 8 when moved, 2 + 5.5 - 0.5 = 7 with the
            // holder, 5.5 - 1.5 = 4 when grown to 3.
            boxObject.Transform.LocalPosition = new Vector3(0, 0, 5.5f);
            box = boxObject.AddComponent<BoxCollider>();
        }).Start();
        test.Step();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Collision.Physics.Raycast(ray, 50, out var hit));
        Assert.Equal(5f, hit.Distance, 3);

        var holder = box.Transform.Parent!;
        // Each write must give a distance other than the starting 5, or a stale position would
        // pass unnoticed.
        switch (write)
        {
            case "box moved": box.Transform.LocalPosition = new Vector3(0, 0, 8.5f); break;
            case "holder moved": holder.Position = new Vector3(0, 0, 2); break;
            // Turned half round: the box lands 5.5 before the holder, at z = 6.5.
            case "holder turned":
                holder.Position = new Vector3(0, 0, 12);
                holder.LocalEulerAngles = new Vector3(0, 180, 0);
                break;
            case "box grown": box.Size = new Vector3(3, 3, 3); break;
            case "box moved while off":
                box.Enabled = false;
                box.Transform.LocalPosition = new Vector3(0, 0, 9.5f);
                box.Enabled = true;
                break;
        }
        // Pass 0 casts before any step has followed the write, pass 1 after one step.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.True(Collision.Physics.Raycast(ray, 50, out hit), $"{write}, pass {pass}");
            Assert.Equal(distance, hit.Distance, 3);
            test.Step();
        }
    }
}
