/*
 * Runs scene changes in a TestEngine: loads by name and by index, a background load, a choice made
 * before the first scene, and objects created during teardown. Make builds an engine whose first
 * scene, reported as "Test", holds a Marker, and registers "Second" beside it. A test asks for a
 * load, then calls Step so that a frame can carry it out, and only then reads ActiveScene. Marker
 * and Spawner count in static fields that outlive an engine, so a test zeroes the count it is
 * about to read.
 */
namespace WexaVelm.Platform.Tests.SceneGraph;

public sealed class SceneSwitchTests
{
    sealed class Marker : Component
    {
        /// <summary>
        /// Static because the scene callback makes the component and the tests hold no reference to
        /// it.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    sealed class Spawner : Component
    {
        public static int Updates;
        /// <summary>
        /// Makes a new object while its own scene is being destroyed. If that object slipped into
        /// the next scene, its Ticker would go on raising Spawner.Updates frame after frame.
        /// </summary>
        protected override void OnDestroy() => new SceneObject("Debris").AddComponent<Ticker>();
    }

    sealed class Ticker : Component
    {
        protected override void Update() => Spawner.Updates++;
    }

    /// <summary>
    /// Hands the engine back before Start, so that a caller can still add a start-up routine.
    /// </summary>
    static TestEngine Make()
    {
        var test = new TestEngine(_ => new SceneObject("First").AddComponent<Marker>());
        test.Engine.Scenes.Register("Second", _ => new SceneObject("SecondRoot"));
        return test;
    }

    [Fact]
    public void A_load_switches_at_the_end_of_the_frame_and_keeps_kept_objects()
    {
        Marker.Destroyed = 0;
        using var test = Make().Start();
        var kept = new SceneObject("Overlay");
        kept.KeepAcrossScenes();
        test.Engine.Scenes.LoadScene("Second");
        // LoadScene has only noted the request; the old scene stays active until the frame ends
        // inside Step.
        Assert.Equal("Test", test.Engine.Scenes.ActiveScene.Name);
        test.Step();
        Assert.Equal("Second", test.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, test.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1, Marker.Destroyed);
        Assert.NotNull(test.Engine.Scenes.FindByPath("/SecondRoot"));
        Assert.NotNull(test.Engine.Scenes.FindByPath("/Overlay"));
        Assert.True(kept.IsAlive());
    }

    /// <summary>
    /// A null name selects the load by index, and 9 lies beyond the two known scenes. The -1 beside
    /// "Nowhere" is not used.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 9)]
    public void An_unknown_scene_logs_an_error_and_leaves_the_scene_running(string? name, int index)
    {
        using var test = Make().Start();
        if (name is not null)
            test.Engine.Scenes.LoadScene(name);
        else
            test.Engine.Scenes.LoadScene(index);
        test.Step();
        Assert.Equal("Test", test.Engine.Scenes.ActiveScene.Name);
        Assert.True(test.Engine.Log.Contains("cannot be loaded", LogLevel.Error));
    }

    [Fact]
    public void A_background_load_reports_progress_then_replaces_the_scene()
    {
        using var test = Make().Start();
        var load = test.Engine.Scenes.LoadSceneAsync("Second")!;
        var seen = new List<float>();
        // The cap of 1000 frames turns a load that never finishes into a failed assertion instead
        // of a hanging run.
        while (!load.IsDone && seen.Count < 1000)
        {
            test.Step();
            seen.Add(load.Progress);
        }
        Assert.True(load.IsDone);
        Assert.True(seen.Count >= SceneManager.BackgroundLoadFrames);
        // The last sample is left out because it was taken after the step that finished the load.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        // Equal to its own sorted copy means that progress never falls; repeated values are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal("Second", test.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_start_up_routine_runs_before_the_first_scene_and_may_choose_it()
    {
        var test = Make();
        // Here the underscore is a real variable, so the engine is disposed at the end although
        // the test starts it by hand.
        using var _ = test;
        string? activeDuringRoutine = null;
        test.Engine.AddStartupRoutine(() =>
        {
            activeDuringRoutine = test.Engine.Scenes.ActiveScene.Name;
            test.Engine.Scenes.LoadScene("Second");
        });
        Marker.Destroyed = 0;
        test.Start();
        Assert.Equal("Test", activeDuringRoutine);
        Assert.Equal("Second", test.Engine.Scenes.ActiveScene.Name);
        // Had the first scene been built and then replaced, its Marker would have made this 1.
        Assert.Equal(0, Marker.Destroyed);
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        using var test = Make().Start();
        new SceneObject("Spawner").AddComponent<Spawner>();
        test.Engine.Scenes.LoadScene("Second");
        test.Step();
        // Zeroed after the switch, so only updates in the three following frames can count.
        Spawner.Updates = 0;
        test.Step(3);
        Assert.Equal(0, Spawner.Updates);
        Assert.Null(test.Engine.Scenes.FindAnywhere("Debris"));
        Assert.DoesNotContain(test.Engine.AllComponents, c => c is Ticker);
    }
    /// <summary>Roots keep their order through removals (reparenting, destroying) and come back in one piece.</summary>
    [Fact]
    public void Roots_keep_their_order_through_reparenting_destroys_and_a_switch()
    {
        using var test = new TestEngine(_ =>
        {
            for (var i = 0; i < 6; i++)
                new SceneObject($"R{i}");
        }, null, null, ("Second", _ => new SceneObject("Only"))).Start();
        var scene = test.Engine.Scenes.ActiveScene;
        string Names() => string.Join(" ", scene.Roots.Select(r => r.Name));
        // A copy, so roots[n] goes on meaning the object Rn while scene.Roots changes.
        var roots = scene.Roots.ToArray();

        roots[1].Transform.SetParent(roots[0].Transform);
        roots[3].Destroy();
        test.Step();
        Assert.Equal("R0 R2 R4 R5", Names());
        Assert.Equal(2, roots[4].Transform.GetSiblingIndex());

        roots[1].Transform.SetParent(null);
        roots[2].Transform.SetParent(roots[5].Transform);
        roots[2].Transform.SetParent(null);
        // An object that becomes a root again joins at the end: R1 came back first, then R2 after
        // its short stay under R5.
        Assert.Equal("R0 R4 R5 R1 R2", Names());
        Assert.Same(roots[1], test.Engine.Scenes.FindByPath("/R1"));
        Assert.Null(test.Engine.Scenes.FindByPath("/R3"));

        test.Engine.Scenes.LoadScene("Second");
        test.Step();
        Assert.Equal("Only", string.Join(" ", test.Engine.Scenes.ActiveScene.Roots.Select(r => r.Name)));
        Assert.All(roots, r => Assert.True(r.IsDestroyed));
    }
}
