/*
 * Runs a small engine with a music channel and an effects channel and checks the volume the audio
 * system works out for each voice, without listening to samples. Start builds the scene afresh for
 * each test; the test then changes volumes or holds the clock, steps frames and looks voices up by
 * clip name. OutputVolume gathers the voice's own volume, its category, the master, the global
 * switch and the duck into one number.
 */
namespace WexaVelm.Platform.Tests.Audio;

public sealed class VolumeTests
{
    /// <summary>
    /// Silent samples will do, since only computed volumes are checked.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[2000], 1000);

    static TestEngine Start() => new TestEngine(_ =>
    {
        new SceneObject("Music").AddComponent<AudioChannel>(c =>
        {
            c.Clip = Clip("theme");
            c.Loop = true;
            c.Volume = 0.5f;
            c.Category = AudioCategory.Music;
            c.PlayOnEnable = true;
        });
        // No category is set here, yet the tests expect this channel to follow EffectsVolume.
        new SceneObject("Effects").AddComponent<AudioChannel>(c =>
        {
            c.Clip = Clip("door");
            c.Volume = 0.8f;
            c.PlayOnEnable = true;
        });
    }).Start();

    // global switch, master, music, effects → heard music (0.5 own), heard effects (0.8 own), one-shot at 0.5 scale on the effects channel
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 0.5f, 0.8f, 0.4f)]
    [InlineData(1f, 0.5f, 1f, 1f, 0.25f, 0.4f, 0.2f)]
    [InlineData(1f, 1f, 0.2f, 1f, 0.1f, 0.8f, 0.4f)]
    [InlineData(1f, 1f, 1f, 0.25f, 0.5f, 0.2f, 0.1f)]
    [InlineData(1f, 0.5f, 0.5f, 0.5f, 0.125f, 0.2f, 0.1f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 1f, 0f, 0f, 0f)]
    public void Every_voice_is_heard_at_its_own_volume_times_its_category_master_and_global_volume(
        float global, float master, float music, float effects, float heardMusic, float heardEffects, float heardOneShot)
    {
        using var test = Start();
        var audio = test.Engine.Audio;
        var effectsChannel = test.Engine.Scenes.FindByPath("/Effects")!.GetComponent<AudioChannel>()!;
        // A one-shot multiplies its scale by the channel's volume: 0.5 * 0.8 = 0.4 before the
        // shared volumes apply.
        effectsChannel.PlayOneShot(Clip("click"), 0.5f);
        audio.Volume = global;
        audio.MasterVolume = master;
        audio.MusicVolume = music;
        audio.EffectsVolume = effects;
        test.Step();

        // Single also checks the count: it throws if the clip has no active voice or more than
        // one.
        float Heard(string clip) => audio.OutputVolume(audio.ActiveVoices.Single(v => v.Clip.Name == clip));
        Assert.Equal(heardMusic, Heard("theme"), 4);
        Assert.Equal(heardEffects, Heard("door"), 4);
        Assert.Equal(heardOneShot, Heard("click"), 4);
    }

    [Fact]
    public void A_duck_eases_every_voice_down_to_its_level_and_back_in_real_time()
    {
        using var test = Start();
        var audio = test.Engine.Audio;
        test.Step();
        float Heard(string clip) => audio.OutputVolume(audio.ActiveVoices.Single(v => v.Clip.Name == clip));
        // A pause holds game time; the duck runs on real time all the same.
        test.Engine.Time.Hold("pause");
        test.Step();
        // After one frame the duck must be under way but not finished, so a jump straight to the
        // ducked level fails here.
        Assert.InRange(Heard("theme"), 0.5f * AudioOutput.DuckedLevel + 0.01f, 0.49f);
        // Counts 60 frames to the second; the extra one makes up for the fraction lost in the
        // cast.
        test.Step((int)(AudioOutput.DuckSeconds * 60) + 1);
        Assert.Equal(0.5f * AudioOutput.DuckedLevel, Heard("theme"), 4);
        Assert.Equal(0.8f * AudioOutput.DuckedLevel, Heard("door"), 4);
        test.Engine.Time.Release("pause");
        test.Step((int)(AudioOutput.DuckSeconds * 60) + 1);
        Assert.Equal(0.5f, Heard("theme"), 4);
    }

    [Fact]
    public void A_volume_change_reaches_voices_already_playing_and_the_run_tallies_what_started()
    {
        using var test = Start();
        var audio = test.Engine.Audio;
        test.Step(3);
        var theme = audio.ActiveVoices.Single(v => v.Clip.Name == "theme");
        audio.MusicVolume = 0.5f;
        // Read without a step in between: the new volume counts at once for a voice already
        // playing.
        Assert.Equal(0.25f, audio.OutputVolume(theme), 4);
        audio.MasterVolume = float.NaN;
        // A master volume that is not a number must silence the voice, not pass NaN on to the
        // output.
        Assert.Equal(0f, audio.OutputVolume(theme));

        Assert.Equal(1, audio.StartedClips["theme"]);
        Assert.Equal(1, audio.StartedClips["door"]);
        // A clip that was not started has no entry at all, rather than a count of zero.
        Assert.False(audio.StartedClips.ContainsKey("click"));
    }
}
