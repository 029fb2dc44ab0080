namespace WexaVelm.Platform;

/// <summary>
/// The sound model of the engine: the global output volume and every playing voice. Each frame it
/// advances the channels; a sound backend (if any) then mirrors <see cref="ActiveVoices"/>.
/// </summary>
public sealed class AudioOutput : EngineSystem
{
    readonly List<AudioVoice> _active = [];
    float _volume = 1f;

    /// <summary>The global output volume, 0 to 1, applied to every sound of the game.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Voices of channels that are switched on, this frame.</summary>
    public IReadOnlyList<AudioVoice> ActiveVoices => _active;

    public override void Draw()
    {
        var seconds = Engine.Time.UnscaledDeltaTime;
        _active.Clear();
        foreach (var component in Engine.AllComponents)
        {
            if (component is not AudioChannel { IsActiveAndEnabled: true } channel)
                continue;
            channel.Advance(seconds);
            foreach (var voice in channel.Voices)
                _active.Add(voice);
        }
    }
}
