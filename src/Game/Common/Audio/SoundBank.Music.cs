namespace WexaVelm.Game.Common.Audio;

// The music: the menu's music box and the exploration's three loops, darker each pass.
// Every loop renders into a looping buffer, so notes and reverb ringing past the end carry on
// at the start; steady tones use LoopHz so they join themselves exactly.
public static partial class SoundBank
{
    // A minor, one step per half second, four eight-second phrases. The G# and D# are the
    // leading notes that make it sound like an old nursery tune gone wrong.
    const string MenuMelody =
        "E5 . C5 . A4 . B4 C5 B4 . G#4 . E4 . . . " +
        "E5 . C5 . A4 . E5 F5 E5 . D5 . C5 . B4 . " +
        "A4 . C5 . E5 . A5 G5 F5 . E5 . D#5 . E5 . " +
        "C5 . B4 . A4 . G#4 . A4 . . . E4 . . . ";

    // One bass note every four seconds: Am F Dm E | Am F E Am.
    const string MenuBass = "A2 F2 D2 E2 A2 F2 E2 A2";

    /// <summary>The main menu: a slow, slightly broken music box over a drone. Loops seamlessly.</summary>
    static SynthBuffer MenuMusic(SynthRandom random)
    {
        const float step = 0.5f;
        var mix = Loop(32f, 2);

        var drone = Loop(32f);
        using var strings = drone.Voice(32f)
            .Add(Osc.Saw(drone.LoopHz(110f)).StartingAt(random.NextFloat()))
            .Add(Osc.Saw(drone.LoopHz(110.25f)).StartingAt(random.NextFloat()))
            .Add(Osc.Saw(drone.LoopHz(164.8f)).StartingAt(random.NextFloat()), 0.5f)
            .Add(Osc.Sine(drone.LoopHz(55f)), 1.2f)
            .Tremolo(drone.LoopHz(1f / 16f), 0.35f);
        drone.Mix(strings).LowPass(380f).LowPass(900f);
        mix.Mix(drone, 0.22f);

        foreach (var (index, midi) in SoundParts.Steps(MenuBass))
        {
            // A low, out-of-tune piano note: two slightly detuned strings.
            var hz = SoundParts.Midi(midi);
            using var note = mix.Voice(4.5f)
                .Add(Osc.Triangle(hz * 0.996f)).Add(Osc.Triangle(hz * 1.004f))
                .Add(Osc.Saw(hz * 2.003f), 0.15f)
                .LowPass(900f)
                .Envelope(new DecayEnvelope(4f, 0.004f));
            mix.Mix(note, 0.3f, random.Range(-0.2f, 0.2f), index * 4f);
        }

        foreach (var (index, midi) in SoundParts.Steps(MenuMelody))
        {
            // A little late now and then, like a worn cylinder.
            var at = index * step + random.Range(0f, 0.03f);
            SoundParts.MusicBoxNote(mix, random, at, SoundParts.Midi(midi), 0.55f, random.Range(-0.35f, 0.35f));
        }

        using var air = mix.Voice(33f).AddNoise(NoiseColor.Pink, random).Filter(FilterKind.BandPass, 700f, 0.7f);
        mix.MixLooped(air, 1f, 0.02f);
        return mix.Reverb(0.85f, 0.5f, 0.45f);
    }

    /// <summary>A soft, reassuring tone.</summary>
    static SynthBuffer HealthTone(SynthRandom random)
    {
        var mix = Mono(1f);
        using var tone = mix.Voice(1f)
            .Add(Osc.Sine(SoundParts.Midi(72)).StartingAt(random.NextFloat()))
            .Add(Osc.Sine(SoundParts.Midi(84)), 0.3f)
            .Add(Osc.Triangle(SoundParts.Midi(60)), 0.15f)
            .Envelope(new Adsr(0.06f, 0.25f, 0.55f, 0.5f), 0.45f);
        mix.Mix(tone);
        return mix.Reverb(0.3f, 0.6f, 0.15f).FadeOut(0.05f);
    }

    /// <summary>The first pass: a dark, slow ambient bed with metal ringing far away. Loops seamlessly.</summary>
    static SynthBuffer StartMusic(SynthRandom random)
    {
        var mix = Loop(24f, 2);

        var drone = Loop(24f);
        using var low = drone.Voice(24f)
            .Add(Osc.Saw(drone.LoopHz(55f)).StartingAt(random.NextFloat()))
            .Add(Osc.Saw(drone.LoopHz(55.125f)).StartingAt(random.NextFloat()))
            .Add(Osc.Saw(drone.LoopHz(58.27f)).StartingAt(random.NextFloat()), 0.35f)
            .Add(Osc.Sine(drone.LoopHz(82.4f)), 0.4f)
            .Tremolo(drone.LoopHz(1f / 12f), 0.4f);
        drone.Mix(low).LowPass(260f).LowPass(500f);
        mix.Mix(drone, 0.6f);

        foreach (var pan in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            using var air = mix.Voice(25f).AddNoise(NoiseColor.Pink, random).Filter(FilterKind.BandPass, 500f, 0.7f)
                .Tremolo(mix.LoopHz(1f / 8f), 0.6f, random.NextFloat());
            mix.MixLooped(air, 1f, 0.08f, pan);
        }
        foreach (var at in (ReadOnlySpan<float>)[3f, 11f, 18.5f])
            SoundParts.MetalRing(mix, random, at + random.Range(-0.5f, 0.5f), random.Range(300f, 520f), 2.5f, 0.12f,
                random.Range(-0.8f, 0.8f));

        using var breath = mix.Voice(5f).AddNoise(NoiseColor.Brown, random).LowPass(300f)
            .Envelope(new Adsr(2f, 1f, 0.6f, 2f), 3f);
        mix.Mix(breath, 0.3f, random.Range(-0.5f, 0.5f), 14f);
        return mix.Reverb(0.9f, 0.6f, 0.5f);
    }

    /// <summary>The middle passes: a pulse like a racing heart, a gnawing half-step and strings trembling. Loops seamlessly.</summary>
    static SynthBuffer TenseMusic(SynthRandom random)
    {
        const int beats = 32;
        var mix = Loop(20f, 2);
        var beat = mix.Seconds / beats;

        for (var b = 0; b < beats; b++)
        {
            var at = b * beat;
            SoundParts.Thud(mix, random, at, 49f, 0.35f, 0.9f);
            SoundParts.Thud(mix, random, at + beat * 0.5f, 49f, 0.2f, b >= beats / 2 ? 0.45f : 0.25f);
            SoundParts.Click(mix, random, at, 3500f, 0.01f, 0.05f, 0.4f);
        }

        // Eighth notes on A, dropping to B-flat every fourth bar.
        for (var e = 0; e < beats * 2; e++)
        {
            var bar = e / 8;
            var hz = SoundParts.Midi(bar % 4 == 3 ? 46 : 45);
            using var pluck = mix.Voice(0.4f).Add(Osc.Saw(hz)).Add(Osc.Square(hz * 0.5f), 0.4f)
                .LowPass(600f).Envelope(new DecayEnvelope(0.28f, 0.003f));
            mix.Mix(pluck, 0.3f, 0f, e * beat * 0.5f);
        }

        var strings = Loop(20f);
        using var tremolo = strings.Voice(20f)
            .Add(Osc.Saw(strings.LoopHz(880f)).StartingAt(random.NextFloat()))
            .Add(Osc.Saw(strings.LoopHz(932.3f)).StartingAt(random.NextFloat()), 0.8f)
            .Tremolo(strings.LoopHz(9.6f), 0.8f)
            .Tremolo(strings.LoopHz(1f / 20f), 0.9f);
        strings.Mix(tremolo).Filter(FilterKind.BandPass, 1800f, 1f);
        mix.Mix(strings, 0.12f, 0.3f);
        return mix.Reverb(0.6f, 0.5f, 0.3f);
    }

    /// <summary>The last passes: almost nothing but a sub-bass drone, rumble and far-off groans. Loops seamlessly.</summary>
    static SynthBuffer DarkMusic(SynthRandom random)
    {
        var mix = Loop(20f, 2);

        var drone = Loop(20f);
        using var sub = drone.Voice(20f)
            .Add(Osc.Sine(drone.LoopHz(36.7f)))
            .Add(Osc.Saw(drone.LoopHz(73.4f)).StartingAt(random.NextFloat()), 0.5f)
            .Add(Osc.Saw(drone.LoopHz(77.8f)).StartingAt(random.NextFloat()), 0.2f)
            .Tremolo(drone.LoopHz(0.1f), 0.5f);
        drone.Mix(sub).LowPass(140f).LowPass(400f);
        mix.Mix(drone, 0.8f);

        using var rumble = mix.Voice(21.5f).AddNoise(NoiseColor.Brown, random).LowPass(90f);
        mix.MixLooped(rumble, 1.5f, 0.6f);

        foreach (var (at, pan) in (ReadOnlySpan<(float, float)>)[(5f, -0.6f), (14f, 0.6f)])
        {
            using var groan = mix.Voice(3.5f)
                .Add(Osc.Saw(70f).Glide(52f, 3f).Vibrato(3f, 0.3f))
                .Filter(FilterKind.BandPass, 380f, 4f).LowPass(500f)
                .Envelope(new Adsr(1f, 0.8f, 0.6f, 1.5f), 2f);
            mix.Mix(groan, 0.5f, pan, at + random.Range(-0.5f, 0.5f));
        }
        SoundParts.Thud(mix, random, 9.5f, 40f, 0.6f, 0.25f, random.Range(-0.5f, 0.5f));
        return mix.LowPass(2000f).Reverb(0.95f, 0.7f, 0.55f);
    }
}
