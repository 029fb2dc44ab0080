namespace WexaVelm.Game.Common.Audio;

// The office: doors, lights, cameras, the power, and what comes through the doors.
public static partial class SoundBank
{
    /// <summary>A heavy steel door running down its track and slamming into the frame.</summary>
    static SynthBuffer Door(SynthRandom random)
    {
        var mix = Mono(0.8f);
        const float slide = 0.46f;

        // Rollers rumbling in the track, a scrape of steel on steel and a squeal riding on it.
        using var rumble = mix.Voice(slide).AddNoise(NoiseColor.Brown, random).LowPass(380f).Tremolo(27f, 0.6f)
            .Envelope(new Adsr(0.03f, 0.1f, 0.8f, 0.1f), slide - 0.1f);
        using var scrape = mix.Voice(slide).AddNoise(NoiseColor.White, random)
            .Filter(FilterKind.BandPass, 1500f, 850f, 6f)
            .Envelope(new Adsr(0.05f, 0.1f, 0.7f, 0.12f), slide - 0.12f);
        using var squeal = mix.Voice(slide).AddNoise(NoiseColor.White, random)
            .Filter(FilterKind.BandPass, 3100f, 2400f, 20f).Tremolo(7f, 0.7f)
            .Envelope(new Adsr(0.1f, 0.1f, 0.6f, 0.1f), slide - 0.1f);
        using var motor = mix.Voice(slide).Add(Osc.Saw(92f).Glide(74f, slide)).Add(Osc.Saw(185f).Glide(149f, slide), 0.4f)
            .LowPass(650f).Envelope(new Adsr(0.04f, 0.1f, 0.7f, 0.1f), slide - 0.1f);
        mix.Mix(rumble, 0.9f).Mix(scrape, 0.3f).Mix(squeal, 0.45f).Mix(motor, 0.3f);

        // The slam: weight, the latch, and the plate ringing.
        SoundParts.Thud(mix, random, slide, 46f, 0.3f, 1.5f);
        SoundParts.Click(mix, random, slide, 2300f, 0.025f, 0.6f);
        SoundParts.MetalRing(mix, random, slide + 0.002f, 168f, 0.5f, 0.4f);
        return mix.SoftClip(1.6f).Reverb(0.25f, 0.6f, 0.12f).FadeOut(0.05f);
    }

    /// <summary>The door light: a switch click, then a fluorescent tube stuttering into a buzz.</summary>
    static SynthBuffer Lamp(SynthRandom random)
    {
        var mix = Mono(0.6f);
        SoundParts.Click(mix, random, 0f, 3200f, 0.012f, 1f);
        SoundParts.Click(mix, random, 0.004f, 900f, 0.02f, 0.6f);

        // Ballasts buzz at twice the mains frequency; the edge is all harmonics.
        using var buzz = mix.Voice(0.58f).Add(Osc.Saw(120f)).Add(Osc.Square(60f), 0.3f).SoftClip(3f)
            .Filter(FilterKind.BandPass, 1800f, 0.8f);
        using var hum = mix.Voice(0.58f).Add(Osc.Sine(120f)).Add(Osc.Sine(240f), 0.4f);
        buzz.Mix(hum, 0.6f);
        SoundParts.Chop(buzz.Slice(0f, 0.18f), random, SampleRate, 0.012f, 0.04f, 0.45f);
        buzz.Envelope(new Adsr(0.01f, 0.1f, 0.75f, 0.12f), 0.45f);
        mix.Mix(buzz, 0.55f, at: 0.01f);
        return mix.FadeOut(0.03f);
    }

    /// <summary>Switching cameras: a burst of broken static and a digital chirp.</summary>
    static SynthBuffer Glitch(SynthRandom random)
    {
        var mix = Mono(0.4f);
        using var staticBurst = mix.Voice(0.3f).AddNoise(NoiseColor.White, random).HighPass(400f).Bitcrush(5, 3);
        SoundParts.Chop(staticBurst.Samples, random, SampleRate, 0.008f, 0.035f, 0.2f);
        staticBurst.Envelope(new Adsr(0.003f, 0.05f, 0.8f, 0.08f), 0.22f);

        using var chirpUp = mix.Voice(0.12f).Add(Osc.Square(700f).Glide(3400f, 0.1f)).Bitcrush(4, 4)
            .Envelope(new Adsr(0.002f, 0.02f, 0.7f, 0.03f), 0.09f);
        using var chirpDown = mix.Voice(0.08f).Add(Osc.Square(2600f).Glide(900f, 0.07f)).Bitcrush(4, 6)
            .Envelope(new Adsr(0.002f, 0.02f, 0.6f, 0.03f), 0.05f);
        using var pop = mix.Voice(0.05f).Add(Osc.Square(90f)).Envelope(new DecayEnvelope(0.04f, 0.0005f));
        mix.Mix(staticBurst, 0.8f).Mix(chirpUp, 0.3f, at: 0.06f).Mix(chirpDown, 0.28f, at: 0.24f).Mix(pop, 0.4f);
        return mix.FadeOut(0.04f);
    }

    /// <summary>
    /// The jump scare, in layers timed to the lunge: servos whining up and a rush of air as it
    /// comes; at the hit (<see cref="Wexa.Robots.RobotAnimations.LungeSeconds"/> in) a thud, steel
    /// ringing and a crack of static; then the scream itself, a throat with a higher shriek beating
    /// against it over a low roar, until the blown speaker chokes on it.
    /// </summary>
    static SynthBuffer Scream(SynthRandom random)
    {
        const float hit = Wexa.Robots.RobotAnimations.LungeSeconds;
        var mix = Mono(2.3f);

        using var servo = mix.Voice(hit + 0.04f).Add(Osc.Saw(240f).Glide(1500f, hit)).Add(Osc.Square(120f).Glide(750f, hit), 0.35f)
            .Filter(FilterKind.BandPass, 400f, 1800f, 1.2f).Envelope(new Adsr(0.02f, 0.05f, 0.9f, 0.04f), hit);
        using var rush = mix.Voice(hit + 0.04f).AddNoise(NoiseColor.Pink, random).HighPass(250f)
            .Envelope(new Adsr(hit - 0.03f, 0.02f, 1f, 0.04f), hit);
        mix.Mix(servo, 0.22f).Mix(rush, 0.3f);

        SoundParts.Thud(mix, random, hit, 52f, 0.5f, 1.1f);
        SoundParts.MetalRing(mix, random, hit, 190f, 0.6f, 0.3f);
        using var crack = mix.Voice(0.3f).AddNoise(NoiseColor.White, random).HighPass(500f).Bitcrush(5, 3);
        SoundParts.Chop(crack.Samples, random, SampleRate, 0.006f, 0.03f, 0.25f);
        crack.Envelope(new DecayEnvelope(0.28f, 0.001f));
        mix.Mix(crack, 0.45f, at: hit);

        using var cry = SoundParts.Cry(mix, random, 1.85f, 420f, 660f, 0.3f, 63f)
            .Envelope(new Adsr(0.01f, 0.25f, 0.8f, 0.5f), 1.3f);
        using var shriek = SoundParts.Cry(mix, random, 1.65f, 1000f, 1400f, 0.4f, 91f)
            .Envelope(new Adsr(0.04f, 0.3f, 0.6f, 0.45f), 1.1f);
        using var roar = SoundParts.Cry(mix, random, 1.6f, 110f, 150f, 0.4f, 37f)
            .Envelope(new Adsr(0.02f, 0.3f, 0.7f, 0.5f), 1.05f).LowPass(500f);
        mix.Mix(cry, 1f, at: hit).Mix(shriek, 0.42f, at: hit + 0.1f).Mix(roar, 0.55f, at: hit);

        // The speaker gives out near the end: the last of the scream breaks up.
        SoundParts.Chop(mix.Channel(0)[(int)((hit + 1.05f) * SampleRate)..], random, SampleRate, 0.015f, 0.05f, 0.45f);
        mix.SoftClip(2.6f);
        Shaper.Bitcrush(mix.Channel(0), 7, 2);
        return mix.FadeOut(0.08f);
    }

    /// <summary>Something heavy stepping into a doorway: a servo whining up, a foot set down, a joint settling.</summary>
    static SynthBuffer RobotStep(SynthRandom random)
    {
        var mix = Mono(1.1f);
        using var servo = mix.Voice(0.42f).Add(Osc.Saw(210f).Glide(330f, 0.3f)).Add(Osc.Square(105f).Glide(160f, 0.3f), 0.3f)
            .Filter(FilterKind.BandPass, 900f, 1.2f).Envelope(new Adsr(0.04f, 0.1f, 0.6f, 0.12f), 0.3f);
        mix.Mix(servo, 0.35f);
        SoundParts.Thud(mix, random, 0.36f, 48f, 0.35f, 1f);
        SoundParts.Click(mix, random, 0.37f, 1400f, 0.03f, 0.35f);
        SoundParts.MetalRing(mix, random, 0.38f, 210f, 0.25f, 0.15f);
        // Far off through the doorway: nothing bright, a little of the corridor's echo.
        return mix.LowPass(2400f).Reverb(0.35f, 0.6f, 0.2f).FadeOut(0.08f);
    }

    /// <summary>Something roaring and hammering on the other side of a closed steel door.</summary>
    static SynthBuffer DoorScream(SynthRandom random)
    {
        var mix = Mono(1.5f);
        using var roar = SoundParts.Cry(mix, random, 1.45f, 150f, 205f, 0.5f, 41f)
            .Envelope(new Adsr(0.06f, 0.3f, 0.8f, 0.5f), 0.95f)
            .LowPass(450f).LowPass(600f);
        mix.Mix(roar, 1.2f, at: 0.04f);
        foreach (var at in (ReadOnlySpan<float>)[0f, 0.52f, 0.83f])
        {
            SoundParts.Thud(mix, random, at, random.Range(50f, 62f), 0.28f, 1f);
            SoundParts.MetalRing(mix, random, at, random.Range(120f, 140f), 0.4f, 0.25f);
        }
        // Steel between the roar and the guard: nothing bright gets through.
        return mix.LowPass(1800f).SoftClip(1.8f).Reverb(0.3f, 0.7f, 0.15f).FadeOut(0.1f);
    }

    /// <summary>The office's steady bed: a desk fan and the fluorescent lights. Loops seamlessly.</summary>
    static SynthBuffer FanHum(SynthRandom random)
    {
        var mix = Loop(4f);
        using var hum = mix.Voice(4f).Add(Osc.Sine(mix.LoopHz(120f))).Add(Osc.Sine(mix.LoopHz(240f)), 0.5f)
            .Add(Osc.Sine(mix.LoopHz(360f)), 0.15f).Add(Osc.Sine(mix.LoopHz(1470f)), 0.05f);
        mix.Mix(hum, 0.3f);

        var buzz = Loop(4f);
        using var edge = buzz.Voice(4f).Add(Osc.Saw(buzz.LoopHz(120f))).SoftClip(2f);
        buzz.Mix(edge).Filter(FilterKind.BandPass, 3000f, 1f);
        mix.Mix(buzz, 0.08f);

        // Air through the blades, pulsing at the blade rate, and the motor's rumble.
        using var air = mix.Voice(4.5f).AddNoise(NoiseColor.Pink, random).LowPass(1500f).HighPass(80f)
            .Tremolo(mix.LoopHz(22f), 0.2f);
        using var motor = mix.Voice(4.5f).AddNoise(NoiseColor.Brown, random).LowPass(200f);
        return mix.MixLooped(air, 0.5f, 0.8f).MixLooped(motor, 0.5f, 0.5f);
    }

    /// <summary>The power runs out: the breaker clunks and everything winds down into the dark.</summary>
    static SynthBuffer PowerDown(SynthRandom random)
    {
        var mix = Mono(2.5f);
        SoundParts.Thud(mix, random, 0f, 65f, 0.4f, 1.2f);
        SoundParts.Click(mix, random, 0f, 1800f, 0.03f, 0.8f);
        SoundParts.MetalRing(mix, random, 0.005f, 240f, 0.35f, 0.25f);

        using var whine = mix.Voice(2.4f).Add(Osc.Sine(1900f).Glide(70f, 2.2f, 0.05f))
            .Add(Osc.Saw(950f).Glide(35f, 2.2f, 0.05f), 0.25f)
            .LowPass(3000f, 300f)
            .Envelope(new Adsr(0.02f, 0.4f, 0.7f, 1.9f), 0.45f);
        using var hum = mix.Voice(2f).Add(Osc.Saw(120f).Glide(22f, 1.8f)).LowPass(600f)
            .Envelope(new Adsr(0.005f, 0.2f, 0.8f, 1.5f), 0.3f);
        mix.Mix(whine, 0.5f, at: 0.03f).Mix(hum, 0.35f);

        // Something in the ceiling settles once it is all dark.
        SoundParts.Click(mix, random, 2.15f, 700f, 0.05f, 0.25f);
        SoundParts.Thud(mix, random, 2.15f, 45f, 0.25f, 0.3f);
        return mix.Reverb(0.4f, 0.5f, 0.15f).FadeOut(0.1f);
    }

    /// <summary>Six in the morning: a rising three-bell chime and a swell of distant cheering.</summary>
    static SynthBuffer EndChime(SynthRandom random)
    {
        var mix = Stereo(3f);
        // The bell's loudest partial sits at twice the strike frequency.
        SoundParts.Bell(mix, random, 0f, SoundParts.Midi(72) / 2f, 2.4f, 0.8f, -0.3f);
        SoundParts.Bell(mix, random, 0.32f, SoundParts.Midi(76) / 2f, 2.4f, 0.8f, 0.3f);
        SoundParts.Bell(mix, random, 0.64f, SoundParts.Midi(79) / 2f, 2.6f, 0.9f, 0f);
        SoundParts.Bell(mix, random, 0.64f, SoundParts.Midi(84) / 2f, 2.6f, 0.45f, 0f);

        // A crowd is many bands of noise each fluttering at its own speed, spread across the room.
        for (var k = 0; k < 10; k++)
        {
            using var voice = SoundParts.Burst(mix, random, 2.6f, NoiseColor.White, random.Range(500f, 2600f), 2.5f)
                .Tremolo(random.Range(3f, 9f), 0.8f, random.NextFloat())
                .Envelope(new Adsr(0.9f, 0.5f, 0.7f, 1f), 1.6f);
            mix.Mix(voice, 0.12f, random.Range(-0.9f, 0.9f), 0.35f);
        }
        for (var k = 0; k < 3; k++)
        {
            var from = random.Range(300f, 420f);
            using var whoop = mix.Voice(1f).Add(Osc.Saw(from).Glide(from * 1.6f, 0.6f).Vibrato(6f, 0.4f))
                .Filter(FilterKind.BandPass, 1000f, 1.5f).Envelope(new Adsr(0.2f, 0.3f, 0.6f, 0.4f), 0.6f);
            mix.Mix(whoop, 0.06f, random.Range(-0.7f, 0.7f), random.Range(0.8f, 1.5f));
        }
        return mix.Reverb(0.7f, 0.4f, 0.3f).FadeOut(0.3f);
    }

    /// <summary>A small, dry UI click.</summary>
    static SynthBuffer Button(SynthRandom random)
    {
        var mix = Mono(0.08f);
        SoundParts.Click(mix, random, 0f, 2600f, 0.015f, 1f);
        using var tick = mix.Voice(0.06f).Add(Osc.Sine(1250f)).Add(Osc.Sine(620f), 0.5f)
            .Envelope(new DecayEnvelope(0.04f, 0.0005f));
        mix.Mix(tick, 0.5f);
        SoundParts.Click(mix, random, 0.025f, 1500f, 0.01f, 0.35f);
        return mix.FadeOut(0.01f);
    }

    /// <summary>Repairing: live wires arcing and spitting sparks. Loops seamlessly.</summary>
    static SynthBuffer Repair(SynthRandom random)
    {
        var mix = Loop(1f);
        var arc = Loop(1f);
        using var buzz = arc.Voice(1f).Add(Osc.Saw(arc.LoopHz(100f))).Add(Osc.Square(arc.LoopHz(50f)), 0.5f)
            .SoftClip(4f).Tremolo(arc.LoopHz(7f), 0.6f);
        arc.Mix(buzz).Filter(FilterKind.BandPass, 2200f, 1.5f);
        mix.Mix(arc, 0.35f);

        using var sizzle = mix.Voice(1.2f).AddNoise(NoiseColor.White, random).HighPass(3000f).Tremolo(13f, 0.7f);
        mix.MixLooped(sizzle, 0.2f, 0.12f);

        // Sparks land anywhere in the second; a spark near the end spills over into the start.
        for (var k = 0; k < 28; k++)
        {
            var length = random.Range(0.003f, 0.012f);
            using var spark = SoundParts.Burst(mix, random, length + 0.02f, NoiseColor.White, random.Range(2000f, 6000f), 0.8f)
                .Envelope(new DecayEnvelope(length, 0.0002f));
            mix.Mix(spark, random.Chance(0.15f) ? 1f : random.Range(0.2f, 0.6f), at: random.NextFloat());
        }
        return mix;
    }
}
