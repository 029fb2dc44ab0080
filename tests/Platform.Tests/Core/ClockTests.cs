namespace WexaVelm.Platform.Tests.Core;

public sealed class ClockTests
{
    sealed class PhysicsCounter : Component
    {
        public int Steps;
        protected override void PhysicsUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1.0, 0.1, 5)]   // 0.1 s holds five 0.02 s steps
    [InlineData(1.0, 0.01, 0)]  // a short frame may hold none
    [InlineData(0.0, 0.1, 0)]   // no steps while time stands still
    [InlineData(1.0, 5.0, 16)]  // a stall counts as 1/3 s at most
    public void Physics_steps_follow_scaled_time(double timeScale, double frame, int expected)
    {
        PhysicsCounter? counter = null;
        using var test = new TestEngine(_ => counter = new SceneObject("P").AddComponent<PhysicsCounter>()).Start();
        test.Engine.Time.TimeScale = (float)timeScale;
        test.Step(1, frame);
        // The capped 1/3 s holds sixteen whole steps of 0.02 s, 0.32 s in all; the remainder is
        // too short for another.
        Assert.Equal(expected, counter!.Steps);
    }

    [Fact]
    public void A_stalled_frame_is_capped_in_scaled_time_but_not_in_real_time()
    {
        using var test = new TestEngine().Start();
        test.Step(1, 5.0);
        Assert.Equal(1f / 3f, test.Engine.Time.DeltaTime, 5);
        Assert.Equal(5f, test.Engine.Time.UnscaledDeltaTime, 5);
        Assert.Equal(5.0, test.Engine.Time.RealTimeSinceStartup, 5);
    }

    [Theory]
    // Holds (+) and releases (-) by name in the order given, then whether game time still stands still.
    [InlineData("+video +pause -video -pause", false)] // a video ending under the pause, then the pause closed
    [InlineData("+video +pause -pause -video", false)]
    [InlineData("+pause +video -pause", true)]         // the video still plays behind the closed pause
    [InlineData("+video +pause -video", true)]         // the video ended; the pause still holds
    [InlineData("+pause +pause -pause", false)]        // one reason is one hold, however often it is asked for
    [InlineData("-pause", false)]                      // a release of nothing changes nothing
    [InlineData("+pause +help -help +help -pause", true)]
    [InlineData("+pause +help -help +help -pause -help", false)]
    public void Holds_by_name_end_where_the_order_of_holds_and_releases_says(string steps, bool held)
    {
        using var test = new TestEngine().Start();
        var clock = test.Engine.Time;
        clock.TimeScale = 0.5f;
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '+')
                clock.Hold(step[1..]);
            else
                clock.Release(step[1..]);
        }
        Assert.Equal(held, clock.IsHeld);
        Assert.Equal(held ? 0f : 0.5f, clock.TimeScale);
        var before = clock.Time;
        test.Step(1, 0.1);
        Assert.Equal(held ? 0 : 0.05, clock.Time - before, 5);
    }

    [Fact]
    public void Held_seconds_count_the_real_time_that_ran_while_anything_held_the_clock()
    {
        using var test = new TestEngine().Start();
        var clock = test.Engine.Time;
        test.Step(10, 0.1);
        clock.Hold("pause");
        test.Step(5, 0.1);
        clock.Hold("video");
        clock.Release("pause");
        test.Step(5, 0.1);
        // Setting the scale does not lift a hold.
        clock.TimeScale = 1;
        Assert.Equal(0f, clock.TimeScale);
        clock.Release("video");
        test.Step(10, 0.1);
        Assert.Equal(1.0, clock.HeldSeconds, 5);
        Assert.Equal(3.0, clock.RealTimeSinceStartup, 5);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_and_draws_stay_in_range()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 100; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));

        var random = new GameRandom(1);
        for (var i = 0; i < 10_000; i++)
            Assert.InRange(random.Range(2f, 3f), 2f, 3f);
        // Whole-number ranges leave out the upper bound, as the 30 to 89 check below shows, but an
        // empty range returns its lower bound.
        Assert.Equal(5, random.Range(5, 5));
        for (var i = 0; i < 1000; i++)
            Assert.InRange(random.Range(30, 90), 30, 89);
    }
}
