/*
 * Drives the fog and sky controllers in a running engine and reads the results back from its
 * render settings. Each test builds its own engine with Make, which puts both controllers on one
 * object, sets a known sky when the scene loads and steps a frame so the controllers' first-frame
 * work is over. The tests then reach the controllers through their static instance members, so
 * Make has to come first.
 */
using WexaVelm.Game.Velm.Atmosphere;

namespace WexaVelm.Game.Tests.Velm;

public sealed class FogAndSkyTests
{
    static readonly Sky Night = Sky.Solid(new Color(0.1f, 0.1f, 0.2f));
    static readonly Sky Black = Sky.Solid(Color.Black);

    static TestEngine Make(bool fog)
    {
        var test = new TestEngine(_ =>
        {
            var look = new SceneObject("Look");
            look.AddComponent<FogController>(f =>
            {
                f.fog = fog;
                // The tag "fog1" is there twice with different values, so only a lookup that stops
                // at the first match gives red and 30. A preset's dic is what the tests read back
                // as FogEnd.
                f.fogList =
                [
                    new() { tag = "start", dic = 80, color = Color.Gray },
                    new() { tag = "fog1", dic = 30, color = Color.Red },
                    new() { tag = "fog1", dic = 5, color = Color.Blue },
                    new() { tag = "fog2", dic = 12, color = Color.Green },
                ];
            });
            look.AddComponent<SkyboxController>(s => s.skyBoxInfos =
            [
                new() { tag = "black", skyboxMaterial = Black },
                new() { tag = "black", skyboxMaterial = Sky.Solid(Color.White) },
            ]);
        });
        // Subscribed before Start, so Night is in place by the first frame, when the sky
        // controller notes what to return to.
        test.Engine.Scenes.SceneLoaded += _ => test.Engine.RenderSettings.Sky = Night;
        test.Start();
        test.Step();
        return test;
    }

    [Fact]
    public void Fog_presets_apply_by_first_name_and_replace_each_other_whole()
    {
        using var test = Make(fog: true);
        var settings = test.Engine.RenderSettings;
        Assert.Equal((Color.Gray, 80f), (settings.FogColor, settings.FogEnd));
        // No preset carries a start distance; the 3 still standing at the end shows that presets
        // write only colour and end.
        settings.FogStart = 3;
        FogController.instance!.UpdateFog("fog1");
        Assert.Equal((Color.Red, 30f), (settings.FogColor, settings.FogEnd));
        FogController.instance.UpdateFog("fog2");
        Assert.Equal((Color.Green, 12f), (settings.FogColor, settings.FogEnd));
        FogController.instance.UpdateFog("fog9");
        Assert.Equal((Color.Green, 12f), (settings.FogColor, settings.FogEnd));
        Assert.Equal(3f, settings.FogStart);
    }

    [Fact]
    public void Switched_off_fog_logs_every_call_and_changes_nothing()
    {
        using var test = Make(fog: false);
        var settings = test.Engine.RenderSettings;
        var before = (settings.FogColor, settings.FogEnd);
        FogController.instance!.UpdateFog("fog1");
        Assert.Equal(before, (settings.FogColor, settings.FogEnd));
        // The first-frame call and this one.
        Assert.Equal(2, test.Engine.Log.Count(FogController.Off));
    }

    [Fact]
    public void The_sky_comes_back_as_it_was_at_the_first_frame()
    {
        using var test = Make(fog: true);
        var sky = SkyboxController.instance!;
        sky.SetSkyBox("black");
        Assert.Same(Black, test.Engine.RenderSettings.Sky);
        sky.SetSkyBox("none");
        Assert.Same(Black, test.Engine.RenderSettings.Sky);
        // This sky is set past the controller, so getting Night back shows that ReSkyBox restores
        // the sky kept from the first frame, not the one last replaced.
        test.Engine.RenderSettings.Sky = Sky.Solid(Color.Yellow);
        sky.ReSkyBox();
        Assert.Same(Night, test.Engine.RenderSettings.Sky);
    }

    [Fact]
    public void A_second_controller_of_a_kind_removes_its_whole_object()
    {
        using var test = Make(fog: true);
        var fog = FogController.instance;
        var copy = new SceneObject("Look 2");
        copy.AddComponent<FogController>();
        // The copy is gone only after a frame, so the step has to come before the check.
        test.Step();
        Assert.False(copy.IsAlive());
        Assert.Same(fog, FogController.instance);
    }
}
