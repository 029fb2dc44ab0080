/*
 * Puts the robot at the left doorway in the night scene and checks that the arrival cue answers
 * once, on that side only, with a step sound and a lamp flicker that dies away.
 */
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class ArrivalCueTests
{
    [Fact]
    public void A_robot_stepping_into_a_doorway_sounds_a_step_and_flickers_that_sides_lamp_once()
    {
        using var run = NightSceneTests.Demo();
        var container = ReferenceContainer.instance!;
        var robot = container.SceneObject.GetComponent<Robot>()!;
        var cue = run.Engine.Scenes.FindAnywhere("ArrivalCue")!.GetComponent<DoorArrivalCue>()!;
        var left = run.Engine.Scenes.FindAnywhere("LeftArrivalLamp")!.GetComponent<Image>()!;
        var right = run.Engine.Scenes.FindAnywhere("RightArrivalLamp")!.GetComponent<Image>()!;
        run.Run(0.5);
        var before = (cue.Cued[0], cue.Cued[1]);

        // The place is set directly, so the arrival does not wait for the robot's own timed moves.
        robot._currentPlace = container.SecurityRobotPlaces.First(p => p.Side == PointSide.Left);
        var shown = 0f;
        for (var i = 0; i < 30; i++)
        {
            run.Engine.Step(TestEngine.Frame);
            // The flicker changes from frame to frame, so the brightest value is kept, while the
            // right lamp must stay dark on every frame.
            shown = MathF.Max(shown, left.Color.A);
            Assert.Equal(0, right.Color.A);
        }
        Assert.Equal((before.Item1 + 1, before.Item2), (cue.Cued[0], cue.Cued[1]));
        Assert.True(shown > 0.3f);
        Assert.Contains(run.Engine.Scenes.FindAnywhere("LeftArrivalLampStep")!.GetComponent<AudioChannel>()!.Voices, v => v.Clip.Name == "robot_step");
        // Standing there is no new arrival, and the lamp settles.
        run.Run(DoorArrivalCue.FlickerSeconds);
        Assert.Equal(before.Item1 + 1, cue.Cued[0]);
        Assert.Equal(0, left.Color.A);
    }
}
