/*
 * Plays the end of a won night and checks the figures on its panel and the progress saved when the
 * player leaves for the menu. The test sets up one turned-away visit, starts the end panel by
 * hand, reads its labels, then clicks through to the menu scene.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class NightEndTests
{
    [Fact]
    public void Six_am_shows_the_nights_figures_and_a_menu_button_that_keeps_the_won_night()
    {
        using var run = NightSceneTests.Demo(night: 2);
        run.Run(1.2);
        var container = ReferenceContainer.instance!;
        var robot = container.SceneObject.GetComponent<Robot>()!;
        var security = container.SecuritySystem!;
        // One visit met at a shut door.
        security.OpenDoor(0);
        robot._currentPlace = container.SecurityRobotPlaces.First(p => p.Side == PointSide.Left);
        // With the checks on, the shut left door stops the attack and the visit is counted.
        robot.Scream(ignoreChecks: false);
        Assert.Equal(1, container.VisitsTurnedAway);
        var power = (int)MathF.Round(container.PowerSystem!.PowerLeft);

        var clock = container.SceneObject.GetComponent<TimeSystem>()!;
        // Starts the end show without playing through the night's hours.
        clock.Panel.startedShow = true;
        run.Run(1.6);
        var figures = run.Engine.Scenes.FindAnywhere("EndFigures")!.GetComponent<Label>()!.Text;
        Assert.Equal($"BATTERY LEFT {power} %   ·   VISITS TURNED AWAY 1", figures);
        Assert.Contains(run.Engine.Scenes.FindAnywhere("EndHour")!.Transform.Children, c => c.SceneObject.Name == "Sunrise");

        run.Engine.Scenes.FindAnywhere("EndMenuButton")!.GetComponent<Button>()!.Click();
        run.Run(0.2);
        Assert.Equal("Menu", run.Engine.Scenes.ActiveScene.Name);
        // Night 2 was won, so 3 is stored and leaving by the menu button must not undo it.
        Assert.Equal(3, run.Engine.Settings.GetInt(TimeSystem.DaysCompletedKey));
    }
}
