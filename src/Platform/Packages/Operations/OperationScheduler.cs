using System.Diagnostics;

namespace Vorlan.Platform;

/// <summary>
/// Steps the running operations by priority. The slice is a budget of processor time, so it is measured, not clocked.
/// </summary>
internal sealed class OperationScheduler
{
    private readonly List<PackageOperation> _running = [];
    private readonly List<PackageOperation> _arrived = [];
    private int _resumeAt;

    public long SliceMilliseconds { get; set; } = long.MaxValue;

    /// <summary>The operation is first updated by the next <see cref="Run"/>, so steps and callbacks may add more.</summary>
    public void Add(PackageOperation operation) => _arrived.Add(operation);

    public void Run()
    {
        Admit();
        var start = Stopwatch.GetTimestamp();
        var first = _resumeAt < _running.Count ? _resumeAt : 0;
        _resumeAt = 0;
        for (var index = first; index < _running.Count; index++)
        {
            _running[index].Update();
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds < SliceMilliseconds)
                continue;
            // One that uses up the slice without ending must not starve those behind it.
            _resumeAt = _running[index].IsDone ? 0 : index + 1;
            break;
        }
    }

    private void Admit()
    {
        _running.RemoveAll(static operation => operation.IsDone);
        foreach (var operation in _arrived)
        {
            var place = _running.Count;
            while (place > 0 && _running[place - 1].Priority < operation.Priority)
                place--;
            _running.Insert(place, operation);
        }
        _arrived.Clear();
    }
}
