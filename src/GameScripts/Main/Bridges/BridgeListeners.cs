/// <summary>Adds and removes a bridge's listeners from one table, so that the two lists cannot drift apart.</summary>
internal static class BridgeListeners
{
    public static void Add((string Event, Delegate Listener)[] listeners)
    {
        foreach (var (name, listener) in listeners)
            GameEvent.AddEventListener(StringId.StringToHash(name), listener);
    }

    public static void Remove((string Event, Delegate Listener)[] listeners)
    {
        foreach (var (name, listener) in listeners)
            GameEvent.RemoveEventListener(name, listener);
    }
}
