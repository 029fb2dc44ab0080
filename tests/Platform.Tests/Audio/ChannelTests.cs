/*
 * Tests how an AudioChannel starts, alters and ends the voices listed in the engine's audio. A
 * channel has one voice for its own clip, which Play, Pause and Stop act on, and further voices
 * for one-shots, which end by themselves. The clips are silent, because what counts is their
 * length and the simulated clock. A voice does not advance in the frame that starts it, so tests
 * step once before they measure time.
 */
namespace WexaVelm.Platform.Tests.Audio;

public sealed class ChannelTests
{
    /// <summary>
    /// At 1000 samples a second one sample is a millisecond, so a 0.2 s clip needs an array of 200.
    /// </summary>
    const int Rate = 1000;

    static AudioClip Clip(float seconds, string name = "tone") => new(name, new float[(int)(seconds * Rate)], Rate);

    static (TestEngine Test, AudioChannel Channel) Start(Action<AudioChannel> setup)
    {
        var test = new TestEngine(_ => new SceneObject("Speaker").AddComponent(setup)).Start();
        return (test, test.Engine.Scenes.FindByPath("/Speaker")!.GetComponent<AudioChannel>()!);
    }

    /// <summary>
    /// A pitch of 2 plays one second in 0.5 s, and 0.5 stretches it to 2 s. A negative pitch counts
    /// by its size, so -2 also takes 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 1.0)]
    [InlineData(1f, false, 2f, 0.5)]
    [InlineData(1f, false, 0.5f, 2.0)]
    [InlineData(1f, false, -2f, 0.5)]
    public void A_play_ends_at_the_clip_length_divided_by_the_pitch(float length, bool loop, float pitch, double expectedSeconds)
    {
        var (test, channel) = Start(c =>
        {
            c.Clip = Clip(length);
            c.Loop = loop;
            c.Pitch = pitch;
        });
        using var _ = test;
        channel.Play();
        test.Step();
        Assert.True(channel.IsPlaying, "a voice started this frame has not been heard yet");

        // The first run stops 0.05 s before the expected end and the second goes 0.01 s past it,
        // which fixes the end to within a few frames.
        test.Run(expectedSeconds - 0.05, 0.01);
        Assert.True(channel.IsPlaying);
        Assert.Single(test.Engine.Audio.ActiveVoices);
        test.Run(0.06, 0.01);
        Assert.False(channel.IsPlaying);
        Assert.Empty(test.Engine.Audio.ActiveVoices);
    }

    [Fact]
    public void A_loop_goes_on_past_its_length_and_a_pitch_change_keeps_the_voice()
    {
        var (test, channel) = Start(c =>
        {
            c.Clip = Clip(0.5f);
            c.Loop = true;
        });
        using var _ = test;
        channel.Play();
        test.Step();
        var voice = test.Engine.Audio.ActiveVoices.Single();

        test.Run(1.2, 0.01);
        Assert.True(channel.IsPlaying);
        // In 1.2 s a clip of 0.5 s passes its end twice and stands 0.2 s into the third round.
        Assert.Equal(2, voice.LoopCount);
        Assert.InRange(channel.PlaybackPosition, 0.18, 0.22);

        channel.Pitch = 2;
        test.Run(0.1, 0.01);
        Assert.Same(voice, test.Engine.Audio.ActiveVoices.Single());
        Assert.Equal(2f, voice.Pitch);
        // At pitch 2, 0.1 s of real time covers 0.2 s of clip, from 0.2 to 0.4.
        Assert.InRange(channel.PlaybackPosition, 0.38, 0.42);

        // The 0.1 s of clip still left takes 0.05 s at this pitch, so without the loop the voice
        // ends within the next run.
        channel.Loop = false;
        test.Run(0.1, 0.01);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_end_on_their_own()
    {
        var (test, channel) = Start(c =>
        {
            c.Clip = Clip(2f, "music");
            c.Volume = 0.5f;
        });
        using var _ = test;
        channel.Play();
        channel.PlayOneShot(Clip(0.2f, "click"), 0.5f);
        channel.PlayOneShot(Clip(0.2f, "click"));
        test.Step();
        Assert.Equal(["music", "click", "click"], test.Engine.Audio.ActiveVoices.Select(v => v.Clip.Name));
        // A one-shot's volume is the channel's times its own: 0.5 * 0.5 = 0.25, while the shot
        // without a volume of its own plays at the channel's 0.5.
        Assert.Equal([0.5f, 0.25f, 0.5f], test.Engine.Audio.ActiveVoices.Select(v => v.Volume));
        Assert.False(test.Engine.Audio.ActiveVoices[1].Loop);

        channel.Mute = true;
        // Muting reaches voices that are already running, one-shots included, without waiting for
        // a frame.
        Assert.All(test.Engine.Audio.ActiveVoices, v => Assert.Equal(0f, v.Volume));
        test.Run(0.3, 0.01);
        Assert.Equal(["music"], test.Engine.Audio.ActiveVoices.Select(v => v.Clip.Name));
        Assert.True(channel.IsPlaying);
    }

    [Fact]
    public void Switching_a_channel_off_stops_everything_and_switching_it_on_plays_when_asked_to()
    {
        var (test, channel) = Start(c =>
        {
            c.Clip = Clip(5f);
            c.PlayOnEnable = true;
        });
        using var _ = test;
        test.Step();
        Assert.True(channel.IsPlaying, "play-when-switched-on starts with the scene");
        channel.PlayOneShot(Clip(5f, "shot"));
        test.Run(1, 0.01);
        // A copy, because the live list is empty after the switch-off and the voices themselves
        // are checked below.
        var voices = test.Engine.Audio.ActiveVoices.ToArray();

        channel.SceneObject.SetActive(false);
        test.Step();
        Assert.False(channel.IsPlaying);
        Assert.Empty(test.Engine.Audio.ActiveVoices);
        Assert.All(voices, v => Assert.True(v.Finished));

        channel.SceneObject.SetActive(true);
        test.Step();
        Assert.True(channel.IsPlaying);
        // Switching on starts the clip from its beginning instead of resuming at the second it had
        // reached.
        Assert.Equal(0, channel.PlaybackPosition);
        channel.PlayOnEnable = false;
        channel.Enabled = false;
        channel.Enabled = true;
        test.Step();
        Assert.False(channel.IsPlaying);

        channel.Enabled = false;
        channel.Play();
        channel.PlayOneShot(Clip(1f));
        test.Step();
        Assert.False(channel.IsPlaying, "a switched-off channel does not play");
        Assert.Empty(test.Engine.Audio.ActiveVoices);
    }

    [Fact]
    public void Stop_ends_the_clip_but_not_the_one_shots_and_pause_holds_the_position()
    {
        var (test, channel) = Start(c => c.Clip = Clip(3f));
        using var _ = test;
        channel.Play();
        channel.PlayOneShot(Clip(3f, "shot"));
        test.Run(0.5, 0.01);
        channel.Pause();
        var held = channel.PlaybackPosition;
        test.Run(0.5, 0.01);
        Assert.Equal(held, channel.PlaybackPosition);
        // A paused channel does not count as playing, though its position is kept for UnPause.
        Assert.False(channel.IsPlaying);
        channel.UnPause();
        test.Run(0.2, 0.01);
        Assert.True(channel.PlaybackPosition > held);

        channel.Stop();
        test.Step();
        Assert.False(channel.IsPlaying);
        // The shot is 3 s long and little more than 1.2 s have passed, so it would be missing here
        // only if Stop had ended it too.
        Assert.Equal(["shot"], test.Engine.Audio.ActiveVoices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Sound_time_is_real_time_and_does_not_stop_with_the_game()
    {
        var (test, channel) = Start(c => c.Clip = Clip(1f));
        using var _ = test;
        test.Engine.Time.TimeScale = 0;
        channel.Play();
        test.Run(1.1, 0.01);
        Assert.False(channel.IsPlaying);
    }
}
