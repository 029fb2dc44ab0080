/*
 * Pins down the order in which the engine calls a component: create, enable, start, update, late
 * update, disable, destroy. Recorder writes each call, prefixed with its label, into one static
 * list that the tests compare after stepping the engine. Spawner adds a component in the middle of
 * a frame, and Throwing fails on every update.
 */
namespace WexaVelm.Platform.Tests.Core;

public sealed class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders and by the tests of this class, so each test has to clear it
        /// before it builds an engine.
        /// </summary>
        public static readonly List<string> Calls = [];
        /// <summary>
        /// Set in the AddComponent callback, which runs before OnCreate; that is why even the
        /// create call carries the label.
        /// </summary>
        public string Label = "";

        void Note(string call) => Calls.Add($"{Label}.{call}");

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnDisable() => Note("disable");
        protected override void Start() => Note("start");
        protected override void Update() => Note("update");
        protected override void LateUpdate() => Note("late");
        protected override void OnDestroy() => Note("destroy");
    }

    sealed class Spawner : Component
    {
        protected override void Update()
        {
            // Matches one frame only, so just one object is spawned. The test relies on this being
            // the second step.
            if (Time.FrameCount == 2)
                new SceneObject("Spawned").AddComponent<Recorder>(r => r.Label = "b");
        }
    }

    [Fact]
    public void Calls_come_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        Recorder.Calls.Clear();
        using var test = new TestEngine(_ => new SceneObject("A").AddComponent<Recorder>(r => r.Label = "a")).Start();
        // Creation and enabling happen while the scene is built; start waits for the first step.
        Assert.Equal(["a.create", "a.enable"], Recorder.Calls);

        test.Step();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.late"], Recorder.Calls);

        Recorder.Calls.Clear();
        var a = test.Engine.Scenes.FindByPath("/A")!;
        var recorder = a.GetComponent<Recorder>()!;
        a.Destroy();
        Assert.True(recorder.IsAlive(), "a destroy takes effect at the end of the frame");
        test.Step();
        // The object still gets the update and late update of the frame it is destroyed in;
        // disable and destroy follow after them.
        Assert.Equal(["a.update", "a.late", "a.disable", "a.destroy"], Recorder.Calls);
        Assert.False(recorder.IsAlive());
        Assert.False(a.IsAlive());
        Assert.Null(test.Engine.Scenes.FindByPath("/A"));
    }

    [Fact]
    public void A_component_made_during_a_frame_starts_before_its_first_update()
    {
        Recorder.Calls.Clear();
        using var test = new TestEngine(_ => new SceneObject("S").AddComponent<Spawner>()).Start();
        test.Step(2);
        // Spawned during an update, the component is created and enabled at once, but its start,
        // and with it its first update, waits for the next frame.
        Assert.Equal(["b.create", "b.enable"], Recorder.Calls);
        test.Step();
        Assert.Equal(["b.create", "b.enable", "b.start", "b.update", "b.late"], Recorder.Calls);
    }

    [Fact]
    public void Components_on_inactive_objects_are_created_when_first_activated_and_start_only_while_enabled()
    {
        Recorder.Calls.Clear();
        using var test = new TestEngine(_ =>
        {
            var hidden = new SceneObject("Hidden");
            hidden.AddComponent<Recorder>(r => { r.Label = "h"; r.Enabled = false; });
            hidden.SetActive(false);
        }).Start();
        test.Step();
        Assert.Empty(Recorder.Calls);

        // A lookup by path finds the object although it is inactive.
        var hidden = test.Engine.Scenes.FindByPath("//Hidden")!;
        hidden.SetActive(true);
        // Activation creates the component immediately, without a step. It is still disabled, so
        // neither enable nor start follows.
        Assert.Equal(["h.create"], Recorder.Calls);
        test.Step();
        Assert.Equal(["h.create"], Recorder.Calls);

        hidden.GetComponent<Recorder>()!.Enabled = true;
        test.Step();
        Assert.Equal(["h.create", "h.enable", "h.start", "h.update", "h.late"], Recorder.Calls);

        Recorder.Calls.Clear();
        hidden.SetActive(false);
        test.Step();
        // Deactivating disables but does not destroy, and the step afterwards brings no further
        // updates.
        Assert.Equal(["h.disable"], Recorder.Calls);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_keep_running()
    {
        Recorder.Calls.Clear();
        using var test = new TestEngine(_ =>
        {
            new SceneObject("Bad").AddComponent<Throwing>();
            new SceneObject("Good").AddComponent<Recorder>(r => r.Label = "g");
        }).Start();
        test.Step();
        // The exception must end only the failing component's update; the other one still gets its
        // own in the same frame.
        Assert.Contains("g.update", Recorder.Calls);
        Assert.True(test.Engine.Log.Contains("boom", LogLevel.Error));
    }

    sealed class Throwing : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
