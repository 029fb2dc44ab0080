namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// A percussive envelope: a short linear attack, then an exponential fall that reaches -60 dB
/// (one thousandth) T60 seconds after the attack, the way struck and plucked things die away.
/// </summary>
public readonly record struct DecayEnvelope(float T60, float Attack = 0.002f)
{
    const float Ln1000 = 6.9077554f;

    public float LevelAt(float seconds)
    {
        if (seconds < 0f)
            return 0f;
        if (seconds < Attack)
            return seconds / Attack;
        return MathF.Exp(-Ln1000 * (seconds - Attack) / T60);
    }

    public void Apply(Span<float> samples, int sampleRate)
    {
        var attackSamples = (int)(Attack * sampleRate);
        var i = 0;
        for (; i < attackSamples && i < samples.Length; i++)
            samples[i] *= (float)i / attackSamples;
        // One multiply per sample instead of an Exp; the double keeps the slope exact over long tails.
        var level = 1.0;
        var factor = Math.Exp(-Ln1000 / (T60 * sampleRate));
        for (; i < samples.Length; i++)
        {
            samples[i] *= (float)level;
            level *= factor;
        }
    }
}
