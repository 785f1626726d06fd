namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Single bits. An index counts modulo 64 for a long, and modulo 32 for an int or a byte.</summary>
    public static class Bit
    {
        public static bool HasBit(long val, int idx) => (val & (1L << idx)) != 0;

        public static bool HasBit(int val, int idx) => (val & (1 << idx)) != 0;

        public static bool HasBit(byte val, byte idx) => (val & ToByte(idx)) != 0;

        public static void SetBit(ref long val, int idx, bool isSet) => val = isSet ? val | (1L << idx) : val & ~(1L << idx);

        public static void SetBit(ref int val, int idx, bool isSet) => val = isSet ? val | (1 << idx) : val & ~(1 << idx);

        public static void SetBit(ref byte val, byte idx) => val |= ToByte(idx);

        /// <summary>The byte with only this bit set; 0 for a bit that a byte does not have.</summary>
        public static byte ToByte(byte idx) => (byte)(1 << idx);
    }
}
