namespace Vorlan.Platform;

/// <summary>The tree of one window: built during a pass, and kept so that the next pass knows what the pointer is on.</summary>
internal sealed class GuiWindow
{
    public const float TitleHeight = 22, Margin = 5;

    private readonly List<GuiNode> _nodes = [];
    private readonly Stack<GuiNode> _open = [];
    private readonly Dictionary<int, float> _scrollEnds = [];
    private int _used;

    public GuiNode Root { get; } = new();

    /// <summary>Where it was last drawn, in GUI units.</summary>
    public Rect Area { get; private set; }

    public float Scale { get; private set; } = 1;
    public Rect Handle { get; set; }

    /// <summary>Whether the innermost open group runs from left to right.</summary>
    public bool IsAcross => _open.Peek().Kind is GuiKind.Row or GuiKind.Flow;

    public void Begin(int id, float scale)
    {
        (Scale, Handle, _used) = (scale, default, 0);
        Root.Reset(GuiKind.Column, id, null, default);
        _open.Clear();
        Open(Root);
    }

    public GuiNode Add(GuiKind kind, string? text = null, float width = 0, float height = 0)
    {
        if (_used == _nodes.Count)
            _nodes.Add(new());
        var (node, parent) = (_nodes[_used++], _open.Peek());
        node.Reset(kind, HashCode.Combine(parent.Seed, parent.Children.Count, kind), text, new(width, height));
        parent.Children.Add(node);
        return node;
    }

    public void Open(GuiNode group) => _open.Push(group);

    public void Close() => _open.Pop();

    /// <summary>Keeps the controls that follow a toolbar apart from those in the same places on its other pages.</summary>
    public void TurnToPage(int page) => _open.Peek().Seed = HashCode.Combine(_open.Peek().Seed, page);

    public float LastScrollEnd(GuiNode view) => _scrollEnds.GetValueOrDefault(view.Id, float.MaxValue);

    /// <summary>Lays the tree out in the rectangle, brought into the safe area, and gives the size that it wants.</summary>
    public Vector2 End(Rect rect, GuiLayout layout, TextStyle style)
    {
        var safe = Display.SafeArea;
        var (origin, screen) = (ToUnits(new(safe.X, safe.Max.Y)), safe.Size / Scale);
        var wanted = rect.Size;
        foreach (var child in Root.Children)
            wanted.X = Math.Max(wanted.X, child.Wanted.X + 2 * Margin);
        var needed = layout.Measure(Root, style, Math.Min(wanted.X, screen.X) - 2 * Margin) + TitleHeight + 2 * Margin;
        wanted.Y = Math.Max(wanted.Y, needed);

        var size = Vector2.Min(wanted, screen);
        var corner = Vector2.Clamp(rect.Min, origin, origin + screen - size);
        Area = Rect.Between(corner, corner + size);
        GuiLayout.Place(Root, corner + new Vector2(Margin, TitleHeight + Margin), Math.Max(0, size.Y - needed));

        _scrollEnds.Clear();
        for (var index = 0; index < _used; index++)
        {
            if (_nodes[index] is { Kind: GuiKind.ScrollView } view)
                _scrollEnds[view.Id] = view.ScrollEnd;
        }

        return wanted;
    }

    public Vector2 ToUnits(Vector2 pixel) => new Vector2(pixel.X, Display.Size.Y - pixel.Y) / Scale;

    /// <summary>The whole pixels of the screen that an area covers.</summary>
    public Rect ToPixels(Rect area) => Rect.Between(
        Vector2.Round(new(area.X * Scale, Display.Size.Y - area.Max.Y * Scale)),
        Vector2.Round(new(area.Max.X * Scale, Display.Size.Y - area.Y * Scale)));

    /// <summary>The control under a point, and the innermost scroll view around that point.</summary>
    public (GuiNode? Control, GuiNode? View) Find(Vector2 point)
    {
        GuiNode? view = null;
        var node = Root;
        while (ChildAt(node, point) is { } child)
        {
            node = child;
            if (node.Kind == GuiKind.ScrollView)
                view = node;
        }

        return (node.IsControl ? node : null, view);
    }

    private static GuiNode? ChildAt(GuiNode parent, Vector2 point)
    {
        foreach (var child in parent.Children)
        {
            if (child.Area.Contains(point))
                return child;
        }

        return null;
    }
}
