using System.Diagnostics;

namespace VorlanEngine;

/// <summary>
/// Counts nested profiling samples against a depth limit; it measures nothing itself. Calls are compiled in only under
/// <c>VORLAN_PROFILER</c>, those of the First pair only under <c>FIRST_PROFILER</c>.
/// </summary>
public static class VorlanProfiler
{
    private static int _profileLevel = -1;

    /// <summary>How many samples are open.</summary>
    internal static int CurrentLevel { get; private set; }

    /// <summary>How many of the open samples lie within the limit.</summary>
    internal static int SampleLevel { get; private set; }

    /// <summary>Sets the deepest nesting that is sampled; -1 samples all.</summary>
    public static void SetProfileLevel(int level) => _profileLevel = level;

    [Conditional("VORLAN_PROFILER")]
    public static void BeginSample(string name) => Begin();

    [Conditional("VORLAN_PROFILER")]
    public static void EndSample() => End();

    [Conditional("FIRST_PROFILER")]
    public static void BeginFirstSample(string name) => Begin();

    [Conditional("FIRST_PROFILER")]
    public static void EndFirstSample() => End();

    private static void Begin()
    {
        CurrentLevel++;
        if (_profileLevel < 0 || CurrentLevel <= _profileLevel)
            SampleLevel++;
    }

    private static void End()
    {
        if (SampleLevel >= CurrentLevel)
            SampleLevel--;
        CurrentLevel--;
    }
}
