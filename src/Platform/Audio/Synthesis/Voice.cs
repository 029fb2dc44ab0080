namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// One mono part of a sound, built in place by chained calls:
/// <code>using var v = new Voice(0.5f).Add(Osc.Sine(110).Glide(55, 0.4f)).Envelope(new DecayEnvelope(0.4f));</code>
/// The samples live in a pooled array; mix the voice into a <see cref="SynthBuffer"/>, then dispose it.
/// </summary>
public sealed class Voice : IDisposable
{
    float[]? _buffer;

    public Voice(float seconds, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Length = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        _buffer = SynthScratch.Pool.Rent(Length);
        Array.Clear(_buffer, 0, Length);
    }

    public int SampleRate { get; }

    public int Length { get; }

    public float Seconds => (float)Length / SampleRate;

    public Span<float> Samples =>
        _buffer is { } buffer ? buffer.AsSpan(0, Length) : throw new ObjectDisposedException(nameof(Voice));

    /// <summary>The samples from a time for a duration, cut to the voice's length.</summary>
    public Span<float> Slice(float fromSeconds, float seconds)
    {
        var start = Math.Clamp((int)(fromSeconds * SampleRate), 0, Length);
        var count = Math.Clamp((int)(seconds * SampleRate), 0, Length - start);
        return Samples.Slice(start, count);
    }

    public Voice Add(Osc osc, float gain = 1f)
    {
        osc.Render(Samples, SampleRate, gain);
        return this;
    }

    /// <summary>Adds an oscillator only from a time for a duration; its phase and glide start there.</summary>
    public Voice Add(Osc osc, float gain, float fromSeconds, float seconds)
    {
        osc.Render(Slice(fromSeconds, seconds), SampleRate, gain);
        return this;
    }

    public Voice AddNoise(NoiseColor color, SynthRandom random, float gain = 1f)
    {
        Noise.Render(Samples, color, random, gain);
        return this;
    }

    public Voice AddNoise(NoiseColor color, SynthRandom random, float gain, float fromSeconds, float seconds)
    {
        Noise.Render(Slice(fromSeconds, seconds), color, random, gain);
        return this;
    }

    /// <summary>Adds another voice into this one from a time (what passes the end is dropped).</summary>
    public Voice Mix(Voice other, float gain = 1f, float atSeconds = 0f)
    {
        var target = Samples;
        var source = other.Samples;
        var start = (int)MathF.Round(atSeconds * SampleRate);
        var from = Math.Max(0, -start);
        var to = Math.Min(source.Length, target.Length - start);
        for (var i = from; i < to; i++)
            target[start + i] += source[i] * gain;
        return this;
    }

    public Voice Envelope(Adsr adsr, float gate)
    {
        adsr.Apply(Samples, SampleRate, gate);
        return this;
    }

    public Voice Envelope(DecayEnvelope decay)
    {
        decay.Apply(Samples, SampleRate);
        return this;
    }

    public Voice Gain(float gain)
    {
        Level.Scale(Samples, gain);
        return this;
    }

    /// <summary>Scales so the loudest sample is at peak.</summary>
    public Voice Normalize(float peak = 1f)
    {
        var current = Level.Peak(Samples);
        if (current > 0f)
            Level.Scale(Samples, peak / current);
        return this;
    }

    public Voice LowPass(float hz) => LowPass(hz, hz);

    public Voice LowPass(float fromHz, float toHz)
    {
        OnePole.LowPass(Samples, SampleRate, fromHz, toHz);
        return this;
    }

    public Voice HighPass(float hz) => HighPass(hz, hz);

    public Voice HighPass(float fromHz, float toHz)
    {
        OnePole.HighPass(Samples, SampleRate, fromHz, toHz);
        return this;
    }

    public Voice Filter(FilterKind kind, float hz, float q) => Filter(kind, hz, hz, q);

    public Voice Filter(FilterKind kind, float fromHz, float toHz, float q)
    {
        Biquad.Apply(Samples, kind, SampleRate, fromHz, toHz, q);
        return this;
    }

    public Voice BandPass(float hz, float q) => Filter(FilterKind.BandPass, hz, hz, q);

    public Voice SoftClip(float drive)
    {
        Shaper.SoftClip(Samples, drive);
        return this;
    }

    public Voice Bitcrush(int bits, int hold = 1)
    {
        Shaper.Bitcrush(Samples, bits, hold);
        return this;
    }

    public Voice Echo(float delaySeconds, float feedback, float wet, float damping = 0.3f)
    {
        Synthesis.Echo.Apply(Samples, SampleRate, delaySeconds, feedback, wet, damping);
        return this;
    }

    public Voice Reverb(float size, float damping, float wet)
    {
        CombReverb.Apply(Samples, SampleRate, size, damping, wet);
        return this;
    }

    /// <summary>Swells the level up and down depth (0..1) at hz: a flutter, a throb, a breathing drone.</summary>
    public Voice Tremolo(float hz, float depth, float phase = 0f)
    {
        var samples = Samples;
        var step = 2f * MathF.PI * hz / SampleRate;
        var angle = 2f * MathF.PI * phase;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 1f - depth * (0.5f + 0.5f * MathF.Sin(angle));
            angle = Turn(angle + step);
        }
        return this;
    }

    /// <summary>Multiplies by a sine: sidebands that make a tone metallic, robotic or rough.</summary>
    public Voice RingMod(float hz, float mix = 1f)
    {
        var samples = Samples;
        var step = 2f * MathF.PI * hz / SampleRate;
        var angle = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 1f - mix + mix * MathF.Sin(angle);
            angle = Turn(angle + step);
        }
        return this;
    }

    public Voice FadeIn(float seconds)
    {
        Fade.In(Samples, SampleRate, seconds);
        return this;
    }

    public Voice FadeOut(float seconds)
    {
        Fade.Out(Samples, SampleRate, seconds);
        return this;
    }

    public void Dispose()
    {
        if (_buffer is { } buffer)
            SynthScratch.Pool.Return(buffer);
        _buffer = null;
    }

    // Keeps a running angle small so float precision does not smear a long modulation.
    static float Turn(float angle) => angle >= 2f * MathF.PI ? angle - 2f * MathF.PI : angle;
}
