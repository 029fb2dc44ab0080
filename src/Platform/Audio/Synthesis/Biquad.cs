namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// A two-pole filter (the usual cookbook coefficients): resonant low-pass, high-pass and band-pass.
/// Band-passes on noise give wind, whistles and vowel-like formants; a swept resonant low-pass
/// gives whines and scrapes. A mutable struct: keep it in a local and feed it spans in order.
/// </summary>
public struct Biquad
{
    const int SweepBlock = 16;

    readonly FilterKind _kind;
    readonly int _sampleRate;
    readonly float _q;
    float _b0, _b1, _b2, _a1, _a2;
    float _z1, _z2;

    public Biquad(FilterKind kind, int sampleRate, float hz, float q)
    {
        _kind = kind;
        _sampleRate = sampleRate;
        _q = MathF.Max(q, 0.05f);
        SetFrequency(hz);
    }

    /// <summary>Filters samples in place; one call with the sweep's end frequency glides the centre exponentially.</summary>
    public static void Apply(Span<float> samples, FilterKind kind, int sampleRate, float hz, float q) =>
        Apply(samples, kind, sampleRate, hz, hz, q);

    public static void Apply(Span<float> samples, FilterKind kind, int sampleRate, float fromHz, float toHz, float q)
    {
        var filter = new Biquad(kind, sampleRate, fromHz, q);
        if (fromHz == toHz)
        {
            filter.Process(samples);
            return;
        }
        var ratio = MathF.Log(toHz / fromHz) / Math.Max(1, samples.Length);
        for (var start = 0; start < samples.Length; start += SweepBlock)
        {
            filter.SetFrequency(fromHz * MathF.Exp(ratio * start));
            filter.Process(samples.Slice(start, Math.Min(SweepBlock, samples.Length - start)));
        }
    }

    /// <summary>Moves the cutoff or centre without clearing the filter's memory, so a sweep has no clicks.</summary>
    public void SetFrequency(float hz)
    {
        var f = Math.Clamp(hz, 5f, _sampleRate * 0.45f);
        var w0 = 2f * MathF.PI * f / _sampleRate;
        var cos = MathF.Cos(w0);
        var alpha = MathF.Sin(w0) / (2f * _q);
        var a0 = 1f + alpha;
        float b0, b1, b2;
        switch (_kind)
        {
            case FilterKind.LowPass:
                b1 = 1f - cos;
                b0 = b2 = b1 * 0.5f;
                break;
            case FilterKind.HighPass:
                b1 = -(1f + cos);
                b0 = b2 = -b1 * 0.5f;
                break;
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public void Process(Span<float> samples)
    {
        // Transposed direct form II: two state values and stable under slow coefficient changes.
        float z1 = _z1, z2 = _z2;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var y = _b0 * x + z1;
            z1 = _b1 * x - _a1 * y + z2;
            z2 = _b2 * x - _a2 * y;
            samples[i] = y;
        }
        _z1 = z1;
        _z2 = z2;
    }
}
