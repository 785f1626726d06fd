namespace VorlanEngine;

/// <summary>Orders names as a person would: clip2 before clip10.</summary>
internal static class NaturalOrder
{
    /// <summary>Items with equal names keep their order.</summary>
    public static List<T> Sort<T>(IEnumerable<T> items, Func<T, string> nameOf)
    {
        // By insertion: numbers too long for an int compare as text, and the library's sorts may raise on the cycles that makes.
        var sorted = new List<T>();
        foreach (var item in items)
            sorted.Insert(sorted.FindLastIndex(other => NaturalCompare(nameOf(other), nameOf(item)) <= 0) + 1, item);
        return sorted;
    }

    private static int NaturalCompare(string x, string y)
    {
        for (int i = 0, j = 0; i < x.Length && j < y.Length;)
        {
            var order = char.IsDigit(x[i]) && char.IsDigit(y[j])
                ? CompareNumbers(TakeDigits(x, ref i), TakeDigits(y, ref j))
                : x[i++].CompareTo(y[j++]);
            if (order != 0)
                return order;
        }
        return x.Length.CompareTo(y.Length);
    }

    private static int CompareNumbers(ReadOnlySpan<char> x, ReadOnlySpan<char> y) =>
        int.TryParse(x, out var a) && int.TryParse(y, out var b)
            ? a.CompareTo(b)
            : x.CompareTo(y, StringComparison.CurrentCulture);

    private static ReadOnlySpan<char> TakeDigits(string text, scoped ref int position)
    {
        var start = position;
        while (position < text.Length && char.IsDigit(text[position]))
            position++;
        return text.AsSpan(start..position);
    }
}
