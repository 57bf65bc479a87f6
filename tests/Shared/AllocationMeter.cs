namespace Volta.Testing;

/// <summary>
/// What a piece of work allocates on the calling thread: the fewest bytes of several runs. The thread's counter also
/// jumps, by the unused rest of its allocation buffer (up to kilobytes), when a collection started on another thread
/// (another test, the progress store's saver) takes that buffer back, and the runtime's own work (a method moving up a
/// compilation tier) can land in one run; anything the work itself allocates shows in every run.
/// </summary>
internal static class AllocationMeter
{
    public static long FewestBytes(Action work, int runs = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        long fewest = long.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
