using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>
/// Work that takes frames and ends once, on the main thread. A routine yields it and a task awaits it; a failure is
/// not raised there but left in <see cref="Error"/>.
/// </summary>
public abstract class Operation
{
    private Action? _whenDone;
    private TaskCompletionSource? _completion;

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the operation failed; null while it runs and after it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    public Task Task => IsDone ? Task.CompletedTask : (_completion ??= new()).Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>Calls back when the operation ends, or at once when it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            _whenDone += callback;
    }

    /// <summary>Forgets the callbacks given so far. Whoever awaits the operation still resumes.</summary>
    protected void DropCallbacks() => _whenDone = null;

    /// <summary>Ends the operation, as failed when there is an error. Only the first call counts.</summary>
    protected void Finish(string? error = null)
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, error);
        if (error is null)
            Progress = 1;
        EngineConsole.GuardEach(_whenDone);
        _whenDone = null;
        _completion?.SetResult();
    }
}
