namespace Vorlan.Platform;

/// <summary>A control or a group, as one pass asked for it. Places are in GUI units, with Y pointing down.</summary>
internal sealed class GuiNode
{
    public List<GuiNode> Children { get; } = [];
    public GuiKind Kind { get; private set; }

    /// <summary>Made from the way that leads to the node, so that it is the same from pass to pass.</summary>
    public int Id { get; private set; }

    /// <summary>What the ids of further children are made from.</summary>
    public int Seed { get; set; }

    public string Text { get; private set; } = "";

    /// <summary>The size asked for; 0 leaves a side to the layout.</summary>
    public Vector2 Wanted { get; private set; }

    public bool IsOn { get; set; }

    /// <summary>A slider's position from 0 to 1, or how far a view is scrolled.</summary>
    public float Value { get; set; }

    /// <summary>Relative to the parent until the layout has placed the whole tree.</summary>
    public Rect Area { get; set; }

    public float TextSize { get; set; }

    /// <summary>The height of a scroll view's content.</summary>
    public float ContentHeight { get; set; }

    /// <summary>Whether the node takes a share of the height that its window has to spare.</summary>
    public bool Stretches { get; set; }

    public bool IsControl => Kind > GuiKind.Label;
    public float ScrollEnd => Math.Max(0, ContentHeight - Area.Height);
    public Rect ScrollTrack => Area with { X = Area.Max.X - GuiLayout.ScrollBarWidth, Width = GuiLayout.ScrollBarWidth };
    public Rect SliderTrack => Area with { X = Area.X + GuiLayout.MarkSize / 2, Width = Area.Width - GuiLayout.MarkSize };

    public Rect ScrollThumb
    {
        get
        {
            var height = Math.Max(Area.Height * Area.Height / ContentHeight, Math.Min(24, Area.Height / 2));
            return ScrollTrack with { Y = Area.Y + (Area.Height - height) * Value / ScrollEnd, Height = height };
        }
    }

    public void Reset(GuiKind kind, int id, string? text, Vector2 wanted)
    {
        Children.Clear();
        (Kind, Id, Seed, Text, Wanted) = (kind, id, id, text ?? "", wanted);
        (IsOn, Value, ContentHeight, Stretches) = (false, 0, 0, false);
    }
}
