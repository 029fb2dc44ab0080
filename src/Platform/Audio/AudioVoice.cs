namespace WexaVelm.Platform.Audio;

/// <summary>
/// One sound being played: a channel's clip or one of its one-shots. The engine advances its
/// position with real time; a sound backend mirrors the voices it sees.
/// </summary>
public sealed class AudioVoice
{
    static long s_nextId;

    internal AudioVoice(AudioChannel channel, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Id = ++s_nextId;
        Channel = channel;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
    }

    public long Id { get; }

    public AudioChannel Channel { get; }

    public AudioClip Clip { get; }

    public bool IsOneShot { get; }

    public float VolumeScale { get; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }

    public bool Loop => !IsOneShot && Channel.Loop;

    /// <summary>Set by the first sound update that saw it; until then it stays at the start.</summary>
    internal bool Heard { get; set; }

    /// <summary>How many times a looping voice went back to the start; a backend restarts its sound when this grows.</summary>
    public int LoopCount { get; internal set; }

    /// <summary>The channel's volume times the one-shot's scale; 0 while the channel is muted.</summary>
    public float Volume => Channel.Mute ? 0 : Channel.Volume * VolumeScale;

    public float Pitch => Channel.Pitch;

    /// <summary>The channel's place between the speakers, -1 left to 1 right.</summary>
    public float Pan => Channel.Pan;

    public bool Paused { get; internal set; }

    public bool Finished { get; internal set; }
}
