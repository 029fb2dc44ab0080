using System.Numerics;
using BenchmarkDotNet.Attributes;
using WexaVelm.Game;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.UI;

namespace WexaVelm.Bench;

/// <summary>
/// The main menu headless with the mouse sweeping over it: <see cref="Frame"/> is one engine frame
/// (the pointer's hit test, hover changes, the keyboard focus gathering its widgets, the flickering
/// title), <see cref="LayoutPass"/> asks every RectTransform of the menu for its rectangle, as the
/// drawing and the scripts do.
/// </summary>
[MemoryDiagnoser]
public class MenuLayoutBenchmark
{
    Engine _engine = null!;
    readonly List<RectTransform> _rects = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-bench-menu", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions { Seed = 1, SettingsDirectory = folder, StartScene = "MainMenu" });
        GameSetup.Configure(_engine, LaunchOptions.Parse(["--scene", "MainMenu"]));
        _engine.Input.Source = new SweepingMouse();
        _engine.Start();
        for (var i = 0; i < 120; i++)
            _engine.Step(1.0 / 60);
        _rects.AddRange(_engine.Scenes.FindAll<RectTransform>());
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1.0 / 60);

    [Benchmark]
    public float LayoutPass()
    {
        var sum = 0f;
        foreach (var rect in _rects)
            sum += rect.CanvasRect.Position.X;
        return sum;
    }

    /// <summary>Moves the mouse along a line across the menu and back, a few pixels a frame.</summary>
    sealed class SweepingMouse : IInputSource
    {
        int _frame;

        public void Poll(InputFrame frame)
        {
            var t = _frame++ % 400 / 200f;
            var along = t < 1 ? t : 2 - t;
            frame.MousePosition = new Vector2(100 + 1080 * along, 200 + 400 * along);
        }
    }
}
