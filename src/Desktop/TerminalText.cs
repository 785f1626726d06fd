using System.Text;
using System.Text.RegularExpressions;

namespace Vorlan.Desktop;

/// <summary>Makes rich text fit for a terminal.</summary>
internal static partial class TerminalText
{
    /// <summary>Turns the tags that <see cref="RichText"/> reads into escape codes, or drops them.</summary>
    public static string Render(string text, bool inColor)
    {
        // Log lines quote servers and files, which must not get to steer the terminal.
        text = Controls().Replace(text, "\uFFFD");
        if (!inColor)
            return RichText.Strip(text);

        var rendered = new StringBuilder();
        foreach (var run in new RichText().Read(text))
        {
            var style = StyleOf(run);
            rendered.Append(style).Append(text, run.Start, run.Length).Append(style.Length > 0 ? "\e[0m" : "");
        }

        return rendered.ToString();
    }

    private static string StyleOf(TextRun run) =>
        (run.Emphasis.HasFlag(TextEmphasis.Bold) ? "\e[1m" : "")
        + (run.Emphasis.HasFlag(TextEmphasis.Italic) ? "\e[3m" : "")
        + (run.Color is { Packed: var rgb } ? $"\e[38;2;{(byte)rgb};{(byte)(rgb >> 8)};{(byte)(rgb >> 16)}m" : "");

    [GeneratedRegex(@"[\p{Cc}-[\t\r\n]]")]
    private static partial Regex Controls();
}
