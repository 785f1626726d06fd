/*
 * Measures what the debugger adds to a frame, first while inactive and then with its full console
 * showing. TimeFrames builds a scene and gives the mean time of its frames.
 */
namespace Vorlan.Benchmarks;

public static class DebuggerBenchmarks
{
    [Benchmark]
    public static void DebuggerOverlay()
    {
        // Both scenes start from WithDebugger, and the reference then drops the module, so that
        // module is all they differ in.
        var times = Measure.CompareTimed(
            () => TimeFrames(scene => scene.WithDebugger()),
            () => TimeFrames(scene => scene.WithDebugger().Without<DebuggerModule>()));
        Report.Ratio("frame with an inactive debugger / without one", times);

        using var game = TestGame.Start(scene => scene.WithDebugger());
        Action frame = () => game.Step();
        Report.NoGarbage("frame with an inactive debugger", frame);

        for (var line = 0; line < 100; line++)
            Log.Info("Collected coin {0} of a hundred, and the counter shows it", line);
        ModuleLocator.Debugger.ActiveWindow = ModuleLocator.Debugger.ShowFullWindow = true;
        // These frames run before the timing, which keeps the first frames of the open window out
        // of the figure.
        game.Step(frames: 1_000);
        Report.Figure("frame with a full debugger console", Measure.Seconds(frame, 500) * 1000, "ms");
    }

    private static double TimeFrames(Action<TestScene> scene)
    {
        using var game = TestGame.Start(scene);
        return Measure.Seconds(() => game.Step(), 200_000);
    }
}
