using VorlanEngine;

/// <summary>Random choices in lists, drawn from <see cref="Utility.Random"/>.</summary>
public static class ListExtension
{
    /// <summary>An empty list gives the default value. Fewer than two items cost no draw.</summary>
    public static T? GetRandomItem<T>(this IList<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        var count => list[Utility.Random.GetRandom(0, count)],
    };

    /// <summary>Shuffles in place, with exactly one draw per item.</summary>
    public static void FisherYatesShuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = i + Utility.Random.GetRandom(0, list.Count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
