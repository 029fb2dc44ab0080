namespace WexaVelm.Platform.Tests.Harness;

public sealed class StartupTimelineTests
{
    [Fact]
    public void The_line_counts_from_the_process_start_and_the_first_frame_is_marked_once()
    {
        var now = 42.0;
        var timeline = new StartupTimeline(() => now);
        timeline.Spent("fonts", 100.4);
        timeline.Spent("sounds", 50);
        timeline.Spent("sounds", 25);
        now = 480.6;
        Assert.True(timeline.MarkFirstFrame());
        now = 900;
        Assert.False(timeline.MarkFirstFrame());

        Assert.Equal(481, timeline.FirstFrame!.Value, 0);
        Assert.Equal("startup: runtime=42 fonts=100 sounds=75 first_frame=481 (ms from the process's start)", timeline.Format());
    }

    [Fact]
    public void Counted_from_the_process_the_runtime_is_already_past_and_no_later_than_now()
    {
        var timeline = new StartupTimeline();
        Assert.InRange(timeline.Runtime, 0, Environment.TickCount64);
        Assert.Null(timeline.FirstFrame);
    }
}
