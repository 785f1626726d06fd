namespace Vorlan.Platform;

/// <summary>
/// The memory that bodies kept in memory share while they arrive: 64 MiB in all, however many answers arrive or are retried
/// at once. Its 1 MiB blocks come back when a body is refused or let go, and the next bodies reuse them, so that refusals
/// leave nothing large to the collector.
/// </summary>
internal static class AnswerMemory
{
    public const int Size = 64 << 20;
    public const int LargeBlock = 1 << 20;

    private static readonly Lock Guard = new();

    // Spare blocks and blocks in use are the same memory, so no more than the budget's worth is ever kept spare.
    private static readonly Stack<byte[]> Spare = [];
    private static long _taken;

    /// <summary>A block of that size, or null when the bodies arriving would hold more than <see cref="Size"/>.</summary>
    /// <remarks>A large block may still hold bytes of an earlier body: read only what has been written into it.</remarks>
    public static byte[]? Take(int size)
    {
        lock (Guard)
        {
            if (size > Size - _taken)
                return null;
            _taken += size;
            if (size == LargeBlock && Spare.TryPop(out var spare))
                return spare;
        }

        return new byte[size];
    }

    /// <summary>Frees that much of the budget, for a body that stopped arriving, whether or not its blocks are kept.</summary>
    public static void Release(long size)
    {
        lock (Guard)
            _taken -= size;
    }

    /// <summary>Keeps a large block for the next body. Only once nothing reads it any more.</summary>
    public static void Return(byte[] block)
    {
        lock (Guard)
        {
            if (block.Length == LargeBlock && Spare.Count < Size / LargeBlock)
                Spare.Push(block);
        }
    }
}
