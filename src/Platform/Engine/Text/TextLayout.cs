using System.Runtime.InteropServices;
using System.Text;

namespace Vorlan.Platform;

/// <summary>
/// A text broken into lines and placed in a box, with Y pointing up. Lines fall the same at every screen resolution.
/// Keep one and arrange it again and again: once it has seen a text of the length, it makes no garbage.
/// </summary>
public sealed partial class TextLayout
{
    private readonly RichText _tags = new();
    private readonly List<Cell> _cells = [];
    private readonly List<Line> _lines = [];
    private TextStyle _style;
    private Font? _font;
    private Rect _box;
    private int _textLength;

    /// <summary>The width of the widest line and the height of all lines. An empty text is one line high.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    public float LineHeight => _style.Size * Font.LineHeight;

    private float LinePitch => LineHeight * _style.LineSpacing;

    private float Top => _box.Max.Y - (_box.Height - Size.Y) * ((int)_style.Alignment / 3) / 2;

    /// <summary>The size that the text needs within a width. It replaces what was arranged before.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style, float width = float.PositiveInfinity)
    {
        ReadCells(text, style);
        BreakLines(style.Wraps ? width : float.PositiveInfinity);
        _box = new(0, 0, Size.X, Size.Y);
        return Size;
    }

    /// <summary>Places the text in the box. What does not fit sticks out, as the alignment has it.</summary>
    public void Arrange(ReadOnlySpan<char> text, in TextStyle style, Rect box)
    {
        Measure(text, style, box.Width);
        _box = box;
    }

    private float LeftOf(in Line line) => _box.X + (_box.Width - line.Width) * ((int)_style.Alignment % 3) / 2;

    private void ReadCells(ReadOnlySpan<char> text, in TextStyle style)
    {
        var font = style.Font is { } own && own.IsAlive() ? own : Font.Default;
        (_style, _font, _textLength) = (style, font, text.Length);
        _cells.Clear();
        foreach (var run in style.ReadsTags ? _tags.Read(text) : [new TextRun(0, text.Length, TextEmphasis.None, null)])
        {
            var color = run.Color is { } tagged ? tagged with { A = tagged.A * style.Color.A } : style.Color;
            for (int index = run.Start, end = run.Start + run.Length; index < end;)
            {
                Rune.DecodeFromUtf16(text[index..end], out var rune, out var length);
                var glyph = font.GlyphOf(rune, run.Emphasis | style.Emphasis);
                _cells.Add(new(index, rune, glyph, color, glyph.Advance * style.Size));
                index += length;
            }
        }
    }

    private void BreakLines(float width)
    {
        // A text must still fit a box of the very width that was measured for it, whatever rounding the box went through.
        width += _style.Size / 100;
        var cells = CollectionsMarshal.AsSpan(_cells);
        _lines.Clear();
        var widest = 0f;
        for (var start = 0; start >= 0;)
        {
            var line = FillLine(cells, start, width);
            _lines.Add(line);
            widest = Math.Max(widest, line.Width);
            start = line.End == cells.Length ? -1 : line.IsWrapped ? line.End : line.End + 1;
        }

        Size = new(widest, LineHeight + LinePitch * (_lines.Count - 1));
    }

    private static Line FillLine(Span<Cell> cells, int start, float width)
    {
        float pen = 0, inked = 0;
        Line? atLastBreak = null;
        var index = start;
        for (; index < cells.Length && cells[index].Rune.Value != '\n'; index++)
        {
            ref var cell = ref cells[index];
            var isSpace = LineBreaks.IsSpace(cell.Rune);
            if (inked > 0 && LineBreaks.IsAllowed(cells[index - 1].Rune, cell.Rune))
                atLastBreak = new(start, index, inked, IsWrapped: true);

            // Spaces hang over the edge, and a word longer than the line is cut where it meets it.
            if (index > start && !isSpace && cell.Advance > 0 && pen + cell.Advance > width)
                return atLastBreak ?? new(start, index, inked, IsWrapped: true);

            cell.X = pen;
            pen += cell.Advance;
            if (!isSpace)
                inked = pen;
        }

        return new(start, index, Math.Max(inked, Math.Min(pen, width)), IsWrapped: false);
    }

    /// <summary>One shown character, with its index in the text and its distance from its line's start.</summary>
    private record struct Cell(int Index, Rune Rune, Glyph Glyph, Color Color, float Advance, float X = 0);

    /// <summary>The cells from <c>Start</c> up to <c>End</c>, without the line feed that may follow them.</summary>
    private readonly record struct Line(int Start, int End, float Width, bool IsWrapped);
}
