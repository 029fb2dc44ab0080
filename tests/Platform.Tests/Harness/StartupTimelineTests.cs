/*
 * Checks that StartupTimeline adds up the time spent under one name, keeps the first mark of each
 * point and prints whole milliseconds, once with a clock set by hand and once with its default
 * one.
 */
namespace WexaVelm.Platform.Tests.Harness;

public sealed class StartupTimelineTests
{
    [Fact]
    public void The_line_counts_from_the_process_start_and_each_point_is_marked_once()
    {
        // The lambda reads this variable, so each assignment moves the timeline's clock. The value
        // at construction becomes the runtime figure, and 480.6 is printed rounded as 481.
        var now = 42.0;
        var timeline = new StartupTimeline(() => now);
        timeline.Spent("fonts", 100.4);
        timeline.Spent("sounds", 50);
        timeline.Spent("sounds", 25);
        now = 200;
        timeline.Reached("window");
        now = 350;
        timeline.Reached("scene");
        now = 470;
        timeline.Reached("step");
        // A second scene's build later leaves the first one's point alone.
        now = 475;
        timeline.Reached("scene");
        now = 480.6;
        Assert.True(timeline.MarkFirstFrame());
        now = 900;
        Assert.False(timeline.MarkFirstFrame());

        Assert.Equal(481, timeline.FirstFrame!.Value, 0);
        Assert.Equal("startup: runtime=42 fonts=100 sounds=75 window=200 scene=350 step=470 first_frame=481 (ms from the process's start)", timeline.Format());
    }

    [Fact]
    public void Counted_from_the_process_the_runtime_is_already_past_and_no_later_than_now()
    {
        var timeline = new StartupTimeline();
        Assert.InRange(timeline.Runtime, 0, Environment.TickCount64);
        Assert.Null(timeline.FirstFrame);
    }
}
