namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>Waveshaping: distortion that adds grit and loudness, and bit-crushing for digital damage.</summary>
public static class Shaper
{
    /// <summary>
    /// Tanh saturation. Drive 1 barely colours; 10 and up squares a sine off. The result is scaled so
    /// a full-scale input still peaks at 1.
    /// </summary>
    public static void SoftClip(Span<float> samples, float drive)
    {
        var makeUp = 1f / MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive) * makeUp;
    }

    /// <summary>Cuts to a few amplitude steps and holds each value for hold samples (a lower sample rate).</summary>
    public static void Bitcrush(Span<float> samples, int bits, int hold = 1)
    {
        var steps = MathF.Pow(2f, Math.Clamp(bits, 1, 24) - 1);
        hold = Math.Max(1, hold);
        var held = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % hold == 0)
                held = MathF.Round(samples[i] * steps) / steps;
            samples[i] = held;
        }
    }
}
