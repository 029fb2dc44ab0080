namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// A soft room: four damped feedback combs in parallel, then two all-passes to smear their echoes
/// into a wash. Not a hall simulation; enough to put a sound in a concrete building.
/// </summary>
public static class CombReverb
{
    // Mutually prime lengths (at 44.1 kHz) so the combs' echoes do not line up into a pitch.
    const int Comb1 = 1116, Comb2 = 1277, Comb3 = 1422, Comb4 = 1557;
    const int AllPass1 = 556, AllPass2 = 341;
    const float InputGain = 0.25f;

    /// <param name="size">0 is a small room, 1 a long echoing space.</param>
    /// <param name="damping">0 bright and metallic, 1 dark and soft.</param>
    /// <param name="wet">Level of the reverb added to the dry sound.</param>
    /// <param name="spread">Extra samples on every delay; a different value per channel widens stereo.</param>
    public static void Apply(Span<float> samples, int sampleRate, float size, float damping, float wet, int spread = 0)
    {
        size = Math.Clamp(size, 0f, 1f);
        var feedback = Feedback(size);
        var damp = Math.Clamp(damping, 0f, 1f) * 0.6f;
        var scale = sampleRate / 44100f * LengthScale(size);
        int Length(int samplesAt44k) => (int)(samplesAt44k * scale) + spread;

        // Separate locals rather than arrays of filters: the loop below is the hot spot of every
        // piece of music, and this keeps it free of indirection.
        var c1 = new CombFilter(Length(Comb1), feedback, damp);
        var c2 = new CombFilter(Length(Comb2), feedback, damp);
        var c3 = new CombFilter(Length(Comb3), feedback, damp);
        var c4 = new CombFilter(Length(Comb4), feedback, damp);
        var a1 = new AllPassFilter(Length(AllPass1));
        var a2 = new AllPassFilter(Length(AllPass2));
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] * InputGain;
            var sum = c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x);
            samples[i] += a2.Process(a1.Process(sum)) * wet;
        }
        c1.Release();
        c2.Release();
        c3.Release();
        c4.Release();
        a1.Release();
        a2.Release();
    }

    /// <summary>Seconds until the reverb has faded below -80 dB; what a looping buffer must wrap around.</summary>
    public static float TailSeconds(float size)
    {
        size = Math.Clamp(size, 0f, 1f);
        var longest = Comb4 * LengthScale(size) / 44100f;
        return longest * MathF.Log(1e-4f) / MathF.Log(Feedback(size)) + 0.05f;
    }

    static float Feedback(float size) => 0.7f + 0.28f * size;

    static float LengthScale(float size) => 0.6f + 0.6f * size;
}
