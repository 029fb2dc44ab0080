using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Velm.Audio;

/// <summary>
/// The exploration's second sound player: every channel loops, stopping switches it off and playing
/// switches it back on (from the start). One-shots play on throw-away channels that switch
/// themselves off after one clip length of scaled time. One per scene, through <see cref="instance"/>.
/// </summary>
public sealed class WebglAudioPlayer : Component
{
    /// <summary>One row of the table: the tag and the clip it plays.</summary>
    [Serializable]
    public sealed class AudioInfo
    {
        public string tag = "";
        public AudioClip? audioClip;
        public float volume = 1f;
        /// <summary>Which of the player's volumes the channel follows: music for the tracks, effects for the rest.</summary>
        public AudioCategory category;
    }

    public static WebglAudioPlayer? instance;

    public const string EndTag = "end_game";
    public const string SoftEndTag = "end_game_soft";

    public List<AudioInfo> audioInfos = [];
    readonly Dictionary<string, AudioChannel> dicAudioStore = [];


    protected override void OnCreate() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    /// <summary>Switches the tag's looping channel on, making it on first use; safe to call every frame.</summary>
    public void PlayAudio(string tag)
    {
        UI.ExplorationCaptions.OnPlay(Engine, tag);
        if (dicAudioStore.TryGetValue(tag, out var channel))
        {
            channel.Enabled = true;
            return;
        }
        var row = Find(tag);
        if (row is null)
        {
            Log.Info(AudioManager.NotFound);
            return;
        }
        dicAudioStore[tag] = AddLoopingChannel(row);
    }

    /// <summary>Plays the clip once on a channel of its own, or switches on the tag's registered channel.</summary>
    public void PlayAudioOnec(string name)
    {
        UI.ExplorationCaptions.OnPlay(Engine, name);
        // The softer scare: the catch's stinger gives way to a quiet one where the table has it.
        if (name == EndTag && Common.Comfort.ComfortSettings.SofterScare && Find(SoftEndTag) is not null)
            name = SoftEndTag;
        if (dicAudioStore.TryGetValue(name, out var channel))
        {
            channel.Enabled = true;
            return;
        }
        StartRoutine(OneShot(name));
    }

    /// <summary>The tag's looping channel, once it has been played; null before.</summary>
    public AudioChannel? Channel(string tag) => dicAudioStore.GetValueOrDefault(tag);

    /// <summary>The table's volume for the tag, or null when the table has no such row.</summary>
    public float? TableVolume(string tag) => Find(tag)?.volume;

    public void StopAudio(string tag)
    {
        if (dicAudioStore.TryGetValue(tag, out var channel))
            channel.Enabled = false;
    }

    /// <summary>Switches every registered channel off; one-shots play on.</summary>
    public void CloseAllAudio()
    {
        foreach (var channel in dicAudioStore.Values)
        {
            Log.Info(channel.Clip?.Name ?? "");
            channel.Enabled = false;
        }
    }

    AudioInfo? Find(string tag)
    {
        for (var i = 0; i < audioInfos.Count; i++)
        {
            if (audioInfos[i].tag == tag)
                return audioInfos[i];
        }
        return null;
    }

    AudioChannel AddLoopingChannel(AudioInfo row)
    {
        // Play-when-switched-on starts the clip as the channel is made, and every later switch-on restarts it.
        return SceneObject.AddComponent<AudioChannel>(c =>
        {
            c.Clip = row.audioClip;
            c.Volume = row.volume;
            c.Loop = true;
            c.PlayOnEnable = true;
            c.Category = row.category;
        });
    }

    IEnumerable<Wait> OneShot(string name)
    {
        var row = Find(name);
        if (row is null)
        {
            Log.Info(AudioManager.NotFound);
            yield break;
        }
        var channel = AddLoopingChannel(row);
        yield return Wait.Seconds(row.audioClip?.Length ?? 0);
        channel.Enabled = false;
    }
}
