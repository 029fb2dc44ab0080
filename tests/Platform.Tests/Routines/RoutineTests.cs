/*
 * Checks when routines and delayed calls run, wait and end. A Host component in a running test
 * engine records what happens to it, and the tests move time on with Step, a frame at a time, or
 * Run, for a stretch of seconds. The recorded events then show how far each routine got.
 */
namespace WexaVelm.Platform.Tests.Routines;

public sealed class RoutineTests
{
    sealed class Host : Component
    {
        public readonly List<string> Events = [];
        public string? Invoked;

        /// <summary>
        /// An iterator: none of it runs until StartRoutine begins to walk it. A "begin" without an
        /// "end" therefore means that the routine is still waiting or was stopped.
        /// </summary>
        public IEnumerable<Wait> Sequence(Wait wait, string name)
        {
            Events.Add($"{name} begin");
            yield return wait;
            Events.Add($"{name} end");
        }

        /// <summary>
        /// Adds one tick at the start and one each time it is resumed, so the number of ticks tells
        /// how often it ran.
        /// </summary>
        public IEnumerable<Wait> Forever()
        {
            while (true)
            {
                Events.Add("tick");
                yield return Wait.NextFrame;
            }
        }

        /// <summary>
        /// Reached by name through Invoke; a value other than null shows that the call came.
        /// </summary>
        public void Called() => Invoked = $"at {Time.Time:0.00}";
    }

    /// <summary>
    /// The engine comes back running, and the caller has to dispose of it.
    /// </summary>
    static (TestEngine Test, Host Host) Make()
    {
        Host? host = null;
        var test = new TestEngine(_ => host = new SceneObject("Host").AddComponent<Host>()).Start();
        return (test, host!);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_a_later_frame()
    {
        var (test, host) = Make();
        using var _ = test;
        host.StartRoutine(host.Sequence(Wait.NextFrame, "a"));
        Assert.Equal(["a begin"], host.Events);
        test.Step();
        Assert.Equal(["a begin", "a end"], host.Events);
    }

    [Theory]
    [InlineData(0f, false, true)]  // scaled waits stand still at time scale 0
    [InlineData(0f, true, false)]  // real waits do not
    [InlineData(1f, false, false)]
    public void Scaled_and_real_waits_follow_their_own_clock(float timeScale, bool real, bool stillWaiting)
    {
        var (test, host) = Make();
        using var _ = test;
        test.Engine.Time.TimeScale = timeScale;
        host.StartRoutine(host.Sequence(real ? Wait.RealSeconds(1) : Wait.Seconds(1), "w"));
        // Runs 0.1 seconds past the one-second wait, so a clock that moves at normal speed is sure
        // to have ended it.
        test.Run(1.1);
        Assert.Equal(stillWaiting, !host.Events.Contains("w end"));
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_routines_but_disabling_it_does_not()
    {
        var (test, host) = Make();
        using var _ = test;
        host.StartRoutine(host.Forever());
        host.Enabled = false;
        test.Step(2);
        // One tick from the start and one from each of the two frames, although the component was
        // disabled.
        Assert.Equal(3, host.Events.Count);

        host.SceneObject.SetActive(false);
        test.Step(2);
        // Switching the object back on must not revive the routine: the count stays at 3.
        host.SceneObject.SetActive(true);
        test.Step(2);
        Assert.Equal(3, host.Events.Count);
    }

    [Fact]
    public void Routines_stop_by_handle_or_all_together()
    {
        var (test, host) = Make();
        using var _ = test;
        var first = host.StartRoutine(host.Sequence(Wait.Seconds(1), "first"));
        host.StartRoutine(host.Sequence(Wait.Seconds(1), "second"));
        host.StartRoutine(host.Sequence(Wait.Seconds(1), "third"));
        host.StopRoutine(first);
        test.Run(1.1);
        Assert.DoesNotContain("first end", host.Events);
        Assert.Contains("second end", host.Events);

        // Stopped before any frame passes, so it gets no further than "fourth begin".
        host.StartRoutine(host.Sequence(Wait.Seconds(1), "fourth"));
        host.StopAllRoutines();
        test.Run(1.1);
        Assert.DoesNotContain("fourth end", host.Events);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame_and_conditions_are_polled()
    {
        var (test, host) = Make();
        using var _ = test;
        // The condition captures this variable itself, so setting it later is seen at the next
        // poll.
        var open = false;
        host.StartRoutine(host.Sequence(Wait.EndOfFrame, "eof"));
        host.StartRoutine(host.Sequence(Wait.Until(() => open), "until"));
        test.Step();
        Assert.Contains("eof end", host.Events);
        Assert.DoesNotContain("until end", host.Events);
        open = true;
        test.Step();
        Assert.Contains("until end", host.Events);
    }

    [Fact]
    public void Delayed_calls_by_name_run_in_scaled_time_and_can_be_cancelled()
    {
        var (test, host) = Make();
        using var _ = test;
        host.Invoke(nameof(Host.Called), 0.5);
        // At time scale 0 a whole second passes without bringing the 0.5-second call nearer. Back
        // at 1, the 0.6 seconds run below are enough.
        test.Engine.Time.TimeScale = 0;
        test.Run(1);
        Assert.Null(host.Invoked);
        test.Engine.Time.TimeScale = 1;
        test.Run(0.6);
        Assert.NotNull(host.Invoked);

        host.Invoked = null;
        host.Invoke(nameof(Host.Called), 0.5);
        Assert.True(host.IsInvoking(nameof(Host.Called)));
        host.CancelInvoke(nameof(Host.Called));
        test.Run(1);
        Assert.Null(host.Invoked);
    }

    [Theory]
    [InlineData("cancel by name")]
    [InlineData("cancel all")]
    [InlineData("destroy")]
    [InlineData("fired")]
    public void Cancelling_or_destroying_one_component_leaves_the_delayed_calls_of_another(string what)
    {
        Host first = null!, second = null!;
        // Both hosts wait for a method of the same name, so cancelling by name without regard to
        // the component would take the second's call too.
        using var test = new TestEngine(_ =>
        {
            first = new SceneObject("First").AddComponent<Host>();
            second = new SceneObject("Second").AddComponent<Host>();
        }).Start();
        // In the "fired" case the 0.1-second call goes off within the 0.2 seconds run below, while
        // the second's still has about 0.3 to go.
        first.Invoke(nameof(Host.Called), what == "fired" ? 0.1 : 0.5);
        second.Invoke(nameof(Host.Called), 0.5);
        switch (what)
        {
            case "cancel by name": first.CancelInvoke(nameof(Host.Called)); break;
            case "cancel all": first.CancelInvoke(); break;
            case "destroy": first.SceneObject.Destroy(); break;
            case "fired": test.Run(0.2); break;
        }
        // Gives a destroyed object a frame to go before its calls are asked about.
        test.Step();
        Assert.False(first.IsInvoking());
        Assert.True(second.IsInvoking(nameof(Host.Called)));
        Assert.False(second.IsInvoking("Other"));
        test.Run(0.6);
        Assert.Equal(what == "fired", first.Invoked is not null);
        Assert.NotNull(second.Invoked);
        Assert.False(second.IsInvoking());
    }

    [Fact]
    public void A_routine_asked_of_an_inactive_object_does_not_start()
    {
        var (test, host) = Make();
        using var _ = test;
        host.SceneObject.SetActive(false);
        var routine = host.StartRoutine(host.Forever());
        // The refused start still returns a handle, one that is already finished, so callers need
        // no null check.
        Assert.True(routine.IsFinished);
        host.SceneObject.SetActive(true);
        test.Step(3);
        // Not even the part before the first wait ran, and switching the object on later did not
        // start it.
        Assert.Empty(host.Events);
        Assert.True(test.Engine.Log.Contains("was not started", LogLevel.Warning));
    }
}
