using System.Runtime.InteropServices;
using System.Text;

namespace Vorlan.Platform;

/// <summary>
/// Reads the tags &lt;b&gt;, &lt;i&gt; and &lt;color=…&gt; (a name, #rrggbb or #rrggbbaa). Whatever is not a tag with its
/// partner is ordinary text, so a message that mentions List&lt;b&gt; loses nothing. Any input is read in linear time.
/// </summary>
public sealed class RichText
{
    private const int LongestTag = 17;

    private readonly List<Tag> _tags = [];
    private readonly Stack<int> _open = [];
    private readonly Stack<TextRun> _outer = [];
    private readonly List<TextRun> _runs = [];

    private enum Kind
    {
        Bold,
        Italic,
        Color,
    }

    /// <summary>The text as it is shown, without its tags.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<'))
            return text;

        var plain = new StringBuilder(text.Length);
        foreach (var run in new RichText().Read(text))
            plain.Append(text, run.Start, run.Length);
        return plain.ToString();
    }

    /// <summary>The stretches to show, in order; good until this reader's next call.</summary>
    public ReadOnlySpan<TextRun> Read(ReadOnlySpan<char> text)
    {
        PairTags(text);
        _runs.Clear();
        var run = default(TextRun);
        foreach (var tag in _tags)
        {
            if (!tag.IsPaired)
                continue;

            Finish(run, tag.Start);
            if (!tag.Closes)
                _outer.Push(run);
            run = tag switch
            {
                { Closes: true } => _outer.Pop(),
                { Kind: Kind.Bold } => run with { Emphasis = run.Emphasis | TextEmphasis.Bold },
                { Kind: Kind.Italic } => run with { Emphasis = run.Emphasis | TextEmphasis.Italic },
                _ => run with { Color = tag.Color },
            };
            run = run with { Start = tag.End };
        }

        Finish(run, text.Length);
        return CollectionsMarshal.AsSpan(_runs);
    }

    private void Finish(TextRun run, int end)
    {
        if (end > run.Start)
            _runs.Add(run with { Length = end - run.Start });
    }

    private void PairTags(ReadOnlySpan<char> text)
    {
        _tags.Clear();
        _open.Clear();
        Span<int> openOfKind = [0, 0, 0];
        for (var index = 0; index < text.Length; index++)
        {
            if (text[index] != '<' || ReadTag(text, index) is not { } tag)
                continue;

            if (!tag.Closes)
            {
                openOfKind[(int)tag.Kind]++;
                _open.Push(_tags.Count);
            }

            // Tags that were opened inside this pair and are still open will never find a partner.
            while (tag.Closes && !tag.IsPaired && openOfKind[(int)tag.Kind] > 0)
            {
                ref var opening = ref CollectionsMarshal.AsSpan(_tags)[_open.Pop()];
                openOfKind[(int)opening.Kind]--;
                tag.IsPaired = opening.IsPaired = opening.Kind == tag.Kind;
            }

            _tags.Add(tag);
        }
    }

    private static Tag? ReadTag(ReadOnlySpan<char> text, int start)
    {
        var window = text.Slice(start, Math.Min(LongestTag, text.Length - start));
        var close = window.IndexOf('>');
        if (close < 0)
            return null;

        Span<char> body = stackalloc char[close - 1];
        window[1..close].ToLowerInvariant(body);
        var color = default(Color);
        Kind? kind = body switch
        {
            "b" or "/b" => Kind.Bold,
            "i" or "/i" => Kind.Italic,
            "/color" => Kind.Color,
            _ when body.StartsWith("color=") && Color.TryParse(body["color=".Length..], out color) => Kind.Color,
            _ => null,
        };
        return kind is null ? null : new Tag(start, start + close + 1, kind.Value, body[0] == '/', color);
    }

    private record struct Tag(int Start, int End, Kind Kind, bool Closes, Color Color, bool IsPaired = false);
}
