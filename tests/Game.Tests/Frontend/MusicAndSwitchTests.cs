/*
 * Checks that the music switch drives the engine's volume and the two switch objects, and that the
 * menu handlers report a state, load a scene and, for some, reset the play state. Each test builds
 * its own small scenes, starts the first of them and acts on a component. It then steps a frame
 * before it looks at the volume or the scene name, because both change on the frame after the
 * call.
 */
using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Frontend;

public sealed class MusicAndSwitchTests
{
    [Fact]
    public void Music_is_on_at_first_start_and_the_switch_mutes_from_the_next_frame()
    {
        using var game = FrontendEngine.Scenes(("Test", _ =>
        {
            var on = new SceneObject("On");
            var off = new SceneObject("Off");
            new SceneObject("Music").AddComponent<MusicManager>(m =>
            {
                m.music_on = on;
                m.music_off = off;
            });
        })).Start();
        game.Step();
        Assert.Equal(1, game.Settings.GetInt("music"));
        Assert.Equal(1f, game.Engine.Audio.Volume);
        Assert.True(game.Find("On").ActiveSelf);
        Assert.False(game.Find("Off").ActiveSelf);
        game.Find<MusicManager>("Music").setMusic(0);
        game.Step();
        Assert.Equal(0f, game.Engine.Audio.Volume);
        Assert.False(game.Find("On").ActiveSelf);
        Assert.True(game.Find("Off").ActiveSelf);
        // 5 is neither 0 nor 1 and must not bring the sound back: the volume stays at the 0 set
        // before it.
        game.Find<MusicManager>("Music").setMusic(5);
        game.Step();
        Assert.Equal(0f, game.Engine.Audio.Volume);
    }

    [Theory]
    [InlineData("MainMenu", 1, "MainMenu", true)]
    [InlineData("Retry", 2, "velm", true)]
    [InlineData("VelmPlay", 2, "velm", false)]
    [InlineData("WEXA", 8, "Menu", false)]
    public void Scene_switches_report_the_state_then_load_and_reset(string handler, int state, string scene, bool resets)
    {
        using var game = FrontendEngine.Scenes(
            ("Start", _ => new SceneObject("Bridge").AddComponent<Constant>(c => c.isTest = false)),
            ("MainMenu", _ => { }), ("velm", _ => { }), ("Menu", _ => { })).Start();
        var switches = new SceneObject("Switches").AddComponent<UIButtonEventManager>();
        // Both values start opposite to what a reset gives, so a handler that resets them (true to
        // false, 0 to 1) can be told from one that leaves them alone. isPlay is static, so it is
        // set again for each row.
        PlayGameController.isPlay = true;
        game.Engine.Time.TimeScale = 0;
        // Clicked twice in one frame, as a double click does: one report, one switch.
        typeof(UIButtonEventManager).GetMethod(handler)!.Invoke(switches, null);
        typeof(UIButtonEventManager).GetMethod(handler)!.Invoke(switches, null);
        // Counted before the step: the report comes with the click itself, while the load waits
        // for the frame.
        Assert.Equal(1, game.Log.Count("changeState" + state));
        game.Step();
        Assert.Equal(scene, game.SceneName);
        Assert.Equal(!resets, PlayGameController.isPlay);
        Assert.Equal(resets ? 1f : 0f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_plain_exploration_button_reports_nothing()
    {
        using var game = FrontendEngine.Scenes(("Start", _ => { }), ("velm", _ => { })).Start();
        new SceneObject("Play").AddComponent<VelmGamePlay>().VelmPlay();
        game.Step();
        Assert.Equal("velm", game.SceneName);
        Assert.False(game.Log.Contains("changeState"));
    }
}
