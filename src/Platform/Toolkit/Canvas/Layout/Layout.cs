namespace Vorlan.Platform;

/// <summary>Places the active children of its object, again whenever they or its own size change.</summary>
public abstract class Layout : RectangleComponent, ILayoutStep
{
    private readonly List<RectangleTransform> _children = [];

    /// <summary>The margins that the children keep from its edges.</summary>
    [SceneData] public Border Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children go when there is room to spare.</summary>
    [SceneData] public TextAlignment Alignment { get; set => Set(ref field, value); } = TextAlignment.Center;

    /// <summary>The axes on which its own rectangle takes the size of what it holds.</summary>
    [SceneData] public Axes Hugs { get; set => Set(ref field, value); }

    /// <summary>The share of spare room that lies to the left of the children, and above them.</summary>
    private protected Vector2 Lead => new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;

    private Vector2 Margins => new(Padding.Left + Padding.Right, Padding.Bottom + Padding.Top);

    void ILayoutStep.Arrange()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectangleTransform { IsRunning: true } rectangle)
                _children.Add(rectangle);
        }

        if (Hugs != Axes.None)
            Rectangle.Resize(Hugs.Pick(Measure(_children, Rectangle.Rect.Size - Margins) + Margins, Rectangle.Rect.Size));
        Arrange(_children, Rectangle.Rect.Size - Margins);
    }

    internal void MarkStale()
    {
        if (IsRunning)
            CanvasService.Current.Schedule(this);
    }

    protected override void OnRectChanged() => MarkStale();

    /// <summary>The size that the children take together, given the room within the padding.</summary>
    private protected abstract Vector2 Measure(List<RectangleTransform> children, Vector2 room);

    private protected abstract void Arrange(List<RectangleTransform> children, Vector2 room);

    /// <summary>Puts a child's top left corner that far to the right of, and below, the top left corner of the room.</summary>
    private protected void Put(RectangleTransform child, Vector2 corner, Vector2 size) =>
        child.Pin(Vector2.UnitY, new(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y), size);

    private protected void Set<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            MarkStale();
    }
}
