namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// The one shared random source, so that one seed makes every draw reproducible. Upper bounds are exclusive.
    /// </summary>
    public static class Random
    {
        // The system's time, not the engine's: a draw may come before any engine runs.
        private static System.Random _random = new((int)TimeProvider.System.GetUtcNow().Ticks);

        public static void SetSeed(int seed) => _random = new(seed);

        public static int GetRandom() => _random.Next();

        public static int GetRandom(int maxValue) => _random.Next(maxValue);

        public static int GetRandom(int minValue, int maxValue) => _random.Next(minValue, maxValue);

        public static double GetRandomDouble() => _random.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => _random.NextBytes(buffer);
    }
}
