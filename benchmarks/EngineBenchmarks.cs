/*
 * Measures how the engine's frame and its object lifecycle scale with the number of objects.
 * Ticking components are set against a plain loop, idle objects against a scene without them, and
 * creation and destruction against the same work at a smaller scale. AddTicker supplies
 * alternating component classes to all three.
 */
namespace Vorlan.Benchmarks;

public static class EngineBenchmarks
{
    [Benchmark]
    public static void TickingComponents()
    {
        using var engine = TestEngine.Start();
        var tickers = Enumerable.Range(0, 10_000).Select(AddTicker).ToArray();

        Report.NoGarbage("A frame over 10,000 ticking components", () => engine.Step());
        Report.Ratio(
            "A frame over 10,000 ticking components / a plain loop of virtual calls",
            Measure.Compare(() => engine.Step(), Loop), 3);

        // Tick does the same arithmetic as OnUpdate, so the ratio shows what the engine's own
        // dispatch adds.
        void Loop()
        {
            foreach (var ticker in tickers)
                ticker.Tick();
        }
    }

    [Benchmark]
    public static void IdleObjects()
    {
        var times = Measure.CompareTimed(() => FrameSeconds(100_000), () => FrameSeconds(0), rounds: 9);
        Report.Ratio("A frame with 100,000 idle objects / the same frame without them", times, 1.1);

        static double FrameSeconds(int idle)
        {
            using var engine = TestEngine.Start();
            // These tickers are there in both scenes, so the reference is a working frame and not
            // an empty one.
            for (var index = 0; index < 100; index++)
                AddTicker(index);
            for (var index = 0; index < idle; index++)
                new SceneObject().Add<Idler>();
            // Garbage from the setup is collected now, so that it is less likely to interrupt the
            // timed frames.
            GC.Collect();
            return Enumerable.Range(0, 50).Min(_ => Measure.Seconds(() => engine.Step(), 2000));
        }
    }

    [Benchmark]
    public static void CreationAndDestruction()
    {
        using var engine = TestEngine.Start();
        // A thousand objects fit the processor's cache and die young, so each costs a few times less than among 100,000,
        // where a quadratic cost would be a hundred times more. Past that step, the cost of each should stay level.
        Report.Ratio(
            "Creating and destroying an object, among 100,000 / among 1,000 (quadratic: 100)", Compare(100_000, 1000), 10);
        Report.Ratio("The same, among 400,000 / among 100,000 (quadratic: 4)", Compare(400_000, 100_000), 1.5);

        Comparison Compare(int many, int few) => Measure.CompareTimed(() => SecondsEach(many), () => SecondsEach(few));

        // The runs shrink as the count grows, so each measurement handles 400,000 objects: 400
        // runs of 1,000, or 4 of 100,000. Seconds gives the mean of a run, and the division turns
        // that into the cost of one object.
        double SecondsEach(int count) => Measure.Seconds(() => Churn(count), 400_000 / count) / count;

        void Churn(int count)
        {
            var tickers = Enumerable.Range(0, count).Select(AddTicker).ToList();
            // A frame follows the creation and another the destruction, so work that the engine
            // leaves to a frame is timed too.
            engine.Step();
            tickers.ForEach(ticker => ticker.SceneObject.Destroy());
            engine.Step();
        }
    }

    // Two classes, or the compiler would turn the reference's virtual calls into plain ones.
    private static Ticker AddTicker(int index) =>
        index % 2 == 0 ? new SceneObject().Add<Ticker>() : new SceneObject().Add<OtherTicker>();

    /// <summary>
    /// Overrides nothing, so it adds to the number of components without any update code of its
    /// own.
    /// </summary>
    private sealed class Idler : Component;

    private class Ticker : Component
    {
        protected int Count { get; set; }

        public virtual void Tick() => Count++;

        protected override void OnUpdate() => Count++;
    }

    /// <summary>
    /// Counts down where its base counts up, so the two overrides have different bodies.
    /// </summary>
    private sealed class OtherTicker : Ticker
    {
        public override void Tick() => Count--;

        protected override void OnUpdate() => Count--;
    }
}
