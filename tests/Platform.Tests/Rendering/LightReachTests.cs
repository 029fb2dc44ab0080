namespace WexaVelm.Platform.Tests.Rendering;

public sealed class LightReachTests
{
    // A light at the origin; point and spot lights of range 5, the spot a 60° cone looking along +Z.
    [Theory]
    [InlineData(LightType.Point, 0, 0, 4.9f, 0.0f, true)]
    [InlineData(LightType.Point, 0, 0, 5.1f, 0.0f, false)]
    [InlineData(LightType.Point, 0, 0, 6.0f, 1.5f, true)]   // the sphere's near side is in range
    [InlineData(LightType.Point, 4, 4, 4.0f, 0.5f, false)]  // diagonal: 6.9 away, reach 5.5
    [InlineData(LightType.Spot, 0, 0, 4.0f, 0.1f, true)]
    [InlineData(LightType.Spot, 0, 0, -2.0f, 0.5f, false)]  // behind the lamp
    [InlineData(LightType.Spot, 3, 0, 2.0f, 0.2f, false)]   // 56° off the axis, the cone's edge at 30°
    [InlineData(LightType.Spot, 3, 0, 2.0f, 2.0f, true)]    // a big sphere pokes into the cone
    [InlineData(LightType.Spot, 0.2f, 0, 0.1f, 0.5f, true)] // the lamp inside the sphere
    [InlineData(LightType.Spot, 0, 0, 7.0f, 1.0f, false)]   // on the axis but out of range
    [InlineData(LightType.Directional, 0, 0, -500f, 0.1f, true)]
    public void A_light_reaches_a_sphere_only_where_it_can_add_light(LightType type, float x, float y, float z, float radius, bool reaches)
    {
        using var test = new TestEngine(_ => new SceneObject("Lamp").AddComponent<Light>(l =>
        {
            l.Type = type;
            l.Range = 5;
            l.SpotAngle = 60;
        })).Start();
        var light = test.Engine.Scenes.ActiveScene.Roots[0].GetComponent<Light>()!;
        Assert.Equal(reaches, light.Reaches(new Vector3(x, y, z), radius));
    }
}
