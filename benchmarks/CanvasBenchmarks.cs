/*
 * Measures what a canvas costs a frame: garbage and rebuilt meshes on a still screen, draw calls,
 * a change to one label, and scrolling. Each benchmark starts its own TestEngine, populates it
 * through Fill and hands its figures to Report. Where two sizes of screen are compared, each
 * timing builds a fresh engine, so neither inherits the other's state.
 */
namespace Vorlan.Benchmarks;

public static class CanvasBenchmarks
{
    [Benchmark]
    public static void UnchangedScreen()
    {
        using var engine = TestEngine.Start();
        var graphics = Fill(engine, 1000).Canvas.SceneObject.FindAllInChildren<Graphic>();
        // The baseline leaves out the meshes built so far, so the later figure counts only
        // rebuilds during the measured frames.
        var built = graphics.Sum(graphic => graphic.BuildCount);

        Report.NoGarbage("A frame of an unchanged screen of 1,000 graphics", () => engine.Step());
        Report.Figure("Meshes rebuilt in those frames", graphics.Sum(graphic => graphic.BuildCount) - built, "meshes", atMost: 0);
    }

    [Benchmark]
    public static void DrawCalls()
    {
        // The goal grows with the panels and not with the graphics: 10,000 graphics in one panel
        // may take 4 calls, and 1,000 in four panels 16.
        foreach (var (graphics, clips) in new[] { (1000, 1), (10_000, 1), (1000, 4) })
        {
            using var engine = TestEngine.Start();
            Fill(engine, graphics, clips);
            var what = $"{graphics:N0} graphics of 4 textures in {clips} clipped panel{(clips == 1 ? "" : "s")}";
            Report.Figure(what, Drawing.DrawCalls, "draw calls", atMost: 4 * clips);
        }
    }

    [Benchmark]
    public static void ChangingOneLabel()
    {
        var times = Measure.CompareTimed(() => FrameSeconds(10_000), () => FrameSeconds(1000), rounds: 9);
        Report.Ratio("A frame that changes one label among 10,000 graphics / among 1,000", times, atMost: 1.2);

        static double FrameSeconds(int graphics)
        {
            using var engine = TestEngine.Start();
            var label = Fill(engine, graphics).Canvas.SceneObject.FindInChildren<TextLabel>()!;
            // The fastest of 30 batches counts, which drops batches that other work on the machine
            // slowed down.
            return Enumerable.Range(0, 30).Min(_ => Measure.Seconds(Change, 1000));

            void Change()
            {
                // The text alternates, so every frame has a real change to handle.
                label.Text = label.Text == "250" ? "1000" : "250";
                engine.Step();
            }
        }
    }

    [Benchmark]
    public static void ScrollingScreen()
    {
        using var engine = TestEngine.Start();
        var panel = Fill(engine, 1000).Canvas.SceneObject.FindInChildren<Clipper>()!.Rectangle;
        var step = Vector2.UnitY;

        Report.NoGarbage("A frame that moves all of 1,000 graphics", Move);
        Report.Figure("That frame", Enumerable.Range(0, 30).Min(_ => Measure.Seconds(Move, 100)) * 1000, "ms");

        void Move()
        {
            // The sign flips before it is added: the first call moves the panel by -1, the next by
            // +1. It swings between two places and never drifts, however many frames run.
            panel.Offset += step = -step;
            engine.Step();
        }
    }

    /// <summary>Tiles of a rounded panel, a frame, an icon and a label, with the mouse resting on one.</summary>
    private static TestCanvas Fill(TestEngine engine, int graphics, int clips = 1)
    {
        var screen = new TestCanvas(engine);
        Sprite frame = new(new(8, 8)), icon = new(new(8, 8));
        for (var clip = 0; clip < clips; clip++)
        {
            var panel = screen.Add<Clipper>(new(clip * 1000, 0, 1000, 10_000));
            // Each tile holds four graphics, and the division drops remainders: 1,000 graphics in
            // 4 panels give 1000 / 4 / 4 = 62 tiles a panel, 992 graphics in all.
            for (var i = 0; i < graphics / clips / 4; i++)
            {
                // Ten tiles to a row, 100 apart, with rows 40 apart: tile 23 lies at (300, 80) in
                // its panel.
                var tile = screen.Add<Image>(new(i % 10 * 100, i / 10 * 40, 96, 36), panel);
                tile.CornerRadius = 8;
                screen.Add<Image>(new(0, 0, 96, 36), tile).Sprite = frame;
                screen.Add<Image>(new(4, 4, 28, 28), tile).Sprite = icon;
                var label = screen.Add<TextLabel>(new(32, 0, 64, 36), tile);
                (label.Size, label.Text) = (20, "250");
            }
        }
        screen.Move(50, 20);
        return screen;
    }
}
