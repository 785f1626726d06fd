namespace VorlanEngine;

/// <summary>For the queries that answer into a list of the caller's.</summary>
internal static class Results
{
    public static void Fill<T>(List<T> results, IEnumerable<T> items)
    {
        if (results is null)
            throw new VorlanFrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(items);
    }
}
