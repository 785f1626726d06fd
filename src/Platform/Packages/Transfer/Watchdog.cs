namespace Vorlan.Platform;

/// <summary>
/// Times requests that run on pool threads, and the pauses between them, by the time that the main thread tells it has passed.
/// </summary>
internal sealed class Watchdog
{
    private readonly List<Watch> _watches = [];

    /// <summary>
    /// Starts a watch whose token is cancelled after <paramref name="seconds"/> unfed, or with <paramref name="stop"/>.
    /// </summary>
    public Watch Start(float seconds, CancellationToken stop) => Add(new(this, seconds, stop, isFed: true));

    /// <summary>
    /// Ends once <paramref name="seconds"/> have passed on the engine's clock, counted from the next frame that moves it,
    /// or raises with <paramref name="stop"/>. The pause is on the clock when the call returns.
    /// </summary>
    public async Task Pause(float seconds, CancellationToken stop)
    {
        if (seconds <= 0)
            return;
        using var watch = Add(new(this, seconds, stop, isFed: false));
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using (watch.Token.Register(() => ended.TrySetResult()))
            await ended.Task;
        stop.ThrowIfCancellationRequested();
    }

    public void Advance(float seconds)
    {
        lock (_watches)
        {
            foreach (var watch in _watches)
                watch.Advance(seconds);
        }
    }

    private Watch Add(Watch watch)
    {
        lock (_watches)
            _watches.Add(watch);
        return watch;
    }

    /// <param name="isFed">Lets the frame under way pass uncounted, since it may have begun long before the watch.</param>
    internal sealed class Watch(Watchdog owner, float limit, CancellationToken stop, bool isFed) : IDisposable
    {
        private readonly CancellationTokenSource _cancellation = CancellationTokenSource.CreateLinkedTokenSource(stop);
        private bool _fed = isFed;
        private float _unfed;

        public CancellationToken Token => _cancellation.Token;

        public void Feed() => Volatile.Write(ref _fed, true);

        public void Advance(float seconds)
        {
            _unfed = Interlocked.Exchange(ref _fed, false) ? 0 : _unfed + seconds;
            if (limit > 0 && _unfed >= limit)
                _ = _cancellation.CancelAsync();
        }

        public void Dispose()
        {
            lock (owner._watches)
                owner._watches.Remove(this);
            _cancellation.Dispose();
        }
    }
}
