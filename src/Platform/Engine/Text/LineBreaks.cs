using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vorlan.Platform;

/// <summary>Where a line may end: after a space, hyphen or slash, and around any Chinese, Japanese or Korean character.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverFirst =
        SearchValues.Create("!%),.:;?]}°’”…—‰℃、。々〉》」』】〕〗ー・！％），．：；？］｝～·");

    private static readonly SearchValues<char> NeverLast = SearchValues.Create("$([{£¥‘“〈《「『【〔〖＄（［｛￥");

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or '\u3000' or '\u200b';

    /// <summary>An accent, or the like, that belongs to the character before it.</summary>
    public static bool IsMark(Rune rune) =>
        rune.Value >= 0x300 && Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>A full-width character of a script that is written without spaces.</summary>
    public static bool IsWide(Rune rune) => rune.Value is (>= 0x2e80 and <= 0x9fff) or (>= 0xac00 and <= 0xd7af)
        or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef) or (>= 0x1f300 and <= 0x3ffff);

    public static bool IsAllowed(Rune before, Rune after)
    {
        if (IsSpace(after) || IsMark(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsSpace(before) || IsWide(before) || IsWide(after)
            || (before.Value is '-' or '/' or '—' or '…' && Rune.IsLetter(after));
    }

    private static bool IsIn(SearchValues<char> set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}
