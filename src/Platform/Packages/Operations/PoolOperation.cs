namespace Vorlan.Platform;

/// <summary>An operation whose work runs on pool threads at their own pace, and whose result is taken up in a frame.</summary>
public abstract class PoolOperation : PackageOperation
{
    private readonly CancellationTokenSource _abort = new();
    private Task<Action?>? _job;

    private protected PoolOperation(AssetPackage package) => Package = package;

    /// <summary>Runs on the pool, and gives what is left to do on the main thread, if anything.</summary>
    private protected delegate Task<Action?> Job(CancellationToken stop);

    public string PackageName => Package.Name;

    private protected AssetPackage Package { get; }

    internal void WaitUntilDone()
    {
        if (!IsDone && _job is not null)
            Package.Service.HoldFrameFor(_job);
        Update();
    }

    protected sealed override void OnStart() => _job = Package.Service.RunOnPool(Prepare().Invoke, _abort.Token);

    protected sealed override void OnUpdate()
    {
        var ended = _job is { IsCompleted: true } ? _job : null;
        Observe(hasEnded: ended is not null);
        if (ended is null || IsDone)
            return;
        ended.GetAwaiter().GetResult()?.Invoke();
        Finish();
    }

    protected sealed override void OnAbort() => _ = _abort.CancelAsync();

    /// <summary>Takes from the package, on the main thread, what the job needs.</summary>
    private protected abstract Job Prepare();

    /// <summary>Runs in every frame, the last included.</summary>
    private protected virtual void Observe(bool hasEnded) { }
}
