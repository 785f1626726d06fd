namespace Vorlan.Platform;

public sealed partial class TextLayout
{
    /// <summary>Where the caret stands before the character at an index of the text: no width, and one line high.</summary>
    public Rect CaretAt(int index)
    {
        var row = 0;
        while (row + 1 < _lines.Count && IndexOfCell(_lines[row + 1].Start) <= index)
            row++;

        var line = _lines[row];
        var x = 0f;
        for (var cell = line.Start; cell < line.End && _cells[cell].Index < index; cell++)
            x += _cells[cell].Advance;
        return new(LeftOf(line) + x, Top - row * LinePitch - LineHeight, 0, LineHeight);
    }

    /// <summary>The index of the text whose caret is nearest to a point; never one inside a character.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = _lines[Math.Clamp((int)((Top - point.Y) / LinePitch), 0, _lines.Count - 1)];
        var x = point.X - LeftOf(line);

        // The end of a wrapped line is the start of the next, which is not where the point is.
        var last = line.IsWrapped ? line.End - 1 : line.End;
        var cell = line.Start;
        while (cell < last && _cells[cell].X + _cells[cell].Advance / 2 <= x)
            cell++;
        return IndexOfCell(cell);
    }

    private int IndexOfCell(int cell) => cell < _cells.Count ? _cells[cell].Index : _textLength;
}
