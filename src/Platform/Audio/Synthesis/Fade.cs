namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>Raised-cosine fades: smooth at both ends, so a fade itself adds no click.</summary>
public static class Fade
{
    public static void In(Span<float> samples, int sampleRate, float seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < n; i++)
            samples[i] *= Curve((float)i / n);
    }

    public static void Out(Span<float> samples, int sampleRate, float seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        var start = samples.Length - n;
        for (var i = 0; i < n; i++)
            samples[start + i] *= Curve(1f - (float)(i + 1) / n);
    }

    /// <summary>0 at 0, 1 at 1, flat at both ends.</summary>
    public static float Curve(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f));
}
