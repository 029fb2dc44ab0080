using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Velm.Audio;

/// <summary>
/// The exploration's main sound player: game code asks for a sound by tag; the first play of a tag
/// makes one channel for it on this object, later plays reuse it. Stops are at once or a fade along
/// <see cref="auidoStopCurve"/>; a random ambience plays clips from <see cref="randomAudio"/> with
/// pauses of 0 to 4 whole seconds. One per scene, through <see cref="instance"/>.
/// </summary>
public sealed class AudioManager : Component
{
    public const string NotFound = "没有找到音频";
    public const string RandomTag = "random";

    public static AudioManager? instance;

    /// <summary>Length of a fade-out in fade-clock seconds.</summary>
    public float stopTime = 1f;
    /// <summary>Rate of the fade clock against scaled game time.</summary>
    public float stopSpeed = 1f;
    /// <summary>
    /// Fade progress 0..1 to a factor that multiplies the volume every frame of the fade. The
    /// default stays near 1 at first and falls to 0, so a fade is heard as a fade.
    /// </summary>
    public Curve? auidoStopCurve = Curve.EaseInOut(0, 1, 1, 0);
    public List<AudioInfo> audioInfos = [];
    public List<RandomAudioInfo> randomAudio = [];
    readonly Dictionary<string, AudioChannel> dicAudioStore = [];
    TimedRoutine? _randomRoutine;


    protected override void OnCreate() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    /// <summary>Plays the tag's channel at this pitch unless it is playing already (then nothing changes, not even the pitch).</summary>
    public void PlayAudio(string tag, float audioSpeed = 1f)
    {
        UI.ExplorationCaptions.OnPlay(Engine, tag);
        var channel = ChannelFor(tag);
        if (channel is null)
            return;
        Unfade(tag, channel);
        AutoJuage(channel, audioSpeed);
    }

    // Tags whose channel is fading out, and those of them asked for again meanwhile: a play
    // request wins over a fade still running, so music asked back during a fade-out comes back.
    readonly HashSet<string> _fading = [];
    readonly HashSet<string> _askedBack = [];
    // Switched off by a fade, its volume left near nothing.
    readonly HashSet<string> _fadedOut = [];

    /// <summary>
    /// A tag asked for again: a fade still running stops lowering it and will not switch it off,
    /// and a channel left quiet by an earlier fade gets its table volume back.
    /// </summary>
    void Unfade(string tag, AudioChannel channel)
    {
        var fading = _fading.Contains(tag);
        if (fading)
            _askedBack.Add(tag);
        if ((fading || _fadedOut.Remove(tag)) && TableVolume(tag) is { } volume)
            channel.Volume = volume;
    }

    float? TableVolume(string tag)
    {
        for (var i = 0; i < audioInfos.Count; i++)
        {
            if (audioInfos[i].tag == tag)
                return audioInfos[i].volume;
        }
        return null;
    }

    /// <summary>Plays the tag as <see cref="PlayAudio"/> at pitch 1 and hands out its channel.</summary>
    public AudioChannel? GetAudioSource(string tag)
    {
        UI.ExplorationCaptions.OnPlay(Engine, tag);
        var channel = ChannelFor(tag);
        if (channel is null)
            return null;
        AutoJuage(channel, 1f);
        return channel;
    }

    public void StopAudio(string tag, bool openFadeStop, Action? action = null)
    {
        if (!dicAudioStore.TryGetValue(tag, out var channel))
        {
            Log.Info(NotFound);
            return;
        }
        if (!openFadeStop)
        {
            channel.Enabled = false;
            return;
        }
        StartRoutine(AudioFadeStop(channel, tag, action));
    }

    /// <summary>Fades out every channel, starting one a frame; the action runs a frame after the last fade started.</summary>
    public void StopAllAudio(Action? action = null) => StartRoutine(AllAudioStop(action));

    public void RandomSoundPlay()
    {
        if (!dicAudioStore.TryGetValue(RandomTag, out var channel))
        {
            channel = SceneObject.AddComponent<AudioChannel>();
            dicAudioStore[RandomTag] = channel;
        }
        StopRoutine(_randomRoutine);
        _randomRoutine = StartRoutine(RandomSound(channel));
    }

    /// <summary>Ends the ambience's cycles; a clip already playing plays to its end.</summary>
    public void StopRandomAudio()
    {
        StopRoutine(_randomRoutine);
        _randomRoutine = null;
    }

    /// <summary>Forgets the tag's channel (it stays on the object as it is); the next play makes a fresh one.</summary>
    public void CloseAudio(string tag) => dicAudioStore.Remove(tag);

    /// <summary>The tag's channel, made on its first play from the first table row with that tag.</summary>
    AudioChannel? ChannelFor(string tag)
    {
        AudioInfo? row = null;
        // A plain loop: the monster asks for its footsteps every frame, and this must not allocate.
        for (var i = 0; i < audioInfos.Count; i++)
        {
            if (audioInfos[i].tag == tag)
            {
                row = audioInfos[i];
                break;
            }
        }
        if (row is null)
        {
            Log.Info(NotFound);
            return null;
        }
        if (dicAudioStore.TryGetValue(tag, out var channel))
            return channel;
        channel = AddChannel(row);
        dicAudioStore[tag] = channel;
        return channel;
    }

    // Apart from the lookup, so the set-up closure is allocated only when a channel is made.
    AudioChannel AddChannel(AudioInfo row) => SceneObject.AddComponent<AudioChannel>(c =>
    {
        c.Clip = row.audioClip;
        c.Volume = row.volume;
        c.Loop = row.isLoop;
        c.Category = row.category;
    });

    static void AutoJuage(AudioChannel channel, float audioSpeed)
    {
        if (channel.IsPlaying)
            return;
        channel.Pitch = audioSpeed;
        channel.Enabled = true;
        channel.Play();
    }

    IEnumerable<Wait> AudioFadeStop(AudioChannel channel, string tag, Action? action)
    {
        var time = 0f;
        _fading.Add(tag);
        _askedBack.Remove(tag);
        while (time <= stopTime && !_askedBack.Contains(tag))
        {
            var progress = stopTime > 0 ? time / stopTime : 1f;
            var factor = Math.Clamp(auidoStopCurve?.Evaluate(progress) ?? 1f, 0f, 1f);
            // One multiplication per sixtieth of a second, as the fade was tuned, at any frame rate.
            channel.Volume *= MathF.Pow(factor, Time.DeltaTime / (float)StepPacer.TunedFrame);
            time += Time.DeltaTime * stopSpeed;
            yield return Wait.NextFrame;
        }
        _fading.Remove(tag);
        // Asked for again while it faded: it plays on at its own volume.
        if (!_askedBack.Remove(tag) && dicAudioStore.TryGetValue(tag, out var stored))
        {
            stored.Enabled = false;
            _fadedOut.Add(tag);
        }
        action?.Invoke();
    }

    IEnumerable<Wait> AllAudioStop(Action? action)
    {
        // The tags registered now: one played for the first time during the walk is not stopped by it.
        var tags = new List<string>(dicAudioStore.Keys);
        foreach (var tag in tags)
        {
            StopAudio(tag, true, null);
            yield return Wait.NextFrame;
        }
        Log.Info("关闭");
        action?.Invoke();
    }

    IEnumerable<Wait> RandomSound(AudioChannel channel)
    {
        if (randomAudio.Count == 0)
            yield break;
        var entry = randomAudio[Random.Range(0, randomAudio.Count)];
        channel.Clip = entry.audioClip;
        // The volume goes with the clip it belongs to. A clip still sounding keeps its own volume
        // (this cycle's draw comes while the last clip plays), so then it is set again at the play.
        if (!channel.IsPlaying)
            channel.Volume = entry.volume;
        var waitTime = Random.Range(0, 5);
        while (channel.IsPlaying)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(waitTime);
        channel.Volume = entry.volume;
        channel.Play();
        _randomRoutine = StartRoutine(RandomSound(channel));
    }
}
