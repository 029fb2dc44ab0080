namespace WexaVelm.Game.Common.Audio;

// The looping building: steps, the heart, the doors and being caught.
public static partial class SoundBank
{
    static readonly float[] s_doorResonances = [320f, 760f, 1450f, 2300f];

    /// <summary>Walking on concrete, two steps a second. Loops seamlessly.</summary>
    static SynthBuffer PlayerFootsteps(SynthRandom random)
    {
        var mix = Loop(2f);
        for (var k = 0; k < 4; k++)
        {
            var at = k * 0.5f + random.Range(-0.015f, 0.015f);
            // Left and right feet never land quite alike.
            var weight = k % 2 == 0 ? 1f : 0.85f;
            SoundParts.Click(mix, random, at, random.Range(1300f, 1900f), 0.045f, 0.9f * weight);
            SoundParts.Thud(mix, random, at, random.Range(80f, 95f), 0.08f, 0.5f * weight);
            using var scuff = SoundParts.Burst(mix, random, 0.09f, NoiseColor.White, random.Range(2800f, 3600f), 0.9f)
                .Envelope(new Adsr(0.01f, 0.03f, 0.3f, 0.04f), 0.05f);
            mix.Mix(scuff, 0.25f * weight, at: at + random.Range(0.05f, 0.08f));
            for (var g = random.Range(3, 6); g > 0; g--)
                SoundParts.Click(mix, random, at + random.Range(0f, 0.04f), random.Range(5000f, 7000f), 0.004f, 0.1f);
        }
        return mix.HighPass(60f).Reverb(0.3f, 0.5f, 0.12f);
    }

    /// <summary>Something very heavy walking slowly, dragging a foot. Loops seamlessly.</summary>
    static SynthBuffer MonsterFootsteps(SynthRandom random)
    {
        var mix = Loop(2f);
        for (var k = 0; k < 2; k++)
        {
            var at = k * 1f + random.Range(-0.02f, 0.02f);
            SoundParts.Thud(mix, random, at, 40f, 0.55f, 1.3f);
            SoundParts.Thud(mix, random, at, 70f, 0.2f, 0.6f);
            using var crunch = SoundParts.Burst(mix, random, 0.3f, NoiseColor.Brown, 600f, 0f)
                .Envelope(new DecayEnvelope(0.22f, 0.002f));
            using var drag = SoundParts.Burst(mix, random, 0.45f, NoiseColor.White, 900f, 2f)
                .Envelope(new Adsr(0.15f, 0.1f, 0.6f, 0.2f), 0.25f);
            mix.Mix(crunch, 0.7f, at: at).Mix(drag, 0.12f, at: at + 0.35f);
            // What a laptop's speakers can carry of the weight: the floor's knock and grit
            // (150 Hz to 2 kHz), and the toenails on concrete.
            SoundParts.Thud(mix, random, at, 165f, 0.14f, 1.6f);
            SoundParts.Thud(mix, random, at + 0.02f, 320f, 0.08f, 1.1f);
            using var grit = SoundParts.Burst(mix, random, 0.22f, NoiseColor.Pink, 700f, 1.4f)
                .Envelope(new DecayEnvelope(0.18f, 0.001f));
            mix.Mix(grit, 2.6f, at: at);
            SoundParts.Click(mix, random, at + 0.01f, random.Range(1300f, 1700f), 0.03f, 1.1f);
            SoundParts.Click(mix, random, at + 0.05f, random.Range(1100f, 1500f), 0.025f, 0.8f);
        }
        return mix.SoftClip(2f).Reverb(0.6f, 0.6f, 0.25f);
    }

    /// <summary>A heartbeat at seventy-five a minute: lub-dub, lub-dub, felt low and heard as a knock. Loops seamlessly.</summary>
    static SynthBuffer HeartBeat(SynthRandom random)
    {
        var mix = Loop(1.6f);
        foreach (var at in (ReadOnlySpan<float>)[0f, 0.8f])
        {
            SoundParts.Thud(mix, random, at, 45f, 0.16f, 1f);
            SoundParts.Thud(mix, random, at, 32f, 0.2f, 0.5f);
            SoundParts.Thud(mix, random, at + 0.26f, 52f, 0.12f, 0.75f);
        }
        mix.LowPass(180f);
        // The beat's upper body, as the chest carries it (150 Hz to 1 kHz): what small speakers play of it.
        var knock = Loop(1.6f);
        foreach (var at in (ReadOnlySpan<float>)[0f, 0.8f])
        {
            SoundParts.Thud(knock, random, at, 190f, 0.07f, 0.6f);
            SoundParts.Thud(knock, random, at + 0.26f, 240f, 0.05f, 0.4f);
            SoundParts.Click(knock, random, at + 0.005f, 700f, 0.02f, 0.2f);
        }
        knock.HighPass(150f).LowPass(1500f);
        return mix.Mix(knock, 2.6f).SoftClip(1.5f);
    }

    /// <summary>An old wooden door swung open on dry hinges, knocking against the stop.</summary>
    static SynthBuffer WoodenDoor(SynthRandom random)
    {
        var mix = Mono(1.5f);
        using var creak = SoundParts.Creak(mix, random, 1.25f, 12f, 55f, s_doorResonances, 10f);
        using var squeal = mix.Voice(1f).Add(Osc.Saw(410f).Glide(560f, 0.7f, 0.15f).Vibrato(5f, 0.5f))
            .Filter(FilterKind.BandPass, 1300f, 3f)
            .Envelope(new Adsr(0.3f, 0.2f, 0.6f, 0.3f), 0.7f);
        mix.Mix(creak, 2.5f).Mix(squeal, 0.3f, at: 0.15f);
        SoundParts.Click(mix, random, 1.33f, 1200f, 0.03f, 0.5f);
        SoundParts.Thud(mix, random, 1.33f, 90f, 0.15f, 0.4f);
        return mix.Reverb(0.35f, 0.5f, 0.15f).FadeOut(0.05f);
    }

    /// <summary>Caught: a blow, a collapsing dissonant chord and a shriek.</summary>
    static SynthBuffer CaughtStinger(SynthRandom random)
    {
        var mix = Stereo(2f);
        SoundParts.Thud(mix, random, 0f, 42f, 1.2f, 1.5f);
        using var blast = mix.Voice(0.8f).AddNoise(NoiseColor.White, random).HighPass(300f)
            .Envelope(new DecayEnvelope(0.6f, 0.002f));
        mix.Mix(blast, 0.5f);

        // The chord sags a semitone and a half as it dies, the way a dropped tape slows.
        foreach (var midi in (ReadOnlySpan<int>)[45, 46, 51, 52, 57])
        {
            var hz = SoundParts.Midi(midi);
            using var tone = mix.Voice(2f).Add(Osc.Saw(hz).Glide(hz * 0.917f, 1.8f).StartingAt(random.NextFloat()))
                .LowPass(4000f, 600f)
                .Envelope(new Adsr(0.01f, 0.3f, 0.7f, 1f), 0.95f);
            mix.Mix(tone, 0.3f, random.Range(-0.6f, 0.6f));
        }
        using var shriek = SoundParts.Cry(mix, random, 1.4f, 1400f, 1900f, 0.6f, 77f)
            .Envelope(new Adsr(0.02f, 0.3f, 0.6f, 0.6f), 0.8f);
        mix.Mix(shriek, 0.35f);
        return mix.SoftClip(2.5f).Reverb(0.8f, 0.5f, 0.35f).FadeOut(0.2f);
    }

    /// <summary>
    /// An old lock mechanism giving way: four bolts drawn back one after another, then a long
    /// grinding slide of something heavy, rising as it moves.
    /// </summary>
    static SynthBuffer LockGivingWay(SynthRandom random)
    {
        var mix = Stereo(4f);
        for (var k = 0; k < 4; k++)
        {
            var at = 0.05f + k * 0.32f;
            var pan = random.Range(-0.5f, 0.5f);
            SoundParts.Click(mix, random, at, random.Range(1800f, 2600f), 0.04f, 0.8f, pan);
            SoundParts.Thud(mix, random, at + 0.03f, random.Range(110f, 140f), 0.12f, 0.6f, pan);
            SoundParts.MetalRing(mix, random, at + 0.02f, random.Range(600f, 900f), 0.35f, 0.18f, pan);
        }
        using var grind = SoundParts.Creak(mix, random, 2.6f, 30f, 90f, [140f, 310f, 520f, 1100f], 6f);
        mix.Mix(grind, 1.6f, 0f, 1.35f);
        using var rumble = SoundParts.Burst(mix, random, 2.6f, NoiseColor.Brown, 220f, 0f)
            .Envelope(new Adsr(0.4f, 0.5f, 0.7f, 0.8f), 1.8f);
        mix.Mix(rumble, 0.7f, 0f, 1.35f);
        SoundParts.Thud(mix, random, 3.85f, 55f, 0.5f, 1f);
        return mix.Reverb(0.7f, 0.5f, 0.3f).FadeOut(0.05f);
    }

    /// <summary>
    /// A breath drawn in close behind you that turns into a low voice and repeats itself down the
    /// stairwell, each time further away.
    /// </summary>
    static SynthBuffer StairwellEcho(SynthRandom random)
    {
        var mix = Stereo(4.5f);
        using var breath = SoundParts.Burst(mix, random, 0.9f, NoiseColor.Pink, 900f, 1.2f)
            .Envelope(new Adsr(0.35f, 0.2f, 0.6f, 0.3f), 0.55f);
        mix.Mix(breath, 0.5f, -0.3f);
        using var voice = SoundParts.Cry(mix, random, 1.1f, 95f, 72f, 1f, 31f)
            .LowPass(1400f)
            .Envelope(new Adsr(0.15f, 0.3f, 0.6f, 0.5f), 0.7f);
        mix.Mix(voice, 0.4f, 0.2f, 0.45f);
        return mix.Echo(0.42f, 0.62f, 0.55f, 0.45f).Reverb(0.9f, 0.6f, 0.45f).FadeOut(0.4f);
    }
}
