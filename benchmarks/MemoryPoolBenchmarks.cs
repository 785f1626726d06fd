/*
 * Compares taking an object from the memory pool and returning it with the same round trip through
 * Microsoft.Extensions.ObjectPool. Note implements the reset interfaces of both, so each pool does
 * equal clearing.
 */
using Microsoft.Extensions.ObjectPool;

namespace Vorlan.Benchmarks;

public static class MemoryPoolBenchmarks
{
    [Benchmark]
    public static void MemoryPoolRoundTrip()
    {
        var reference = new DefaultObjectPool<Note>(new DefaultPooledObjectPolicy<Note>());

        Report.NoGarbage("Memory pool acquire and release", RoundTrip);
        Report.Ratio(
            "Memory pool acquire and release / Microsoft.Extensions.ObjectPool",
            Measure.Compare(RoundTrip, () => reference.Return(reference.Get())),
            atMost: 2.5);

        static void RoundTrip() => MemoryPool.Release(MemoryPool.Acquire<Note>());
    }

    /// <summary>Both pools reset what comes back.</summary>
    private sealed class Note : IMemory, IResettable
    {
        public string? Text { get; set; }

        public void Clear() => Text = null;

        /// <summary>
        /// True lets the default policy keep the object. With false it would be dropped, and the
        /// next Get would have to allocate.
        /// </summary>
        public bool TryReset()
        {
            Clear();
            return true;
        }
    }
}
