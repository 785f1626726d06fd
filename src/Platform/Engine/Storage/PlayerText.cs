using System.Text.RegularExpressions;

namespace Vorlan.Platform;

/// <summary>The run time's messages about files, made fit for a player: they name no full path of this machine.</summary>
public static partial class PlayerText
{
    /// <summary>Names each full path quoted in the message within the data or application folder.</summary>
    public static string Of(string message) => QuotedPath().Replace(message, quoted =>
        Path.IsPathFullyQualified(quoted.Groups[1].Value) ? $"'{AppFolders.Within(quoted.Groups[1].Value)}'" : quoted.Value);

    [GeneratedRegex("'([^']+)'")]
    private static partial Regex QuotedPath();
}
