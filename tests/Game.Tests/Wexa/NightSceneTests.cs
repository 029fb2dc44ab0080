/*
 * Starts an engine at the Demo scene and checks what its set-up leaves there: named objects,
 * translated labels, robot places, camera turning ranges, and how soon a robot reaches a door.
 * Each test gets a DemoRun from Demo(), which has already taken one frame, then looks objects up
 * through Engine.Scenes and the static ReferenceContainer.instance. That instance belongs to the
 * night just built, so it is read only after Demo() has returned. The shortcut and office look
 * tests reuse Demo and DemoRun for their own nights.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>The real night scene, built headless through the game's own set-up.</summary>
public sealed class NightSceneTests
{
    internal static DemoRun Demo(int night = 1, string lang = "en", IInputSource? input = null, int seed = 1) => new(night, lang, input, seed);

    /// <summary>The game set up as the executable does, started straight at the night.</summary>
    internal sealed class DemoRun : IDisposable
    {
        /// <summary>
        /// The order matters: input, configuration and saved settings are all in place before Start
        /// and the first Step, so the scene is built with the wanted night and language.
        /// </summary>
        public DemoRun(int night, string lang, IInputSource? input, int seed = 1)
        {
            Engine = new Engine(new EngineOptions { Seed = seed, SettingsDirectory = TestEngine.NewFolder(), StartScene = "Demo" });
            Engine.Input.Source = input;
            GameSetup.Configure(Engine, LaunchOptions.Parse(["--scene", "Demo"]));
            // The night number is stored unchanged as the days-completed value: night one is 1,
            // and the scripted survival test expects 2 once it is won.
            Engine.Settings.SetInt(TimeSystem.DaysCompletedKey, night);
            Engine.Settings.SetString(TimeSystem.LanguageKey, lang);
            Engine.Start();
            // One frame is taken here so that callers can use ReferenceContainer.instance and find
            // scene objects without running any time themselves.
            Engine.Step(TestEngine.Frame);
        }

        public Engine Engine { get; }

        public void Run(double seconds, double frame = TestEngine.Frame)
        {
            // Time is rounded up to whole frames: 0.1 seconds with a 0.1 frame is one step, and
            // zero seconds is none. The frame must be above zero, or t would not grow and the loop
            // would not end.
            for (var t = 0.0; t < seconds; t += frame)
                Engine.Step(frame);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_scene_builds_every_object_scripts_name_and_runs_a_minute_without_errors()
    {
        using var test = Demo();
        string[] names =
        [
            "LeftDoorButton", "RightDoorButton", "LeftLightButton", "RightLightButton", "MonitorButton", "RepairButton",
            "SecurityFail", "PowerFail", "EndPanel", "StartPanel", "HourText", "DayText", "PowerBar", "UsageBar",
            "BreakNotice", "RetryButton", "HomeButton", "RetryButton2", "HomeButton2",
        ];
        foreach (var name in names)
            Assert.True(test.Engine.Scenes.FindAnywhere(name) is not null, name);
        var container = ReferenceContainer.instance!;
        // The panel each system switches on must be the very object that a script finds by name; a
        // second object of the same name would leave scripts watching the wrong one.
        Assert.Same(container.SecuritySystem!.Fail, test.Engine.Scenes.FindAnywhere("SecurityFail"));
        Assert.Same(container.PowerSystem!.Fail, test.Engine.Scenes.FindAnywhere("PowerFail"));
        Assert.Equal(2, container.Robots.Count);
        test.Run(60);
        // Each line logged at a level other than Info counts as a problem, except those that
        // mention a resource under audio/. Collecting the texts lets a failure show them.
        var problems = test.Engine.Log.Lines.Where(l => l.Level != LogLevel.Info && !l.Text.Contains("Resource \"audio/", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("en", "1 AM - 6 AM")]
    [InlineData("zh", "凌晨1点至6点")]
    public void The_start_card_names_the_hours_the_clock_runs(string lang, string hours)
    {
        using var test = Demo(lang: lang);
        Assert.StartsWith(hours, test.Engine.Scenes.FindAnywhere("StartSub")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_building_holds_eight_watched_places_enough_robot_places_and_both_doors()
    {
        using var test = Demo();
        var container = ReferenceContainer.instance!;
        // This is a lower bound: places may be added, but each added one must also pass the checks
        // below.
        Assert.True(container.PlaceInfos.Count >= 8);
        Assert.All(container.PlaceInfos, p =>
        {
            Assert.NotNull(p.Camera);
            Assert.NotNull(p.Camera!.SceneObject.GetComponent<CameraEffects>());
            Assert.NotNull(p.Camera.SceneObject.GetComponent<ViewCamera>());
            Assert.NotNull(test.Engine.Localization.Translate(p.PlaceNameLangKey!));
        });
        Assert.True(container.RobotPlaces.Count >= 3);
        // Place names link the two lists, so a robot place whose name matches no watched place
        // fails here.
        Assert.All(container.RobotPlaces, p => Assert.Contains(container.PlaceInfos, i => i.PlaceName == p.PlaceName));
        Assert.Contains(container.SecurityRobotPlaces, p => p.Side == PointSide.Left);
        Assert.Contains(container.SecurityRobotPlaces, p => p.Side == PointSide.Right);
        Assert.NotEmpty(container.ScreamRobotPlaces);
        Assert.NotNull(container.NoiseShader);
    }

    [Fact]
    public void On_night_one_a_robot_stands_in_a_doorway_within_the_first_minute_whatever_the_seed()
    {
        // The coarse frame keeps the test affordable: a seed costs at most about 600 steps, and
        // there are fifty seeds.
        const double frame = 0.1;
        var late = new List<int>();
        for (var seed = 1; seed <= 50; seed++)
        {
            // Each run is disposed at the end of its pass, before the next seed builds a new scene
            // and the container is read again.
            using var run = Demo(seed: seed);
            var robots = ReferenceContainer.instance!.SceneObject.Components.OfType<Robot>().ToList();
            var arrived = false;
            for (var t = 0.0; t < 60 && !arrived; t += frame)
            {
                run.Run(frame, frame);
                // A robot can be destroyed while the night runs, so that is checked before it is
                // asked for its place.
                arrived = robots.Any(r => !r.IsDestroyed && r.GetCurrentPlace() is SecurityRobotPlace);
            }
            if (!arrived)
                late.Add(seed);
        }
        // The seeds are gathered rather than failing at the first, so a failure lists each seed
        // that was too slow.
        Assert.Empty(late);
    }

    [Fact]
    public void No_turning_camera_can_cross_the_heading_wrap()
    {
        using var test = Demo();
        var container = ReferenceContainer.instance!;
        var office = container.SecurityCamera!.SceneObject.GetComponent<CameraMovement>()!;
        var heading = container.SecurityCamera.Transform.EulerAnglesWorld.Y;
        // The limits are offsets from the starting heading, and headings wrap at 360 degrees. The
        // extra 5 degrees leave room for a view that overshoots its limit by a step. For example,
        // a heading of 180 with limits -40 and 40 gives 135 and 225, both well inside.
        Assert.InRange(heading + office._maxAngle.Minimum - 5, 0, 360);
        Assert.InRange(heading + office._maxAngle.Maximum + 5, 0, 360);
        foreach (var place in container.PlaceInfos)
        {
            var view = place.Camera!.SceneObject.GetComponent<ViewCamera>()!;
            var start = place.Camera.Transform.EulerAnglesWorld.Y;
            Assert.InRange(start + view._maxRotationAngle.Minimum - 5, 0, 360);
            Assert.InRange(start + view._maxRotationAngle.Maximum + 5, 0, 360);
        }
    }

    [Fact]
    public void The_first_night_hint_shows_after_the_start_screen_and_steps_aside_when_the_monitor_opens()
    {
        using var test = Demo();
        var hint = test.Engine.Scenes.FindAnywhere("HintStrip")!;
        test.Run(4);
        Assert.True(hint.ActiveInHierarchy);
        // The strip must not be a raycast target, or it would take clicks meant for what lies
        // beneath it.
        Assert.False(hint.GetComponent<Image>()!.RaycastTarget);
        ReferenceContainer.instance!.SecuritySystem!.ShowCameraSystem();
        test.Run(0.1);
        Assert.False(hint.ActiveSelf);
    }
}
