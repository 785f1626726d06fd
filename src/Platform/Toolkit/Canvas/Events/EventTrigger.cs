namespace Vorlan.Platform;

/// <summary>Runs an action for each event that it has an entry for, and leaves the others to the objects above.</summary>
public class EventTrigger : Component, ICanvasListener
{
    private (CanvasEvents Kinds, Action<PointerEvent> Action)[] _entries = [];
    private CanvasEvents _kinds;

    public virtual CanvasEvents Listens => _kinds;

    public void AddEntry(CanvasEvents kinds, Action<PointerEvent> action) =>
        (_entries, _kinds) = ([.. _entries, (kinds, action)], _kinds | kinds);

    public virtual void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        foreach (var entry in _entries)
        {
            if ((entry.Kinds & kind) != 0)
                entry.Action(pointer);
        }
    }
}
