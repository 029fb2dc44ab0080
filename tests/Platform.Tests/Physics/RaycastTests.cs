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
            near.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
            near.AddComponent<BoxCollider>();
            var far = new SceneObject("Far");
            far.Transform.Position = new Vector3(0, 0, 10);
            far.AddComponent<SphereCollider>(s => s.Radius = 1);
        }).Start();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(WexaVelm.Platform.Physics.Raycast(ray, 50, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(5 - MathF.Sqrt(0.5f), hit.Distance, 3);

        Assert.True(WexaVelm.Platform.Physics.Raycast(ray, 50, out hit, 1 << Layers.Default));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.Equal(9f, hit.Distance, 3);

        Assert.False(WexaVelm.Platform.Physics.Raycast(ray, 4, out _));
        Assert.False(WexaVelm.Platform.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), 50, out _));
    }
}
