/*
 * Tests the loading overlay: when a scene change brings it up, how its bar and caption move, and
 * how it hides. Most tests use five bare scenes, of which two ask for the overlay, and reach it
 * through LoadingShow.Instance or the "LoadingCover" object. The overlay runs on game time, so
 * stopping the time scale freezes it. The last test times the splash, which runs on real time
 * instead.
 */
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Tests.Frontend;

public sealed class LoadingShowTests
{
    /// <summary>
    /// "Start" is listed first and so is the scene that starts. Both it and "X" ask for the
    /// overlay, which lets a test check that a second request adds no second one.
    /// </summary>
    static FrontendEngine Scenes() => FrontendEngine.Scenes(
        ("Start", scene => LoadingOverlayObject.Ensure(scene)),
        ("Menu", _ => { }),
        ("Demo", _ => { }),
        ("X", scene => LoadingOverlayObject.Ensure(scene)),
        ("Y", _ => { })).Start();

    /// <summary>
    /// The two steps let the load finish and the overlay react before anything is checked.
    /// </summary>
    static void Load(FrontendEngine game, string scene)
    {
        game.Engine.Scenes.LoadScene(scene);
        game.Step(2);
    }

    static SceneObject Cover(FrontendEngine game) => game.Find("LoadingCover");

    [Fact]
    public void Only_scenes_other_than_the_menu_and_the_night_are_covered_once()
    {
        using var game = Scenes();
        game.Step();
        Assert.False(Cover(game).ActiveSelf);
        Load(game, "Menu");
        Load(game, "Demo");
        // Each covering logs one line with this word, so the count tells how often the overlay
        // came up.
        Assert.Equal(0, game.Log.Count("loading"));
        Load(game, "X");
        Assert.True(Cover(game).ActiveSelf);
        Assert.Equal(1, game.Log.Count("loading"));
        game.Run(1.5);
        // Away to the menu and back: X is still the last covered scene, so nothing shows.
        Load(game, "Menu");
        Load(game, "X");
        Load(game, "X");
        Assert.Equal(1, game.Log.Count("loading"));
        Assert.Single(game.Engine.Scenes.FindAll<LoadingShow>(includeInactive: true));
        // "Y" differs from the last covered scene, "X", so it is covered although it does not ask
        // for the overlay itself.
        Load(game, "Y");
        Assert.Equal(2, game.Log.Count("loading"));
    }

    [Fact]
    public void A_run_fills_the_bar_in_steps_of_four_hundredths_short_of_full_then_hides()
    {
        using var game = Scenes();
        game.Step();
        var show = LoadingShow.Instance!;
        var bar = show.progressBar!;
        var seen = new List<float> { bar.Value };
        show.ActivateAndHideWithProgress();
        // Frames of 0.03 s: one step a frame.
        for (var i = 0; i < 40; i++)
        {
            // Slightly over 0.03 s, so that rounding cannot leave a frame just short of a step.
            game.Step(1, 0.0301);
            if (bar.Value != seen[^1])
                seen.Add(bar.Value);
        }
        Assert.Equal(0.96f, seen.Max(), 3);
        // 24 steps of 0.04 make 0.96. They take about 0.72 s of the 1.2 s run here, and the cover
        // is still up at the end of it.
        Assert.Equal(24, seen.Count(v => v > 0));
        Assert.True(Cover(game).ActiveSelf);
        game.Run(0.6);
        Assert.False(Cover(game).ActiveSelf);
        // Hiding also empties the bar, ready for the next run.
        Assert.Equal(0, bar.Value);
    }

    [Fact]
    public void With_time_stopped_the_overlay_stands_still_and_the_caption_stops()
    {
        using var game = Scenes();
        game.Step();
        var caption = Cover(game).Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;
        LoadingShow.Instance!.ActivateAndHideWithProgress();
        // A short run first, so that the freeze is tested in the middle of a fill.
        game.Run(0.1);
        var pause = new SceneObject("Pause").AddComponent<TimeScaleChange>();
        // False stops time and true lets it go on.
        pause.UIBtnTimeScaleChange(false);
        var value = LoadingShow.Instance.progressBar!.Value;
        var text = caption.Text;
        game.Run(3);
        Assert.True(Cover(game).ActiveSelf);
        Assert.Equal(value, LoadingShow.Instance.progressBar.Value);
        Assert.Equal(text, caption.Text);
        pause.UIBtnTimeScaleChange(true);
        game.Run(1.5);
        Assert.False(Cover(game).ActiveSelf);
    }

    [Fact]
    public void The_caption_cycles_its_dots_and_restarts_each_time_it_is_shown()
    {
        using var game = Scenes();
        game.Step();
        var caption = Cover(game).Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;
        new SceneObject("Button").AddComponent<LoadingShow_Button>().OpenLoding();
        var texts = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            game.Step();
            if (texts.Count == 0 || texts[^1] != caption.Text)
                texts.Add(caption.Text);
        }
        // Four texts show one full cycle and its return to a single dot.
        Assert.Equal(["正在进入场景.", "正在进入场景..", "正在进入场景...", "正在进入场景."], texts.Take(4));
        // The first run must be over and hidden before the next one can show the caption starting
        // afresh.
        game.Run(1.5);
        LoadingShow.Instance!.ActivateAndHideWithProgress();
        game.Step();
        Assert.Equal("正在进入场景.", caption.Text);
    }

    [Fact]
    public void The_splash_shows_its_panel_at_two_seconds_and_starts_the_menu_at_four()
    {
        using var game = FrontendEngine.Game(null, "en-US", "--scene", "Splash");
        game.Start();
        game.Engine.Time.TimeScale = 0;
        // The legs add up to 1.95, 2.05, 3.95 and 5.65 s, just either side of the panel at two
        // seconds and just before the load at four; the long last leg leaves time for the load to
        // finish.
        game.Run(1.95);
        Assert.False(game.Find("LoadingPanel").ActiveSelf);
        game.Run(0.1);
        Assert.True(game.Find("LoadingPanel").ActiveSelf);
        game.Run(1.9);
        Assert.Equal("Splash", game.SceneName);
        game.Run(1.7);
        Assert.Equal("Menu", game.SceneName);
    }
}
