namespace Vorlan.Desktop;

/// <summary>
/// What the GPU holds for engine objects, freed once they are destroyed or collected. It keeps none of them alive.
/// </summary>
internal sealed class GlCache<T>(Action<T> free)
{
    private readonly Dictionary<int, (WeakReference<EngineObject> Owner, T Value)> _entries = [];

    public bool TryGet(EngineObject owner, out T value)
    {
        var isKnown = _entries.TryGetValue(owner.InstanceId, out var entry);
        value = entry.Value;
        return isKnown;
    }

    public T Add(EngineObject owner, T value)
    {
        _entries.Add(owner.InstanceId, (new(owner), value));
        return value;
    }

    public void Sweep()
    {
        foreach (var (id, (owner, value)) in _entries)
        {
            if (owner.TryGetTarget(out var target) && target.IsAlive())
                continue;
            _entries.Remove(id);
            free(value);
        }
    }
}
