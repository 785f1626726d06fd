namespace Vorlan.Platform;

/// <summary>Times requests that run on pool threads by the time that the main thread tells it has passed.</summary>
internal sealed class Watchdog
{
    private readonly List<Watch> _watches = [];

    /// <summary>
    /// Starts a watch whose token is cancelled after <paramref name="seconds"/> unfed, or with <paramref name="stop"/>.
    /// </summary>
    public Watch Start(float seconds, CancellationToken stop)
    {
        var watch = new Watch(this, seconds, stop);
        lock (_watches)
            _watches.Add(watch);
        return watch;
    }

    public void Advance(float seconds)
    {
        lock (_watches)
        {
            foreach (var watch in _watches)
                watch.Advance(seconds);
        }
    }

    internal sealed class Watch(Watchdog owner, float limit, CancellationToken stop) : IDisposable
    {
        private readonly CancellationTokenSource _cancellation = CancellationTokenSource.CreateLinkedTokenSource(stop);
        private bool _fed = true;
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
