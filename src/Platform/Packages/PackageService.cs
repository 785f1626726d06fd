using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorlan.Platform;

/// <summary>One engine's packages, and the bridge between its frames and their work on pool threads.</summary>
internal sealed class PackageService : EngineService
{
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<string> _warnings = new();
    private int _jobCount;

    public Dictionary<string, AssetPackage> Packages { get; } = [];

    public AssetPackage? Default { get; set; }

    public IPackageLogger Logger { get; set; } = new ConsoleLogger();

    public OperationScheduler Scheduler { get; } = new();

    public Watchdog Watchdog { get; } = new();

    public T Start<T>(T operation) where T : PackageOperation
    {
        operation.Start(this);
        Scheduler.Add(operation);
        return operation;
    }

    /// <summary>Any thread may call it; the logger hears of it in the next frame.</summary>
    public void Warn(string message) => _warnings.Enqueue(message);

    /// <summary>
    /// Runs a job on the pool. Its token is cancelled with <paramref name="cancel"/>, or when the engine stops.
    /// </summary>
    public Task<T> RunOnPool<T>(Func<CancellationToken, Task<T>> job, CancellationToken cancel)
    {
        Interlocked.Increment(ref _jobCount);
        return Task.Run(async () =>
        {
            try
            {
                using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, _stopping.Token);
                return await job(stop.Token);
            }
            finally
            {
                Interlocked.Decrement(ref _jobCount);
            }
        }, CancellationToken.None);
    }

    /// <summary>
    /// Holds the frame until a pool job ends. No frame moves the clock meanwhile, so time-outs count the time waited.
    /// </summary>
    public void HoldFrameFor(Task job)
    {
        for (var since = Stopwatch.GetTimestamp(); Task.WaitAny([job], 100) < 0; since = Stopwatch.GetTimestamp())
            Watchdog.Advance((float)Stopwatch.GetElapsedTime(since).TotalSeconds);
    }

    protected override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Operations)
            return;
        Watchdog.Advance(Clock.UnscaledDeltaTime);
        Scheduler.Run();
        while (_warnings.TryDequeue(out var warning))
            Logger.Warning(warning);
    }

    // Operations are left unfinished: what awaits them would resume in a world that is already gone.
    protected override void Stop()
    {
        _ = _stopping.CancelAsync();
        SpinWait.SpinUntil(() => Volatile.Read(ref _jobCount) == 0, TimeSpan.FromSeconds(5));
    }

    private sealed class ConsoleLogger : IPackageLogger
    {
        public void Log(string message) => EngineConsole.Info(message);

        public void Warning(string message) => EngineConsole.Warning(message);

        public void Error(string message) => EngineConsole.Error(message);

        public void Exception(Exception exception) => EngineConsole.Exception(exception);
    }
}
