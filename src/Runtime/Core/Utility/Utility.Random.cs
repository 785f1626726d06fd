namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// The one shared random source, so that one seed makes every draw reproducible. Upper bounds are exclusive.
    /// </summary>
    public static class Random
    {
        // The system's time, not the engine's: a draw may come before any engine runs.
        private static System.Random s_Random = new((int)TimeProvider.System.GetUtcNow().Ticks);

        public static void SetSeed(int seed) => s_Random = new(seed);

        public static int GetRandom() => s_Random.Next();

        public static int GetRandom(int maxValue) => s_Random.Next(maxValue);

        public static int GetRandom(int minValue, int maxValue) => s_Random.Next(minValue, maxValue);

        public static double GetRandomDouble() => s_Random.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => s_Random.NextBytes(buffer);
    }
}
