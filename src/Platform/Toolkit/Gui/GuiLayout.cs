namespace Vorlan.Platform;

/// <summary>Gives every node of a window its area. Nothing is ever wider than its parent: rows shrink and texts wrap.</summary>
internal sealed class GuiLayout(TextLayout text)
{
    public const float ScrollBarWidth = 10, MarkSize = 12;

    private const float Gap = 2, ControlHeight = 20, LeastScrollHeight = 40, LimitStep = 8;
    private const float MostTextShrink = 0.72f, LeastOpenShare = 0.3f;

    private TextStyle _style;

    /// <summary>The room around a node's text or children: left, top, right and bottom.</summary>
    public static Vector4 PaddingOf(GuiKind kind) => kind switch
    {
        GuiKind.Box => new(4),
        GuiKind.Label or GuiKind.LabelButton or GuiKind.Button => new(2),
        GuiKind.Tab => new(5, 2, 5, 2),
        GuiKind.Toggle => new(MarkSize + 7, 2, 0, 2),
        _ => default,
    };

    /// <summary>Finds the height that the tree needs at a width.</summary>
    public float Measure(GuiNode root, TextStyle style, float width)
    {
        _style = style;
        return Measure(root, width);
    }

    /// <summary>Puts a measured node in its place, and hands its spare height to the children that stretch.</summary>
    public static void Place(GuiNode node, Vector2 corner, float spare)
    {
        node.Area = new(corner.X, corner.Y, node.Area.Width, node.Area.Height + spare);
        if (node.Kind == GuiKind.ScrollView)
        {
            node.Value = Math.Clamp(node.Value, 0, node.ScrollEnd);
            corner.Y -= node.Value;
            spare = 0;
        }

        var stretching = 0;
        foreach (var child in node.Children)
            stretching += child.Stretches ? 1 : 0;
        foreach (var child in node.Children)
        {
            var share = child.Stretches ? spare / stretching : 0;
            Place(child, corner + child.Area.Min, share);
            if (node.Kind is GuiKind.Column or GuiKind.Box)
                corner.Y += share;
        }
    }

    private float Measure(GuiNode node, float width)
    {
        var height = node.Kind switch
        {
            GuiKind.Column or GuiKind.Box => MeasureColumn(node, width),
            GuiKind.Row => MeasureRow(node, width),
            GuiKind.Flow => MeasureFlow(node, width),
            GuiKind.ScrollView => MeasureScrollView(node, width),
            GuiKind.Space => 0,
            _ => MeasureText(node, width),
        };
        node.Area = new(0, 0, width, node.Wanted.Y > 0 ? node.Wanted.Y : height);
        return node.Area.Height;
    }

    private float MeasureAt(GuiNode node, float x, float y, float width)
    {
        var height = Measure(node, width);
        node.Area = node.Area with { X = x, Y = y };
        return height;
    }

    private float MeasureColumn(GuiNode column, float width)
    {
        var padding = PaddingOf(column.Kind);
        var inner = width - padding.X - padding.Z;
        var y = padding.Y;
        foreach (var child in column.Children)
        {
            y += MeasureAt(child, padding.X, y, child.Wanted.X > 0 ? Math.Min(child.Wanted.X, inner) : inner) + Gap;
            column.Stretches |= child.Stretches;
        }

        return Math.Max(y - Gap, padding.Y) + padding.W;
    }

    private float MeasureScrollView(GuiNode view, float width)
    {
        view.ContentHeight = MeasureColumn(view, width - ScrollBarWidth);
        view.Stretches = view.Wanted.Y == 0;
        return LeastScrollHeight;
    }

    // The children rise to one common width, each stopping at the width that it asked for. So the widest are the first to
    // give way in a narrow row, and rows of the same shape line up as a table.
    private float MeasureRow(GuiNode row, float width)
    {
        var room = width - Gap * (row.Children.Count - 1);
        var open = 0;
        foreach (var child in row.Children)
            open += child.Wanted.X > 0 ? 0 : 1;

        float level = 0, x = 0, height = 0;
        for (var step = room; step > 0.05f; step /= 2)
        {
            var total = 0f;
            foreach (var child in row.Children)
                total += WidthAt(child, level + step);
            if (total <= room)
                level += step;
        }

        foreach (var child in row.Children)
        {
            height = Math.Max(height, MeasureAt(child, x, 0, WidthAt(child, level)));
            x += child.Area.Width + Gap;
        }

        return height;

        float WidthAt(GuiNode child, float common) =>
            child.Wanted.X > 0 ? Math.Min(child.Wanted.X, common) : Math.Max(common, room * LeastOpenShare / open);
    }

    private float MeasureFlow(GuiNode flow, float width)
    {
        var children = flow.Children;
        foreach (var child in children)
        {
            var padding = PaddingOf(child.Kind);
            var natural = child.Wanted.X > 0 ? child.Wanted.X : text.Measure(child.Text, _style).X + padding.X + padding.Z;
            child.Area = new(0, 0, Math.Min(natural, width), 0);
        }

        // The narrowest limit that needs no more lines fills them evenly, and leaves no tab alone on the last.
        var (limit, lines) = (width, CountLines(children, width));
        while (lines > 1 && limit > LimitStep && CountLines(children, limit - LimitStep) == lines)
            limit -= LimitStep;

        var y = 0f;
        for (var start = 0; start < children.Count;)
        {
            var (end, used, open) = FillLine(children, start, limit);
            float x = 0, height = 0;
            for (; start < end; start++)
            {
                var child = children[start];
                var share = child.Wanted.X > 0 ? 0 : (width - used) / open;
                height = Math.Max(height, MeasureAt(child, x, y, child.Area.Width + share));
                x += child.Area.Width + Gap;
            }

            y += height + Gap;
        }

        return Math.Max(0, y - Gap);
    }

    private static int CountLines(List<GuiNode> children, float limit)
    {
        var lines = 0;
        for (var start = 0; start < children.Count; start = FillLine(children, start, limit).End)
            lines++;
        return lines;
    }

    /// <summary>Where the line ends, the width that it uses, and how many of its children have no width of their own.</summary>
    private static (int End, float Used, int Open) FillLine(List<GuiNode> children, int start, float limit)
    {
        var (end, used, open) = (start, -Gap, 0);
        for (; end < children.Count && (end == start || used + Gap + children[end].Area.Width <= limit); end++)
        {
            used += Gap + children[end].Area.Width;
            open += children[end].Wanted.X > 0 ? 0 : 1;
        }

        return (end, used, open);
    }

    private float MeasureText(GuiNode node, float width)
    {
        var padding = PaddingOf(node.Kind);
        var room = width - padding.X - padding.Z;
        var size = text.Measure(node.Text, _style, room);
        node.TextSize = _style.Size;

        // A caption or a single word that nearly fits reads better a little smaller than broken in two.
        var isCaption = node.Kind is GuiKind.Button or GuiKind.Tab || node.Wanted.X > 0 && node.Kind == GuiKind.Toggle;
        if (text.LineCount == 2 && (isCaption || !node.Text.Contains(' ')))
        {
            var whole = text.Measure(node.Text, _style);
            if (room / whole.X is >= MostTextShrink and < 1 and var shrink)
                (node.TextSize, size) = (_style.Size * shrink, whole);
        }

        return Math.Max(ControlHeight, size.Y + padding.Y + padding.W);
    }
}
