namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// The mix a sound is rendered into: mono or stereo, placing voices at times with gain and pan,
/// then bus effects, normalising and <see cref="ToClip"/>.
/// A looping buffer wraps everything around its end: a voice that rings past the end carries on
/// at the start, and a filter or reverb tail does too, so the loop has no seam to hear.
/// </summary>
public sealed class SynthBuffer
{
    readonly float[][] _channels;
    bool _handedOver;

    public SynthBuffer(float seconds, int channels = 1, int sampleRate = 44100, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        IsLoop = loop;
        Frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        _channels = new float[channels][];
        // Scratch too: the clip keeps its own 16-bit copy.
        for (var c = 0; c < channels; c++)
        {
            _channels[c] = SynthScratch.Pool.Rent(Frames);
            Array.Clear(_channels[c], 0, Frames);
        }
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    public bool IsLoop { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>The samples of one channel (0 is mono or left, 1 right).</summary>
    public Span<float> Channel(int index)
    {
        ObjectDisposedException.ThrowIf(_handedOver, this);
        return _channels[index].AsSpan(0, Frames);
    }

    /// <summary>A fresh voice at this buffer's sample rate.</summary>
    public Voice Voice(float seconds) => new(seconds, SampleRate);

    /// <summary>
    /// The frequency nearest hz that fits a whole number of cycles in the buffer: a steady tone or
    /// LFO at that frequency joins its own start exactly when the buffer loops.
    /// </summary>
    public float LoopHz(float hz) => MathF.Max(1f, MathF.Round(hz * Seconds)) / Seconds;

    public SynthBuffer Mix(Voice voice, float gain = 1f, float pan = 0f, float at = 0f) =>
        Mix(voice.Samples, gain, pan, at);

    /// <summary>
    /// Adds a mono signal starting at a time, panned from -1 (left) to 1 (right) with equal power;
    /// centre gives each channel the full gain. What passes the end is dropped, or wrapped in a loop.
    /// </summary>
    public SynthBuffer Mix(ReadOnlySpan<float> mono, float gain = 1f, float pan = 0f, float at = 0f)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = Channels == 1 ? gain : gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        var right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        var start = (int)MathF.Round(at * SampleRate);
        AddInto(Channel(0), mono, start, left);
        if (Channels == 2)
            AddInto(Channel(1), mono, start, right);
        return this;
    }

    /// <summary>
    /// Adds another buffer (a sub-mix with its own effects) at a time. A mono one is panned; a stereo
    /// one goes channel to channel (into mono it is averaged).
    /// </summary>
    public SynthBuffer Mix(SynthBuffer bus, float gain = 1f, float pan = 0f, float at = 0f)
    {
        if (bus.Channels == 1)
            return Mix(bus.Channel(0), gain, pan, at);
        var start = (int)MathF.Round(at * SampleRate);
        if (Channels == 1)
        {
            AddInto(Channel(0), bus.Channel(0), start, gain * 0.5f);
            AddInto(Channel(0), bus.Channel(1), start, gain * 0.5f);
            return this;
        }
        AddInto(Channel(0), bus.Channel(0), start, gain);
        AddInto(Channel(1), bus.Channel(1), start, gain);
        return this;
    }

    /// <summary>
    /// Lays a continuous bed (noise, wind, anything filtered or not periodic) across a looping
    /// buffer. The voice should be crossfade seconds longer than the buffer: that overhang fades out
    /// over the start while the start fades in, with equal power, so an unrelated signal joins
    /// itself with neither a click nor a dip.
    /// </summary>
    public SynthBuffer MixLooped(Voice voice, float crossfadeSeconds, float gain = 1f, float pan = 0f)
    {
        if (!IsLoop)
            throw new InvalidOperationException("MixLooped needs a looping buffer.");
        var source = voice.Samples;
        var fade = Math.Clamp((int)(crossfadeSeconds * SampleRate), 1, Math.Min(Frames, Math.Max(1, source.Length - Frames)));
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        for (var c = 0; c < Channels; c++)
        {
            var g = Channels == 1 ? gain : gain * MathF.Sqrt(2f) * (c == 0 ? MathF.Cos(angle) : MathF.Sin(angle));
            var channel = Channel(c);
            var body = Math.Min(Frames, source.Length);
            for (var i = 0; i < body; i++)
                channel[i] += source[i] * g * (i < fade ? MathF.Sin(0.5f * MathF.PI * i / fade) : 1f);
            for (var i = 0; i < fade && Frames + i < source.Length; i++)
                channel[i] += source[Frames + i] * g * MathF.Cos(0.5f * MathF.PI * i / fade);
        }
        return this;
    }

    public SynthBuffer LowPass(float hz) =>
        Each(s => OnePole.LowPass(s, SampleRate, hz), FilterTail(hz));

    public SynthBuffer HighPass(float hz) =>
        Each(s => OnePole.HighPass(s, SampleRate, hz), FilterTail(hz));

    public SynthBuffer Filter(FilterKind kind, float hz, float q) =>
        Each(s => Biquad.Apply(s, kind, SampleRate, hz, q), FilterTail(hz) * 2f * MathF.Max(1f, q));

    public SynthBuffer SoftClip(float drive) => Each(s => Shaper.SoftClip(s, drive), 0f);

    /// <summary>Reverb on every channel, each with slightly different delays so stereo sounds wide.</summary>
    public SynthBuffer Reverb(float size, float damping, float wet)
    {
        var tail = CombReverb.TailSeconds(size);
        var channel = 0;
        return Each(s => CombReverb.Apply(s, SampleRate, size, damping, wet, spread: 23 * channel++), tail);
    }

    public SynthBuffer Echo(float delaySeconds, float feedback, float wet, float damping = 0.3f)
    {
        var repeats = MathF.Log(1e-4f) / MathF.Log(Math.Clamp(feedback, 0.01f, 0.95f));
        return Each(s => Synthesis.Echo.Apply(s, SampleRate, delaySeconds, feedback, wet, damping),
            delaySeconds * (repeats + 1f));
    }

    public SynthBuffer FadeIn(float seconds) => Each(s => Fade.In(s, SampleRate, seconds), 0f);

    public SynthBuffer FadeOut(float seconds) => Each(s => Fade.Out(s, SampleRate, seconds), 0f);

    public float Peak()
    {
        var peak = 0f;
        for (var c = 0; c < Channels; c++)
            peak = MathF.Max(peak, Level.Peak(Channel(c)));
        return peak;
    }

    /// <summary>The RMS level over every channel.</summary>
    public float Rms()
    {
        var sum = 0.0;
        for (var c = 0; c < Channels; c++)
        {
            var rms = Level.Rms(Channel(c));
            sum += (double)rms * rms;
        }
        return (float)Math.Sqrt(sum / Channels);
    }

    /// <summary>Scales every channel together so the loudest sample sits at dbfs (e.g. -1).</summary>
    public SynthBuffer NormalizeToPeak(float dbfs) => Normalize(dbfs, float.PositiveInfinity);

    /// <summary>
    /// Scales every channel together as loud as it may be: the loudest sample at peakDb at most, the
    /// RMS at maxRmsDb at most, whichever allows less. No sample ends up above peakDb, not even by a rounding.
    /// </summary>
    public SynthBuffer Normalize(float peakDb, float maxRmsDb)
    {
        var peak = Peak();
        if (peak <= 0f)
            return this;
        // One step under the exact gain: then peak × gain cannot round up past the target.
        var gain = MathF.BitDecrement(Level.DbToGain(peakDb) / peak);
        if (float.IsFinite(maxRmsDb))
            gain = MathF.Min(gain, Level.DbToGain(maxRmsDb) / Rms());
        for (var c = 0; c < Channels; c++)
            Level.Scale(Channel(c), gain);
        return this;
    }

    /// <summary>The finished clip, at 16 bits. The buffer is done with and cannot be used after.</summary>
    public AudioClip ToClip(string name)
    {
        ObjectDisposedException.ThrowIf(_handedOver, this);
        short[] pcm;
        if (Channels == 1)
            pcm = AudioClip.ToPcm(Channel(0));
        else
        {
            pcm = new short[Frames * 2];
            var (left, right) = (_channels[0], _channels[1]);
            for (var i = 0; i < Frames; i++)
            {
                pcm[2 * i] = AudioClip.ToPcm(left[i]);
                pcm[2 * i + 1] = AudioClip.ToPcm(right[i]);
            }
        }
        _handedOver = true;
        foreach (var channel in _channels)
            SynthScratch.Pool.Return(channel);
        return new AudioClip(name, pcm, SampleRate, Channels);
    }

    void AddInto(Span<float> channel, ReadOnlySpan<float> source, int start, float gain)
    {
        if (!IsLoop)
        {
            var from = Math.Max(0, -start);
            var to = Math.Min(source.Length, channel.Length - start);
            for (var i = from; i < to; i++)
                channel[start + i] += source[i] * gain;
            return;
        }
        var position = ((start % Frames) + Frames) % Frames;
        for (var i = 0; i < source.Length; i++)
        {
            channel[position] += source[i] * gain;
            if (++position == Frames)
                position = 0;
        }
    }

    // Runs a bus effect on each channel. In a loop the effect sees one period followed by silence
    // long enough for its tail to die, and that tail is folded back onto the start: for a linear
    // effect this is exactly what it would give on the loop repeating for ever.
    SynthBuffer Each(Action<Span<float>> effect, float tailSeconds)
    {
        var tail = IsLoop ? (int)MathF.Ceiling(tailSeconds * SampleRate) : 0;
        if (tail <= 0)
        {
            for (var c = 0; c < Channels; c++)
                effect(Channel(c));
            return this;
        }
        var scratch = SynthScratch.Pool.Rent(Frames + tail);
        var padded = scratch.AsSpan(0, Frames + tail);
        for (var c = 0; c < Channels; c++)
        {
            var channel = Channel(c);
            channel.CopyTo(padded);
            padded[Frames..].Clear();
            effect(padded);
            channel.Clear();
            AddInto(channel, padded, 0, 1f);
        }
        SynthScratch.Pool.Return(scratch);
        return this;
    }

    // How long a filter at this cutoff keeps ringing (ten time constants, below -80 dB), at least a
    // few milliseconds.
    static float FilterTail(float hz) => MathF.Max(0.005f, 10f / (2f * MathF.PI * MathF.Max(hz, 1f)));
}
