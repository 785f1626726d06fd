using System.Reflection;

namespace Vorlan.Platform;

/// <summary>
/// The running engine, of which a process has one at a time. A host starts it, calls <see cref="Step"/> for each frame
/// from that same thread until <see cref="IsQuitRequested"/>, and disposes it to quit in order.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static Engine? _current;

    private readonly Dictionary<Type, EngineService> _servicesByType = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private EngineService[] _services = [];
    private volatile bool _isQuitRequested;
    private int _exitCode;

    private Engine(EngineOptions options)
    {
        Options = options;
        Description = AppDescription.Read(options.AppFolder);
        Time = new(options.Time);
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => _current is not null;

    public static string Version { get; } = typeof(Engine).Assembly.GetName().Version!.ToString(3);

    public EngineOptions Options { get; }

    public bool IsQuitRequested => _isQuitRequested;

    /// <summary>What the host ends the process with: 0, unless a quit was asked for with another code.</summary>
    public int ExitCode => Volatile.Read(ref _exitCode);

    /// <inheritdoc cref="App.NotInGame"/>
    public Func<string>? NotInGame { get; set; }

    internal static Engine? Running => _current;

    internal AppDescription Description { get; }

    internal FrameTime Time { get; }

    internal World World { get; } = new();

    internal FrameContext Context { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal bool IsQuitting { get; private set; }

    /// <summary>Runs the start-up hooks and loads the first scene; its start steps belong to the first frame.</summary>
    /// <exception cref="DataException">The application folder or its first scene cannot be used.</exception>
    public static Engine Start(EngineOptions options)
    {
        if (IsRunning)
            throw new InvalidOperationException("An engine is already running in this process.");
        var engine = _current = new(options);
        try
        {
            SynchronizationContext.SetSynchronizationContext(engine.Context);
            Service<InputService>();
            Service<DrawingService>();
            LoadedCode.LoadInstalled();
            engine.RunHooks();
            engine.World.LoadListed(0);
            return engine;
        }
        catch
        {
            engine.Dispose();
            throw;
        }
    }

    /// <summary>The running engine's one service of that type, made on the first request. Main thread only.</summary>
    public static T Service<T>() where T : EngineService, new()
    {
        var engine = Current;
        if (engine._servicesByType.TryGetValue(typeof(T), out var known))
            return (T)known;
        var service = new T();
        // A constructor that writes to the console may have had a listener ask for the same service.
        if (!engine._servicesByType.TryAdd(typeof(T), service))
            return Service<T>();
        engine._services = [.. engine._services.Append(service).OrderBy(EngineService.ByOrder)];
        return service;
    }

    /// <summary>
    /// Asks the host to stop after this frame. Any thread may call it. The first code other than 0 stays, whatever later
    /// requests say, so that a failure is not hidden by the quit that follows it.
    /// </summary>
    public void RequestQuit(int exitCode = 0)
    {
        if (exitCode != 0)
            Interlocked.CompareExchange(ref _exitCode, exitCode, 0);
        _isQuitRequested = true;
    }

    /// <summary>Runs the quit steps, destroys the scenes in reverse execution order, and stops the services.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        World[Platform.Step.Quit].Run();
        World.DestroyEverything();
        StopServices();
        foreach (var leftover in EngineObject.Live.Where(live => live is not Component))
            EngineConsole.Guard(leftover, static target => target.DestroyNow());
        Context.DeliverLastEntries();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    // One at a time, because stopping a service may be the first use of another.
    private void StopServices()
    {
        while (_services is [.. var earlier, var last])
        {
            _services = earlier;
            last.StopGuarded();
        }
    }

    private void RunHooks()
    {
        const BindingFlags Static =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var hooks = Options.HookAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Static))
            .Where(method => method.IsDefined(typeof(BeforeFirstSceneAttribute)));
        foreach (var hook in hooks)
            EngineConsole.Guard(hook, static method => method.CreateDelegate<Action>()());
    }
}
