namespace VorlanEngine;

/// <summary>
/// Gives each name a small id, counting from 1 in order of first use. Ids differ from run to run: never store or send one.
/// </summary>
public static class StringId
{
    private static readonly Dictionary<string, int> _eventTypeHashMap = [];
    private static readonly List<string> _names = [];

    public static int StringToHash(string val)
    {
        if (_eventTypeHashMap.TryGetValue(val, out var id))
            return id;

        _names.Add(val);
        return _eventTypeHashMap[val] = _names.Count;
    }

    /// <summary>The name that has the id, or the empty string.</summary>
    public static string HashToString(int hash) => hash >= 1 && hash <= _names.Count ? _names[hash - 1] : string.Empty;
}
