/*
 * Pins when an action handed to a component's Timer or NextTick runs and when it is dropped. Make
 * gives a test a started engine, a bare component and an empty list; the test schedules an action
 * that records into the list, steps frames by hand and reads what arrived. The test that calls
 * Make owns the engine and disposes it.
 */
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Tests.UI;

public sealed class ExtensionsTests
{
    sealed class Host : Component
    {
    }

    static (TestEngine Test, Host Host, List<double> Calls) Make()
    {
        // Filled by the scene callback, which has to run before Start returns; otherwise the tuple
        // would hand out null.
        Host? host = null;
        var test = new TestEngine(_ => host = new SceneObject("Host").AddComponent<Host>()).Start();
        return (test, host!, []);
    }

    [Fact]
    public void A_one_shot_timer_fires_once_on_the_first_frame_after_time_plus_the_slack()
    {
        var (test, host, calls) = Make();
        using var _ = test;
        var start = test.Engine.Time.RealTimeSinceStartup;
        host.Timer(() => calls.Add(test.Engine.Time.RealTimeSinceStartup - start), 3f, once: true);
        test.Step(300, 0.01);   // exactly 3.000 s: not yet
        Assert.Empty(calls);
        test.Step(1, 0.01);
        var at = Assert.Single(calls);
        // Frame 301 ends at 3.01 s, inside the range.
        Assert.InRange(at, 3.001, 3.011);
        test.Run(10);
        Assert.Single(calls);
    }

    [Fact]
    public void A_repeating_timer_keeps_real_time_periods_at_time_scale_zero_until_its_host_is_deactivated()
    {
        var (test, host, calls) = Make();
        using var _ = test;
        test.Engine.Time.TimeScale = 0;
        host.Timer(() => calls.Add(test.Engine.Time.RealTimeSinceStartup), 1f, once: false);
        test.Run(3.5, 0.01);
        Assert.Equal(3, calls.Count);
        // No frame passes between off and on, so the unchanged count shows that deactivation
        // itself ends the timer and reactivation does not revive it.
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        test.Run(3);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_zero_timer_fires_on_the_next_frame_and_then_every_frame()
    {
        var (test, host, calls) = Make();
        using var _ = test;
        host.Timer(() => calls.Add(test.Engine.Time.FrameCount), 0f, once: false);
        // Read after the request with no step between, so frame + 1 is the first frame that could
        // serve it.
        var frame = test.Engine.Time.FrameCount;
        test.Step(3);
        Assert.Equal([frame + 1, frame + 2, frame + 3], calls.Select(c => (long)c));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disabled_or_inactive_host_drops_the_request_for_good(bool disable)
    {
        var (test, host, calls) = Make();
        using var _ = test;
        if (disable)
            host.Enabled = false;
        else
            host.SceneObject.SetActive(false);
        host.Timer(() => calls.Add(1), 0.1f, once: true);
        host.NextTick(() => calls.Add(2));
        // Both switches go back on before time passes, so an empty list means the requests were
        // lost when made, not merely held back.
        host.Enabled = true;
        host.SceneObject.SetActive(true);
        test.Run(1);
        Assert.Empty(calls);
    }

    [Fact]
    public void Destroying_the_host_before_the_wait_ends_cancels_the_action()
    {
        var (test, host, calls) = Make();
        using var _ = test;
        host.Timer(() => calls.Add(1), 1f, once: true);
        host.SceneObject.Destroy();
        test.Run(2);
        Assert.Empty(calls);
    }

    [Fact]
    public void Next_tick_runs_at_the_end_of_the_same_frame()
    {
        var (test, host, calls) = Make();
        using var _ = test;
        host.NextTick(() => calls.Add(test.Engine.Time.FrameCount));
        test.Step();
        Assert.Equal([(double)test.Engine.Time.FrameCount], calls);
    }
}
