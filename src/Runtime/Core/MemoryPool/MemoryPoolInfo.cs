namespace VorlanEngine;

/// <summary>The statistics of one pooled class: how many are free and in use now, and the totals so far.</summary>
public readonly record struct MemoryPoolInfo(
    Type Type,
    int UnusedMemoryCount,
    int UsingMemoryCount,
    int AcquireMemoryCount,
    int ReleaseMemoryCount,
    int AddMemoryCount,
    int RemoveMemoryCount);
