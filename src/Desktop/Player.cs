using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorlan.Desktop;

/// <summary>
/// All that <c>vorlan</c> does. A game with always-installed components of its own calls it from its own executable.
/// </summary>
public static partial class Player
{
    private const int Failed = 1;

    /// <summary>Loaded before the first scene, which may name their components before any code has touched them.</summary>
    private static readonly string[] InstalledAssemblies = ["Vorlan.Toolkit", "VorlanEngine", "GameMain"];

    /// <summary>Plays the application that the command line names, and gives the exit code.</summary>
    public static int Run(string[] arguments) => PlayerOptions.Dispatch(arguments, options =>
    {
        using var log = new TerminalLog();
        using var signals = new QuitSignals();
        try
        {
            return Play(options, signals.Request);
        }
        catch (Exception failure) when (failure is DataException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"vorlan: {failure.Message.ReplaceLineEndings(" ")}");
            return Failed;
        }
    });

    /// <summary>Gives the exit code that the application asked for.</summary>
    private static int Play(PlayerOptions options, CancellationToken quit)
    {
        var app = AppDescription.Read(options.App);
        if (options.Data is { } data)
            Writing(data, () => Directory.CreateDirectory(data));
        var dataFolder = AppFolders.PersistentDataFor(options.Data, app);
        // Before anything is written there.
        using var dataFolderLock = DataFolderLock.TryTake(dataFolder);
        if (dataFolderLock is null)
        {
            Console.Error.WriteLine($"vorlan: {dataFolder}: another player is using this data folder.");
            return Failed;
        }

        // Before all else that compiles much: the window, the graphics and the engine's start.
        StartupProfile.Use(AppFolders.TemporaryCacheFor(options.Data, app));
        var setup = new EngineOptions
        {
            AppFolder = options.App,
            DataFolder = options.Data,
            Device = options.Device is null ? null : DeviceProfile.Read(options.Device),
            HookAssemblies = [.. InstalledAssemblies.Select(Assembly.Load)],
            Time = TimeProvider.System,
        };

        using var window = options.Headless ? null : new SdlWindow(app.Name, setup.Device?.ScreenSize ?? Display.DefaultSize);
        if (window is not null)
            setup = setup with { Window = window, Renderer = new GlRenderBackend(window.Gl), Audio = new SdlAudioOutput() };

        using var engine = Engine.Start(setup);
        var isOutOfTime = RunFrames(engine, window, options.QuitAfter, quit);
        // A smoke test that ends a run on time must not pass a launcher that is stuck, or a game that never started.
        var shortOfGame = isOutOfTime ? engine.NotInGame?.Invoke() : null;
        if (window is not null && options.Screenshot is { } picture)
            Writing(picture, () => Screenshot.Save(window.Gl, window.Size, picture));
        if (shortOfGame is null)
            return engine.ExitCode;

        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"vorlan: quit after {options.QuitAfter:0.###} s without getting into the game: {OneLine(shortOfGame)}"));
        return engine.ExitCode is 0 ? Failed : engine.ExitCode;
    }

    /// <summary>Returns with the last frame drawn and not yet presented; true when the time ran out.</summary>
    private static bool RunFrames(Engine engine, SdlWindow? window, double? seconds, CancellationToken quit)
    {
        var limiter = new FrameLimiter(quit.WaitHandle);
        var clock = Stopwatch.StartNew();
        var previous = TimeSpan.Zero;
        while (true)
        {
            var (now, wasPaused) = (clock.Elapsed, engine.IsPaused);
            engine.Step((float)(now - previous).TotalSeconds);
            previous = now;
            if (wasPaused)
                Drawing.Repaint();
            if (engine.IsQuitRequested || quit.IsCancellationRequested)
                return false;
            if (now.TotalSeconds >= seconds)
                return true;
            window?.Present(Quality.Settings.RefreshesPerFrame);
            limiter.Wait(engine.IsPaused ? FrameLimiter.PausedFrameRate : Clock.TargetFrameRate);
        }
    }

    private static string OneLine(string text) => Whitespace().Replace(TerminalText.Render(text, inColor: false), " ").Trim();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private static void Writing(string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            throw new DataException(path, $"cannot be written: {failure.Message}", failure);
        }
    }
}
