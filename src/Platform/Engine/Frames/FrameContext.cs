using System.Collections.Concurrent;

namespace Vorlan.Platform;

/// <summary>Brings task continuations back to the main thread, inside a frame. Those of a stopped engine never run.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _messages = [];
    private readonly Queue<(Action Resume, int Frame)> _waiting = [];
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public override void Post(SendOrPostCallback d, object? state) => _messages.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread can wait for ever. Use Frames.Post.");

    public override SynchronizationContext CreateCopy() => this;

    public void ResumeNextFrame(Action resume)
    {
        if (IsMainThread)
            _waiting.Enqueue((resume, Clock.FrameCount));
        else
            Post(static action => ((Action)action!)(), resume);
    }

    /// <summary>Takes only what was there at the beginning, so a message that posts another cannot hold up the frame.</summary>
    public void RunMessages()
    {
        for (var count = _messages.IsEmpty ? 0 : _messages.Count; count > 0 && _messages.TryDequeue(out var message); count--)
            EngineConsole.Guard(message, static message => message.Callback(message.State));
    }

    /// <summary>For an engine that stops: what other threads have logged is still heard, and all else is dropped.</summary>
    public void DeliverLastEntries()
    {
        for (var count = _messages.Count; count > 0 && _messages.TryDequeue(out var message); count--)
        {
            if (message.State is ConsoleEntry)
                message.Callback(message.State);
        }
    }

    public void ResumeDueTasks()
    {
        while (_waiting.TryPeek(out var next) && next.Frame < Clock.FrameCount)
            EngineConsole.Guard(_waiting.Dequeue().Resume, static resume => resume());
    }
}
