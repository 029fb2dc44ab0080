/*
 * Exercises the player's two ways of playing: a looping channel kept per tag, and one-shots that
 * each get a channel of their own. Make starts an engine with one player and four clips of known
 * length. The tests then step or run time and inspect the channels on the player's object. Lengths
 * matter throughout, because the expected positions and switch-off times are worked out from them.
 */
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Tests.Audio;

public sealed class WebglAudioPlayerTests
{
    static (TestEngine Test, WebglAudioPlayer Player) Make()
    {
        WebglAudioPlayer? player = null;
        var test = new TestEngine(_ => player = new SceneObject("Player Audio").AddComponent<WebglAudioPlayer>(p => p.audioInfos =
        [
            new() { tag = "player_foot", audioClip = AudioManagerTests.Clip("steps", 1), volume = 0.5f },
            new() { tag = "heart_beat", audioClip = AudioManagerTests.Clip("heart", 1) },
            new() { tag = "door", audioClip = AudioManagerTests.Clip("door", 0.5) },
            new() { tag = "end_game", audioClip = AudioManagerTests.Clip("end", 2) },
        ])).Start();
        test.Step();
        return (test, player!);
    }

    /// <summary>
    /// Looks up by clip name, not tag: the tag "player_foot" has the clip "steps". Channels that
    /// are switched off are found too, and the tests index the list in the order the channels were
    /// made.
    /// </summary>
    static List<AudioChannel> Channels(WebglAudioPlayer player, string clip) =>
        player.SceneObject.GetComponents<AudioChannel>().Where(c => c.Clip?.Name == clip).ToList();

    [Fact]
    public void A_looping_channel_starts_once_however_often_asked_and_restarts_after_a_stop()
    {
        var (test, player) = Make();
        using var _ = test;
        // Asks again each frame, as game code does while the player walks; a restart on any call
        // would keep the position near zero.
        for (var i = 0; i < 90; i++)
        {
            player.PlayAudio("player_foot");
            test.Step();
        }
        var steps = Assert.Single(Channels(player, "steps"));
        Assert.True(steps.Loop && steps.IsPlaying);
        Assert.Equal(0.5f, steps.Volume);
        // Ninety frames of a one-second loop: it went round once and was never restarted.
        Assert.InRange(steps.PlaybackPosition, 0.45, 0.52);
        player.StopAudio("player_foot");
        Assert.False(steps.IsPlaying);
        player.PlayAudio("player_foot");
        Assert.True(steps.IsPlaying);
        Assert.Equal(0, steps.PlaybackPosition);
        player.StopAudio("never played");
        player.PlayAudio("missing");
        // Only the unknown tag logs. Stopping a tag that was never played stays silent, or the
        // count would be 2.
        Assert.Equal(1, test.Engine.Log.Count(AudioManager.NotFound));
    }

    [Fact]
    public void One_shots_overlap_outlive_a_stop_and_switch_off_after_their_length_of_scaled_time()
    {
        var (test, player) = Make();
        using var _ = test;
        player.PlayAudioOnec("door");
        // Six frames put the two one-shots about 0.1 s apart, so their ends can be told apart
        // below.
        test.Step(6);
        player.PlayAudioOnec("door");
        player.StopAudio("door");
        var doors = Channels(player, "door");
        Assert.Equal(2, doors.Count);
        Assert.All(doors, d => Assert.True(d.IsPlaying));
        // Paused mid-sound: the one-shot loops on until time runs again.
        test.Engine.Time.TimeScale = 0;
        // Four times the clip's length passes in real time, but none in scaled time, so neither
        // one-shot may end.
        test.Run(2);
        Assert.All(doors, d => Assert.True(d.Enabled && d.IsPlaying));
        test.Engine.Time.TimeScale = 1;
        // The first one-shot has now had about 0.55 s of scaled time and is past its 0.5 s; the
        // second has had 0.45 s and goes on until the next run.
        test.Run(0.45);
        Assert.False(doors[0].Enabled);
        Assert.True(doors[1].Enabled);
        test.Run(0.1);
        Assert.All(doors, d => Assert.False(d.Enabled));
    }

    [Fact]
    public void Close_all_silences_the_loops_and_the_end_sound_plays_once()
    {
        var (test, player) = Make();
        using var _ = test;
        player.PlayAudio("player_foot");
        player.PlayAudio("heart_beat");
        test.Step();
        player.CloseAllAudio();
        // Played after the closing, because the end sound has to be heard once the loops are
        // silent.
        player.PlayAudioOnec("end_game");
        test.Step();
        Assert.False(Channels(player, "steps")[0].Enabled);
        Assert.False(Channels(player, "heart")[0].Enabled);
        var end = Assert.Single(Channels(player, "end"));
        Assert.True(end.IsPlaying);
        // Just past the two-second clip: the channel must be off and no voice left in the mixer.
        test.Run(2.05);
        Assert.False(end.Enabled);
        Assert.Empty(test.Engine.Audio.ActiveVoices);
    }
}
