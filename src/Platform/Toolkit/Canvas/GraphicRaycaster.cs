namespace Vorlan.Platform;

/// <summary>Lets pointers hit the graphics on its object and below it, while it is enabled.</summary>
public sealed class GraphicRaycaster : Component
{
    protected override void OnEnable() => CanvasService.MarkStale(this);

    protected override void OnDisable() => CanvasService.MarkStale(this);
}
