namespace VorlanEngine;

/// <summary>Orders names as a person would: clip2 before clip10.</summary>
internal static class NaturalOrder
{
    /// <summary>Videos with equal names keep their order.</summary>
    public static List<VideoDownloadRequest> SortVideosByName(IEnumerable<VideoDownloadRequest> videos)
    {
        // By insertion: numbers too long for an int compare as text, and the library's sorts may raise on the cycles that makes.
        var sorted = new List<VideoDownloadRequest>();
        foreach (var video in videos)
        {
            var before = sorted.FindLastIndex(other => NaturalCompare(other.VideoFileName, video.VideoFileName) <= 0);
            sorted.Insert(before + 1, video);
        }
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
