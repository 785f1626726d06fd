namespace Vorlan.Platform;

/// <summary>
/// An operation that the packages' scheduler steps within its time slice. For one of your own, derive from this, end it with
/// <see cref="Operation.Finish"/> and hand it to <see cref="AssetPackages.Start"/>. A step that raises ends it as failed.
/// </summary>
public abstract class PackageOperation : Operation
{
    private PackageService? _service;

    public OperationStatus Status =>
        IsDone ? Succeeded ? OperationStatus.Succeeded : OperationStatus.Failed
        : _service is null ? OperationStatus.NotStarted : OperationStatus.Running;

    /// <summary>Within a frame, higher goes first; equals go in the order of their starts.</summary>
    public int Priority { get; init; }

    /// <summary>Ends the operation as failed, unless it has ended.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        OnAbort();
        Finish("The operation was aborted.");
    }

    protected virtual void OnStart() { }

    protected abstract void OnUpdate();

    protected virtual void OnAbort() { }

    internal void Start(PackageService service)
    {
        if (_service is not null)
            throw new InvalidOperationException("The operation has already been started.");
        _service = service;
        Step(static operation => operation.OnStart());
    }

    internal void Update() => Step(static operation => operation.OnUpdate());

    private protected virtual void Fail(string error) => Finish(error);

    private void Step(Action<PackageOperation> step)
    {
        try
        {
            if (!IsDone)
                step(this);
        }
        catch (Exception exception)
        {
            // The error may be shown to a player, and what the file system says names the full path.
            Fail(PlayerText.Of(exception.Message));
            if (exception is not (PackageException or DataException) && !SafeFile.IsFileFailure(exception))
                _service?.Logger.Exception(exception);
        }
    }
}
