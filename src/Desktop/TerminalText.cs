using System.Text.RegularExpressions;

namespace Vorlan.Desktop;

/// <summary>Makes rich text fit for a terminal.</summary>
internal static partial class TerminalText
{
    private const string DefaultColor = "\e[39m";

    /// <summary>Turns the tags b, i and color into escape codes, or drops them. Any other angle brackets are text.</summary>
    public static string Render(string text, bool inColor)
    {
        // Log lines quote servers and files, which must not get to steer the terminal.
        text = Controls().Replace(text, "\uFFFD");
        if (!inColor)
            return Tags().Replace(text, "");

        var colors = new Stack<string>();
        var rendered = Tags().Replace(text, tag =>
        {
            if (tag.Groups["color"].Success)
                colors.Push(Color.TryParse(tag.Groups["color"].ValueSpan, out var color) ? Escape(color) : DefaultColor);
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            return tag.Value switch
            {
                "<b>" => "\e[1m",
                "</b>" => "\e[22m",
                "<i>" => "\e[3m",
                "</i>" => "\e[23m",
                _ => colors.TryPeek(out var current) ? current : DefaultColor,
            };
        });
        return rendered == text ? text : rendered + "\e[0m";
    }

    private static string Escape(Color color) =>
        $"\e[38;2;{(byte)color.Packed};{(byte)(color.Packed >> 8)};{(byte)(color.Packed >> 16)}m";

    [GeneratedRegex(@"</?[bi]>|<color=(?<color>#?\w+)>|</color>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"[\p{Cc}-[\t\r\n]]")]
    private static partial Regex Controls();
}
