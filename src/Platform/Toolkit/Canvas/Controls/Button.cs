/*
 * Raises Clicked for a click that Control lets through, by a primary pointer while usable.
 */
namespace Vorlan.Platform;

public class Button : Control
{
    public event Action? Clicked;

    protected void RaiseClicked() => Clicked?.Invoke();

    protected override void Operate(CanvasEvents kind, PointerEvent pointer)
    {
        if (kind == CanvasEvents.Click)
            RaiseClicked();
    }
}
