namespace WexaVelm.Game.Velm.Audio;

/// <summary>
/// The level's two sound players and their tables: every tag the exploration asks the named-clip
/// manager and the looping-channel player for, the random ambience, and the monsters' footsteps
/// for ids 1 and 2. Music sits under the effects; the heartbeat row's volume is the ceiling the
/// monster's heartbeat rises to.
/// </summary>
internal static class VelmSounds
{
    /// <summary>Monster ids whose footstep tags ("monster_foot_" and the id) the tables hold.</summary>
    public static readonly int[] MonsterIds = [1, 2];

    // tag, clip, volume, loops (the looping-channel player loops everything anyway).
    static readonly (string Tag, string Clip, float Volume, bool Loop)[] s_managerRows =
    [
        ("door", "door_exploration", 0.9f, false),
        ("player_foot", "player_foot", 0.6f, false),
        ("heart_beat", "heart_beat", 1f, true),
        ("startBGM", "startBGM", 0.55f, true),
        ("bgm1", "bgm1", 0.5f, true),
        ("blackAllGameBGM", "blackAllGameBGM", 0.6f, true),
        ("unlockRoke", "unlock_roke", 0.9f, false),
        ("stairsMonster_echo", "stairs_echo", 0.9f, false),
    ];

    static readonly (string Tag, string Clip, float Volume)[] s_playerRows =
    [
        ("player_foot", "player_foot", 0.5f),
        ("door", "door_exploration", 0.9f),
        ("end_game", "end_game", 1f),
        (WebglAudioPlayer.SoftEndTag, "soft_sting", 0.8f),
        ("heart_beat", "heart_beat", 0.9f),
        ("blackAllGameBGM", "blackAllGameBGM", 0.6f),
    ];

    static readonly string[] s_ambience = ["random_1", "random_2", "random_3", "random_4"];

    public sealed record Players(AudioManager Manager, WebglAudioPlayer Looping);

    public static Players Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        AudioClip? Clip(string name) => resources.TryLoad<AudioClip>(GameSetup.ClipPath(name));

        var manager = new SceneObject(scene, "AudioManager").AddComponent<AudioManager>(m =>
        {
            foreach (var (tag, clip, volume, loop) in s_managerRows)
                m.audioInfos.Add(new AudioInfo { tag = tag, audioClip = Clip(clip), volume = volume, isLoop = loop, category = CategoryOf(tag) });
            foreach (var id in MonsterIds)
                m.audioInfos.Add(new AudioInfo { tag = MonsterFootTag(id), audioClip = Clip("monster_foot"), volume = 0.9f, isLoop = true });
            foreach (var name in s_ambience)
                m.randomAudio.Add(new RandomAudioInfo { audioClip = Clip(name), volume = 0.7f });
        });
        var looping = new SceneObject(scene, "WebglAudioPlayer").AddComponent<WebglAudioPlayer>(p =>
        {
            foreach (var (tag, clip, volume) in s_playerRows)
                p.audioInfos.Add(new WebglAudioPlayer.AudioInfo { tag = tag, audioClip = Clip(clip), volume = volume, category = CategoryOf(tag) });
            foreach (var id in MonsterIds)
                p.audioInfos.Add(new WebglAudioPlayer.AudioInfo { tag = MonsterFootTag(id), audioClip = Clip("monster_foot"), volume = 0.9f });
        });
        return new Players(manager, looping);
    }

    // The three tracks follow the player's music volume; steps, doors and the heart are effects.
    static AudioCategory CategoryOf(string tag) => tag is "startBGM" or "bgm1" or "blackAllGameBGM" ? AudioCategory.Music : AudioCategory.Effects;

    public static string MonsterFootTag(int id) => "monster_foot_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
