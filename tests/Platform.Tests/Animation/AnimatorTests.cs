/*
 * Tests the Animator, which plays the named states of an AnimationController by calling each
 * state's pose function with the time spent in it. Play and triggers choose the state, frames
 * advance its time, and the results are read from the head's transform. The small controller built
 * here is shared by nearly all tests; its poses are simple functions of t, so an angle or a scale
 * tells how much time the animator has counted.
 */
namespace WexaVelm.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    // The head turns 90° a second in "look"; "nod" and "shake" are still poses; "blink" runs 0.5 s then returns to "idle".
    static AnimationController Controller() => new AnimationController("Head")
        .AddState("idle", (pose, t) => pose.Rotation("Head", Vector3.Zero))
        .AddState("look", (pose, t) => pose.Rotation("Head", new Vector3(0, 90 * t, 0)), length: 4)
        .AddState("nod", (pose, t) => pose.Rotation("Head", new Vector3(20, 0, 0)))
        .AddState("shake", (pose, t) => pose.Rotation("Head", new Vector3(0, 0, 30)))
        .AddState(new AnimationState("blink", (pose, t) => pose.Scale("Head", new Vector3(1, 1 - t, 1)), 0.5f, loop: false) { Next = "idle" })
        .AddTransition("idle", "turn", "look")
        .AddTransition("look", "turn", "nod")
        .AddTransition(null, "panic", "shake");

    /// <summary>
    /// Builds a robot with a head as its child, because the poses address the head by name below
    /// the animator's object. The parts are looked up after the start, since the scene callback
    /// creates them.
    /// </summary>
    static (TestEngine Test, Animator Animator, Transform Head) Start(AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var test = new TestEngine(_ =>
        {
            var body = new SceneObject("Robot");
            new SceneObject("Head", body.Transform);
            body.AddComponent<Animator>(a =>
            {
                a.Controller = Controller();
                a.UpdateMode = mode;
            });
        }).Start();
        var robot = test.Engine.Scenes.FindByPath("/Robot")!;
        return (test, robot.GetComponent<Animator>()!, robot.Transform.Find("Head")!);
    }

    static float Yaw(Transform t) => t.LocalEulerAngles.Y;

    [Fact]
    public void Play_by_name_poses_at_once_and_runs_the_motion_with_scaled_time()
    {
        var (test, animator, head) = Start();
        using var _ = test;
        test.Step();
        Assert.Equal("idle", animator.CurrentState);

        animator.Play("look");
        Assert.Equal(0, Yaw(head), 3);
        test.Run(1, 0.1);
        // One second at 90 degrees a second; the state is 4 s long, so no wrap can hide an error.
        Assert.Equal(90, Yaw(head), 1);

        test.Engine.Time.TimeScale = 0;
        test.Run(1, 0.1);
        Assert.Equal(90, Yaw(head), 1);
    }

    [Fact]
    public void Unscaled_animators_run_while_the_game_is_paused()
    {
        var (test, animator, head) = Start(AnimatorUpdateMode.UnscaledTime);
        using var _ = test;
        test.Engine.Time.TimeScale = 0;
        animator.Play("look");
        test.Run(0.5, 0.1);
        // Half a second of real time gives 45 degrees, although the scaled clock stands still.
        Assert.Equal(45, Yaw(head), 1);
    }

    [Fact]
    public void Triggers_follow_the_transition_from_the_current_state_before_any_state()
    {
        var (test, animator, head) = Start();
        using var _ = test;
        animator.SetTrigger("turn");
        test.Step();
        Assert.Equal("look", animator.CurrentState);
        // Taking a transition uses up its trigger; otherwise the next frame would go straight on
        // from "look" to "nod".
        Assert.False(animator.IsTriggerSet("turn"));

        animator.SetTrigger("turn");
        test.Step();
        Assert.Equal("nod", animator.CurrentState);
        Assert.Equal(20, head.LocalEulerAngles.X, 1);

        // "nod" has no "turn" transition: the trigger waits until a state that has one.
        animator.SetTrigger("turn");
        test.Step();
        Assert.Equal("nod", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("turn"));
        // The waiting trigger is cleared so that the next step is decided by "panic" alone.
        animator.ResetTrigger("turn");

        // The "panic" transition has null as its source, so it applies from "nod", which has no
        // transitions of its own.
        animator.SetTrigger("panic");
        test.Step();
        Assert.Equal("shake", animator.CurrentState);
        Assert.Equal(30, head.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_one_pass_state_moves_on_to_its_next_state_when_it_ends()
    {
        var (test, animator, head) = Start();
        using var _ = test;
        animator.Play("blink");
        test.Run(0.3, 0.1);
        Assert.Equal("blink", animator.CurrentState);
        // After 0.3 s the pose gives 1 - 0.3 = 0.7. Another 0.3 s passes the 0.5 s length, and
        // Next takes over.
        Assert.Equal(0.7f, head.LocalScale.Y, 3);
        test.Run(0.3, 0.1);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void An_unknown_state_logs_a_warning_and_changes_nothing()
    {
        var (test, animator, _) = Start();
        using var __ = test;
        animator.Play("look");
        animator.Play("dance");
        Assert.Equal("look", animator.CurrentState);
        Assert.True(test.Engine.Log.Contains("state \"dance\" not found in controller \"Head\"", LogLevel.Warning));
    }

    [Fact]
    public void A_switched_off_animator_holds_its_pose()
    {
        var (test, animator, head) = Start();
        using var _ = test;
        animator.Play("look");
        test.Run(0.5, 0.1);
        animator.Enabled = false;
        test.Run(0.5, 0.1);
        Assert.Equal(45, Yaw(head), 1);
        animator.Enabled = true;
        test.Run(0.5, 0.1);
        // The state resumes where it stopped: 45 held plus 45 for the last half second. Starting
        // over would give 45, and catching up on the time off would give 135.
        Assert.Equal(90, Yaw(head), 1);
    }

    [Fact]
    public void A_pose_that_throws_is_logged_and_the_frame_goes_on()
    {
        var (test, animator, _) = Start();
        using var __ = test;
        animator.Controller = new AnimationController("Broken")
            .AddState("idle", (pose, t) =>
            {
                // Play poses at once with t = 0, so the throw is kept for t above 0, where it
                // happens inside a frame.
                if (t > 0)
                    throw new InvalidOperationException("bad pose");
            }, length: 4);
        animator.Play("idle");
        test.Step(2);
        // Both frames are counted, so the exception did not escape the first one and stop the
        // loop.
        Assert.Equal(2, test.Engine.Time.FrameCount);
        Assert.True(test.Engine.Log.Contains("bad pose", LogLevel.Error));
    }
}
