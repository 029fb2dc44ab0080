/*
 * Checks that a noise pass does not pick up a shader through the registry of a scene that has been
 * unloaded. One scene registers the shader, the next has just a CameraEffects, and its material
 * must exist without a shader.
 */
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class SceneLeakTests
{
    [Fact]
    public void A_noise_pass_in_a_scene_without_a_registry_takes_no_shader_from_an_unloaded_night()
    {
        var oldShader = new Shader("old-noise", "void main() {}");
        using var test = new TestEngine();
        test.Engine.Scenes.Register("Night", _ =>
            new SceneObject("Central").AddComponent<ReferenceContainer>(c => c.NoiseShader = oldShader));
        test.Engine.Scenes.Register("Other", _ => new SceneObject("View").AddComponent<CameraEffects>());
        test.Engine.Scenes.Register("Start", _ => { });
        test.Start();
        test.Engine.Scenes.LoadScene("Night");
        test.Step(2);
        test.Engine.Scenes.LoadScene("Other");
        test.Step(2);

        Assert.Equal("Other", test.Engine.Scenes.ActiveScene.Name);
        // The registry is static and outlives a scene change, so the test first confirms that it
        // no longer offers a live object.
        Assert.False(ReferenceContainer.instance.IsAlive());
        var effect = test.Engine.Scenes.FindFirst<CameraEffects>()!;
        Assert.NotNull(effect.material);
        Assert.Null(effect.material!.Shader);
    }
}
