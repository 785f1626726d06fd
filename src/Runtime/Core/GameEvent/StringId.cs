namespace VorlanEngine;

/// <summary>
/// Gives each name a small id, counting from 1 in order of first use. Ids differ from run to run: never store or send one.
/// </summary>
public static class StringId
{
    private static readonly Dictionary<string, int> Ids = [];
    private static readonly List<string> Names = [];

    public static int StringToHash(string val)
    {
        if (Ids.TryGetValue(val, out var id))
            return id;

        Names.Add(val);
        return Ids[val] = Names.Count;
    }

    /// <summary>The name that has the id, or the empty string.</summary>
    public static string HashToString(int hash) => hash >= 1 && hash <= Names.Count ? Names[hash - 1] : string.Empty;
}
