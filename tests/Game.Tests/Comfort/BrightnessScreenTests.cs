/*
 * Checks when the brightness screen opens, that closing it stores a value, and that its sample
 * mark matches the scene brightness curve. Launch builds an engine from command-line arguments and
 * optional stored settings, runs two frames and hands back the engine with the panel. The caller
 * owns that engine and must dispose it.
 */
using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class BrightnessScreenTests
{
    static (TestEngine Test, SceneObject Screen) Launch(string[] args, Action<StoredSettings>? stored = null)
    {
        var test = new TestEngine();
        // A bare scene stands in the menu's place, so the brightness screen is judged without the
        // real menu's objects.
        test.Engine.Scenes.Register("MainMenu", _ => new SceneObject("Menu"));
        // Stored values go in before Configure and Start, so the launch already sees them when it
        // decides whether to ask.
        stored?.Invoke(test.Engine.Settings);
        ComfortLayerBuilder.Configure(test.Engine, LaunchOptions.Parse(args));
        test.Start();
        test.Step(2);
        // The lookup has to find the panel while it is switched off too, since the cases that
        // expect no screen read ActiveSelf from it.
        return (test, test.Engine.Scenes.FindAnywhere("BrightnessPanel")!);
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--script", "tour.script" }, false)]
    [InlineData(new[] { "--scene", "MainMenu" }, false)]
    [InlineData(new[] { "--screenshot", "menu.png", "--at", "2" }, false)]
    [InlineData(new[] { "--quit-after", "5" }, false)]
    public void A_players_first_launch_opens_the_brightness_screen_and_measured_or_scripted_runs_skip_it(string[] args, bool shown)
    {
        var (test, screen) = Launch(args);
        using var _ = test;
        Assert.Equal(shown, screen.ActiveSelf);
        // While it is up, it holds the keys as the settings panel does.
        Assert.Equal(shown, ComfortPanel.Blocking);
    }

    [Fact]
    public void Closing_the_screen_keeps_the_brightness_so_the_next_launch_does_not_ask_again()
    {
        var folder = TestEngine.NewFolder();
        var (test, screen) = Launch([]);
        using (test)
        {
            Assert.True(screen.ActiveSelf);
            Assert.False(test.Engine.Settings.HasKey(ComfortSettings.Brightness.Key));
            screen.GetComponent<BrightnessPanel>()!.Close();
            test.Step();
            Assert.False(screen.ActiveSelf);
            // The fallback of -1 cannot be mistaken for the expected 50, so this proves that
            // closing wrote the value.
            Assert.Equal(50, test.Engine.Settings.GetInt(ComfortSettings.Brightness.Key, -1));
        }
        var (again, secondScreen) = Launch([], s => s.SetInt(ComfortSettings.Brightness.Key, 50));
        using (again)
            Assert.False(secondScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0f, 0.01f)]
    [InlineData(50, 0.035f, 0.035f)]
    [InlineData(100, 0.1f, 0.15f)]
    public void The_mark_is_drawn_in_the_shade_a_scene_would_show_at_that_brightness(int brightness, float least, float most)
    {
        var (test, screen) = Launch([], s => s.SetInt(ComfortSettings.Brightness.Key, brightness));
        using var _ = test;
        // A stored brightness keeps the screen from opening by itself, so it is opened by hand
        // here.
        screen.GetComponent<BrightnessPanel>()!.Open();
        test.Step();
        var mark = test.Engine.Scenes.FindAnywhere("BrightnessMark")!.GetComponent<Image>()!.Color.R;
        // The stored 0 to 100 value becomes a fraction before the curve: 50 gives 0.5, which
        // leaves the mark at 0.035, the single value its range allows.
        Assert.Equal(BrightnessCurve.Apply(BrightnessPanel.MarkShade, BrightnessCurve.Lift(brightness / 100f)), mark, 5);
        Assert.InRange(mark, least - 1e-5f, most + 1e-5f);
    }
}
