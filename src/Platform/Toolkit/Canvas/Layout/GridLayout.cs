namespace Vorlan.Platform;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    [SceneData] public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);
    [SceneData] public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    [SceneData] public int Columns { get; set => Set(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<RectangleTransform> children, Vector2 room)
    {
        var columns = ColumnsIn(room);
        var cells = new Vector2(Math.Min(columns, children.Count), MathF.Ceiling((float)children.Count / columns));
        return Vector2.Max(cells * Pitch - Spacing, default);
    }

    private protected override void Arrange(List<RectangleTransform> children, Vector2 room)
    {
        var (first, columns) = ((room - Measure(children, room)) * Lead, ColumnsIn(room));
        for (var i = 0; i < children.Count; i++)
            Put(children[i], first + new Vector2(i % columns, i / columns) * Pitch, CellSize);
    }

    // The hundredth keeps a row that fits exactly from losing a cell to rounding.
    private int ColumnsIn(Vector2 room) => Columns > 0 ? Columns : Math.Max((int)((room.X + Spacing.X + 0.01f) / Pitch.X), 1);
}
