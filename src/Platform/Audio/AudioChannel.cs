using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Audio;

/// <summary>
/// An audio channel on a scene object: a clip with volume, pitch and loop, one-shots on top of it,
/// and play-when-switched-on. Switching the channel off (disabling it or its object) stops it.
/// Its state is kept by the engine, so it behaves the same with a sound device, without one, and headless.
/// </summary>
public sealed class AudioChannel : Component, IRegistered
{
    readonly List<AudioVoice> _voices = [];
    AudioVoice? _main;
    float _volume = 1f;
    float _pitch = 1f;
    float _pan;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch); 1 is the clip as recorded. It acts on voices already playing.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, -3f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Where the channel sits between the speakers: -1 left, 0 the middle, 1 right.</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = float.IsNaN(value) ? 0 : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Which of the player's volumes (music or effects) this channel follows.</summary>
    public AudioCategory Category { get; set; }

    /// <summary>Starts the clip whenever the channel is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    public bool Mute { get; set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    internal List<AudioVoice> VoiceList => _voices;

    int IRegistered.RegistrySlot { get; set; } = -1;

    /// <summary>Whether the channel's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _main is { Finished: false, Paused: false };

    /// <summary>Seconds into the channel's own clip.</summary>
    public double PlaybackPosition => _main?.Position ?? 0;

    /// <summary>Starts the clip from the beginning (or restarts it).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        StopMain();
        if (Clip is null)
            return;
        _main = new AudioVoice(this, Clip, 1f, isOneShot: false);
        _voices.Add(_main);
    }

    /// <summary>Plays a clip once over whatever the channel plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        _voices.Add(new AudioVoice(this, clip, volumeScale, isOneShot: true));
    }

    /// <summary>Stops the channel's clip; one-shots play on.</summary>
    public void Stop() => StopMain();

    public void Pause()
    {
        if (_main is not null)
            _main.Paused = true;
    }

    public void UnPause()
    {
        if (_main is not null)
            _main.Paused = false;
    }

    protected override void OnEnable()
    {
        Engine.Audio.Track(this, true);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Engine.Audio.Track(this, false);
        foreach (var voice in _voices)
            voice.Finished = true;
        _voices.Clear();
        _main = null;
    }

    protected override void OnDestroy() => OnDisable();

    void StopMain()
    {
        if (_main is null)
            return;
        _main.Finished = true;
        _voices.Remove(_main);
        _main = null;
    }

    /// <summary>
    /// Moves every voice on by real time; ends one-shots and unlooped clips at their length. A voice
    /// started since the last sound update has not been heard yet, so it starts moving in the next one.
    /// </summary>
    internal void Advance(double seconds, AudioOutput output)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.Heard)
            {
                voice.Heard = true;
                output.CountStart(voice);
                continue;
            }
            if (voice.Paused)
                continue;
            voice.Position += seconds * Math.Abs(voice.Pitch);
            var length = voice.Clip.Length;
            if (voice.Position < length)
                continue;
            if (voice.Loop && length > 0)
            {
                voice.Position %= length;
                voice.LoopCount++;
                continue;
            }
            voice.Finished = true;
            _voices.RemoveAt(i);
            if (voice == _main)
                _main = null;
        }
    }
}
