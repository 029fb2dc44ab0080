/*
 * Checks two things the player sees in the office of a real night: door controls that show only
 * while their door is in view, and the moving static on the desk monitor. The first test turns the
 * view by calling CameraMovement directly and reads each control's WorldAnchor; the second
 * compares the monitor's texture over time, then cuts the power.
 */
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class OfficeLookTests
{
    [Fact]
    public void A_doors_buttons_show_on_its_frame_and_hide_while_that_door_is_off_screen()
    {
        using var run = NightSceneTests.Demo();
        run.Run(0.5);
        bool Shown(string name) => run.Engine.Scenes.FindAnywhere(name)!.GetComponent<WorldAnchor>()!.IsShown;
        string[] left = ["LeftDoorButton", "LeftLightButton", "LeftDoorPanel"];
        string[] right = ["RightDoorButton", "RightLightButton", "RightDoorPanel"];
        Assert.All(left.Concat(right), name => Assert.True(Shown(name), name));

        var view = ReferenceContainer.instance!.SecurityCamera!.SceneObject.GetComponent<CameraMovement>()!;
        for (var i = 0; i < 90; i++)
        {
            // A frame is stepped after each turn so that the controls can follow the view.
            view.Turn(right: false);
            run.Engine.Step(TestEngine.Frame);
        }
        Assert.All(left, name => Assert.True(Shown(name), name));
        Assert.All(right, name => Assert.False(Shown(name), name));
        var hidden = run.Engine.Scenes.FindAnywhere("RightDoorButton")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, hidden.Alpha);
        // Being invisible is not enough: a hidden button that still blocked raycasts would catch
        // clicks.
        Assert.False(hidden.BlocksRaycasts);
    }

    [Fact]
    public void The_desk_monitor_plays_static_until_the_power_goes()
    {
        using var run = NightSceneTests.Demo();
        var screen = run.Engine.Scenes.FindAnywhere("ScreenGlow")!;
        var picture = screen.GetComponent<MonitorStatic>()!;
        run.Run(0.5);
        var frames = picture.Frames;
        var texture = picture._texture!;
        // The pixels are copied because the static may be redrawn in the same buffer, which would
        // then be compared with itself.
        var before = texture.Pixels.ToArray();
        run.Run(0.5);
        Assert.True(picture.Frames >= frames + 4);
        Assert.NotEqual(before, texture.Pixels);
        ReferenceContainer.instance!.PowerSystem!.DisableElectricity();
        run.Engine.Step(TestEngine.Frame);
        Assert.False(screen.ActiveInHierarchy);
    }
}
