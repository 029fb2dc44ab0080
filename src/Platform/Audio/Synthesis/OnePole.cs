namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// Gentle 6 dB/octave filters: the cheapest way to darken or thin a sound. A cutoff can sweep
/// (exponentially) across the span, which is how a sound seems to move behind a door or away.
/// </summary>
public static class OnePole
{
    const int SweepBlock = 16;

    public static void LowPass(Span<float> samples, int sampleRate, float hz) =>
        LowPass(samples, sampleRate, hz, hz);

    public static void LowPass(Span<float> samples, int sampleRate, float fromHz, float toHz) =>
        Process(samples, sampleRate, fromHz, toHz, highPass: false);

    public static void HighPass(Span<float> samples, int sampleRate, float hz) =>
        HighPass(samples, sampleRate, hz, hz);

    public static void HighPass(Span<float> samples, int sampleRate, float fromHz, float toHz) =>
        Process(samples, sampleRate, fromHz, toHz, highPass: true);

    /// <summary>The smoothing coefficient for a cutoff: the fraction of the gap closed each sample.</summary>
    public static float Coefficient(int sampleRate, float hz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate);

    static void Process(Span<float> samples, int sampleRate, float fromHz, float toHz, bool highPass)
    {
        var state = 0f;
        var sweeping = fromHz != toHz && samples.Length > 0;
        var a = Coefficient(sampleRate, fromHz);
        var ratio = sweeping ? MathF.Log(toHz / fromHz) / samples.Length : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (sweeping && i % SweepBlock == 0)
                a = Coefficient(sampleRate, fromHz * MathF.Exp(ratio * i));
            var x = samples[i];
            state += a * (x - state);
            samples[i] = highPass ? x - state : state;
        }
    }
}
