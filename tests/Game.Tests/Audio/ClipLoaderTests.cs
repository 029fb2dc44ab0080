/*
 * Checks that clips handed to the loader are made off the calling thread, one after another, and
 * that a clip is made once whoever needs it first. Each test builds clips around a factory
 * delegate that records its own runs, queues them with ClipLoader.Ahead, then polls until they are
 * made. The factories run on other threads, so what they record is guarded by locks or interlocked
 * counters.
 */
using WexaVelm.Game.Common.Audio;

namespace WexaVelm.Game.Tests.Audio;

public sealed class ClipLoaderTests
{
    static bool MadeWithin(IEnumerable<AudioClip> clips, TimeSpan limit) => SpinWait.SpinUntil(() => clips.All(c => c.IsMade), limit);

    [Fact]
    public void Queued_clips_are_made_in_the_background_one_at_a_time_in_the_order_taken()
    {
        var order = new List<string>();
        var making = 0;
        var overlapped = false;
        AudioClip Later(string name) => new(name, () =>
        {
            // Increment returns the new count, so a factory entered while another is still running
            // sees 2 and sets the flag. The sleep below widens the window in which an overlap
            // would show.
            overlapped |= Interlocked.Increment(ref making) > 1;
            Thread.Sleep(5);
            lock (order)
                order.Add(name);
            Interlocked.Decrement(ref making);
            return new AudioClip(name, new short[4]);
        });
        var clips = new[] { "a", "b", "c", "d", "e" }.Select(Later).ToArray();

        foreach (var clip in clips)
            Assert.Same(clip, ClipLoader.Ahead(clip));

        Assert.True(MadeWithin(clips, TimeSpan.FromSeconds(10)));
        Assert.False(overlapped);
        Assert.Equal(["a", "b", "c", "d", "e"], order);
    }

    [Fact]
    public void A_clip_played_before_the_loader_reaches_it_is_made_by_the_player_and_not_again()
    {
        var gate = new ManualResetEventSlim();
        var makes = new Dictionary<string, int>();
        AudioClip Later(string name, bool holds = false) => new(name, () =>
        {
            // Holds the loader inside the first clip until the gate opens; the timeout keeps a
            // failed test from blocking that thread for good.
            if (holds)
                gate.Wait(TimeSpan.FromSeconds(10));
            lock (makes)
                makes[name] = makes.GetValueOrDefault(name) + 1;
            return new AudioClip(name, new short[4]);
        });
        var slow = Later("slow", holds: true);
        var wanted = Later("wanted");
        ClipLoader.Ahead(slow);
        ClipLoader.Ahead(wanted);

        // The loader is still on the first: the player makes the second itself, at once.
        Assert.Equal(4, wanted.Pcm.Length);
        gate.Set();

        Assert.True(MadeWithin([slow, wanted], TimeSpan.FromSeconds(10)));
        // The loader reaching it later finds it made.
        Thread.Sleep(20);
        lock (makes)
            Assert.Equal(new Dictionary<string, int> { ["slow"] = 1, ["wanted"] = 1 }, makes);
    }
}
