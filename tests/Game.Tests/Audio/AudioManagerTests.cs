using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The samples are all zero, since the tests read channel state and timing rather than sound;
    /// 0.5 seconds gives 22050 of them.
    /// </summary>
    internal static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 44100)]);

    /// <summary>
    /// The setup callback runs after the default rows are filled in and before the first step, so a
    /// test can add a fade curve or random clips, or replace the rows.
    /// </summary>
    static (TestEngine Test, AudioManager Manager) Make(Action<AudioManager>? setup = null)
    {
        AudioManager? manager = null;
        var test = new TestEngine(_ => manager = new SceneObject("Audio").AddComponent<AudioManager>(m =>
        {
            // Two rows share the tag "door" but differ in clip and volume, which lets a test tell
            // that the first one is used.
            m.audioInfos =
            [
                new AudioInfo { tag = "door", audioClip = Clip("door", 0.5), volume = 0.8f },
                new AudioInfo { tag = "door", audioClip = Clip("door-2", 3), volume = 0.3f },
                new AudioInfo { tag = "bgm1", audioClip = Clip("bgm1", 2), isLoop = true },
                new AudioInfo { tag = "heart_beat", audioClip = Clip("heart", 1), volume = 0.6f },
            ];
            setup?.Invoke(m);
        })).Start();
        test.Step();
        return (test, manager!);
    }

    [Fact]
    public void A_tag_plays_unless_playing_on_one_channel_made_from_its_first_row()
    {
        var (test, manager) = Make();
        using var _ = test;
        manager.PlayAudio("door", 1);
        var channel = manager.GetAudioSource("door")!;
        Assert.Equal("door", channel.Clip!.Name);
        Assert.Equal(0.8f, channel.Volume);
        Assert.False(channel.Loop);
        test.Step(10);
        var position = channel.PlaybackPosition;
        // Asked again while it plays, at another pitch: nothing changes, every frame.
        for (var i = 0; i < 5; i++)
        {
            manager.PlayAudio("door", 2);
            test.Step();
        }
        Assert.Equal(1f, channel.Pitch);
        Assert.True(channel.PlaybackPosition > position);
        // The clip lasts half a second, so 0.6 seconds more takes it past its end whatever the
        // frames above used.
        test.Run(0.6);
        Assert.False(channel.IsPlaying);
        // Ended: the next call plays it again from the start, at the new pitch.
        manager.PlayAudio("door", 2);
        Assert.True(channel.IsPlaying);
        Assert.Equal(0, channel.PlaybackPosition);
        Assert.Equal(2f, channel.Pitch);
        Assert.Single(manager.SceneObject.GetComponents<AudioChannel>());
        // Switched off by a stop: played again, it starts over.
        manager.StopAudio("door", false, () => throw new InvalidOperationException("not called without a fade"));
        Assert.False(channel.Enabled);
        manager.PlayAudio("door", 1);
        Assert.True(channel.Enabled && channel.IsPlaying);
    }

    [Fact]
    public void Unknown_tags_log_and_change_nothing()
    {
        var (test, manager) = Make();
        using var _ = test;
        var called = false;
        manager.PlayAudio("nothing", 1);
        Assert.Null(manager.GetAudioSource("nothing"));
        // The tag has a row, but nothing has played it, so there is no channel to stop: the
        // callback is dropped and no channel is made.
        manager.StopAudio("bgm1", true, () => called = true);
        test.Run(2);
        Assert.False(called);
        // One entry each for the play, the lookup and the stop.
        Assert.Equal(3, test.Engine.Log.Count(AudioManager.NotFound));
        Assert.Empty(manager.SceneObject.GetComponents<AudioChannel>());
    }

    [Fact]
    public void A_fade_multiplies_the_volume_each_frame_then_switches_off_and_calls_once()
    {
        // A flat curve makes each frame's factor 0.9, so the volume after n fade frames is 0.8 ×
        // 0.9^n.
        var (test, manager) = Make(m => m.auidoStopCurve = Curve.Constant(0, 1, 0.9f));
        using var _ = test;
        // Nothing has played this tag yet: the lookup alone yields a channel.
        var channel = manager.GetAudioSource("bgm1")!;
        channel.Volume = 0.8f;
        var calls = 0;
        manager.StopAudio("bgm1", true, () => calls++);
        // The first fade frame runs inside StopAudio, hence 0.8 × 0.9 = 0.72 before any step.
        Assert.Equal(0.72f, channel.Volume, 5);
        test.Step(2);
        // One factor from the call and two from the steps: about 0.583.
        Assert.Equal(0.8f * 0.9f * 0.9f * 0.9f, channel.Volume, 5);
        // Paused: the fade clock stands still, though the volume is still multiplied each frame.
        test.Engine.Time.TimeScale = 0;
        test.Step(100);
        Assert.True(channel.Enabled);
        test.Engine.Time.TimeScale = 1;
        // About a second of scaled time (61 frames of fade clock) in all.
        test.Step(55);
        // Two steps before the pause and 55 after it make 57 scaled frames, too few to finish; the
        // next five make 62, which is enough. The 100 paused frames do not count.
        Assert.True(channel.Enabled);
        test.Step(5);
        Assert.False(channel.Enabled);
        Assert.Equal(1, calls);
        // Another second shows that a finished fade does not call again.
        test.Run(1);
        Assert.Equal(1, calls);
    }

    [Theory]
    // How the music is asked back: during its own fade, in the action of a fade of everything (the
    // end of a level), or after a fade that has ended. It must play on at its table volume.
    [InlineData("during its fade")]
    [InlineData("after a fade of everything")]
    [InlineData("after its fade ended")]
    public void Music_asked_for_again_after_a_fade_out_began_plays_on_at_its_table_volume(string when)
    {
        var (test, manager) = Make(m => m.auidoStopCurve = Curve.Constant(0, 1, 0.9f));
        using var _ = test;
        manager.PlayAudio("bgm1", 1);
        manager.PlayAudio("door", 1);
        var channel = manager.GetAudioSource("bgm1")!;
        test.Step(5);
        var calls = 0;
        switch (when)
        {
            case "during its fade":
                manager.StopAudio("bgm1", true, () => calls++);
                test.Step(10);
                manager.PlayAudio("bgm1", 1);
                break;
            case "after a fade of everything":
                manager.StopAllAudio(() =>
                {
                    calls++;
                    manager.PlayAudio("bgm1", 1);
                });
                break;
            default:
                manager.StopAudio("bgm1", true, () => calls++);
                test.Run(1.5);
                Assert.False(channel.Enabled);
                manager.PlayAudio("bgm1", 1);
                break;
        }
        test.Run(2);
        Assert.Equal(1, calls);
        Assert.True(channel.Enabled && channel.IsPlaying, "the music was asked back and is silent");
        Assert.Equal(1f, channel.Volume, 3);
        // What was not asked back still fades out and stops.
        if (when == "after a fade of everything")
            Assert.False(manager.SceneObject.GetComponents<AudioChannel>().First(c => c.Clip!.Name == "door").Enabled);
    }

    [Fact]
    public void Stop_all_starts_a_fade_a_frame_and_calls_on_the_frame_after_the_last()
    {
        var (test, manager) = Make(m => m.auidoStopCurve = Curve.Constant(0, 1, 0.9f));
        using var _ = test;
        // With no channels there is nothing to wait for: the action runs inside the call.
        var now = false;
        manager.StopAllAudio(() => now = true);
        Assert.True(now);
        foreach (var tag in new[] { "door", "bgm1", "heart_beat" })
            manager.PlayAudio(tag, 1);
        var channels = manager.SceneObject.GetComponents<AudioChannel>();
        var volumes = channels.Select(c => c.Volume).ToArray();
        var calledAt = -1L;
        var start = test.Engine.Time.FrameCount;
        manager.StopAllAudio(() => calledAt = test.Engine.Time.FrameCount - start);
        // The first fade has taken its first frame; the other two have not started.
        Assert.True(channels[0].Volume < volumes[0]);
        Assert.Equal(volumes[1..], channels.Skip(1).Select(c => c.Volume));
        // These two frames start the second and third fades, so the action is not due until the
        // third step.
        test.Step(2);
        Assert.Equal(-1, calledAt);
        test.Step();
        Assert.Equal(3, calledAt);
        // The action means that each fade has begun, not that it has ended: the channels are still
        // on here and go off during the run below.
        Assert.All(channels, c => Assert.True(c.Enabled));
        test.Run(1.2);
        Assert.All(channels, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void The_random_ambience_waits_whole_seconds_between_clips_and_stops_on_request()
    {
        var (test, manager) = Make(m => m.randomAudio =
        [
            new RandomAudioInfo { audioClip = Clip("drip", 0.1), volume = 0.4f },
            new RandomAudioInfo { audioClip = Clip("creak", 0.1), volume = 0.7f },
        ]);
        using var _ = test;
        manager.RandomSoundPlay();
        var starts = new List<(double Time, string Clip, float Volume)>();
        var channel = manager.SceneObject.GetComponent<AudioChannel>()!;
        // The first draw is on the channel at once, its volume with it.
        Assert.Equal(channel.Clip!.Name == "drip" ? 0.4f : 0.7f, channel.Volume);
        var wasPlaying = false;
        // 3600 frames are one minute at 60 frames a second.
        for (var i = 0; i < 60 * 60; i++)
        {
            test.Step();
            // Only the change from quiet to playing counts as a start. The name comes from the
            // voice, so the volume is compared with the clip actually sounding.
            if (channel.IsPlaying && !wasPlaying)
                starts.Add((test.Engine.Time.Time, channel.Voices[0].Clip.Name, channel.Volume));
            wasPlaying = channel.IsPlaying;
        }
        // If the five pause lengths are equally likely they average two seconds; with 0.1 seconds
        // of clip that gives about 28 starts a minute, well above this bound.
        Assert.True(starts.Count > 15);
        // Each pause runs from the frame the clip before went quiet (about 0.1 s after it started).
        var pauses = starts.Zip(starts.Skip(1), (a, b) => b.Time - a.Time - 0.1).ToList();
        Assert.All(pauses, p => Assert.True(Math.Abs(p - Math.Round(p)) < 0.05 && Math.Round(p) is >= 0 and <= 4, $"pause {p}"));
        // Each whole length from 0 to 4 has to turn up at least once.
        Assert.Equal(5, pauses.Select(p => Math.Round(p)).Distinct().Count());
        // The volume heard is the one that belongs to the clip heard.
        Assert.All(starts, s => Assert.Equal(s.Clip == "drip" ? 0.4f : 0.7f, s.Volume));

        manager.StopRandomAudio();
        var startsAfterStop = 0;
        // Ten seconds is more than twice the longest pause, so a clip still waiting to play would
        // show up. A clip already sounding at the stop is not counted, because wasPlaying carries
        // over.
        for (var i = 0; i < 60 * 10; i++)
        {
            test.Step();
            if (channel.IsPlaying && !wasPlaying)
                startsAfterStop++;
            wasPlaying = channel.IsPlaying;
        }
        Assert.Equal(0, startsAfterStop);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        var (test, manager) = Make();
        using var _ = test;
        // The first manager already holds the static instance, so the newcomer must be gone after
        // one step and leave that instance as it was.
        var second = new SceneObject("Audio 2");
        second.AddComponent<AudioManager>();
        test.Step();
        Assert.False(second.IsAlive());
        Assert.Same(manager, AudioManager.instance);
    }
}
