/*
 * Checks that state changed during one run is gone in the next, and that built objects lead back
 * to the engine that owns their scene. The first test changes a service, the layer table and the
 * default font under one engine, ends that run, and reads the same three under a second.
 */
namespace WexaVelm.Platform.Tests.Core;

/// <summary>What belongs to a run goes with it: the next run starts from the first values.</summary>
public sealed class RunStateTests
{
    sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void A_new_run_has_fresh_services_the_built_in_layers_and_the_standard_font()
    {
        using (var first = new TestEngine())
        {
            first.Engine.Service<Counter>().Count = 4;
            Assert.Same(first.Engine.Service<Counter>(), first.Engine.Service<Counter>());
            Assert.True(Layers.Define("Mirrors") > Layers.Ground);
            FontAsset.Default = new FontAsset("Other", "Fonts/Other");
        }

        // The inner block has already disposed the first engine, so the two runs do not overlap.
        using var next = new TestEngine();
        Assert.Equal(0, next.Engine.Service<Counter>().Count);
        Assert.Equal(-1, Layers.NameToLayer("Mirrors"));
        Assert.Equal(Layers.Ground, Layers.NameToLayer("ground"));
        Assert.Same(FontAsset.Standard, FontAsset.Default);
    }

    [Fact]
    public void A_builder_s_objects_go_into_the_scene_it_is_given_and_belong_to_its_run()
    {
        Scene? built = null;
        SceneObject? root = null;
        using var test = new TestEngine(scene =>
        {
            built = scene;
            root = new SceneObject(scene, "Root");
            new SceneObject("Child", root.Transform);
        }).Start();
        Assert.Same(test.Engine, built!.Engine);
        Assert.Same(built, root!.Scene);
        // Child was given only its parent's transform, so it reaches the engine by way of Root.
        Assert.Same(test.Engine, root.Transform.Find("Child")!.SceneObject.Engine);
        Assert.Same(root, test.Engine.Scenes.FindByPath("/Root"));
        Assert.Same(test.Engine, SceneObject.CreateTemplate(test.Engine, "Template").Engine);
    }
}
