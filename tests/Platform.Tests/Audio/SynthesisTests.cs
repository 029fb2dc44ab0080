/*
 * Renders short pieces of sound with the synthesis types and checks them by measurement: peak,
 * RMS, mean, zero crossings or single samples at times worked out by hand. Most tests follow one
 * path: fill a float array or a SynthBuffer, change it in place, then compare numbers with a
 * tolerance. Because the effects overwrite their input, a reference level or a copy has to be
 * taken before the effect runs. Random signals come from fixed seeds, so a failure repeats on the
 * next run. RenderNoise, Sine and CyclesPerSecond at the end serve several tests.
 */
namespace WexaVelm.Platform.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Turns seconds into sample positions throughout: 0.1 s is sample 4410. Fractions such as Rate
    /// / 4 (11025) and Rate / 20 (2205) come out whole, so windows and expected positions line up
    /// exactly; another rate could shift them by a sample.
    /// </summary>
    const int Rate = 44100;

    /// <summary>
    /// Two renders from one seed must match sample for sample, while another seed must differ. The
    /// peak range catches noise that is nearly silent or far too loud, and the mean near zero
    /// catches a constant offset.
    /// </summary>
    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_replays_exactly_from_its_seed_and_changes_with_it(NoiseColor color)
    {
        var a = RenderNoise(color, seed: 5);
        var b = RenderNoise(color, seed: 5);
        var c = RenderNoise(color, seed: 6);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(Level.Peak(a), 0.3f, 1.2f);
        Assert.InRange(a.Average(), -0.05f, 0.05f);
    }

    /// <summary>
    /// Measures the treble as a share of each noise's own level, so a colour that is merely quieter
    /// does not pass as duller. The limits chain: pink stays under 0.6 of white and brown under
    /// half of pink, so brown is under 0.3 of white.
    /// </summary>
    [Fact]
    public void Noise_colours_lose_treble_in_order_white_pink_brown()
    {
        float TrebleShare(NoiseColor color)
        {
            var noise = RenderNoise(color, seed: 3);
            // Has to be measured before the high-pass, which overwrites the same array.
            var total = Level.Rms(noise);
            OnePole.HighPass(noise, Rate, 4000f);
            return Level.Rms(noise) / total;
        }

        var white = TrebleShare(NoiseColor.White);
        var pink = TrebleShare(NoiseColor.Pink);
        var brown = TrebleShare(NoiseColor.Brown);
        Assert.True(white > 0.55f, $"white {white}");
        Assert.True(pink < white * 0.6f, $"pink {pink} vs white {white}");
        Assert.True(brown < pink * 0.5f, $"brown {brown} vs pink {pink}");
    }

    // Attack 0.1 s, decay 0.2 s to 0.5, release 0.4 s.
    [Theory]
    [InlineData(1.0f, 0.0f, 0.0f)]
    [InlineData(1.0f, 0.05f, 0.5f)]   // half-way up the attack
    [InlineData(1.0f, 0.1f, 1.0f)]    // top of the attack
    [InlineData(1.0f, 0.2f, 0.75f)]   // half-way down the decay
    [InlineData(1.0f, 0.3f, 0.5f)]    // sustain reached
    [InlineData(1.0f, 0.9f, 0.5f)]    // held
    [InlineData(1.0f, 1.2f, 0.25f)]   // half-way through the release
    [InlineData(1.0f, 1.4f, 0.0f)]    // silent once released
    [InlineData(0.05f, 0.05f, 0.5f)]  // let go during the attack ...
    [InlineData(0.05f, 0.25f, 0.25f)] // ... releases from where it got to
    public void Adsr_reaches_its_levels_at_its_times(float gate, float seconds, float expected)
    {
        // The level is checked twice, once from the formula and once from the rendered samples, so
        // the two cannot drift apart. With the gate at 1.0 s, 1.2 s is 0.2 s into a 0.4 s release
        // from 0.5, which gives 0.25. With the gate at 0.05 s the attack has only reached 0.5, and
        // the release falls from there.
        var adsr = new Adsr(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(expected, adsr.LevelAt(seconds, gate), 3);

        // An input of ones turns into the envelope itself. The 1.6 s reach past the latest time
        // asked for, 1.4 s, so the index below stays inside the array.
        var ones = Enumerable.Repeat(1f, (int)(1.6f * Rate)).ToArray();
        adsr.Apply(ones, Rate, gate);
        Assert.Equal(expected, ones[(int)MathF.Round(seconds * Rate)], 2);
    }

    /// <summary>
    /// T60 counts from the top of the attack, not from the start: with an attack of 0.01 s the
    /// level is down to 0.001 (-60 dB) at 0.51 s, and the half-way point is 0.01 + 0.25 = 0.26 s.
    /// </summary>
    [Fact]
    public void Decay_envelope_peaks_after_its_attack_and_is_60_dB_down_at_T60()
    {
        var decay = new DecayEnvelope(T60: 0.5f, Attack: 0.01f);
        var ones = Enumerable.Repeat(1f, Rate).ToArray();
        decay.Apply(ones, Rate);

        Assert.Equal(0f, ones[0]);
        // 0.005 s is 220.5 samples, cut to 220; of the 441 samples in the attack that is 0.499,
        // which still rounds to 0.50 at two decimals.
        Assert.Equal(0.5f, ones[(int)(0.005f * Rate)], 2);
        Assert.Equal(1f, ones[(int)(0.01f * Rate)], 3);
        Assert.Equal(0.001f, ones[(int)(0.51f * Rate)], 4);
        // Exponential: half-way through T60 is -30 dB, not half.
        Assert.Equal(Level.DbToGain(-30f), ones[(int)(0.26f * Rate)], 3);
        // Ties the formula to the rendered samples, as the ADSR test does.
        Assert.Equal(decay.LevelAt(0.26f), ones[(int)(0.26f * Rate)], 3);
    }

    // Level of a steady sine after the filter, relative to before it.
    [Theory]
    [InlineData("onepole-low", 500f, 0.7f, 50f, 0.97f, 1.01f)]
    [InlineData("onepole-low", 500f, 0.7f, 8000f, 0.04f, 0.09f)]     // 6 dB/octave: about 500/8000
    [InlineData("onepole-high", 500f, 0.7f, 8000f, 0.94f, 1.01f)]
    [InlineData("onepole-high", 500f, 0.7f, 50f, 0.07f, 0.13f)]
    [InlineData("lowpass", 1000f, 0.707f, 100f, 0.98f, 1.02f)]
    [InlineData("lowpass", 1000f, 0.707f, 8000f, 0.005f, 0.025f)]    // 12 dB/octave: about (1000/8000)^2
    [InlineData("lowpass", 1000f, 5f, 1000f, 4.5f, 5.5f)]            // resonance: gain Q at the cutoff
    [InlineData("highpass", 1000f, 0.707f, 100f, 0.005f, 0.02f)]
    [InlineData("bandpass", 1000f, 2f, 1000f, 0.95f, 1.02f)]
    [InlineData("bandpass", 1000f, 2f, 100f, 0.01f, 0.07f)]
    [InlineData("bandpass", 1000f, 2f, 10000f, 0.005f, 0.07f)]
    public void Filters_pass_and_cut_what_they_should(string filter, float cutoff, float q, float toneHz,
        float min, float max)
    {
        var tone = Sine(toneHz, 0.5f);
        // Taken before the filter overwrites the tone, and over the same half that is measured
        // afterwards, so the ratio is the filter's gain alone.
        var before = Level.Rms(tone.AsSpan(tone.Length / 2));
        switch (filter)
        {
            case "onepole-low": OnePole.LowPass(tone, Rate, cutoff); break;
            case "onepole-high": OnePole.HighPass(tone, Rate, cutoff); break;
            case "lowpass": Biquad.Apply(tone, FilterKind.LowPass, Rate, cutoff, q); break;
            case "highpass": Biquad.Apply(tone, FilterKind.HighPass, Rate, cutoff, q); break;
            // Catches "bandpass" and also any name not listed above, so a misspelt filter in a new
            // row would run as a band-pass instead of failing by name.
            default: Biquad.Apply(tone, FilterKind.BandPass, Rate, cutoff, q); break;
        }
        // Second half only: past the filter's start-up.
        Assert.InRange(Level.Rms(tone.AsSpan(tone.Length / 2)) / before, min, max);
    }

    /// <summary>
    /// The cutoff moves from 12000 Hz down to 300 Hz across the buffer while the tone stays at 3000
    /// Hz, so the tone begins well inside the pass band and ends a decade above the cutoff. At 12
    /// dB per octave that leaves about a hundredth of it, well below the 5 % allowed.
    /// </summary>
    [Fact]
    public void A_swept_low_pass_closes_over_the_sound()
    {
        var tone = Sine(3000f, 1f);
        Biquad.Apply(tone, FilterKind.LowPass, Rate, 12000f, 300f, 0.707f);
        // From 0.05 s to 0.15 s: after the filter's start-up but while the cutoff is still high.
        // An untouched full-scale sine has an RMS of 0.707, so the range below means hardly any
        // loss.
        var start = Level.Rms(tone.AsSpan(Rate / 20, Rate / 10));
        var end = Level.Rms(tone.AsSpan(tone.Length - Rate / 10));
        Assert.InRange(start, 0.6f, 0.75f);
        Assert.True(end < start * 0.05f, $"start {start}, end {end}");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_sound_at_their_frequency_within_full_scale(Waveform shape)
    {
        // With exactly one second of sound the number of rising crossings is the frequency itself.
        // A cycle cut off at either end can cost one count, hence 219 to 221.
        var samples = new float[Rate];
        new Osc(shape, 220f).Render(samples, Rate);
        Assert.InRange(CyclesPerSecond(samples), 219f, 221f);
        Assert.InRange(Level.Peak(samples), 0.95f, 1.15f);
        // An average away from zero would mean the wave sits off centre.
        Assert.InRange(samples.Average(), -0.01f, 0.01f);
    }

    /// <summary>
    /// The glide waits 0.5 s and then takes 1 s from 100 to 400 Hz. At 1 s it is half-way: 100 *
    /// 4^0.5 = 200 Hz, where a linear glide would give 250. From 1.5 s on it holds 400.
    /// </summary>
    [Fact]
    public void A_glide_moves_exponentially_and_then_holds_its_target()
    {
        var osc = Osc.Sine(100f).Glide(400f, 1f, delay: 0.5f);
        Assert.Equal(100f, osc.FrequencyAt(0.4f), 2);
        Assert.Equal(200f, osc.FrequencyAt(1f), 1); // half-way in time is half-way in pitch
        Assert.Equal(400f, osc.FrequencyAt(2f), 2);

        var samples = new float[2 * Rate];
        osc.Render(samples, Rate);
        // The first half second lies before the glide and the last half second after it, so both
        // windows hold a steady pitch that crossings can count.
        Assert.InRange(CyclesPerSecond(samples.AsSpan(0, Rate / 2)), 98f, 102f);
        Assert.InRange(CyclesPerSecond(samples.AsSpan(3 * Rate / 2)), 396f, 404f);
    }

    [Fact]
    public void Vibrato_swings_the_pitch_either_side_of_its_centre()
    {
        var samples = new float[Rate];
        Osc.Sine(440f).Vibrato(hz: 5f, semitones: 1f).Render(samples, Rate);
        // A whole second holds five complete swings, which cancel out and leave the centre pitch.
        Assert.InRange(CyclesPerSecond(samples), 436f, 444f);

        // A semitone each way is 415 to 466 Hz; 50 ms windows catch the swing near its ends.
        var window = Rate / 20;
        // One crossing in a 2205-sample window is worth 20 Hz, so the rates come in multiples of
        // 20. Of those only 460 fits the upper range below and only 420 the lower one, which
        // matters if the window or the ranges are changed.
        var rates = Enumerable.Range(0, 20).Select(w => CyclesPerSecond(samples.AsSpan(w * window, window))).ToArray();
        Assert.InRange(rates.Max(), 450f, 475f);
        Assert.InRange(rates.Min(), 405f, 430f);
    }

    /// <summary>
    /// The voice lasts 0.5 s and starts at 0.75 s in a 1 s buffer, so only its first quarter second
    /// fits. In the loop the rest wraps round, so sample 10 of the buffer holds voice sample 11025
    /// + 10; in the plain buffer that tail is dropped.
    /// </summary>
    [Fact]
    public void A_voice_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        var loop = new SynthBuffer(1f, 1, Rate, loop: true);
        var plain = new SynthBuffer(1f, 1, Rate);
        using var voice = new Voice(0.5f, Rate).Add(Osc.Sine(300f));
        loop.Mix(voice, 0.5f, at: 0.75f);
        plain.Mix(voice, 0.5f, at: 0.75f);

        var quarter = Rate / 4;
        Assert.Equal(voice.Samples[quarter + 10] * 0.5f, loop.Channel(0)[10], 6);
        Assert.Equal(0f, plain.Channel(0)[10]);
        Assert.Equal(voice.Samples[10] * 0.5f, loop.Channel(0)[3 * quarter + 10], 6);
    }

    /// <summary>
    /// Runs the same effect over one looping period and over eight periods laid end to end, then
    /// compares the loop with the last of the eight, where the start from silence has died away.
    /// </summary>
    [Theory]
    [InlineData("lowpass")]
    [InlineData("bandpass")]
    [InlineData("reverb")]
    [InlineData("echo")]
    public void Effects_on_a_loop_give_what_the_loop_repeating_for_ever_would(string effect)
    {
        // A one-second period of noise; eight periods in a row settle any effect's memory.
        const int repeats = 8;
        var period = RenderNoise(NoiseColor.White, seed: 11, seconds: 1f);
        var loop = new SynthBuffer(1f, 1, Rate, loop: true);
        loop.Mix(period);
        var longRun = new SynthBuffer(repeats, 1, Rate);
        for (var r = 0; r < repeats; r++)
            longRun.Mix(period, at: r);

        foreach (var buffer in new[] { loop, longRun })
        {
            _ = effect switch
            {
                "lowpass" => buffer.LowPass(200f),
                "bandpass" => buffer.Filter(FilterKind.BandPass, 800f, 8f),
                "reverb" => buffer.Reverb(0.8f, 0.5f, 0.5f),
                _ => buffer.Echo(0.3f, 0.5f, 0.6f),
            };
        }

        var settled = longRun.Channel(0)[((repeats - 1) * Rate)..];
        var looped = loop.Channel(0);
        var worst = 0f;
        for (var i = 0; i < Rate; i++)
            worst = MathF.Max(worst, MathF.Abs(settled[i] - looped[i]));
        // The limit is a thousandth of the signal's peak (60 dB below it), so it holds whatever
        // level the effect leaves.
        Assert.True(worst < 1e-3f * Level.Peak(settled), $"largest difference {worst}");
    }

    [Fact]
    public void A_bed_laid_with_MixLooped_joins_itself_without_a_click_or_a_dip()
    {
        // A smooth bed shows any jump at the seam ...
        var smooth = new SynthBuffer(2f, 1, Rate, loop: true);
        // The bed is 2.5 s for a 2 s loop: the extra 0.5 s is what the crossfade uses up.
        using (var bed = new Voice(2.5f, Rate).AddNoise(NoiseColor.Brown, new SynthRandom(2)).LowPass(300f))
            smooth.MixLooped(bed, 0.5f);
        var s = smooth.Channel(0);
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
            steps[i - 1] = s[i] - s[i - 1];
        // The step from the last sample to the first, which a listener hears on each repeat. It is
        // judged against the typical step inside the bed, since the bed's level alone says nothing
        // about a click.
        var seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam < 4f * Level.Rms(steps), $"seam {seam}, typical step {Level.Rms(steps)}");

        // ... and white noise shows a dip: mid-crossfade, a linear fade of unrelated signals loses 3 dB.
        var hiss = new SynthBuffer(2f, 1, Rate, loop: true);
        using (var bed = new Voice(2.5f, Rate).AddNoise(NoiseColor.White, new SynthRandom(3)))
            hiss.MixLooped(bed, 0.5f);
        var h = hiss.Channel(0);
        // From 0.15 s to 0.35 s, centred on the middle of the 0.5 s fade. A linear fade would come
        // out near 0.7 of the rest, clearly under the 0.93 limit.
        var middleOfFade = Level.Rms(h[(Rate / 4 - Rate / 10)..(Rate / 4 + Rate / 10)]);
        // From 1 s on the bed is well clear of the fade.
        var rest = Level.Rms(h[Rate..]);
        Assert.InRange(middleOfFade / rest, 0.93f, 1.07f);
    }

    [Fact]
    public void LoopHz_fits_whole_cycles_so_a_steady_tone_loops_exactly()
    {
        var loop = new SynthBuffer(1.3f, 1, Rate, loop: true);
        // 441.7 Hz for 1.3 s is 574.21 cycles. A whole 574 gives 441.54 Hz and 575 gives 442.31
        // Hz; the range accepts either, and the next check demands a whole count.
        var hz = loop.LoopHz(441.7f);
        Assert.InRange(hz, 441f, 442.5f);
        Assert.Equal(MathF.Round(hz * loop.Seconds), hz * loop.Seconds, 3);

        using var tone = loop.Voice(loop.Seconds).Add(Osc.Sine(hz));
        loop.Mix(tone);
        var s = loop.Channel(0);
        var step = MathF.Abs(s[1] - s[0]);
        // The seam may be little more than one ordinary step of the tone; the 1e-4 leaves room for
        // rounding.
        Assert.True(MathF.Abs(s[0] - s[^1]) < step * 1.5f + 1e-4f);
    }

    /// <summary>
    /// A single 1 among zeros shows each repeat on its own. The first comes back at the wet level,
    /// 0.8, and each later one is halved by the feedback: 0.4, then 0.2. The dry impulse stays at
    /// 1.
    /// </summary>
    [Fact]
    public void Echo_repeats_an_impulse_at_its_delay_each_time_by_the_feedback()
    {
        var samples = new float[Rate];
        samples[0] = 1f;
        Echo.Apply(samples, Rate, delaySeconds: 0.1f, feedback: 0.5f, wet: 0.8f, damping: 0f);
        var delay = Rate / 10;
        Assert.Equal(1f, samples[0]);
        Assert.Equal(0.8f, samples[delay], 5);
        Assert.Equal(0.4f, samples[2 * delay], 5);
        Assert.Equal(0.2f, samples[3 * delay], 5);
        // Without damping a repeat stays one sample wide, so its neighbour is exactly zero.
        Assert.Equal(0f, samples[delay + 1]);
    }

    [Fact]
    public void Distortion_stays_in_full_scale_and_bitcrushing_quantises_and_holds()
    {
        var tone = Sine(200f, 0.2f);
        // Both effects work in place, so each gets its own copy and the plain tone remains for
        // comparison.
        var driven = tone.ToArray();
        Shaper.SoftClip(driven, 8f);
        Assert.InRange(Level.Peak(driven), 0.999f, 1.0001f);
        // A full-scale sine has an RMS of 0.707 and a square wave 1, so the limit of about 0.85
        // asks for a clear move towards the square.
        Assert.True(Level.Rms(driven) > Level.Rms(tone) * 1.2f, "heavy drive squares the sine off");

        var crushed = tone.ToArray();
        Shaper.Bitcrush(crushed, bits: 2, hold: 4);
        Assert.True(crushed.Distinct().Count() <= 5);
        // Each group of four must repeat its first sample. The 8820 samples divide evenly by four;
        // the Math.Min keeps the last group in bounds should the length change.
        for (var i = 0; i < crushed.Length; i += 4)
            Assert.All(crushed.AsSpan(i, Math.Min(4, crushed.Length - i)).ToArray(), v => Assert.Equal(crushed[i], v));
    }

    /// <summary>
    /// Hard left puts sqrt(2) in one channel and 0 in the other, and the centre puts 1 in both, so
    /// the squares add up to 2 either way. The two impulses sit one frame apart to be read
    /// separately.
    /// </summary>
    [Fact]
    public void Mixing_pans_with_equal_power_and_a_clip_interleaves_left_then_right()
    {
        var mix = new SynthBuffer(0.01f, 2, Rate);
        var one = new[] { 1f };
        mix.Mix(one, 1f, pan: -1f, at: 0f);
        mix.Mix(one, 1f, pan: 0f, at: 1f / Rate);
        Assert.Equal(MathF.Sqrt(2f), mix.Channel(0)[0], 5);
        Assert.Equal(0f, mix.Channel(1)[0], 5);
        Assert.Equal(1f, mix.Channel(0)[1], 5);
        Assert.Equal(1f, mix.Channel(1)[1], 5);

        mix.NormalizeToPeak(-1f);
        var clip = mix.ToClip("pan");
        Assert.Equal(2, clip.Channels);
        Assert.Equal(mix.Frames, clip.FrameCount);
        // 16 bits: within one step of the floats, never above them.
        Assert.InRange(clip.Sample(0), Level.DbToGain(-1f) - 1f / AudioClip.FullScale, Level.DbToGain(-1f));
        // The samples run left, right, left, right: index 1 is the silent right side of the
        // hard-left impulse, and 2 and 3 are the two equal sides of the centred one.
        Assert.Equal(0, clip.Pcm[1]);
        Assert.Equal(clip.Pcm[2], clip.Pcm[3]);
        // ToClip ends the buffer's use as a source: a second call throws, though Frames could
        // still be read above.
        Assert.Throws<ObjectDisposedException>(() => mix.ToClip("again"));
    }

    // A float sample and the 16-bit step it is kept as: toward zero (never louder), full scale clamped.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(0.99999f, 32767)]           // just under full scale rounds down, not to an overflow
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32768)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(1.9f / 32768f, 1)]          // toward zero, not to nearest
    [InlineData(-1.9f / 32768f, -1)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void A_clip_keeps_each_sample_as_16_bits_never_louder_than_it_was(float sample, short expected)
    {
        // The scale is 32768: 0.5 becomes 16384, and 0.99999 becomes 32767.67, cut to 32767. Full
        // scale would be 32768, one more than a short holds, so it clamps; -1 fits exactly.
        Assert.Equal(expected, AudioClip.ToPcm(sample));
        var clip = new AudioClip("one", [sample]);
        Assert.Equal(expected, clip.Pcm[0]);
        // NaN has to be left out, because any comparison with it is false and the check would fail
        // although 0 is the expected result.
        if (float.IsFinite(sample) && MathF.Abs(sample) <= 1f)
            Assert.True(MathF.Abs(clip.Sample(0)) <= MathF.Abs(sample));
    }

    // A returned scratch array of one length, then a request: reused only when at most a quarter longer.
    [Theory]
    // (Odd lengths, so no other test's render running beside it takes the array first.)
    [InlineData(123457, 123457, true)]
    [InlineData(154321, 123457, true)]
    [InlineData(154322, 123457, false)]     // a power-of-two pool would hand out 262144
    [InlineData(123456, 123457, false)]
    public void Scratch_arrays_are_reused_only_when_they_fit_closely(int returned, int asked, bool reused)
    {
        using var rendering = SynthScratch.Rendering();
        var pool = SynthScratch.Pool;
        // The limit is 1.25 * 123457 = 154321.25, so 154321 is still reused and 154322 is not. An
        // array one element too short is never handed out.
        var array = pool.Rent(returned);
        pool.Return(array);
        var rented = pool.Rent(asked);
        Assert.Equal(reused, ReferenceEquals(array, rented));
        // A new array has exactly the length asked for, while a reused one keeps its own, so
        // callers cannot take Length as the length they requested.
        Assert.Equal(reused ? returned : asked, rented.Length);
    }

    // What the signal is, the peak and RMS it ends with under a -1 dBFS ceiling and a -8 dBFS RMS cap.
    [Theory]
    [InlineData("a click in silence", -1f, -34.4f)]     // sparse: the peak decides
    [InlineData("loud noise in stereo", -3.2f, -8f)]    // dense: the RMS cap decides (even noise peaks 4.8 dB over its RMS)
    [InlineData("a square wave", -8f, -8f)]             // as dense as it gets: RMS is the peak
    public void Normalising_makes_a_sound_as_loud_as_the_ceiling_and_the_loudness_cap_allow(string signal,
        float peakDb, float rmsDb)
    {
        // Half a second is 22050 samples. The click fills 10 of them, so its RMS lies 10 *
        // log10(10 / 22050) = -33.4 dB from its peak: with the peak at -1 that is -34.4, far below
        // the cap.
        var mix = new SynthBuffer(0.5f, signal.Contains("stereo") ? 2 : 1, Rate);
        var random = new SynthRandom(4);
        for (var c = 0; c < mix.Channels; c++)
        {
            var samples = mix.Channel(c);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = signal switch
                {
                    "a click in silence" => i is >= 1000 and < 1010 ? 3f : 0f,
                    "loud noise in stereo" => 4f * random.Bipolar(),
                    _ => i / 50 % 2 == 0 ? 0.3f : -0.3f,
                };
            }
        }

        mix.Normalize(-1f, -8f);
        Assert.Equal(peakDb, Level.GainToDb(mix.Peak()), 1);
        Assert.Equal(rmsDb, Level.GainToDb(mix.Rms()), 1);
        // Not one sample over the ceiling, not even by a rounding.
        for (var c = 0; c < mix.Channels; c++)
            Assert.True(Level.Peak(mix.Channel(c)) <= Level.DbToGain(-1f));

        // Silence has no peak or RMS to scale from; it must stay at zero rather than turn into NaN
        // from a division by zero.
        var silence = new SynthBuffer(0.1f, 1, Rate).Normalize(-1f, -8f);
        Assert.All(silence.Channel(0).ToArray(), s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Ones turn into the fade curve itself. Sample 2205 is half-way through the 4410-sample
    /// fade-in and reads 0.5; the middle of the buffer lies outside both fades and stays exactly 1.
    /// </summary>
    [Fact]
    public void Fades_start_and_end_silent()
    {
        var a = Enumerable.Repeat(1f, Rate).ToArray();
        Fade.In(a, Rate, 0.1f);
        Fade.Out(a, Rate, 0.1f);
        Assert.Equal(0f, a[0]);
        Assert.Equal(0f, a[^1], 6);
        Assert.Equal(0.5f, a[Rate / 20], 2);
        Assert.Equal(1f, a[Rate / 2]);
    }

    /// <summary>
    /// A new SynthRandom on each call makes the result depend on the seed alone, not on which
    /// renders came before.
    /// </summary>
    static float[] RenderNoise(NoiseColor color, int seed, float seconds = 0.5f)
    {
        var samples = new float[(int)(seconds * Rate)];
        Noise.Render(samples, color, new SynthRandom(seed));
        return samples;
    }

    static float[] Sine(float hz, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        Osc.Sine(hz).Render(samples, Rate);
        return samples;
    }

    // Rising zero crossings per second: the frequency of anything that crosses once a cycle.
    static float CyclesPerSecond(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Strictly below zero, then zero or above: a sample landing exactly on zero counts
            // once. For -0.1, 0, 0.2 only the first step is a crossing.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                crossings++;
        }
        // One crossing more or less shifts the result by Rate / length: 1 Hz for a second of
        // sound, 20 Hz for 50 ms.
        return crossings * (float)Rate / samples.Length;
    }
}
