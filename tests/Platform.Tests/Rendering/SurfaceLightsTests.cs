namespace WexaVelm.Platform.Tests.Rendering;

public sealed class SurfaceLightsTests
{
    [Fact]
    public void A_batch_takes_each_merged_surfaces_strongest_lights_and_no_light_that_reaches_none_of_them()
    {
        var lights = new List<Light>();
        using var test = new TestEngine(_ =>
        {
            Light Lamp(string name, Vector3 at, float intensity, float range)
            {
                var lamp = new SceneObject(name);
                lamp.Transform.Position = at;
                return lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Intensity = intensity; l.Range = range; });
            }
            // Four lamps round surface A (the fourth the weakest), one by surface B, one over the gap between them.
            lights.Add(Lamp("A1", new Vector3(0, 2, 0), 3, 4));
            lights.Add(Lamp("A2", new Vector3(1, 2, 0), 2, 4));
            lights.Add(Lamp("A3", new Vector3(-1, 2, 0), 1.5f, 4));
            lights.Add(Lamp("A4", new Vector3(0, 2, 1), 0.2f, 4));
            lights.Add(Lamp("B1", new Vector3(10, 2, 0), 1, 3));
            lights.Add(Lamp("Gap", new Vector3(5, 5, 0), 1, 2));
        }).Start();
        var choice = new SurfaceLights(8);
        choice.SetView([.. lights], lights.Count, limit: 3);
        string Names(ReadOnlySpan<int> picked) => string.Join(" ", picked.ToArray().Select(i => lights[i].Name).Order());

        // Each surface on its own: A keeps its three strongest, B its one.
        Assert.Equal("A1 A2 A3", Names(choice.For(Vector3.Zero, 1)));
        Assert.Equal("B1", Names(choice.For(new Vector3(10, 0, 0), 1)));
        // The batch's own sphere touches all six; by its surfaces it takes what they took.
        Vector4[] parts = [new(0, 0, 0, 1), new(10, 0, 0, 1)];
        Assert.Equal("A1 A2 A3 B1", Names(choice.For(new Vector3(5, 0, 0), 6, parts, Matrix4x4.Identity)));
        // Placed elsewhere by its anchor, the parts move with it.
        var moved = Matrix4x4.CreateTranslation(-10, 0, 0);
        Assert.Equal("A1 A2 A3", Names(choice.For(new Vector3(-5, 0, 0), 6, parts, moved)));
    }
}
