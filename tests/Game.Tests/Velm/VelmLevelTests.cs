/*
 * Builds the level without playing it and checks the objects, tags, clips, fogs and skies that
 * other code looks up by name. The constructor starts an engine and steps it one frame, so
 * first-frame work such as applying the starting fog is done before a test looks. xUnit creates
 * the class anew for each test, so every test has its own engine and Dispose ends it.
 */
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The level "velm" as the game builds it, headless: what the scripts and the level script rely on being there.</summary>
public sealed class VelmLevelTests : IDisposable
{
    readonly Engine _engine;

    public VelmLevelTests()
    {
        var options = LaunchOptions.Parse(["--scene", "velm"]);
        _engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = "velm" });
        GameSetup.Configure(_engine, options);
        _engine.Start();
        _engine.Step(1.0 / 60);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Throws when the name is missing, so a bare call serves as the check. Inactive objects are
    /// found too, as PausePanel shows.
    /// </summary>
    SceneObject Find(string name) => _engine.Scenes.FindAnywhere(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");

    [Fact]
    public void The_names_and_tags_scripts_and_triggers_rely_on_are_in_place()
    {
        foreach (var name in new[] { "Player", "Joystick", "RotateMask", "RushButton", "RushPanel", "PausePanel", "StartPoint", "LoopReturnPoint", "LoopTrigger", "MonsterStart", "WakeVolume", "StairsFigure", "LobbyFloor" })
            Find(name);
        Assert.Equal("Player", Find("Player").Tag);
        Assert.Equal("RotateMask", Find("RotateMask").Tag);
        Assert.NotNull(Find("Player").GetComponent<CameraRotation>());
        Assert.NotNull(Find("Joystick").GetComponent<JoystickController_v2>());
        Assert.False(Find("PausePanel").ActiveSelf);

        // The walking player stands at the start, on a floor the step probe can see.
        var player = Find("Player").Transform.Position;
        // The ray starts 1 above the player and reaches 3 down, hitting the ground layer only, so
        // a floor left off that layer fails here even if it is visible.
        Assert.True(Physics.Raycast(new Ray(player + new Vector3(0, 1, 0), -Vector3.UnitY), 3, out var hit, Layers.Mask("ground")));
        Assert.Equal(0f, hit.Point.Y, 2);
    }

    [Fact]
    public void Every_tag_the_exploration_plays_has_a_clip_in_both_tables()
    {
        var manager = AudioManager.instance!;
        string[] managerTags = ["door", "player_foot", "heart_beat", "startBGM", "bgm1", "blackAllGameBGM", "unlockRoke", "stairsMonster_echo", "monster_foot_1", "monster_foot_2"];
        // The null check fails both for a missing row and for a row without a clip.
        foreach (var tag in managerTags)
            Assert.True(manager.audioInfos.Find(r => r.tag == tag)?.audioClip is not null, $"the clip table has no clip for \"{tag}\"");
        Assert.Equal(4, manager.randomAudio.Count(r => r.audioClip is not null));

        var looping = WebglAudioPlayer.instance!;
        // This list differs from the one above: end_game is asked of the looping player alone,
        // while startBGM, bgm1, unlockRoke and stairsMonster_echo are asked only of the clip
        // table. A new tag belongs in the list of each table that must hold it.
        foreach (var tag in new[] { "player_foot", "door", "end_game", "heart_beat", "blackAllGameBGM", "monster_foot_1", "monster_foot_2" })
            Assert.True(looping.audioInfos.Find(r => r.tag == tag)?.audioClip is not null, $"the looping player has no clip for \"{tag}\"");
    }

    [Fact]
    public void Each_fog_preset_is_nearer_and_the_two_skies_differ()
    {
        var fog = FogController.instance!;
        Assert.True(fog.fog);
        // The order matters as well as the names, because the loop below compares each preset with
        // its neighbour and requires a strictly smaller distance.
        Assert.Equal(["start", "fog1", "fog2", "fog3"], fog.fogList.Select(f => f.tag));
        for (var i = 1; i < fog.fogList.Count; i++)
            Assert.True(fog.fogList[i].dic < fog.fogList[i - 1].dic, $"\"{fog.fogList[i].tag}\" is not nearer than the one before");
        // The controller applied "start" at its first frame.
        Assert.Equal(fog.fogList[0].dic, _engine.RenderSettings.FogEnd);

        var skies = SkyboxController.instance!.skyBoxInfos;
        Assert.Equal(["default", "black"], skies.Select(s => s.tag));
        Assert.NotEqual(skies[0].skyboxMaterial, skies[1].skyboxMaterial);
        // After one frame the scene must still show the default sky; the black one is only held
        // ready.
        Assert.Equal(skies[0].skyboxMaterial, _engine.RenderSettings.Sky);
    }
}
