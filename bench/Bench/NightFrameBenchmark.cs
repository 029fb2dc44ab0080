using BenchmarkDotNet.Attributes;
using WexaVelm.Game;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// One headless frame of the night scene on night 6, with both robots roaming, the cameras
/// breaking down and a player keeping up: a small component shuts the door a robot stands at and
/// repairs each broken camera through the same operations the buttons use. The clock is stopped
/// and the battery runs on a bench supply, so however many frames the runner asks for, the night
/// neither ends nor is lost and every frame is a steady one.
/// </summary>
[MemoryDiagnoser]
public class NightFrameBenchmark
{
    Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-bench-night", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = folder, StartScene = "Demo" });
        GameSetup.Configure(_engine, LaunchOptions.Parse(["--scene", "Demo"]));
        _engine.Settings.SetInt(TimeSystem.DaysCompletedKey, 6);
        _engine.Settings.SetString(TimeSystem.LanguageKey, "en");
        _engine.Start();
        _engine.Step(1.0 / 60);
        var container = ReferenceContainer.instance!;
        container.SceneObject.GetComponent<TimeSystem>()!.Stop();
        container.PowerSystem!.AddUsage(-20);
        new SceneObject("BenchPlayer").AddComponent<BenchPlayer>();
        // Past the start screen and into the first moves and breakdowns.
        for (var i = 0; i < 60 * 120; i++)
            _engine.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);

    /// <summary>Shuts the door a robot stands at (and opens it after), and holds the repair on a broken camera.</summary>
    public sealed class BenchPlayer : Component
    {
        // Found once: looking them up at each camera switch allocated, and the figure is the game's.
        readonly List<CustomCameraButton> _buttons = [];

        protected override void Update()
        {
            var container = ReferenceContainer.instance;
            if (container?.SecuritySystem is not { } security)
                return;
            var components = container.SceneObject.Components;
            for (var door = 0; door < security.DoorCount; door++)
            {
                var occupied = false;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Robot robot && robot.GetCurrentPlace() is SecurityRobotPlace place && (int)place.Side == door)
                        occupied = true;
                }
                if (security.IsDoorOpened(door) == occupied)
                    security.OpenDoor(door);
            }
            var broken = security.BrokenPlace;
            if (broken.Camera is null)
            {
                security.FillImagePress(false);
                return;
            }
            if (!security.IsInPad())
                security.ShowCameraSystem();
            if (security.CurrentInfo.MainInfo.PlaceName != broken.PlaceName)
            {
                if (_buttons.Count == 0)
                    _buttons.AddRange(container.UIReferences.CameraPanelSetup.CamerasListObject!.GetComponentsInChildren<CustomCameraButton>());
                foreach (var button in _buttons)
                {
                    if (button.PlaceName == broken.PlaceName)
                        button.OpenCamera();
                }
            }
            security.FillImagePress(true);
        }
    }
}
