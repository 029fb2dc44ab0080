using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Velm;
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>
/// Both sub-games one after the other in one run, through the menus' own buttons: whatever the
/// last scene left behind (a held clock, a playing sound, a singleton, a static) must not reach
/// the next one.
/// </summary>
public sealed class SubGameSwitchTests : IDisposable
{
    const double Frame = 1.0 / 60;
    readonly Engine _engine;
    readonly Devices _devices = new();

    public SubGameSwitchTests()
    {
        _engine = new Engine(new EngineOptions { Seed = 7, SettingsDirectory = TestFolders.New(), StartScene = "MainMenu", Headless = true });
        GameSetup.Configure(_engine, LaunchOptions.Parse(["--scene", "MainMenu", "--channel", "overseas"], GameSetup.CommandLine));
        _engine.Input.Source = _devices;
        _engine.Start();
        Steps(0.5);
    }

    public void Dispose() => _engine.Dispose();

    void Steps(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
            _engine.Step(Frame);
    }

    void Until(Func<bool> done, double seconds, string what)
    {
        for (var t = 0.0; t < seconds && !done(); t += Frame)
            _engine.Step(Frame);
        Assert.True(done(), $"{what} within {seconds} s (scene \"{_engine.Scenes.ActiveScene.Name}\")");
    }

    void Click(string name)
    {
        var button = _engine.Scenes.FindAll<Button>().FirstOrDefault(b => b.Name == name);
        Assert.True(button is not null, $"a shown button \"{name}\" in \"{_engine.Scenes.ActiveScene.Name}\"");
        button.Click();
    }

    void Enter(string button, string scene)
    {
        Click(button);
        Until(() => _engine.Scenes.ActiveScene.Name == scene, 8, $"scene \"{scene}\"");
        Steps(0.3);
    }

    void Tap(Key key)
    {
        _devices.Keys.Add(key);
        _engine.Step(Frame);
        _devices.Keys.Remove(key);
        _engine.Step(Frame);
    }

    /// <summary>Every sound heard comes from the scene on screen or from what is kept across scenes.</summary>
    void OnlyThisScenePlays()
    {
        var scenes = _engine.Scenes;
        foreach (var voice in _engine.Audio.ActiveVoices)
        {
            var owner = voice.Channel.SceneObject;
            Assert.True(voice.Channel.IsAlive() && (owner.Scene == scenes.ActiveScene || owner.Scene == scenes.KeptScene),
                $"\"{voice.Clip.Name}\" of {owner.Name} still plays in \"{scenes.ActiveScene.Name}\"");
        }
    }

    /// <summary>One live component of the kind in the loaded scenes, and the static names it.</summary>
    void OneLive<T>(T? instance) where T : Component
    {
        var live = _engine.Scenes.FindAll<T>(includeInactive: true).Where(c => c.IsAlive()).ToList();
        Assert.True(live.Count == 1, $"{live.Count} live {typeof(T).Name} in \"{_engine.Scenes.ActiveScene.Name}\"");
        Assert.Same(live[0], instance);
    }

    /// <summary>The layers kept across scenes exist once however many scenes asked for them.</summary>
    void KeptLayersOnce()
    {
        OneLive(Constant.instance);
        OneLive(RewardController.Instance);
        OneLive(LoadingShow.Instance);
        OneLive(ComfortLayer.Instance);
        OneLive(SaveNotice.Instance);
    }

    void NightStartsFresh()
    {
        Enter("WexaButton", "Menu");
        Click("NewGameButton");
        Until(() => _engine.Scenes.ActiveScene.Name == "Demo", 10, "the night");
        Steps(0.5);
        Assert.Equal(1f, _engine.Time.TimeScale);
        OneLive(TimeSystem.instance);
        OneLive(ReferenceContainer.instance);
        Assert.Equal(1, TimeSystem.instance!._time);
        Assert.Equal(100f, ReferenceContainer.instance!.PowerSystem!.PowerLeft);
        KeptLayersOnce();
        OnlyThisScenePlays();
    }

    [Fact]
    public void The_night_then_the_exploration_to_the_catch_then_the_night_again_each_start_clean()
    {
        NightStartsFresh();
        Steps(3);

        // Paused, then home: the clock runs again at once, and the night's sounds stay behind.
        Tap(Key.Escape);
        Assert.Equal(0f, _engine.Time.TimeScale);
        Click("PauseHomeButton");
        Assert.Equal(1f, _engine.Time.TimeScale);
        Until(() => _engine.Scenes.ActiveScene.Name == "Menu", 5, "the night shift's menu");
        Steps(0.3);
        Assert.Equal(1f, _engine.Time.TimeScale);
        OnlyThisScenePlays();
        Assert.False(TimeSystem.instance.IsAlive());
        Enter("BackButton", "MainMenu");
        OnlyThisScenePlays();

        Enter("VelmButton", "velm");
        OneLive(AudioManager.instance);
        OneLive(WebglAudioPlayer.instance);
        OneLive(FogController.instance);
        OneLive(SkyboxController.instance);
        OneLive(GameManager.instance);
        KeptLayersOnce();
        OnlyThisScenePlays();
        Assert.False(PlayGameController.isPlay);

        // The pass the monster is out on; past the storage room it wakes and runs the player down.
        PassContinue.Replay(GameManager.instance!, 7);
        Steps(0.2);
        _engine.Scenes.FindAnywhere("Player")!.Transform.Position = new Vector3(0, 0.05f, 33.5f);
        Until(() => _engine.Scenes.FindAnywhere("endPanel") is { ActiveInHierarchy: true }, 20, "the catch's end panel");
        var lowest = MonsterController.minDic;
        Assert.True(lowest < 100, "the heartbeat of the chase lowers the minimum");

        Click("MainMenuButton");
        Until(() => _engine.Scenes.ActiveScene.Name == "MainMenu", 5, "the main menu");
        Steps(0.3);
        Assert.Equal(1f, _engine.Time.TimeScale);
        Assert.False(PlayGameController.isPlay);
        // The heartbeat's minimum outlives the scene, for the log of later chases.
        Assert.Equal(lowest, MonsterController.minDic);
        Assert.False(AudioManager.instance.IsAlive());
        Assert.False(GameManager.instance.IsAlive());
        OnlyThisScenePlays();

        NightStartsFresh();
        Steps(2);
        Assert.True(ReferenceContainer.instance!.PowerSystem!.PowerLeft > 95);
    }

    [Fact]
    public void A_new_run_starts_the_kept_statics_and_the_run_state_afresh()
    {
        PlayGameController.isPlay = true;
        MonsterController.minDic = 3;
        _engine.Service<PassContinue.RunState>().Pending = 5;
        using var next = new Engine(new EngineOptions { Seed = 7, SettingsDirectory = TestFolders.New(), Headless = true });
        Assert.False(PlayGameController.isPlay);
        Assert.Equal(100, MonsterController.minDic);
        Assert.Equal(0, next.Service<PassContinue.RunState>().Pending);
    }
}
