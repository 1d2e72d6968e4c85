namespace Nestbound.Tests.Support;

internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one run of <paramref name="work"/> allocated on this thread over a few runs. The runtime
    /// itself sometimes allocates while it recompiles hot code; an allocation in the code under test shows in every run.
    /// </summary>
    public static long Fewest(Action work, int runs = 4)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
