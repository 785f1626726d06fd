/*
 * Measures sprite drawing against BareSpriteLoop, and the frame limiter's processor use and
 * accuracy. InstancedSprites may first start itself again in a child process on a virtual screen,
 * with other memory settings, and only print what the child wrote. In the measuring process the
 * engine and the bare loop share one window, one frame counter and one formula for places, so both
 * draw the same picture.
 */
using System.Diagnostics;
using Vorlan.Desktop;

namespace Vorlan.Benchmarks;

public static class DrawingBenchmarks
{
    private const int Sprites = 10_000;
    private const int SpriteSide = 16;
    /// <summary>
    /// The C library reads this when a process starts, so setting it takes a child process. Its
    /// presence also tells the child to measure instead of starting another.
    /// </summary>
    private const string KeptMemory = "MALLOC_TRIM_THRESHOLD_";

    [Benchmark]
    public static void InstancedSprites()
    {
        // The software rasteriser takes fresh memory in every draw call. In some runs the C library hands
        // it back and takes it again every time, and the page faults add 5 to 6 ms to the frames of both the engine and
        // the loop, which flatters the engine's share. So both run where it keeps that memory.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(KeptMemory) is null)
        {
            // Both thresholds are 256 MiB: smaller blocks come from the heap, and the heap keeps
            // up to that much free memory.
            RunOnVirtualScreen($"{nameof(DrawingBenchmarks)}.{nameof(InstancedSprites)}",
                (KeptMemory, "268435456"), ("MALLOC_MMAP_THRESHOLD_", "268435456"));
            return;
        }

        using var window = new SdlWindow("Sprites", Display.DefaultSize);
        using var game =
            TestEngine.Start(options: options => options with { Window = window, Renderer = new GlRenderBackend(window.Gl) });
        var atlases = Enumerable.Range(1, SpriteAtlasGPUInstancing.MAX_TEXTURE2D_NUM).Select(Atlas).ToArray();
        var coins = BuildScene(atlases);
        var bare = new BareSpriteLoop(window.Gl, window.Size, atlases, Sprites, SpriteSide);
        var (size, frame) = (window.Size, 0);

        var times = Measure.Compare(EngineFrame, BareFrame);

        Report.Ratio("Frame of 10,000 moving sprites from five atlases / bare OpenGL loop", times);
        // The ratio compares times, so its inverse compares rates: a ratio of 1.25 is a share of
        // 0.8, just enough.
        Report.Figure("  its frame rate as a share of the loop's", 1 / times.Ratio, "", atLeast: 0.8);
        Report.Figure("  its draw calls", Drawing.DrawCalls, "", atMost: 1, atLeast: 1);
        Report.NoGarbage("  its garbage", EngineFrame, runs: 20);

        void EngineFrame()
        {
            frame++;
            for (var i = 0; i < Sprites; i++)
                coins[i].LocalPosition = new(PlaceOf(i), 0);
            game.Step();
            Show();
        }

        void BareFrame()
        {
            frame++;
            // The atlas follows the same remainder as in BuildScene, so each sprite has the same
            // texture in both pictures.
            for (var i = 0; i < Sprites; i++)
                bare.Instances[i] = new(PlaceOf(i), i % atlases.Length);
            bare.Draw();
            Show();
        }

        // The factors scatter the sprites, and the counter moves each by a pixel a frame until it
        // wraps. On a width of 540, sprite 100 in frame 5 is at 3705 % 540 = 465.
        Vector2 PlaceOf(int sprite) => new((sprite * 37 + frame) % (int)size.X, (sprite * 91 + frame) % (int)size.Y);

        void Show()
        {
            // OpenGL queues its commands, so without this wait the time could leave out the
            // drawing itself.
            window.Gl.Finish();
            window.Present(refreshesPerFrame: 0);
        }
    }

    [Benchmark]
    public static void FrameLimiter()
    {
        const int Rate = 120, Frames = 3 * Rate;
        // Nothing sets this event, so no signal can cut a wait short.
        using var never = new ManualResetEvent(false);
        var limiter = new FrameLimiter(never);
        // The first wait comes before the clocks start, so that the limiter's first call is not
        // measured.
        limiter.Wait(Rate);

        var (processorTime, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        for (var frame = 0; frame < Frames; frame++)
            limiter.Wait(Rate);

        // Processor time over elapsed time: 0.09 s used during 3 s gives 0.03, reported as 3%.
        var share = (Environment.CpuUsage.TotalTime - processorTime) / watch.Elapsed;
        Report.Figure("Frame limiter at 120 frames a second: share of a core", share * 100, "%", atMost: 5);
        Report.Figure("  the rate that it holds", Frames / watch.Elapsed.TotalSeconds, "frames/s", atLeast: 0.98 * Rate);
    }

    /// <summary>
    /// Each atlas is one flat colour whose red grows with its number. The alpha of 0.8 makes
    /// overlapping sprites need blending.
    /// </summary>
    private static Texture Atlas(int number)
    {
        var atlas = new Texture(SpriteSide, SpriteSide, $"Atlas{number}");
        atlas.Write(
            0, 0, SpriteSide, [.. Enumerable.Repeat(new Color(number / 5f, 0.5f, 0, 0.8f).Packed, SpriteSide * SpriteSide)]);
        return atlas;
    }

    /// <summary>One world unit is one pixel, counted from the bottom left.</summary>
    private static Transform[] BuildScene(Texture[] atlases)
    {
        // The orthographic size is half the visible height. With the camera at the middle of the
        // display, world (0, 0) falls on the bottom left corner.
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.OrthographicSize, camera.Transform.Position) = (Display.Size.Y / 2, new(Display.Size / 2, -10));
        // All coins share this one material, which instancing needs to draw them in a single call.
        var material =
            new Material(new(File.ReadAllText(Repository.PathOf("sample/App/Resources/Shaders/SpriteAtlasShader.glsl"))));
        var sprites = Array.ConvertAll(atlases, atlas => new Sprite(atlas, pixelsPerUnit: 1));
        return [.. Enumerable.Range(0, Sprites).Select(number =>
        {
            var coin = new SceneObject("Coin");
            coin.Add<SpriteRenderer>().Sprite = sprites[number % sprites.Length];
            return coin.Add<SpriteAtlasGPUInstancing>(instancing => instancing.m_matInstancing = material).Transform;
        })];
    }

    private static void RunOnVirtualScreen(string benchmark, params (string Name, string? Value)[] environment)
    {
        using var screen = new VirtualScreen();
        using var child = screen.Start(Environment.ProcessPath!, ["--only", benchmark], environment);
        // The child's output goes into the exception, or its failure would give no reason here.
        if (child.WaitForExit() != 0)
            throw new InvalidOperationException(child.Output);
        Console.WriteLine(child.Output);
    }
}
