using WexaVelm.Platform.Tests.UI;

namespace WexaVelm.Platform.Tests.Rendering;

public sealed class CameraFramingTests
{
    // A point at 90 % of a 16:9 view's width, seen on other screens: where it lands, as a share of the width (past 1: off the edge).
    [Theory]
    [InlineData(1600, 900, 0f, 0.9f)]
    [InlineData(1000, 800, 0f, 1.069f)]
    [InlineData(1000, 800, 16f / 9f, 0.9f)]
    [InlineData(1680, 1050, 16f / 9f, 0.9f)]
    // Wider than the narrowest aspect the vertical field is kept: the point moves in from the side.
    [InlineData(2560, 1080, 16f / 9f, 0.8f)]
    public void Below_its_narrowest_aspect_a_camera_keeps_the_width_of_its_view(int width, int height, float narrowest, float share)
    {
        using var test = new TestEngine().Start();
        test.Engine.Input.Source = new FakeInput { Width = width, Height = height };
        test.Step();
        var camera = new SceneObject("Camera").AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60;
            c.NarrowestAspect = narrowest;
        });
        // At depth 1, 16:9 and 60 degrees the view's half-width is tan(30°) × 16/9; 90 % across is 0.8 of it right of the middle.
        var x = MathF.Tan(MathF.PI / 6) * 16f / 9f * 0.8f;
        var seen = camera.WorldToScreenPoint(new Vector3(x, 0, 1));
        Assert.Equal(share, seen.X / width, 2);
        // The ray back through that pixel finds the point again.
        var ray = camera.ScreenPointToRay(new Vector2(seen.X, seen.Y));
        Assert.Equal(Vector3.Normalize(new Vector3(x, 0, 1)).X, ray.Direction.X, 3);
    }
}
