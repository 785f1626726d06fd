/*
 * Keeps components in one array: a sorted front of _settled entries, then the joiners in order of
 * arrival. During a pass, Add only appends and Remove only leaves a null gap, so no member shifts
 * under the walk. Run closes the gaps, merges the joiners into the front and then calls Take along
 * it.
 */
namespace Vorlan.Platform;

/// <summary>
/// The components that take one step, by execution order and then by age. During a pass, one that leaves is skipped
/// and one that joins waits for the next pass.
/// </summary>
internal sealed class StepList(Step step)
{
    private Component?[] _members = new Component?[16];
    private int _settled;
    private int _count;
    private int _gaps;
    private bool _isRunning;
    private Component[] _joiners = [];

    public bool HasJoiners => _count > _settled;

    public void Add(Component component)
    {
        // The list of a rare step may not run for hours, so its gaps cannot wait for the next pass.
        if (_count == _members.Length && _gaps > _count / 2 && !_isRunning)
            CloseGaps();
        if (_count == _members.Length)
            Array.Resize(ref _members, 2 * _count);
        Place(component, _count++);
    }

    public void Remove(Component component)
    {
        // Holds the index plus one, so zero means absent and a second Remove does nothing.
        ref var slot = ref component.Slots[(int)step];
        if (slot == 0)
            return;
        _members[slot - 1] = null;
        slot = 0;
        _gaps++;
    }

    public void Run(bool argument = false)
    {
        // Gaps go first, since the merge compares members without expecting null.
        if (_gaps > 0)
            CloseGaps();
        if (HasJoiners)
            MergeJoiners();

        _isRunning = true;
        for (var next = 0; next < _settled; next++)
        {
            try
            {
                // Reads the field afresh each time, as an Add from within Take may replace the
                // array.
                _members[next]?.Take(step, argument);
            }
            catch (Exception exception)
            {
                EngineConsole.Exception(exception);
            }
        }

        _isRunning = false;
    }

    private void Place(Component component, int index)
    {
        _members[index] = component;
        component.Slots[(int)step] = index + 1;
    }

    private void CloseGaps()
    {
        // With _settled at 3, [A, null, B, C] becomes [A, B, C] and _settled 2, so C still counts
        // as a joiner.
        int kept = 0, settled = 0;
        for (var index = 0; index < _count; index++)
        {
            if (_members[index] is not { } member)
                continue;
            Place(member, kept++);
            if (index < _settled)
                settled = kept;
        }

        Array.Clear(_members, kept, _count - kept);
        (_count, _settled, _gaps) = (kept, settled, 0);
    }

    private void MergeJoiners()
    {
        var waiting = _count - _settled;
        if (_joiners.Length < waiting)
            _joiners = new Component[_members.Length];
        Array.Copy(_members, _settled, _joiners, 0, waiting);
        var joiners = _joiners.AsSpan(0, waiting);
        joiners.Sort(Component.ByExecutionOrder);

        // Fills from the back, so no old member is overwritten before it has moved. Orders 1, 5
        // with joiner 3: 5 goes to index 2, 3 to index 1, and 1 stays. On a tie the joiner goes
        // behind.
        for (int to = _count - 1, old = _settled - 1; waiting > 0; to--)
        {
            var oldIsLater = old >= 0 && Component.ByExecutionOrder(_members[old]!, joiners[waiting - 1]) > 0;
            Place(oldIsLater ? _members[old--]! : joiners[--waiting], to);
        }

        // Otherwise the reused buffer would keep removed components alive.
        joiners.Clear();
        _settled = _count;
    }
}
