using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Rendering;

/// <summary>
/// The built scenes with their static surfaces merged: far fewer surfaces to draw, and what the
/// levels move and switch while they are played (the passes' changes) never touches a batch, so
/// none falls back to drawing its surfaces one by one. The night is not batched (see its builder).
/// </summary>
public sealed class StaticBatchingSceneTests
{
    sealed class Run : IDisposable
    {
        public Run(string scene)
        {
            Engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), StartScene = scene, Headless = true });
            GameSetup.Configure(Engine, LaunchOptions.Parse(["--scene", scene, "--host", "test"], GameSetup.CommandLine));
            Engine.Start();
            Step(0.5);
            Batches = All();
        }

        public Engine Engine { get; }

        public IReadOnlyList<StaticBatch> Batches { get; }

        public IReadOnlyList<StaticBatch> All() =>
            [.. Engine.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<StaticBatch>(includeInactive: true))];

        public SceneObject Find(string name) => Engine.Scenes.FindAnywhere(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

        public void Step(double seconds)
        {
            for (var t = 0.0; t < seconds; t += TestEngine.Frame)
                Engine.Step(TestEngine.Frame);
        }

        public void AssertNoneDissolved()
        {
            Assert.All(Batches, b => Assert.False(b.IsDissolved, $"{b.SceneObject.Name} under {b.Transform.Parent?.SceneObject.Name}"));
            Assert.Equal(Batches.Count, All().Count);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Theory]
    [InlineData("velm", 0.6)]
    [InlineData("1", 0.6)]
    [InlineData("2", 0.7)]
    [InlineData("3", 0.6)]
    public void A_built_scene_has_far_fewer_surfaces_to_draw(string scene, double atMost)
    {
        using var run = new Run(scene);
        var drawn = run.Engine.GetSystem<RendererSystem>()!.MeshRenderers;
        var merged = run.Batches.Sum(b => b.SourceCount);
        var without = drawn.Count - run.Batches.Count + merged;
        Assert.True(drawn.Count <= atMost * without, $"{drawn.Count} surfaces to draw, {without} without batches");
        Assert.All(run.Batches, b => Assert.True(b.SourceCount >= 2));
        // Every batch that is on is drawn, and nothing it merged is drawn beside it.
        Assert.All(run.Batches.Where(b => b.SceneObject.ActiveInHierarchy), b => Assert.Contains(b.GetComponent<MeshRenderer>()!, drawn));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
    }

    [Fact]
    public void The_eight_passes_of_velm_move_and_switch_what_they_change_without_breaking_a_batch()
    {
        using var run = new Run("velm");
        var chair = run.Find("FallenChair");
        for (var pass = 1; pass <= 8; pass++)
        {
            var player = run.Find("Player");
            // The upper hall, walking east into the loop trigger.
            player.Transform.Position = new Vector3(27.4f, 2.4f, 46f);
            for (var t = 0.0; t < 1.5 && GameManager.instance!.playCount < pass; t += TestEngine.Frame)
            {
                player.Transform.Position += new Vector3(3f * (float)TestEngine.Frame, 0, 0);
                run.Engine.Step(TestEngine.Frame);
            }
            Assert.Equal(pass, GameManager.instance!.playCount);
            run.Step(3);
        }

        Assert.False(run.Find("LampA2").ActiveInHierarchy);
        Assert.False(run.Find("LobbyFloor").ActiveSelf);
        // The chair was set upright elsewhere: its parts' batch went with it.
        Assert.Contains(run.Batches, b => b.Transform.Parent == chair.Transform);
        run.AssertNoneDissolved();
    }
}
