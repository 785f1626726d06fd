/*
 * Measures the installed sample game from outside and from inside. WarmStart runs real processes
 * on a virtual screen and times them up to a line of their output, with a bare window as the
 * yardstick. IdleTitleScreen steps the game within this process and checks a frame for garbage and
 * time.
 */
using System.Diagnostics;

namespace Vorlan.Benchmarks;

public static class SampleBenchmarks
{
    private const double LauncherWaitSeconds = 0.5;

    [Benchmark]
    public static void WarmStart()
    {
        using var sample = new InstalledSample();
        using var screen = new VirtualScreen();
        // Its time is dropped: this launch only makes the measured ones warm.
        Launch();

        var times = Measure.CompareTimed(
            () => Launch() - LauncherWaitSeconds,
            () => SecondsUntil("The window is open.", Repository.Built("BareWindow", "BareWindow")),
            rounds: 9);
        Report.Ratio("Warm start to Entrance, less the launcher's half second / opening a bare window", times, atMost: 5);

        double Launch() => SecondsUntil("Coin Garden begins", Repository.Player, sample.Arguments);

        // The clock starts before the process does and is read before Terminate, so the start
        // counts and the shutdown does not.
        double SecondsUntil(string line, string program, params string[] arguments)
        {
            var watch = Stopwatch.StartNew();
            using var process = screen.Start(program, arguments);
            process.WaitForLine(line);
            var seconds = watch.Elapsed.TotalSeconds;
            process.Terminate();
            process.WaitForExit();
            return seconds;
        }
    }

    [Benchmark]
    public static void IdleTitleScreen()
    {
        using var sample = new InstalledSample();
        using var game = sample.Enter();
        Action frame = () => game.Step();

        Report.NoGarbage("Frame of the sample's idle title screen, every module running", frame, runs: 1_000);
        Report.Figure("  its time, without the GPU", Measure.Seconds(frame, 10_000) * 1e6, "µs");
    }
}
