namespace Vorlan.Tests;

public static class Allocations
{
    /// <summary>The bytes that this thread allocates in that many runs of the action, after as many to warm up.</summary>
    public static long Of(Action action, int runs = 100)
    {
        for (var run = 0; run < runs; run++)
            action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
