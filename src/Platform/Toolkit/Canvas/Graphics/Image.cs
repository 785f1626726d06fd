namespace Vorlan.Platform;

/// <summary>Draws a sprite or, without one, a panel in its colour.</summary>
public sealed class Image : Graphic
{
    [SceneData] public Sprite? Sprite { get; set => SetAndRebuild(ref field, value); }
    [SceneData] public ImageMode Mode { get; set => SetAndRebuild(ref field, value); }

    /// <summary>How much of a filled image is drawn, from 0 to 1.</summary>
    [SceneData] public float Fill { get; set => SetAndRebuild(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    [SceneData] public FillDirection FillDirection { get; set => SetAndRebuild(ref field, value); }

    /// <summary>Whether the sprite keeps its proportions, in the middle of the rectangle.</summary>
    [SceneData] public bool KeepsAspect { get; set => SetAndRebuild(ref field, value); }

    /// <summary>Rounds the corners, with a smooth edge. Half the shorter side or more makes a pill or a circle.</summary>
    [SceneData] public float CornerRadius { get; set => SetAndRebuild(ref field, value); }

    /// <summary>The width over which the edge fades out, for a shadow or a glow.</summary>
    [SceneData] public float Softness { get; set => SetAndRebuild(ref field, value); }

    /// <summary>Takes the size of the sprite, if there is one.</summary>
    public void TakeSpriteSize()
    {
        if (Sprite is { } sprite)
            Rectangle.Resize(sprite.Rect.Size * Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit);
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var (area, uv) = (Rectangle.Rect, Sprite?.Uv ?? default);
        if (area.IsEmpty || (Mode == ImageMode.Filled && Fill == 0))
            return;
        mesh.Texture = Sprite?.Texture;
        if (KeepsAspect && Sprite is { Rect.Size: var size })
        {
            var half = size * Math.Min(area.Width / size.X, area.Height / size.Y) / 2;
            area = Rect.Between(area.Center - half, area.Center + half);
        }

        if (Mode == ImageMode.Cropped && Sprite is not null)
            uv = uv.Part(CroppedPart(area.Size / Sprite.Rect.Size));

        var part = Mode == ImageMode.Filled ? FilledPart() : new(0, 0, 1, 1);
        if (Mode == ImageMode.Sliced && Sprite is not null)
            mesh.AddSliced(area, Sprite, Color);
        else if (Mode == ImageMode.Filled && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
            mesh.AddSweep(area, uv, Color, FillDirection == FillDirection.Clockwise ? Fill : -Fill);
        else if (CornerRadius > 0 || Softness > 0)
            mesh.AddRounded(area.Part(part), uv.Part(part), Color, CornerRadius, Softness);
        else
            mesh.AddQuad(area.Part(part), uv.Part(part), Color);
    }

    private static Rect CroppedPart(Vector2 stretch)
    {
        var half = stretch / Math.Max(stretch.X, stretch.Y) / 2;
        return Rect.Between(new Vector2(0.5f) - half, new Vector2(0.5f) + half);
    }

    private Rect FilledPart() => FillDirection switch
    {
        FillDirection.Right => new(0, 0, Fill, 1),
        FillDirection.Left => new(1 - Fill, 0, Fill, 1),
        FillDirection.Up => new(0, 0, 1, Fill),
        _ => new(0, 1 - Fill, 1, Fill),
    };
}
