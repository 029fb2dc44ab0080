using System.Buffers;

namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// The scratch sample arrays of rendering (voices, delay lines, effect tails): pooled while
/// sounds render, so the parts of one sound reuse each other's arrays, and handed back to the GC
/// when the last render running ends. A sound is rendered once; the shared pool kept tens of
/// megabytes of these for the rest of the run. Arrays are as long as asked, give or take a
/// quarter: a pool by powers of two gave a 24 s voice 47 s of floats (8 MB for 4).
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

    static ArrayPool<float> NewPool() => new NearFitPool();

    /// <summary>Hands out a free array at most a quarter longer than asked, or a new one of the length asked.</summary>
    sealed class NearFitPool : ArrayPool<float>
    {
        readonly List<float[]> _free = [];

        public override float[] Rent(int minimumLength)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(minimumLength);
            lock (_free)
            {
                var best = -1;
                var most = minimumLength + minimumLength / 4;
                for (var i = 0; i < _free.Count; i++)
                {
                    var length = _free[i].Length;
                    if (length >= minimumLength && length <= most && (best < 0 || length < _free[best].Length))
                        best = i;
                }
                if (best >= 0)
                {
                    var array = _free[best];
                    _free[best] = _free[^1];
                    _free.RemoveAt(_free.Count - 1);
                    return array;
                }
            }
            return new float[minimumLength];
        }

        public override void Return(float[] array, bool clearArray = false)
        {
            if (clearArray)
                Array.Clear(array);
            lock (_free)
                _free.Add(array);
        }
    }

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
