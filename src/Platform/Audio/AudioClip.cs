/*
 * Holds a sound's samples with their format and derives the length at which a channel ends or
 * wraps a voice.
 */
namespace WexaVelm.Platform;

/// <summary>A sound: mono or stereo 32-bit float samples (interleaved) at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        // Keeps the caller's array without copying it, so later writes to that array change the
        // clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// Integer division: 88200 stereo samples give 44100 frames, one second at 44100 Hz.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip \"{Name}\" ({Length:0.00} s)";
}
