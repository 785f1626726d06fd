/*
 * Lets await hand its continuation to the running engine's FrameContext, which resumes it in a
 * later frame. A token that is already cancelled makes the await complete at once.
 */
using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>What <see cref="Frames.Next"/> gives to <c>await</c>. Awaiting it allocates nothing.</summary>
public readonly struct NextFrame(CancellationToken cancellation) : ICriticalNotifyCompletion
{
    public bool IsCompleted => cancellation.IsCancellationRequested;

    public NextFrame GetAwaiter() => this;

    /// <summary>
    /// Runs on resuming too, so a cancellation during the wait is raised only then.
    /// </summary>
    public void GetResult() => cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => Engine.Running?.Context.ResumeNextFrame(continuation);
}
