/*
 * Start runs a routine up to its first wait before it returns, and Run later offers each listed
 * routine the chance to go on.
 */
using System.Collections;

namespace Vorlan.Platform;

/// <summary>One engine's waiting routines, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        // Listed before its first steps run, so a routine started by those steps comes after it.
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void Run(bool isEndOfFrame)
    {
        // The count is taken first, so routines started during the pass, which have already
        // advanced, are left for a later one. Finished ones stay listed until the loop is over,
        // which keeps the indexes valid.
        for (int index = 0, count = _routines.Count; index < count; index++)
            _routines[index].ResumeIfDue(isEndOfFrame);
        if (isEndOfFrame)
            _routines.RemoveAll(static routine => routine.IsDone);
    }
}
