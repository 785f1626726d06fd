/*
 * Moves structures between managed values and byte arrays by way of one unmanaged block that the
 * conversions share. Each conversion checks its arguments first, then calls
 * EnsureCachedHGlobalSize, and only then fills the block and copies out of it. The block stays
 * allocated between calls until a larger one is needed or FreeCachedHGlobal is called.
 */
using Native = System.Runtime.InteropServices.Marshal;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Converts structures to their native bytes and back, through one cached block. Main thread only.</summary>
    public static class Marshal
    {
        private const int BlockSize = 4096;

        private static nint s_CachedHGlobalPtr;

        public static int CachedHGlobalSize { get; private set; }

        /// <summary>Grows the block, in steps of 4096 bytes. Its content is not kept.</summary>
        public static void EnsureCachedHGlobalSize(int ensureSize)
        {
            Require(ensureSize >= 0, "Ensure size is invalid.");
            if (s_CachedHGlobalPtr != 0 && CachedHGlobalSize >= ensureSize)
                return;

            // Rounds up to whole blocks: 1 gives 4096 and 4097 gives 8192. The long constant keeps
            // the sum from overflowing, and checked throws when the rounded size no longer fits an
            // int.
            var size = checked((int)((ensureSize + (BlockSize - 1L)) / BlockSize * BlockSize));
            // Freed before allocating, so if the allocation throws, pointer and size are both zero
            // and a later call can start afresh.
            FreeCachedHGlobal();
            s_CachedHGlobalPtr = Native.AllocHGlobal(size);
            CachedHGlobalSize = size;
        }

        public static void FreeCachedHGlobal()
        {
            // Freeing a zero pointer does nothing, so repeated calls are allowed.
            Native.FreeHGlobal(s_CachedHGlobalPtr);
            s_CachedHGlobalPtr = 0;
            CachedHGlobalSize = 0;
        }

        public static byte[] StructureToBytes<T>(T structure) where T : notnull
        {
            var result = new byte[Native.SizeOf<T>()];
            StructureToBytes(structure, result);
            return result;
        }

        public static void StructureToBytes<T>(T structure, byte[] result, int startIndex = 0) where T : notnull
        {
            var size = Native.SizeOf<T>();
            Require(result, "Result is invalid.");
            Require(startIndex >= 0, "Start index is invalid.");
            Require(HasRange(result, startIndex, size), "Result length is not enough.");

            EnsureCachedHGlobalSize(size);
            // The block may hold unrelated bytes from an earlier call, which true would treat as
            // an old structure to clean up.
            Native.StructureToPtr(structure, s_CachedHGlobalPtr, fDeleteOld: false);
            Native.Copy(s_CachedHGlobalPtr, result, startIndex, size);
        }

        public static T? BytesToStructure<T>(byte[] buffer, int startIndex = 0)
        {
            var size = Native.SizeOf<T>();
            Require(buffer, "Buffer is invalid.");
            Require(startIndex >= 0, "Start index is invalid.");
            Require(HasRange(buffer, startIndex, size), "Buffer length is not enough.");

            EnsureCachedHGlobalSize(size);
            Native.Copy(buffer, startIndex, s_CachedHGlobalPtr, size);
            return Native.PtrToStructure<T>(s_CachedHGlobalPtr);
        }
    }
}
