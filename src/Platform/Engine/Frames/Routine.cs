/*
 * Drives an enumerator across frames, with a stack for the routines nested in it. Advance runs
 * steps until one yields something to wait for, which is kept with the frame of the yield;
 * ResumeIfDue decides in later passes whether to call Advance again. The routine ends through
 * Stop, whether its steps run out, one of them throws or somebody calls it, and Stop takes it off
 * its owner's list.
 */
using System.Collections;

namespace Vorlan.Platform;

/// <summary>
/// A frame-stepped routine, started with <see cref="Component.StartRoutine"/>. It yields null for the next frame, a
/// <see cref="Wait"/>, the steps of a nested routine, or a routine, <see cref="Operation"/> or task to wait for.
/// </summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator _steps;
    private readonly Stack<IEnumerator> _nesting = [];
    private object? _awaited;
    private Deadline _deadline;
    private int _yieldFrame;
    private bool _isAdvancing;

    internal Routine(Component owner, IEnumerator steps)
    {
        (_owner, _steps) = (owner, steps);
        _nesting.Push(steps);
        (owner.Routines ??= []).Add(this);
    }

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine where it is waiting; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (!IsDone)
            _owner.Routines!.Remove(this);
        IsDone = true;
        // Pops the innermost enumerator first. A routine that stops itself is still inside
        // MoveNext, so disposal is left to the second Stop, at the end of Advance.
        while (!_isAdvancing && _nesting.TryPop(out var steps))
            EngineConsole.Guard(steps, static steps => (steps as IDisposable)?.Dispose());
    }

    internal bool Runs(IEnumerator steps) => _steps == steps;

    internal void ResumeIfDue(bool isEndOfFrame)
    {
        // A wait for the end of the frame is resumed only by that pass, even in the frame of its
        // yield. Anything else needs a later frame: what is yielded in frame 7 is looked at again
        // in frame 8 at the earliest.
        if (!IsDone && isEndOfFrame == (_awaited == Wait.EndOfFrame) && (isEndOfFrame || _yieldFrame < Clock.FrameCount))
            Advance();
    }

    internal void Advance()
    {
        _isAdvancing = true;
        var isWaiting = false;
        try
        {
            // Stays false when the steps run out or something throws, so an exception in a nested
            // routine ends the whole routine.
            isWaiting = !HasWaitedEnough() || RunToNextWait();
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }

        _isAdvancing = false;
        if (!isWaiting || IsDone)
            Stop();
    }

    /// <summary>
    /// Null needs no test here, since ResumeIfDue has already let a frame pass. A failed task
    /// throws into Advance and ends the routine; a cancelled one has no Exception and counts as
    /// completed.
    /// </summary>
    private bool HasWaitedEnough() => _awaited switch
    {
        Wait => _deadline.HasPassed,
        Routine routine => routine.IsDone,
        Operation operation => operation.IsDone,
        Task { Exception: { } failure } => throw failure,
        Task task => task.IsCompleted,
        _ => true,
    };

    private bool RunToNextWait()
    {
        // Entering or leaving a nested routine costs no frame: the loop goes straight on with
        // whichever enumerator is on top.
        while (!IsDone && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else
            {
                (_awaited, _yieldFrame) = (steps.Current, Clock.FrameCount);
                if (_awaited is Wait wait)
                    _deadline = new(wait.Duration, wait.IsUnscaled);
                return true;
            }
        }

        return false;
    }
}
