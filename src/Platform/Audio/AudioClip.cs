namespace WexaVelm.Platform.Audio;

/// <summary>
/// A sound: mono or stereo 16-bit samples (interleaved) at a sample rate. Sixteen bits are what the
/// ear can tell apart and half the memory of floats; the device widens them as it mixes.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale: a sample of 1.0 is this many steps (the device reads the steps back the same way).</summary>
    public const float FullScale = 32768f;

    // Null for a clip made at once; else what makes it, and the made clip's fields are read through it.
    readonly Lazy<AudioClip>? _later;
    readonly short[] _pcm;
    readonly int _sampleRate;
    readonly int _channels;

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
        _pcm = pcm;
        _sampleRate = sampleRate;
        _channels = channels;
    }

    /// <summary>
    /// A clip made the first time anyone reads its samples (or earlier, by <see cref="Make"/> on a
    /// loader thread; a reader meanwhile waits for that one rather than making it twice). A scene can
    /// hold its sounds before they exist and have them made while it builds and draws its first frame.
    /// </summary>
    public AudioClip(string name, Func<AudioClip> make)
    {
        Name = name;
        _pcm = [];
        _later = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    AudioClip Made => _later is null ? this : _later.Value;

    public string Name { get; }

    /// <summary>Whether the samples exist (a clip made at once always has them).</summary>
    public bool IsMade => _later is null || _later.IsValueCreated;

    /// <summary>Makes the samples now, on the calling thread, unless they exist or are being made.</summary>
    public void Make() => _ = Made;

    /// <summary>The samples, interleaved, in steps of 1 / <see cref="FullScale"/>.</summary>
    public short[] Pcm => Made._pcm;

    public int SampleRate => Made._sampleRate;

    public int Channels => Made._channels;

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

    // Not made here: a log line or a debugger's look should not render the sound.
    public override string ToString() => IsMade ? $"AudioClip \"{Name}\" ({Length:0.00} s)" : $"AudioClip \"{Name}\" (not made yet)";
}
