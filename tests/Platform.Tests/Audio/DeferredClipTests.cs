/*
 * Checks audio clips whose samples are made by a factory on first use. Concurrent readers must
 * share one making and see the finished clip's data, and a factory that throws must give its error
 * to later readers too.
 */
namespace WexaVelm.Platform.Tests.Audio;

public sealed class DeferredClipTests
{
    [Fact]
    public void A_clip_made_later_is_made_once_however_many_threads_read_it_and_reads_as_the_made_one()
    {
        var makes = 0;
        var clip = new AudioClip("hum", () =>
        {
            Interlocked.Increment(ref makes);
            // Keeps the factory busy long enough for other readers to arrive while it runs, which
            // would expose a second making.
            Thread.Sleep(20);
            return new AudioClip("hum", new short[] { 1, -2, 3, -4, 5, -6 }, 22050, 2);
        });
        Assert.False(clip.IsMade);
        // Naming it in a log line does not make it.
        Assert.Contains("not made yet", clip.ToString());
        Assert.Equal(0, makes);

        // Odd readers call Make first and even ones read FrameCount directly, so both ways in
        // compete. Six samples in two channels give three frames.
        var readers = Enumerable.Range(0, 8).Select(i => Task.Run(() =>
        {
            if (i % 2 == 1)
                clip.Make();
            return clip.FrameCount;
        })).ToArray();
        Assert.All(readers, r => Assert.Equal(3, r.Result));

        Assert.Equal(1, makes);
        Assert.True(clip.IsMade);
        Assert.Equal("hum", clip.Name);
        Assert.Equal((22050, 2, 3), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(new short[] { 1, -2, 3, -4, 5, -6 }, clip.Pcm);
    }

    [Fact]
    public void A_clip_that_fails_to_be_made_fails_every_reader_the_same_way()
    {
        var clip = new AudioClip("broken", () => throw new InvalidOperationException("no recipe"));
        Assert.Equal("no recipe", Assert.Throws<InvalidOperationException>(() => clip.Pcm).Message);
        Assert.Equal("no recipe", Assert.Throws<InvalidOperationException>(clip.Make).Message);
    }
}
