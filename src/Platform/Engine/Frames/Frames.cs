namespace Vorlan.Platform;

/// <summary>
/// Waits for tasks on the main thread. They resume before the per-frame steps, and a cancelled wait raises
/// <see cref="OperationCanceledException"/> there; pass an object's <see cref="EngineObject.DestroyToken"/> to end with it.
/// </summary>
public static class Frames
{
    public static bool IsMainThread => Engine.Running?.Context.IsMainThread == true;

    public static NextFrame Next(CancellationToken cancellation = default) => new(cancellation);

    /// <summary>Waits for at least one frame.</summary>
    public static async Task Delay(float seconds, bool unscaled = false, CancellationToken cancellation = default)
    {
        var deadline = new Deadline(seconds, unscaled);
        do
            await Next(cancellation);
        while (!deadline.HasPassed);
    }

    /// <summary>Tests the condition now and then once in each frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await Next(cancellation);
    }

    /// <summary>Cancels the source after that many seconds, unless the result has been disposed by then.</summary>
    public static IDisposable CancelAfter(CancellationTokenSource source, float seconds, bool unscaled = false) =>
        new CancelTimer(source, new(seconds, unscaled));

    /// <summary>Runs the action on the main thread at the beginning of a frame. Any thread may call it.</summary>
    public static void Post(Action action) => Engine.Running?.Context.Post(static posted => ((Action)posted!)(), action);

    /// <summary>Lets the task run on by itself. A failure becomes a console entry at once; a cancellation is not one.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }
    }

    /// <summary>Ends like the task, or with a <see cref="TimeoutException"/> when the time runs out first.</summary>
    public static async Task WithTimeout(this Task task, float seconds, bool unscaled = false)
    {
        var deadline = new Deadline(seconds, unscaled);
        await Until(() => task.IsCompleted || deadline.HasPassed);
        await (task.IsCompleted ? task : throw new TimeoutException($"The task did not end within {seconds} s."));
    }

    /// <inheritdoc cref="WithTimeout(Task, float, bool)"/>
    public static async Task<T> WithTimeout<T>(this Task<T> task, float seconds, bool unscaled = false)
    {
        await ((Task)task).WithTimeout(seconds, unscaled);
        return await task;
    }

    private sealed class CancelTimer : IDisposable
    {
        private bool _isDisposed;

        public CancelTimer(CancellationTokenSource source, Deadline deadline) => Run(source, deadline).Forget();

        public void Dispose() => _isDisposed = true;

        private async Task Run(CancellationTokenSource source, Deadline deadline)
        {
            await Until(() => _isDisposed || deadline.HasPassed);
            if (!_isDisposed)
                source.Cancel();
        }
    }
}
