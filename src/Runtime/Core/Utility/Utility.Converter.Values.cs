using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Converter
    {
        /// <summary>The byte order of every form here, which is that of every processor that the engine runs on.</summary>
        public static bool IsLittleEndian => BitConverter.IsLittleEndian;

        public static byte[] GetBytes(bool value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(char value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(short value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(ushort value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(int value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(uint value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(long value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(ulong value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(float value) => BitConverter.GetBytes(value);
        public static byte[] GetBytes(double value) => BitConverter.GetBytes(value);

        public static void GetBytes(bool value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(char value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(short value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(ushort value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(int value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(uint value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(long value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(ulong value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(float value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);
        public static void GetBytes(double value, byte[] buffer, int startIndex = 0) => Write(value, buffer, startIndex);

        public static bool GetBoolean(byte[] value, int startIndex = 0) => BitConverter.ToBoolean(value, startIndex);
        public static char GetChar(byte[] value, int startIndex = 0) => BitConverter.ToChar(value, startIndex);
        public static short GetInt16(byte[] value, int startIndex = 0) => BitConverter.ToInt16(value, startIndex);
        public static ushort GetUInt16(byte[] value, int startIndex = 0) => BitConverter.ToUInt16(value, startIndex);
        public static int GetInt32(byte[] value, int startIndex = 0) => BitConverter.ToInt32(value, startIndex);
        public static uint GetUInt32(byte[] value, int startIndex = 0) => BitConverter.ToUInt32(value, startIndex);
        public static long GetInt64(byte[] value, int startIndex = 0) => BitConverter.ToInt64(value, startIndex);
        public static ulong GetUInt64(byte[] value, int startIndex = 0) => BitConverter.ToUInt64(value, startIndex);
        public static float GetSingle(byte[] value, int startIndex = 0) => BitConverter.ToSingle(value, startIndex);
        public static double GetDouble(byte[] value, int startIndex = 0) => BitConverter.ToDouble(value, startIndex);

        private static void Write<T>(T value, byte[] buffer, int startIndex) where T : unmanaged
        {
            Require(buffer, "Buffer is invalid.");
            Require(HasRange(buffer, startIndex, Unsafe.SizeOf<T>()), "Start index is invalid.");
            MemoryMarshal.Write(buffer.AsSpan(startIndex), in value);
        }
    }
}
