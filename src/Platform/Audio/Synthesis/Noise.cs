namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>Seeded noise in three colours, each scaled to peak near ±1.</summary>
public static class Noise
{
    /// <summary>Adds noise of a colour, scaled by gain, into destination, drawing from random.</summary>
    public static void Render(Span<float> destination, NoiseColor color, SynthRandom random, float gain = 1f)
    {
        switch (color)
        {
            case NoiseColor.White:
                for (var i = 0; i < destination.Length; i++)
                    destination[i] += random.Bipolar() * gain;
                break;
            case NoiseColor.Pink:
                RenderPink(destination, random, gain);
                break;
            default:
                RenderBrown(destination, random, gain);
                break;
        }
    }

    // Paul Kellet's filter bank: a sum of one-pole low-passes that is within 0.05 dB of -3 dB/octave
    // across the audible band.
    static void RenderPink(Span<float> destination, SynthRandom random, float gain)
    {
        float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        gain *= 0.11f;
        for (var i = 0; i < destination.Length; i++)
        {
            var white = random.Bipolar();
            b0 = 0.99886f * b0 + white * 0.0555179f;
            b1 = 0.99332f * b1 + white * 0.0750759f;
            b2 = 0.96900f * b2 + white * 0.1538520f;
            b3 = 0.86650f * b3 + white * 0.3104856f;
            b4 = 0.55000f * b4 + white * 0.5329522f;
            b5 = -0.7616f * b5 - white * 0.0168980f;
            destination[i] += (b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f) * gain;
            b6 = white * 0.115926f;
        }
    }

    // Integrated white noise with a slight leak so it cannot wander off to a DC offset.
    static void RenderBrown(Span<float> destination, SynthRandom random, float gain)
    {
        var last = 0f;
        gain *= 3.5f;
        for (var i = 0; i < destination.Length; i++)
        {
            last = (last + 0.02f * random.Bipolar()) / 1.02f;
            destination[i] += last * gain;
        }
    }
}
