using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Audio;

/// <summary>
/// The sound model of the engine: the global output volume and every playing voice. Each frame it
/// advances the switched-on channels by real time; a sound backend (if any) then mirrors
/// <see cref="ActiveVoices"/>. Channels register themselves while switched on, so a frame costs
/// nothing per silent component and allocates nothing.
/// What a voice is heard at is its own volume × its category's volume × the master volume × the
/// global volume (× the duck while the game is paused): the player's three volumes and the game's
/// own sound switch never overwrite each other.
/// </summary>
public sealed class AudioOutput : EngineSystem
{
    readonly ComponentRegistry<AudioChannel> _channels = new();
    readonly List<AudioVoice> _active = [];
    readonly Dictionary<string, int> _started = new(StringComparer.Ordinal);
    float _volume = 1f;
    float _master = 1f;
    float _music = 1f;
    float _effects = 1f;
    float _duck = 1f;

    /// <summary>The global output volume, 0 to 1, applied to every sound of the game (the game's sound on/off switch sets it).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Clamp01(value);
    }

    /// <summary>The player's master volume, 0 to 1, on top of <see cref="Volume"/>.</summary>
    public float MasterVolume
    {
        get => _master;
        set => _master = Clamp01(value);
    }

    /// <summary>The player's volume for channels of <see cref="AudioCategory.Music"/>.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Clamp01(value);
    }

    /// <summary>The player's volume for channels of <see cref="AudioCategory.Effects"/>.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Clamp01(value);
    }

    /// <summary>What every sound is heard at while <see cref="Ducked"/>.</summary>
    public const float DuckedLevel = 0.3f;

    /// <summary>Seconds (real time) a duck takes to go down or come back.</summary>
    public const float DuckSeconds = 0.25f;

    /// <summary>
    /// Whether game time is held (a pause, the help, a video): every sound eases down to
    /// <see cref="DuckedLevel"/> and keeps playing there, and eases back once the last hold goes.
    /// </summary>
    public bool Ducked => Engine.Time.IsHeld;

    /// <summary>
    /// Set by a sound backend that found no device to play on: the game is silent whatever the
    /// volumes say, so it can offer captions. Headless runs never try a device and leave it false.
    /// </summary>
    public bool DeviceMissing { get; set; }

    /// <summary>How many voices of each clip have started this run (one-shots included), by clip name.</summary>
    public IReadOnlyDictionary<string, int> StartedClips => _started;

    /// <summary>The volume a voice is heard at, 0 to 1.</summary>
    public float OutputVolume(AudioVoice voice)
    {
        var category = voice.Channel.Category == AudioCategory.Music ? _music : _effects;
        return Math.Clamp(voice.Volume * category * _master * _volume * _duck, 0f, 1f);
    }

    /// <summary>Voices of channels that are switched on, as of this frame's sound update.</summary>
    public IReadOnlyList<AudioVoice> ActiveVoices => _active;

    /// <summary>How many channels are switched on.</summary>
    public int ChannelCount => _channels.Count;

    public override void Draw()
    {
        var seconds = Engine.Time.UnscaledDeltaTime;
        var step = (1 - DuckedLevel) * seconds / DuckSeconds;
        _duck = Ducked ? MathF.Max(DuckedLevel, _duck - step) : MathF.Min(1, _duck + step);
        _active.Clear();
        for (var i = 0; i < _channels.Count; i++)
        {
            var channel = _channels[i];
            channel.Advance(seconds, this);
            var voices = channel.VoiceList;
            for (var v = 0; v < voices.Count; v++)
                _active.Add(voices[v]);
        }
    }

    /// <summary>Counted the first sound update a voice is part of, like the backend that starts it then.</summary>
    internal void CountStart(AudioVoice voice)
    {
        var name = voice.Clip.Name;
        _started[name] = _started.TryGetValue(name, out var count) ? count + 1 : 1;
    }

    /// <summary>The run's sound tally goes to the log, so a scripted run can tell which clips were heard.</summary>
    public override void Shutdown()
    {
        if (_started.Count == 0)
        {
            Engine.Log.Info("Sounds started this run: none");
            return;
        }
        var names = new List<string>(_started.Keys);
        names.Sort(StringComparer.Ordinal);
        Engine.Log.Info("Sounds started this run: " + string.Join(", ", names.ConvertAll(n => $"{n} x{_started[n]}")));
    }

    static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);

    internal void Track(AudioChannel channel, bool on)
    {
        if (on)
            _channels.Add(channel);
        else
            _channels.Remove(channel);
    }
}
