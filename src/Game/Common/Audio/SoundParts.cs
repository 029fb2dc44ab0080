namespace WexaVelm.Game.Common.Audio;

/// <summary>Building blocks the sound bank's recipes share: hits, struck metal, creaks, notes, bursts.</summary>
static class SoundParts
{
    // Struck steel plates and pipes: partials far from a harmonic series are what reads as metal.
    static readonly float[] s_metalRatios = [1f, 2.32f, 4.25f, 6.63f, 9.38f];
    static readonly float[] s_metalLevels = [1f, 0.6f, 0.45f, 0.3f, 0.18f];

    // A church-bell spectrum (hum, prime, tierce, ...), each partial with its own level and length.
    static readonly float[] s_bellRatios = [0.56f, 0.92f, 1.19f, 1.71f, 2f, 2.74f, 3f, 3.76f, 4.07f];
    static readonly float[] s_bellLevels = [1f, 0.67f, 1f, 1.8f, 2.67f, 1.67f, 1.46f, 1.33f, 1.33f];
    static readonly float[] s_bellLengths = [1f, 0.9f, 0.65f, 0.55f, 0.325f, 0.35f, 0.25f, 0.2f, 0.15f];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The MIDI number of a note name such as "A4", "G#3" or "Bb2".</summary>
    public static int Note(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note: {name}"),
        };
        var rest = name.AsSpan(1);
        if (rest.Length > 1 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        return 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }

    /// <summary>
    /// A step sequence written as space-separated note names with "." for a rest: each token is one
    /// step. Answers the steps that sound and their MIDI numbers.
    /// </summary>
    public static List<(int Step, int Midi)> Steps(string sequence)
    {
        var steps = new List<(int, int)>();
        var tokens = sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] != ".")
                steps.Add((i, Note(tokens[i])));
        }
        return steps;
    }

    /// <summary>
    /// Chops a sound into uneven pieces, some dropped out: sputtering sparks, broken-up static. Each
    /// piece ramps over a millisecond so the chopping itself does not click.
    /// </summary>
    public static void Chop(Span<float> samples, SynthRandom random, int sampleRate, float minSeconds, float maxSeconds,
        float dropChance)
    {
        var ramp = Math.Max(1, sampleRate / 1000);
        var level = 1f;
        var target = 1f;
        var left = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (left-- <= 0)
            {
                left = (int)(random.Range(minSeconds, maxSeconds) * sampleRate);
                target = random.Chance(dropChance) ? 0f : random.Range(0.3f, 1f);
            }
            level += Math.Clamp(target - level, -1f / ramp, 1f / ramp);
            samples[i] *= level;
        }
    }

    /// <summary>A low hit: a sine falling onto its pitch, with a dull noise knock on top.</summary>
    public static void Thud(SynthBuffer mix, SynthRandom random, float at, float hz, float t60, float gain, float pan = 0f)
    {
        using var body = mix.Voice(t60 + 0.02f)
            .Add(Osc.Sine(hz * 1.8f).Glide(hz, 0.05f))
            .Envelope(new DecayEnvelope(t60, 0.001f));
        using var knock = mix.Voice(0.15f)
            .AddNoise(NoiseColor.Brown, random)
            .LowPass(hz * 10f)
            .Envelope(new DecayEnvelope(0.12f, 0.0005f));
        mix.Mix(body, gain, pan, at).Mix(knock, gain * 0.8f, pan, at);
    }

    /// <summary>A short click of filtered noise: switches, latches, heels.</summary>
    public static void Click(SynthBuffer mix, SynthRandom random, float at, float hz, float t60, float gain, float pan = 0f)
    {
        using var click = mix.Voice(t60 + 0.005f)
            .AddNoise(NoiseColor.White, random)
            .Filter(FilterKind.BandPass, hz, 1.2f)
            .Envelope(new DecayEnvelope(t60, 0.0003f));
        mix.Mix(click, gain, pan, at);
    }

    /// <summary>A noise burst through a band: breath, static, scuffs, crowds.</summary>
    public static Voice Burst(SynthBuffer mix, SynthRandom random, float seconds, NoiseColor color, float hz, float q)
    {
        var voice = mix.Voice(seconds).AddNoise(color, random);
        return q > 0f ? voice.Filter(FilterKind.BandPass, hz, q) : voice.LowPass(hz);
    }

    /// <summary>Struck metal: a clang whose partials die at different rates, the highest first.</summary>
    public static void MetalRing(SynthBuffer mix, SynthRandom random, float at, float hz, float t60, float gain, float pan = 0f)
    {
        using var ring = mix.Voice(t60 + 0.05f);
        for (var k = 0; k < s_metalRatios.Length; k++)
        {
            var partialHz = hz * s_metalRatios[k] * (1f + random.Range(-0.015f, 0.015f));
            using var partial = mix.Voice(ring.Seconds)
                .Add(Osc.Sine(partialHz).StartingAt(random.NextFloat()))
                .Envelope(new DecayEnvelope(t60 / (1f + 0.7f * k), 0.0005f));
            ring.Mix(partial, s_metalLevels[k]);
        }
        using var strike = Burst(mix, random, 0.03f, NoiseColor.White, hz * 5f, 1.5f)
            .Envelope(new DecayEnvelope(0.025f, 0.0002f));
        ring.Mix(strike, 0.8f);
        mix.Mix(ring, gain, pan, at);
    }

    /// <summary>A bell: the partials of a cast bell, long and shimmering.</summary>
    public static void Bell(SynthBuffer mix, SynthRandom random, float at, float hz, float t60, float gain, float pan = 0f)
    {
        using var bell = mix.Voice(t60 + 0.05f);
        for (var k = 0; k < s_bellRatios.Length; k++)
        {
            using var partial = mix.Voice(bell.Seconds)
                .Add(Osc.Sine(hz * s_bellRatios[k] + random.Range(-0.5f, 0.5f)).StartingAt(random.NextFloat()))
                .Envelope(new DecayEnvelope(t60 * s_bellLengths[k], 0.002f));
            bell.Mix(partial, s_bellLevels[k] / 10f);
        }
        mix.Mix(bell, gain, pan, at);
    }

    /// <summary>
    /// A music-box tine: a pure, slowly dying tone with a bright metallic tick at the strike, slightly
    /// out of tune and wavering like an old box.
    /// </summary>
    public static void MusicBoxNote(SynthBuffer mix, SynthRandom random, float at, float hz, float gain, float pan = 0f,
        float t60 = 2.6f)
    {
        hz *= MathF.Pow(2f, random.Range(-12f, 12f) / 1200f);
        // A second tine a hair sharp beats against the first: the slow waver of a worn comb.
        using var note = mix.Voice(t60 + 0.05f)
            .Add(Osc.Sine(hz))
            .Add(Osc.Sine(hz + random.Range(0.8f, 2f)), 0.25f)
            .Envelope(new DecayEnvelope(t60, 0.001f));
        using var overtone = mix.Voice(t60 * 0.4f)
            .Add(Osc.Sine(hz * 2.005f), 0.3f)
            .Add(Osc.Sine(hz * 3.01f), 0.08f)
            .Envelope(new DecayEnvelope(t60 * 0.35f, 0.001f));
        using var tick = mix.Voice(0.12f)
            .Add(Osc.Sine(hz * 5.43f), 0.2f)
            .Add(Osc.Sine(hz * 8.9f), 0.1f)
            .Envelope(new DecayEnvelope(0.09f, 0.0005f));
        note.Mix(overtone).Mix(tick);
        Click(mix, random, at, 4000f, 0.004f, gain * 0.12f, pan);
        mix.Mix(note, gain, pan, at);
    }

    /// <summary>
    /// A creak: wood or steel rubbing is a train of tiny slips, each ringing the object's resonances.
    /// The slip rate is the pitch you hear rise and fall.
    /// </summary>
    public static Voice Creak(SynthBuffer mix, SynthRandom random, float seconds, float fromRate, float toRate,
        ReadOnlySpan<float> resonances, float q)
    {
        using var slips = mix.Voice(seconds);
        var samples = slips.Samples;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            // Up, then back down past the start, with a wobble: a hinge never moves evenly.
            var rate = fromRate * MathF.Pow(toRate / fromRate, MathF.Sin(MathF.PI * t))
                * (1f + 0.25f * MathF.Sin(2f * MathF.PI * 3.3f * t * seconds));
            phase += rate / mix.SampleRate;
            if (phase < 1f)
                continue;
            phase -= 1f;
            samples[i] += random.Range(0.4f, 1f);
        }

        var creak = mix.Voice(seconds);
        foreach (var hz in resonances)
        {
            using var band = mix.Voice(seconds).Mix(slips).Filter(FilterKind.BandPass, hz * random.Range(0.95f, 1.05f), q);
            creak.Mix(band);
        }
        return creak.Envelope(new Adsr(seconds * 0.25f, seconds * 0.25f, 0.6f, seconds * 0.3f), seconds * 0.7f);
    }

    /// <summary>
    /// A voice-like cry: detuned buzzy tones shaped by vowel formants, roughened and driven. The raw
    /// material of the robots' screams and roars.
    /// </summary>
    public static Voice Cry(SynthBuffer mix, SynthRandom random, float seconds, float fromHz, float toHz,
        float glideSeconds, float rough)
    {
        using var source = mix.Voice(seconds);
        foreach (var detune in (ReadOnlySpan<float>)[1f, 1.013f, 0.991f, 2.004f])
        {
            source.Add(Osc.Saw(fromHz * detune).Glide(toHz * detune, glideSeconds)
                .Vibrato(random.Range(6f, 9f), random.Range(0.3f, 0.7f)).StartingAt(random.NextFloat()),
                detune > 1.5f ? 0.4f : 1f);
        }
        source.Add(Osc.Square(fromHz * 0.5f).Glide(toHz * 0.5f, glideSeconds), 0.3f);
        source.AddNoise(NoiseColor.White, random, 0.35f);

        // "Aah" formants: the same buzz through three vowel bands reads as a throat.
        var cry = mix.Voice(seconds);
        foreach (var (hz, q, level) in (ReadOnlySpan<(float, float, float)>)[(750f, 4f, 1f), (1200f, 5f, 0.7f), (2600f, 6f, 0.45f)])
        {
            using var band = mix.Voice(seconds).Mix(source).Filter(FilterKind.BandPass, hz, q);
            cry.Mix(band, level);
        }
        return cry.RingMod(rough, 0.45f).SoftClip(6f);
    }
}
