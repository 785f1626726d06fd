using System.Diagnostics;

namespace Vorlan.Benchmarks;

/// <summary>Times a subject against a reference. The two take turns, so that a busy machine slows both alike.</summary>
public static class Measure
{
    private const double BatchSeconds = 0.01;
    private const double WarmUpSeconds = 0.7;

    // The runtime compiles a method again, fully optimised, once it has been called 30 times. A slow action, such as a
    // frame, is called fewer times than that in the warm-up's time, so what it calls once a run would be measured early.
    private const int LeastWarmUpRuns = 60;

    /// <summary>For quick actions, which are warmed up and repeated in batches.</summary>
    public static Comparison Compare(Action subject, Action reference, int rounds = 41)
    {
        var (subjectRuns, referenceRuns) = (WarmUp(subject), WarmUp(reference));
        return CompareTimed(() => Seconds(subject, subjectRuns), () => Seconds(reference, referenceRuns), rounds);
    }

    /// <summary>For slow actions that need setting up: each gives the seconds that its own measured part took.</summary>
    public static Comparison CompareTimed(Func<double> subject, Func<double> reference, int rounds = 5)
    {
        var pairs = Enumerable.Range(0, rounds).Select(_ => new Comparison(subject(), reference()));
        return pairs.OrderBy(pair => pair.Ratio).ElementAt(rounds / 2);
    }

    /// <summary>The mean seconds of one run.</summary>
    public static double Seconds(Action action, int runs = 1)
    {
        var start = Stopwatch.GetTimestamp();
        for (var run = 0; run < runs; run++)
            action();
        return (double)(Stopwatch.GetTimestamp() - start) / Stopwatch.Frequency / runs;
    }

    /// <summary>Runs the action until the compiler has optimised it, and gives the number of runs that fill a batch.</summary>
    private static int WarmUp(Action action)
    {
        var (runs, done, watch) = (1, 0, Stopwatch.StartNew());
        while (watch.Elapsed.TotalSeconds < WarmUpSeconds || done < LeastWarmUpRuns)
        {
            var seconds = Seconds(action, runs);
            done += runs;
            runs = (int)Math.Clamp(BatchSeconds / seconds, 1, 10.0 * runs);
        }
        return runs;
    }
}
