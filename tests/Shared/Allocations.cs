namespace WexaVelm.Tests;

/// <summary>What steady-state work allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="work"/> allocated in a few tries. Work that allocates does so
    /// every time; the runtime's own one-off allocations (a method compiled again at a higher tier,
    /// a first lookup) land in one try and would otherwise fail a test now and then on a busy machine.
    /// </summary>
    public static long Of(Action work, int tries = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < tries && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
