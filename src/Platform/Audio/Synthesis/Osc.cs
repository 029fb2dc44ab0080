namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// An oscillator description: a waveform at a frequency that can glide (exponentially, so a glide
/// sounds even in pitch) and wobble with vibrato. Immutable; <see cref="Render"/> adds it into a buffer.
/// </summary>
public readonly record struct Osc(Waveform Shape, float Frequency)
{
    /// <summary>Frequency the glide ends on; 0 means no glide.</summary>
    public float GlideTo { get; init; }

    public float GlideSeconds { get; init; }

    /// <summary>Seconds the frequency holds before the glide starts.</summary>
    public float GlideDelay { get; init; }

    public float VibratoHz { get; init; }

    public float VibratoSemitones { get; init; }

    /// <summary>Starting phase in cycles, [0, 1).</summary>
    public float Phase { get; init; }

    /// <summary>Square duty cycle; 0 means 0.5.</summary>
    public float PulseWidth { get; init; }

    public static Osc Sine(float hz) => new(Waveform.Sine, hz);

    public static Osc Square(float hz) => new(Waveform.Square, hz);

    public static Osc Saw(float hz) => new(Waveform.Saw, hz);

    public static Osc Triangle(float hz) => new(Waveform.Triangle, hz);

    public Osc Glide(float toHz, float seconds, float delay = 0f) =>
        this with { GlideTo = toHz, GlideSeconds = seconds, GlideDelay = delay };

    public Osc Vibrato(float hz, float semitones) => this with { VibratoHz = hz, VibratoSemitones = semitones };

    public Osc StartingAt(float phase) => this with { Phase = phase };

    public Osc Width(float pulseWidth) => this with { PulseWidth = pulseWidth };

    /// <summary>The frequency (before vibrato) at a time; what <see cref="Render"/> follows.</summary>
    public float FrequencyAt(float seconds)
    {
        if (GlideTo <= 0f || seconds <= GlideDelay)
            return Frequency;
        if (GlideSeconds <= 0f || seconds >= GlideDelay + GlideSeconds)
            return GlideTo;
        return Frequency * MathF.Pow(GlideTo / Frequency, (seconds - GlideDelay) / GlideSeconds);
    }

    /// <summary>Adds the waveform, scaled by gain, into destination.</summary>
    public void Render(Span<float> destination, int sampleRate, float gain = 1f)
    {
        if (GlideTo <= 0f && VibratoSemitones == 0f)
        {
            if (Shape == Waveform.Sine)
                RenderSteadySine(destination, sampleRate, gain);
            else
                RenderSteady(destination, sampleRate, gain);
            return;
        }
        var phase = (double)Phase;
        var frequency = (double)Frequency;
        var glideStart = GlideTo > 0f ? (int)(GlideDelay * sampleRate) : int.MaxValue;
        var glideSamples = Math.Max(1, (int)(GlideSeconds * sampleRate));
        var glideEnd = glideStart == int.MaxValue ? int.MaxValue : glideStart + glideSamples;
        // Multiplying by a constant ratio each sample is an exponential glide without a Pow per sample.
        var glideRatio = GlideTo > 0f ? Math.Pow(GlideTo / Frequency, 1.0 / glideSamples) : 1.0;
        var vibratoDepth = VibratoSemitones / 12f * MathF.Log(2f);
        // The vibrato's sine turns as a rotating pair (two multiplies a sample, no Sin call).
        var (vibratoSin, vibratoCos) = (0f, 1f);
        var (turnSin, turnCos) = MathF.SinCos(2f * MathF.PI * VibratoHz / sampleRate);
        var width = PulseWidth > 0f ? Math.Clamp(PulseWidth, 0.02f, 0.98f) : 0.5f;
        var nyquist = sampleRate * 0.5;

        for (var i = 0; i < destination.Length; i++)
        {
            if (i >= glideStart)
            {
                if (i < glideEnd)
                    frequency *= glideRatio;
                else if (i == glideEnd)
                    frequency = GlideTo;
            }

            var hz = frequency;
            if (vibratoDepth != 0f)
            {
                hz *= Exp(vibratoDepth * vibratoSin);
                (vibratoSin, vibratoCos) = (vibratoSin * turnCos + vibratoCos * turnSin, vibratoCos * turnCos - vibratoSin * turnSin);
                if ((i & 1023) == 1023)
                {
                    // Rounding slowly shrinks or grows the pair; put it back on the unit circle.
                    var norm = 1f / MathF.Sqrt(vibratoSin * vibratoSin + vibratoCos * vibratoCos);
                    (vibratoSin, vibratoCos) = (vibratoSin * norm, vibratoCos * norm);
                }
            }

            var dt = Math.Min(hz, nyquist) / sampleRate;
            var p = (float)phase;
            var dtf = (float)dt;
            var value = Shape switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => (p < width ? 1f : -1f) + PolyBlep(p, dtf) - PolyBlep(Wrap(p - width + 1f), dtf),
                Waveform.Saw => 2f * p - 1f - PolyBlep(p, dtf),
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            destination[i] += value * gain;

            phase += dt;
            if (phase >= 1.0)
                phase -= 1.0;
        }
    }

    // Most partials of bells, tines and hums are steady sines: a rotating pair of numbers makes one
    // with two multiplies a sample, several times cheaper than calling Sin.
    void RenderSteadySine(Span<float> destination, int sampleRate, float gain)
    {
        var (stepSin, stepCos) = Math.SinCos(2.0 * Math.PI * Math.Min(Frequency, sampleRate * 0.5f) / sampleRate);
        var (sin, cos) = Math.SinCos(2.0 * Math.PI * Phase);
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] += (float)sin * gain;
            (sin, cos) = (sin * stepCos + cos * stepSin, cos * stepCos - sin * stepSin);
        }
    }

    // A fixed pitch needs none of the per-sample glide and vibrato work.
    void RenderSteady(Span<float> destination, int sampleRate, float gain)
    {
        var dt = Math.Min(Frequency, sampleRate * 0.5f) / sampleRate;
        var width = PulseWidth > 0f ? Math.Clamp(PulseWidth, 0.02f, 0.98f) : 0.5f;
        var phase = Phase - MathF.Floor(Phase);
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] += Shape switch
            {
                Waveform.Square => (phase < width ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep(Wrap(phase - width + 1f), dt),
                Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
                _ => 1f - 4f * MathF.Abs(phase - 0.5f),
            } * gain;
            phase += dt;
            if (phase >= 1f)
                phase -= 1f;
        }
    }

    static float Wrap(float p) => p >= 1f ? p - 1f : p;

    // Vibrato rarely swings more than a semitone or so (x below 0.1), where four terms of the series
    // are exact to float precision and far cheaper than Exp.
    static double Exp(float x) => MathF.Abs(x) < 0.1f ? 1f + x * (1f + x * (0.5f + x * (1f / 6f))) : MathF.Exp(x);

    // Smooths each jump of a square or saw over a sample either side, which removes most of the
    // aliasing that makes naive square and saw waves whistle at high pitches.
    static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
