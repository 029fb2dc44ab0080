namespace WexaVelm.Platform.Tests.Audio;

public sealed class PeakLimiterTests
{
    const int Rate = 44100;
    static readonly float s_ceiling = Level.DbToGain(-1f);

    // Stereo signals as the mixer hands them over: several voices can add up past full scale.
    static float[] Signal(string name)
    {
        var frames = Rate;
        var samples = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            var t = (float)f / Rate;
            var sine = MathF.Sin(2f * MathF.PI * 440f * t);
            var (left, right) = name switch
            {
                "full-scale sine" => (sine, sine),
                "two voices past full scale" => (1.6f * sine, 1.2f * MathF.Sin(2f * MathF.PI * 550f * t)),
                "step" => t < 0.3f ? (0.2f, 0.2f) : (1f, 1f),
                "short spike" => f == Rate / 3 ? (2f, -0.3f) : (0.3f * sine, 0.3f * sine),
                "loud on the left only" => (1.5f * sine, 0.2f * sine),
                "silence" => (0f, 0f),
                _ => throw new ArgumentException(name),
            };
            samples[2 * f] = left;
            samples[2 * f + 1] = right;
        }
        return samples;
    }

    public static TheoryData<string> Signals =>
        new("full-scale sine", "two voices past full scale", "step", "short spike", "loud on the left only", "silence");

    [Theory]
    [MemberData(nameof(Signals))]
    public void No_sample_leaves_above_the_ceiling_and_the_gain_only_ever_turns_the_input_down_smoothly(string name)
    {
        var input = Signal(name);
        var limiter = new PeakLimiter(Rate, 2);
        var output = (float[])input.Clone();
        var gains = new float[input.Length / 2];
        for (var f = 0; f < gains.Length; f++)
        {
            limiter.Process(output.AsSpan(2 * f, 2));
            gains[f] = limiter.Gain;
        }

        Assert.True(Level.Peak(output) <= s_ceiling * 1.000001f, $"{name}: peak {Level.GainToDb(Level.Peak(output)):0.000} dBFS");
        // A pure gain on the delayed input, the same on both channels: nothing is clipped off, the
        // stereo image does not lean, and the gain moves in small steps (a jump would be a click).
        var latency = limiter.LatencyFrames;
        for (var f = 0; f < gains.Length; f++)
        {
            Assert.InRange(gains[f], 0f, 1f);
            for (var c = 0; c < 2; c++)
            {
                var delayed = f >= latency ? input[2 * (f - latency) + c] : 0f;
                Assert.Equal(delayed * gains[f], output[2 * f + c], 6);
            }
            if (f > 0)
                Assert.True(MathF.Abs(gains[f] - gains[f - 1]) < 0.01f, $"{name}: gain jumps at frame {f}");
        }

        // The sound device hands over blocks of any size: where they break changes nothing.
        var blocks = (float[])input.Clone();
        var blockLimiter = new PeakLimiter(Rate, 2);
        var random = new Random(7);
        for (var at = 0; at < blocks.Length;)
        {
            var length = Math.Min(2 * random.Next(1, 700), blocks.Length - at);
            blockLimiter.Process(blocks.AsSpan(at, length));
            at += length;
        }
        Assert.Equal(output, blocks);
    }

    [Fact]
    public void A_signal_under_the_ceiling_comes_out_unchanged_after_the_look_ahead()
    {
        var input = new float[2 * Rate];
        for (var i = 0; i < input.Length; i++)
            input[i] = 0.85f * MathF.Sin(i * 0.031f);
        var output = (float[])input.Clone();
        var limiter = new PeakLimiter(Rate, 2);
        limiter.Process(output);

        // A few milliseconds: enough to see a peak coming, too little to hear.
        Assert.InRange(limiter.LatencyFrames, Rate / 1000, Rate / 100);
        var delay = 2 * limiter.LatencyFrames;
        Assert.All(output[..delay], s => Assert.Equal(0f, s));
        Assert.Equal(input[..^delay], output[delay..]);
    }

    [Fact]
    public void After_a_peak_the_gain_comes_back_over_the_release_not_at_once()
    {
        // A burst at twice full scale, then a quiet tone that needs no limiting.
        var limiter = new PeakLimiter(Rate, 1);
        var burst = Enumerable.Repeat(2f, Rate / 10).ToArray();
        limiter.Process(burst);
        var least = limiter.Gain;
        Assert.True(least <= s_ceiling / 2f * 1.0001f, $"gain {least} under the burst");

        float GainAfter(float seconds)
        {
            var quiet = new float[(int)(seconds * Rate)];
            for (var i = 0; i < quiet.Length; i++)
                quiet[i] = 0.5f * MathF.Sin(i * 0.05f);
            limiter.Process(quiet);
            return limiter.Gain;
        }

        // Snapping straight back would pump the music under every loud hit.
        var soon = GainAfter(0.03f);
        Assert.InRange(soon, least, least + 0.35f * (1f - least));
        // By about the release time most of the way back.
        var atRelease = GainAfter(0.15f);
        Assert.InRange(atRelease, least + 0.5f * (1f - least), least + 0.85f * (1f - least));
        // And a second later at unity: the quiet tone is heard at its own level.
        Assert.Equal(1f, GainAfter(1f), 3);
    }
}
