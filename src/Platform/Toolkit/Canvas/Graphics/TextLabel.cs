using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Platform;

/// <summary>Draws a text exactly as it is given. Unlike other graphics, it lets pointers through by default.</summary>
public class TextLabel : Graphic, ILayoutStep
{
    public TextLabel() => TakesPointer = false;

    [SceneData, AllowNull] public string Text { get; set => SetAndRebuild(ref field, value ?? ""); } = "";

    /// <summary>The height of an em, in units of the canvas.</summary>
    [SceneData] public float Size { get; set => SetAndRebuild(ref field, value); } = 32;

    [SceneData] public TextAlignment Alignment { get; set => SetAndRebuild(ref field, value); } = TextAlignment.Center;
    [SceneData] public TextEmphasis Emphasis { get; set => SetAndRebuild(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    [SceneData] public float LineSpacing { get; set => SetAndRebuild(ref field, value); } = 1;

    /// <summary>Whether lines break at the rectangle's width.</summary>
    [SceneData] public bool Wraps { get; set => SetAndRebuild(ref field, value); } = true;

    /// <summary>The axes on which the rectangle takes the size of the text.</summary>
    [SceneData] public Axes Hugs { get; set => SetAndRebuild(ref field, value); }

    /// <summary>Null for the default one.</summary>
    public Font? Font { get; set => SetAndRebuild(ref field, value); }

    /// <summary>The size that the text needs, at the rectangle's width unless it hugs that.</summary>
    public Vector2 TextSize => Lines.Measure(Text, Style, Hugs.Pick(new(float.PositiveInfinity), Rectangle.Rect.Size).X);

    /// <summary>How far an input field has scrolled the text to the left.</summary>
    internal float Scroll { get; set => SetAndRebuild(ref field, value); }

    // Glyphs are crisp only when the origin falls on a whole pixel.
    internal override Matrix4x4 Placement => base.Placement with { Translation = Vector3.Round(base.Placement.Translation) };

    private protected virtual bool ReadsTags => false;

    private TextLayout Lines { get; } = new();

    private TextStyle Style => new(Size)
    {
        Font = Font,
        Color = Color,
        Emphasis = Emphasis,
        Alignment = Alignment,
        LineSpacing = LineSpacing,
        Wraps = Wraps,
        ReadsTags = ReadsTags,
    };

    public override void MarkMeshStale()
    {
        base.MarkMeshStale();
        if (Hugs != Axes.None && IsRunning)
            CanvasService.Current.Schedule(this);
    }

    void ILayoutStep.Arrange() => Rectangle.Resize(Hugs.Pick(TextSize, Rectangle.Rect.Size));

    internal TextLayout ArrangeText()
    {
        Lines.Arrange(Text, Style, Rectangle.Rect with { X = Rectangle.Rect.X - Scroll });
        return Lines;
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        CanvasService.Current.Watch(Font ?? Font.Default);
        foreach (var quad in ArrangeText().BuildQuads(mesh.PixelsPerUnit))
            mesh.AddQuad(quad.Area, quad.Uv, quad.Color);
        mesh.Texture = Lines.Atlas;
    }
}
