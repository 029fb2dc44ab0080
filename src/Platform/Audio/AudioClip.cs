namespace WexaVelm.Platform.Audio;

/// <summary>
/// A sound: mono or stereo 16-bit samples (interleaved) at a sample rate. Sixteen bits are what the
/// ear can tell apart and half the memory of floats; the device widens them as it mixes.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale: a sample of 1.0 is this many steps (the device reads the steps back the same way).</summary>
    public const float FullScale = 32768f;

    /// <summary>A clip from float samples in −1 .. 1, kept as 16-bit (see <see cref="ToPcm"/>).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, ToPcm(samples), sampleRate, channels)
    {
    }

    public AudioClip(string name, short[] pcm, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, interleaved, in steps of 1 / <see cref="FullScale"/>.</summary>
    public short[] Pcm { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>One sample as a float in −1 .. 1.</summary>
    public float Sample(int index) => Pcm[index] / FullScale;

    /// <summary>The samples as floats (a new array: for measuring, not for playing).</summary>
    public float[] ToFloats()
    {
        var samples = new float[Pcm.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Pcm[i] / FullScale;
        return samples;
    }

    /// <summary>
    /// One float sample as 16 bits, rounded toward zero: a sample never comes out louder than it went
    /// in, so a clip normalized under a ceiling stays under it. Out-of-range samples are clamped.
    /// </summary>
    public static short ToPcm(float sample)
    {
        var scaled = sample * FullScale;
        if (!(scaled > short.MinValue))
            return float.IsNaN(scaled) ? (short)0 : short.MinValue;
        return scaled >= short.MaxValue ? short.MaxValue : (short)scaled;
    }

    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = ToPcm(samples[i]);
        return pcm;
    }

    public override string ToString() => $"AudioClip \"{Name}\" ({Length:0.00} s)";
}
