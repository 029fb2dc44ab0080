namespace WexaVelm.Platform;

/// <summary>
/// The sound model of the engine: the global output volume and every playing voice. Each frame it
/// advances the switched-on channels by real time; a sound backend (if any) then mirrors
/// <see cref="ActiveVoices"/>. Channels register themselves while switched on, so a frame costs
/// nothing per silent component and allocates nothing.
/// </summary>
public sealed class AudioOutput : EngineSystem
{
    readonly ComponentRegistry<AudioChannel> _channels = new();
    readonly List<AudioVoice> _active = [];
    float _volume = 1f;

    /// <summary>The global output volume, 0 to 1, applied to every sound of the game.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Voices of channels that are switched on, as of this frame's sound update.</summary>
    public IReadOnlyList<AudioVoice> ActiveVoices => _active;

    /// <summary>How many channels are switched on.</summary>
    public int ChannelCount => _channels.Count;

    public override void Draw()
    {
        var seconds = Engine.Time.UnscaledDeltaTime;
        _active.Clear();
        for (var i = 0; i < _channels.Count; i++)
        {
            var channel = _channels[i];
            channel.Advance(seconds);
            var voices = channel.VoiceList;
            for (var v = 0; v < voices.Count; v++)
                _active.Add(voices[v]);
        }
    }

    internal void Track(AudioChannel channel, bool on)
    {
        if (on)
            _channels.Add(channel);
        else
            _channels.Remove(channel);
    }
}
