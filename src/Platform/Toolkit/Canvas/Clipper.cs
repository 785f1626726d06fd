namespace Vorlan.Platform;

/// <summary>Confines the graphics on its object and below it to its upright bounds, for drawing and for pointers.</summary>
public class Clipper : RectangleComponent
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.Moved += MarkStale;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.Moved -= MarkStale;
        MarkStale();
    }

    protected override void OnRectChanged() => MarkStale();

    private void MarkStale() => CanvasService.MarkStale(this);
}
