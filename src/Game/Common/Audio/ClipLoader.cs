using System.Collections.Concurrent;

namespace WexaVelm.Game.Common.Audio;

/// <summary>
/// Makes the sounds a scene has taken, one after another on one loader thread, while the scene
/// builds and draws its first frame. One at a time, in the order they were taken: the synthesis
/// scratch is reused from one to the next, so the peak memory stays what one render needs. A
/// sound played before the loader reached it is made by the player (and the loader skips it).
/// </summary>
internal static class ClipLoader
{
    static readonly ConcurrentQueue<AudioClip> s_waiting = new();
    static int s_running;

    /// <summary>Queues the clip to be made unless it is; returns it.</summary>
    public static AudioClip Ahead(AudioClip clip)
    {
        if (clip.IsMade)
            return clip;
        s_waiting.Enqueue(clip);
        if (Interlocked.Exchange(ref s_running, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(_ => Run(), null);
        return clip;
    }

    static void Run()
    {
        while (true)
        {
            while (s_waiting.TryDequeue(out var clip))
            {
                try
                {
                    clip.Make();
                }
                catch (Exception)
                {
                    // The clip keeps its failure: whoever plays it meets it there, as without the loader.
                }
            }
            Volatile.Write(ref s_running, 0);
            // A clip queued between the last look and the flag going down has no one else to make it.
            if (s_waiting.IsEmpty || Interlocked.Exchange(ref s_running, 1) == 1)
                return;
        }
    }
}
