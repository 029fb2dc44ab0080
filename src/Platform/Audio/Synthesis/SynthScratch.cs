using System.Buffers;

namespace WexaVelm.Platform.Synthesis;

/// <summary>
/// The scratch sample arrays of rendering (voices, delay lines, effect tails): pooled while
/// sounds render, so the parts of one sound reuse each other's arrays, and handed back to the GC
/// when the last render running ends. A sound is rendered once; the shared pool kept tens of
/// megabytes of these for the rest of the run.
/// </summary>
public static class SynthScratch
{
    static ArrayPool<float> s_pool = NewPool();
    static int s_rendering;

    public static ArrayPool<float> Pool => Volatile.Read(ref s_pool);

    /// <summary>Marks a render; when the last one open is disposed, the pooled arrays go.</summary>
    public static IDisposable Rendering()
    {
        Interlocked.Increment(ref s_rendering);
        return new Scope();
    }

    static ArrayPool<float> NewPool() => ArrayPool<float>.Create(maxArrayLength: 1 << 24, maxArraysPerBucket: 16);

    sealed class Scope : IDisposable
    {
        int _open = 1;

        public void Dispose()
        {
            // A render that starts meanwhile just fills the new pool.
            if (Interlocked.Exchange(ref _open, 0) == 1 && Interlocked.Decrement(ref s_rendering) == 0)
                Volatile.Write(ref s_pool, NewPool());
        }
    }
}
