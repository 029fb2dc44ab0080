namespace WexaVelm.Game.Common.Audio;

// Sounds from somewhere else in the building: sparse, distant, mostly reverb. The night shift
// plays the ambiences at random; the exploration plays the random stingers.
public static partial class SoundBank
{
    static readonly float[] s_woodResonances = [380f, 910f, 1650f];
    static readonly float[] s_steelResonances = [1200f, 2700f, 4100f];

    /// <summary>Timbers and hinges creaking somewhere overhead.</summary>
    static SynthBuffer Creaks(SynthRandom random)
    {
        var mix = Stereo(7f);
        var at = random.Range(0.3f, 0.9f);
        for (var k = 0; k < 3 && at < 5.8f; k++)
        {
            var length = random.Range(0.7f, 1.4f);
            using var creak = SoundParts.Creak(mix, random, length, random.Range(18f, 30f), random.Range(45f, 90f),
                s_woodResonances, 9f);
            mix.Mix(creak, random.Range(0.6f, 1f), random.Range(-0.8f, 0.8f), at);
            at += length + random.Range(0.8f, 2f);
        }
        RoomTone(mix, random, 0.04f);
        return mix.LowPass(2600f).Reverb(0.75f, 0.6f, 0.45f).FadeOut(0.8f);
    }

    /// <summary>Metal knocked about far down a corridor.</summary>
    static SynthBuffer Clanks(SynthRandom random)
    {
        var mix = Stereo(8f);
        var at = random.Range(0.2f, 1f);
        for (var k = 0; k < 3; k++)
        {
            var pan = random.Range(-0.9f, 0.9f);
            SoundParts.MetalRing(mix, random, at, random.Range(150f, 320f), 1.6f, 1f, pan);
            // A clank rarely comes alone: a smaller knock as the thing settles.
            SoundParts.MetalRing(mix, random, at + random.Range(0.12f, 0.3f), random.Range(300f, 500f), 0.6f, 0.4f, pan);
            at += random.Range(1.5f, 2.6f);
        }
        RoomTone(mix, random, 0.03f);
        return mix.LowPass(1800f).Echo(0.33f, 0.35f, 0.4f, 0.5f).Reverb(0.9f, 0.5f, 0.6f).FadeOut(1f);
    }

    /// <summary>A few notes of a child's music box, from a room that should be empty.</summary>
    static SynthBuffer DistantMusicBox(SynthRandom random)
    {
        var mix = Stereo(9f);
        var step = 0.5f;
        var at = 0.4f;
        var pan = random.Range(-0.6f, 0.6f);
        // The spring is running down: each note comes a little later than the last.
        foreach (var (_, midi) in SoundParts.Steps("E6 C6 A5 B5 G#5 A5 E5"))
        {
            SoundParts.MusicBoxNote(mix, random, at, SoundParts.Midi(midi), 1f, pan, 2.2f);
            at += step;
            step *= 1.12f;
        }
        return mix.LowPass(2200f).Reverb(0.85f, 0.5f, 0.6f).FadeOut(1f);
    }

    /// <summary>Wind moaning through the air ducts, with a thin whistle in it.</summary>
    static SynthBuffer DuctWind(SynthRandom random)
    {
        var mix = Stereo(8f);
        foreach (var pan in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        {
            using var gust = mix.Voice(8f).AddNoise(NoiseColor.Pink, random)
                .Filter(FilterKind.BandPass, random.Range(300f, 380f), random.Range(600f, 700f), 2.5f)
                .Tremolo(random.Range(0.2f, 0.35f), 0.6f, random.NextFloat());
            using var whistle = mix.Voice(8f).AddNoise(NoiseColor.White, random)
                .Filter(FilterKind.BandPass, random.Range(800f, 860f), random.Range(1050f, 1150f), 30f)
                .Tremolo(random.Range(0.25f, 0.4f), 0.9f, random.NextFloat());
            mix.Mix(gust, 1f, pan).Mix(whistle, 0.5f, pan * 0.5f);
        }
        using var rumble = mix.Voice(8f).AddNoise(NoiseColor.Brown, random).LowPass(120f);
        mix.Mix(rumble, 0.5f);
        return mix.FadeIn(2.5f).FadeOut(2.5f);
    }

    /// <summary>A low drone that swells up out of nothing and sinks back.</summary>
    static SynthBuffer DroneSwell(SynthRandom random)
    {
        var mix = Stereo(8f);
        foreach (var (pan, detune) in (ReadOnlySpan<(float, float)>)[(-0.6f, 0.996f), (0.6f, 1.004f)])
        {
            using var drone = mix.Voice(8f).Add(Osc.Saw(55f * detune).StartingAt(random.NextFloat()))
                .Add(Osc.Saw(82.4f * detune).StartingAt(random.NextFloat()), 0.5f)
                .Add(Osc.Sine(41.2f), 0.8f)
                .LowPass(120f, 650f).LowPass(900f)
                .Tremolo(0.25f, 0.3f, random.NextFloat())
                .Envelope(new Adsr(3.5f, 1f, 0.7f, 3f), 5f);
            mix.Mix(drone, 1f, pan);
        }
        return mix.Reverb(0.8f, 0.7f, 0.3f).FadeOut(0.5f);
    }

    /// <summary>Whispering that passes from one ear to the other.</summary>
    static SynthBuffer Whispers(SynthRandom random)
    {
        var mix = Stereo(3f);
        var at = 0.2f;
        var count = random.Range(8, 11);
        for (var k = 0; k < count; k++)
        {
            var length = random.Range(0.08f, 0.22f);
            // A whispered syllable: breath through the mouth's resonances, a hiss on some of them.
            using var breath = mix.Voice(length).AddNoise(NoiseColor.White, random);
            using var syllable = mix.Voice(length);
            foreach (var formant in (ReadOnlySpan<float>)[random.Range(450f, 750f), random.Range(1100f, 1900f), 2600f])
            {
                using var band = mix.Voice(length).Mix(breath).Filter(FilterKind.BandPass, formant, 6f);
                syllable.Mix(band);
            }
            if (random.Chance(0.4f))
            {
                using var hiss = mix.Voice(length).Mix(breath).Filter(FilterKind.BandPass, 4500f, 2f);
                syllable.Mix(hiss, 0.3f);
            }
            syllable.Envelope(new Adsr(length * 0.3f, length * 0.3f, 0.6f, length * 0.3f), length * 0.7f);
            mix.Mix(syllable, random.Range(0.6f, 1f), -0.8f + 1.6f * k / count, at);
            at += length + random.Range(0.02f, 0.12f);
        }
        return mix.HighPass(300f).Reverb(0.5f, 0.5f, 0.3f).FadeOut(0.3f);
    }

    /// <summary>Something metal dragged along a floor, far off.</summary>
    static SynthBuffer MetalScrape(SynthRandom random)
    {
        var mix = Stereo(4f);
        using var grind = mix.Voice(2.4f).AddNoise(NoiseColor.White, random);
        using var low = mix.Voice(2.4f).Mix(grind).Filter(FilterKind.BandPass, 2400f, 700f, 14f);
        using var high = mix.Voice(2.4f).Mix(grind).Filter(FilterKind.BandPass, 3700f, 1900f, 20f);
        low.Mix(high, 0.6f).Envelope(new Adsr(0.3f, 0.4f, 0.7f, 0.8f), 1.6f);
        using var judder = SoundParts.Creak(mix, random, 2.4f, 60f, 140f, s_steelResonances, 12f);
        var pan = random.Range(-0.7f, 0.7f);
        mix.Mix(low, 1f, pan, 0.2f).Mix(judder, 0.7f, pan, 0.2f);
        return mix.LowPass(3500f).Echo(0.28f, 0.4f, 0.35f, 0.5f).Reverb(0.9f, 0.5f, 0.55f).FadeOut(0.8f);
    }

    /// <summary>A low, hollow moan, not quite a voice.</summary>
    static SynthBuffer Moan(SynthRandom random)
    {
        var mix = Stereo(4f);
        using var throat = mix.Voice(3.6f)
            .Add(Osc.Saw(95f).Glide(72f, 3f, 0.3f).Vibrato(4f, 0.4f))
            .Add(Osc.Saw(95.7f).Glide(72.5f, 3f, 0.3f).Vibrato(3.3f, 0.3f));
        using var moan = mix.Voice(3.6f);
        // "Ooh": two low formants.
        foreach (var (hz, q) in (ReadOnlySpan<(float, float)>)[(350f, 5f), (800f, 6f)])
        {
            using var band = mix.Voice(3.6f).Mix(throat).Filter(FilterKind.BandPass, hz, q);
            moan.Mix(band);
        }
        moan.LowPass(900f).Envelope(new Adsr(0.8f, 0.5f, 0.7f, 1.5f), 2.3f);
        mix.Mix(moan, 1f, random.Range(-0.5f, 0.5f), 0.1f);
        return mix.Reverb(0.9f, 0.6f, 0.5f).FadeOut(0.4f);
    }

    /// <summary>A door slammed somewhere down the hall, echoing.</summary>
    static SynthBuffer DistantSlam(SynthRandom random)
    {
        var mix = Stereo(3f);
        var pan = random.Range(-0.8f, 0.8f);
        SoundParts.Thud(mix, random, 0.05f, 50f, 0.5f, 1f, pan);
        SoundParts.Click(mix, random, 0.05f, 900f, 0.04f, 0.6f, pan);
        SoundParts.MetalRing(mix, random, 0.05f, 110f, 0.8f, 0.3f, pan);
        return mix.LowPass(1200f).Echo(0.31f, 0.45f, 0.5f, 0.5f).Reverb(0.9f, 0.5f, 0.6f).FadeOut(0.6f);
    }

    // A barely-there floor of air so a quiet ambience is not digital silence between its events.
    static void RoomTone(SynthBuffer mix, SynthRandom random, float gain)
    {
        using var air = mix.Voice(mix.Seconds).AddNoise(NoiseColor.Brown, random).LowPass(250f)
            .FadeIn(1f).FadeOut(1f);
        mix.Mix(air, gain);
    }
}
