/*
 * Renders the whole sound bank once with seed 1 and checks the result against a table of names,
 * lengths and peak levels. The class fixture holds the rendered clips, and xUnit passes the same
 * instance to each test, so the tests only read them. The theories take one row per clip from
 * Required or Loops. The seed test renders again to compare samples.
 */
using WexaVelm.Game.Common.Audio;

namespace WexaVelm.Game.Tests.Audio;

public sealed class SoundBankTests(SoundBankTests.Rendered rendered) : IClassFixture<SoundBankTests.Rendered>
{
    /// <summary>Every clip rendered once for the whole class: rendering is the slow part.</summary>
    public sealed class Rendered
    {
        public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundBank.RenderAll(seed: 1);
    }

    /// <summary>
    /// Peak levels in dBFS, where 0 is full scale: -1 dB is a gain of about 0.89 and -10 dB about
    /// 0.32. A row may offset them, as robot_step does with Ambience + 4, which gives -6 dB or
    /// about 0.5.
    /// </summary>
    const float Effect = -1f;
    const float Ambience = -10f;

    // What the game asks for by name: the shortest and longest each may be, and its peak level.
    public static TheoryData<string, float, float, float> Required => new()
    {
        { "door", 0.6f, 1f, Effect },
        { "lamp", 0.4f, 0.8f, Effect },
        { "glitch", 0.3f, 0.5f, Effect },
        { "scream", 1.5f, 2.5f, Effect },
        { "soft_sting", 2.8f, 3.4f, Ambience },
        { "door_scream", 1.2f, 1.8f, Effect },
        { "robot_step", 0.9f, 1.3f, Ambience + 4 },
        { "ambience_1", 4f, 10f, Ambience },
        { "ambience_2", 4f, 10f, Ambience },
        { "ambience_3", 4f, 10f, Ambience },
        { "ambience_4", 4f, 10f, Ambience },
        { "ambience_5", 4f, 10f, Ambience },
        { "fan_hum", 3f, 5f, Effect },
        { "power_down", 2f, 3f, Effect },
        { "end_chime", 2.5f, 3.5f, Effect },
        { "button", 0.05f, 0.12f, Effect },
        { "repair", 0.8f, 1.2f, Effect },
        { "menu_music", 20f, 40f, Effect },
        { "health_tone", 0.8f, 1.2f, Effect },
        { "player_foot", 1.5f, 2.5f, Effect },
        { "monster_foot", 1.5f, 2.5f, Effect },
        { "heart_beat", 1.2f, 2f, Effect },
        { "startBGM", 20f, 30f, Effect },
        { "bgm1", 18f, 22f, Effect },
        { "blackAllGameBGM", 18f, 22f, Effect },
        { "door_exploration", 1.2f, 1.8f, Effect },
        { "end_game", 1.5f, 2.5f, Effect },
        { "unlock_roke", 3.5f, 4.5f, Effect },
        { "stairs_echo", 4f, 5f, Effect },
        { "random_1", 2f, 5f, Ambience },
        { "random_2", 2f, 5f, Ambience },
        { "random_3", 2f, 5f, Ambience },
        { "random_4", 2f, 5f, Ambience },
    };

    /// <summary>
    /// These names must equal SoundBank.LoopingNames, and each gets a seam check. A new loop
    /// therefore has to be added here as well as to Required.
    /// </summary>
    static readonly string[] s_loops =
        ["fan_hum", "repair", "menu_music", "player_foot", "monster_foot", "heart_beat", "startBGM", "bgm1", "blackAllGameBGM"];

    public static TheoryData<string> Loops => new(s_loops);

    [Fact]
    public void Every_sound_the_game_asks_for_is_rendered_and_nothing_else()
    {
        // Both sides are sorted, so only the set of names counts. A sound missing from the table
        // fails just as one missing from the bank does, which forces a length and level to be
        // stated for each new sound.
        var required = Required.Select(row => (string)row[0]).Order().ToArray();
        Assert.Equal(required, rendered.Clips.Keys.Order().ToArray());
        Assert.Equal(required, SoundBank.Names.Order().ToArray());
        Assert.Equal(s_loops.Order(), SoundBank.LoopingNames.Order());
        Assert.All(rendered.Clips, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void Each_clip_has_its_length_and_level_and_never_clips(string name, float minSeconds, float maxSeconds,
        float peakDb)
    {
        var clip = rendered.Clips[name];
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var samples = clip.ToFloats();
        // The finite check comes first because a single NaN or infinity would also spoil the peak
        // and RMS worked out below.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= Level.DbToGain(peakDb)));
        // As loud as it may be: at its peak level, unless that would put its RMS over the loudness cap,
        // and then at the cap.
        var peak = Level.GainToDb(Level.Peak(samples));
        var rms = Level.GainToDb(Level.Rms(samples));
        // The cap holds for each clip, with 0.01 dB of slack for rounding.
        Assert.True(rms <= SoundBank.MaxRmsDb + 0.01f, $"{name} RMS {rms:0.00} dBFS");
        // One of the two limits must be reached. A clip with a -1 dB target that peaks at -4 dB
        // passes only if its RMS sits within 0.05 dB of the cap; otherwise it was rendered quieter
        // than it needed to be.
        Assert.True(MathF.Abs(peak - peakDb) < 0.05f || MathF.Abs(rms - SoundBank.MaxRmsDb) < 0.05f,
            $"{name}: peak {peak:0.00} dBFS, RMS {rms:0.00} dBFS");
        // Not silent: even the sparsest ambience carries sound, well above dither level.
        Assert.True(Level.Rms(samples) > Level.DbToGain(-45f), $"{name} RMS {Level.GainToDb(Level.Rms(samples)):0.0} dB");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_end_to_start_without_a_jump(string name)
    {
        var clip = rendered.Clips[name];
        // Channels are checked one by one, since a jump in one side of a stereo clip could be
        // hidden by looking at interleaved neighbours.
        for (var c = 0; c < clip.Channels; c++)
        {
            var channel = Channel(clip, c);
            // A channel of n samples has n - 1 steps inside it; the step from the last sample back
            // to the first is left out here and measured on its own.
            var steps = new float[channel.Length - 1];
            for (var i = 1; i < channel.Length; i++)
                steps[i - 1] = channel[i] - channel[i - 1];
            // The seam is one more step: it must look like the steps the clip takes anyway.
            var seam = MathF.Abs(channel[0] - channel[^1]);
            var typical = Level.Rms(steps);
            // With a typical step of 0.01 the seam may be up to 0.0401. The small constant leaves
            // room for rounding when a channel barely moves and its typical step is close to zero.
            Assert.True(seam <= 4f * typical + 1e-4f, $"{name} channel {c}: seam {seam}, typical step {typical}");
        }
    }

    [Fact]
    public void The_same_seed_renders_the_same_sounds_and_another_seed_other_ones()
    {
        // A full second render must match sample for sample, so rendering may not depend on
        // anything that changes between runs, such as a shared random generator.
        var again = SoundBank.RenderAll(seed: 1);
        Assert.All(rendered.Clips, pair => Assert.Equal(pair.Value.Pcm, again[pair.Key].Pcm));

        var other = SoundBank.Render("glitch", seed: 2);
        // Rendering one sound alone with seed 1 must also equal its copy from the full render, so
        // a clip may not depend on which sounds were rendered before it.
        Assert.NotEqual(rendered.Clips["glitch"].Pcm, other.Pcm);
        Assert.Equal(rendered.Clips["glitch"].Pcm, SoundBank.Render("glitch", seed: 1).Pcm);
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        // The message must carry the misspelt name, so that a wrong tag can be found from the
        // error alone.
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Render("doorr"));
        Assert.Contains("doorr", error.Message);
    }

    static float[] Channel(AudioClip clip, int channel)
    {
        // Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is at index 3 *
        // 2 + 1 = 7.
        var samples = new float[clip.FrameCount];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = clip.Sample(i * clip.Channels + channel);
        return samples;
    }
}
