using System.Text;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Converts values and texts to bytes and back, and lengths between pixels, inches and centimetres.</summary>
    public static partial class Converter
    {
        private const float _inchesToCentimeters = 2.54f;
        private const float _centimetersToInches = 1 / _inchesToCentimeters;

        /// <summary>Dots per inch for the length conversions. The root component sets it at start-up.</summary>
        public static float ScreenDpi { get; set; }

        private static float Dpi =>
            ScreenDpi > 0 ? ScreenDpi : throw new VorlanFrameworkException("You must set screen DPI first.");

        public static float GetCentimetersFromPixels(float pixels) => pixels * _inchesToCentimeters / Dpi;

        public static float GetPixelsFromCentimeters(float centimeters) => centimeters * _centimetersToInches * Dpi;

        public static float GetInchesFromPixels(float pixels) => pixels / Dpi;

        public static float GetPixelsFromInches(float inches) => inches * Dpi;

        public static byte[] GetBytes(string value) => GetBytes(value, Encoding.UTF8);

        public static byte[] GetBytes(string value, Encoding encoding) => EncodingFor(value, encoding).GetBytes(value);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, byte[] buffer, int startIndex = 0) =>
            GetBytes(value, Encoding.UTF8, buffer, startIndex);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, Encoding encoding, byte[] buffer, int startIndex = 0) =>
            EncodingFor(value, encoding).GetBytes(value, 0, value.Length, buffer, startIndex);

        public static string GetString(byte[] value) => GetString(value, Encoding.UTF8);

        public static string GetString(byte[] value, Encoding encoding) => EncodingFor(value, encoding).GetString(value);

        public static string GetString(byte[] value, int startIndex, int length) =>
            GetString(value, startIndex, length, Encoding.UTF8);

        public static string GetString(byte[] value, int startIndex, int length, Encoding encoding) =>
            EncodingFor(value, encoding).GetString(value, startIndex, length);

        private static Encoding EncodingFor(object value, Encoding encoding)
        {
            Require(value, "Value is invalid.");
            return Require(encoding, "Encoding is invalid.");
        }
    }
}
