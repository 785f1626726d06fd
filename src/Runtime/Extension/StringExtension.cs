public static class StringExtension
{
    /// <summary>The next line that is not empty, or null. Moves <paramref name="position"/> past the line's break.</summary>
    public static string? ReadLine(this string rawString, ref int position)
    {
        while (position >= 0 && position < rawString.Length)
        {
            var rest = rawString.AsSpan(position);
            var length = rest.IndexOfAny('\r', '\n');
            if (length < 0)
            {
                position = rawString.Length;
                return rest.ToString();
            }

            position += length + (rest[length..].StartsWith("\r\n") ? 2 : 1);
            if (length > 0)
                return rest[..length].ToString();
        }

        return null;
    }
}
