/*
 * Shows the memory use of the process and of the managed heap. OfProcess asks the operating
 * system, OfLastCollection the garbage collector, and both give null where there is no figure to
 * show.
 */
using System.Diagnostics;

namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class ProfilerInformationWindow() : InformationWindow("Profiler Information")
    {
        /// <summary>
        /// Used and unused heap add up to the committed size. With 100 bytes committed, a heap of
        /// 80 and 10 of them fragmented, 70 are used and 30 unused.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Supported", false),
            ("Enabled", false),
            ("Enable Binary Log", false),
            ("Enable Allocation Callstacks", false),
            ("Area Count", Unavailable),
            ("Max Used Memory", OfProcess(process => process.PeakWorkingSet64)),
            ("Managed Used Size", GetByteLengthString(GC.GetTotalMemory(forceFullCollection: false))),
            ("Managed Heap Size", OfLastCollection(heap => heap.TotalCommittedBytes)),
            ("Used Heap Size", OfLastCollection(heap => heap.HeapSizeBytes - heap.FragmentedBytes)),
            ("Total Allocated Memory", GetByteLengthString(Environment.WorkingSet)),
            ("Total Reserved Memory", OfProcess(process => process.PrivateMemorySize64)),
            ("Total Unused Reserved Memory",
                OfLastCollection(heap => heap.TotalCommittedBytes - heap.HeapSizeBytes + heap.FragmentedBytes)),
            ("Allocated Memory For Graphics Driver", Unavailable),
            ("Temp Allocator Size", Unavailable),
            ("Marshal Cached HGlobal Size", GetByteLengthString(Utility.Marshal.CachedHGlobalSize)),
        ];

        /// <summary>Some systems answer 0 for what they do not count.</summary>
        private static string? OfProcess(Func<Process, long> read)
        {
            // Each call opens its own Process, which holds system resources and so is disposed of
            // here.
            using var process = Process.GetCurrentProcess();
            return read(process) is > 0 and var bytes ? GetByteLengthString(bytes) : null;
        }

        /// <summary>
        /// Index is 0 until the first collection has run. The figures describe the heap as of the
        /// last collection, not of this moment.
        /// </summary>
        private static string? OfLastCollection(Func<GCMemoryInfo, long> read) =>
            GC.GetGCMemoryInfo() is { Index: > 0 } heap ? GetByteLengthString(read(heap)) : null;
    }
}
