/*
 * Stateless level maths on sample spans: SynthBuffer.Normalize measures with Peak and Rms, turns
 * its decibel targets into one gain, and applies that through Scale.
 */
namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>Measuring and scaling signal levels.</summary>
public static class Level
{
    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>
    /// The floor keeps silence finite: a gain of 0 gives -240 dB, not negative infinity.
    /// </summary>
    public static float GainToDb(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-12f));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        // A double total keeps small squares from being rounded away over long buffers.
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
