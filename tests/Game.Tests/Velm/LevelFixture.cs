/*
 * Builds a small scene in code and starts a test engine on it, so tests can drive the level script
 * without loading a level. The constructor does the work: its scene callback creates the objects
 * and fills the properties, then the engine starts and takes one step. Tests add their own objects
 * through the more callback, advance time through Test and read the outcome through On, Playing
 * and Fog. Disposing the fixture disposes the engine with it.
 */
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// A small level for the level script: fog and sky presets, a clip table, two lights and one
/// object per key of the script, each named after its key.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public static readonly string[] Keys = ["bz", "monsterCreator", "hole2", "ground", "endTrigger", "endPanel", "winPanel"];
    public static readonly Sky DefaultSky = Sky.Solid(new Color(0.2f, 0.2f, 0.3f));
    public static readonly Sky BlackSky = Sky.Solid(Color.Black);

    public LevelFixture(Action<Scene>? more = null, string[]? keys = null)
    {
        Test = new TestEngine(scene =>
        {
            var look = new SceneObject("Look");
            look.AddComponent<FogController>(f =>
            {
                f.fog = true;
                f.fogList =
                [
                    new() { tag = "start", dic = 80, color = Color.Gray },
                    new() { tag = "fog1", dic = 40, color = Color.Red },
                    new() { tag = "fog2", dic = 25, color = Color.Green },
                    new() { tag = "fog3", dic = 12, color = Color.Blue },
                ];
            });
            look.AddComponent<SkyboxController>(s => s.skyBoxInfos =
            [
                new() { tag = "default", skyboxMaterial = DefaultSky },
                new() { tag = "black", skyboxMaterial = BlackSky },
            ]);
            // Each clip is named after its tag, which is what Playing compares. The heartbeat
            // alone gets a volume of 0.6, the others 1.
            Audio = new SceneObject("Audio").AddComponent<AudioManager>(m =>
            {
                m.audioInfos = [.. new[] { "startBGM", "bgm1", "blackAllGameBGM", "heart_beat", "door", "unlockRoke", "stairsMonster_echo", "monster_foot_0" }
                    .Select(tag => new AudioInfo { tag = tag, audioClip = new AudioClip(tag, new float[44100 * 2]), isLoop = true, volume = tag == "heart_beat" ? 0.6f : 1 })];
            });
            // This second player has its own table: "door" and "heart_beat" are in both,
            // "end_game" only here and "startBGM" only in Audio. A test must look at the player
            // that the sound goes to.
            Web = new SceneObject("Web").AddComponent<WebglAudioPlayer>(w =>
            {
                w.audioInfos = [.. new[] { "end_game", "door", "heart_beat", "blackAllGameBGM", "monster_foot_0", "player_foot" }
                    .Select(tag => new WebglAudioPlayer.AudioInfo { tag = tag, audioClip = new AudioClip(tag, new float[44100]) })];
            });
            var manager = new SceneObject("GameManager");
            Lights = [MakeLight("Lamp1"), MakeLight("Lamp2")];
            Objects = (keys ?? Keys).ToDictionary(k => k, k => new SceneObject(k));
            // These start switched off, so finding one on later shows that the script did it. A
            // caller may pass fewer keys, hence the lookup that tolerates a missing one.
            foreach (var key in new[] { "bz", "monsterCreator", "hole2", "endPanel", "winPanel" })
                Objects.GetValueOrDefault(key)?.SetActive(false);
            // Added after the lights and keyed objects, because its lists are filled from them.
            Manager = manager.AddComponent<GameManager>(g =>
            {
                g.gameList = [.. Objects.Select(o => new NamedObject(o.Key, o.Value))];
                g.lightList = [.. Lights];
                g.checkpoints = [.. VelmData.Velm.Checkpoints!];
            });
            // Runs last, so the callback can rely on everything above being in the scene.
            more?.Invoke(scene);
        });
        // Subscribed before Start, so that a scene load during Start gets the default sky too.
        Test.Engine.Scenes.SceneLoaded += _ => Test.Engine.RenderSettings.Sky = DefaultSky;
        Test.Start();
        Test.Step();
    }

    static Light MakeLight(string name) => new SceneObject(name).AddComponent<Light>(l => l.Intensity = 1);

    public TestEngine Test { get; }

    public Engine Engine => Test.Engine;

    public GameManager Manager { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public WebglAudioPlayer Web { get; private set; } = null!;

    public Light[] Lights { get; private set; } = [];

    public Dictionary<string, SceneObject> Objects { get; private set; } = [];

    /// <summary>
    /// Reads the object's own flag, not its parents', and throws for a key the fixture was built
    /// without.
    /// </summary>
    public bool On(string key) => Objects[key].ActiveSelf;

    /// <summary>
    /// Looks only at channels on the Audio object; a sound on Web does not count, nor does a
    /// channel that is disabled.
    /// </summary>
    public bool Playing(string tag) => Audio.SceneObject.GetComponents<AudioChannel>().Any(c => c.Clip?.Name == tag && c.IsPlaying && c.Enabled);

    public (Color, float) Fog => (Engine.RenderSettings.FogColor, Engine.RenderSettings.FogEnd);

    public void Dispose() => Test.Dispose();
}
