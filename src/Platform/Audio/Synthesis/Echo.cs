namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>A feedback delay: repeats that fade, each a little darker, like a shout down a corridor.</summary>
public static class Echo
{
    /// <param name="feedback">How much of each repeat feeds the next, [0, 0.95].</param>
    /// <param name="wet">Level of the repeats added to the dry sound.</param>
    /// <param name="damping">0 keeps repeats bright; towards 1 each repeat loses more treble.</param>
    public static void Apply(Span<float> samples, int sampleRate, float delaySeconds, float feedback, float wet,
        float damping = 0.3f)
    {
        var length = Math.Max(1, (int)(delaySeconds * sampleRate));
        var line = SynthScratch.Pool.Rent(length);
        Array.Clear(line, 0, length);
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        damping = Math.Clamp(damping, 0f, 0.99f);
        var low = 0f;
        var index = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[index];
            low += (1f - damping) * (delayed - low);
            line[index] = samples[i] + low * feedback;
            samples[i] += delayed * wet;
            if (++index == length)
                index = 0;
        }
        SynthScratch.Pool.Return(line);
    }
}
