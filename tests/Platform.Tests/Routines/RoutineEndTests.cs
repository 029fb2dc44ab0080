/*
 * Checks that a routine whose condition throws ends alone, and that a routine started during its
 * owner's destruction does not keep running. Host counts ticks from its routines; Make starts an
 * engine with one Host, and the tests step frames and compare the count. Because a routine runs to
 * its first wait as soon as it is started, that first tick is part of the expected numbers.
 */
namespace WexaVelm.Platform.Tests.Routines;

/// <summary>Routines that must end, or fail alone, instead of outliving their owner or stopping the frame.</summary>
public sealed class RoutineEndTests
{
    sealed class Host : Component
    {
        public int Ticks;
        public bool StartInDestroy;

        public IEnumerable<Wait> Forever()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }

        public IEnumerable<Wait> WaitOn(Func<bool> condition, bool until)
        {
            yield return until ? Wait.Until(condition) : Wait.While(condition);
            // Reached only if the wait ends normally, so a condition that throws adds no tick.
            Ticks++;
        }

        protected override void OnDestroy()
        {
            // Runs while the owner is already being torn down, the moment at which a new routine
            // could be left without an owner.
            if (StartInDestroy)
                StartRoutine(Forever());
        }
    }

    static (TestEngine Test, Host Host) Make()
    {
        Host? host = null;
        var test = new TestEngine(_ => host = new SceneObject("Host").AddComponent<Host>()).Start();
        // The engine's setup callback has assigned host by now. The caller takes over the engine
        // and must dispose it.
        return (test, host!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_condition_ends_its_routine_with_an_error_and_the_frame_goes_on(bool until)
    {
        var (test, host) = Make();
        using var _ = test;
        var other = host.StartRoutine(host.Forever());
        var failing = host.StartRoutine(host.WaitOn(() => throw new InvalidOperationException("broken condition"), until));
        test.Step(3);
        Assert.True(failing.IsFinished);
        Assert.False(other.IsFinished);
        // One tick when Forever is started and one in each of three frames. The failed routine
        // adds none.
        Assert.Equal(4, host.Ticks);
        Assert.True(test.Engine.Log.Contains("broken condition", LogLevel.Error));
        Assert.Equal(3, test.Engine.Time.FrameCount);
    }

    [Fact]
    public void A_routine_started_while_being_destroyed_does_not_outlive_its_owner()
    {
        var (test, host) = Make();
        using var _ = test;
        host.StartInDestroy = true;
        host.SceneObject.Destroy();
        test.Step();
        // The count is taken after the frame that destroys the host, because the routine may tick
        // once when it is started. What matters is that it does not grow afterwards.
        var ticks = host.Ticks;
        test.Step(3);
        Assert.Equal(ticks, host.Ticks);
    }
}
