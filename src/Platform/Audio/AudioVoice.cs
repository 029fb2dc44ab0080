namespace WexaVelm.Platform;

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

    public float Volume => Channel.Volume * VolumeScale;

    public float Pitch => Channel.Pitch;

    public bool Paused { get; internal set; }

    public bool Finished { get; internal set; }
}
