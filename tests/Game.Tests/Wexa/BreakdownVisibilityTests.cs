/*
 * Plays the demo night and reads its labels to check how a broken camera and a power failure are
 * announced. Both tests start the scene through NightSceneTests.Demo, take the security or power
 * system from the static ReferenceContainer.instance, force the event by hand, then run simulated
 * time before they look.
 */
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>A broken camera stays visible until it is mended, and a power failure says what caused it.</summary>
public sealed class BreakdownVisibilityTests
{
    static string Caption(NightSceneTests.DemoRun run) =>
        run.Engine.Scenes.FindAnywhere("MonitorButton")!.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    [Fact]
    public void The_monitor_button_counts_a_broken_camera_down_pulsing_at_the_end_and_rests_once_repaired()
    {
        using var run = NightSceneTests.Demo();
        var security = ReferenceContainer.instance!.SecuritySystem!;
        var rest = Caption(run);
        security.Breakdown();
        run.Run(0.2);
        // The countdown rounds up: 0.2 s into the thirty it still reads 0:30, and after 21.2 s the
        // 8.8 s left read 0:09.
        Assert.Matches(@"^CAM [1-8] OFFLINE  0:30$", Caption(run));
        run.Run(21);
        Assert.EndsWith("OFFLINE  0:09", Caption(run), StringComparison.Ordinal);
        var label = run.Engine.Scenes.FindAnywhere("MonitorButton")!.GetComponentInChildren<Label>(includeInactive: true)!;
        var colours = new HashSet<Color>();
        for (var i = 0; i < 40; i++)
        {
            run.Engine.Step(TestEngine.Frame);
            colours.Add(label.Color);
        }
        Assert.True(colours.Count > 10, "the last ten seconds pulse");

        // A full gauge is what a finished repair looks like, so setting it to 1 skips the
        // ten-second hold.
        security._brokeImage!.FillAmount = 1;
        run.Run(0.1);
        Assert.Equal(rest, Caption(run));
    }

    [Theory]
    [InlineData(true, "A CAMERA SHORTED THE GRID")]
    [InlineData(false, "THE BATTERY RAN DRY")]
    public void The_power_out_screen_names_its_cause(bool camera, string cause)
    {
        using var run = NightSceneTests.Demo();
        var container = ReferenceContainer.instance!;
        if (camera)
        {
            container.SecuritySystem!.Breakdown();
            // Just past the thirty seconds a broken camera is given.
            run.Run(30.2);
        }
        else
        {
            container.PowerSystem!._powerLeft = 1;
            run.Run(12.1);
        }
        Assert.True(container.PowerSystem!.HasFailed);
        Assert.Equal(cause, run.Engine.Scenes.FindAnywhere("PowerOutCause")!.GetComponent<Label>()!.Text);
    }
}
