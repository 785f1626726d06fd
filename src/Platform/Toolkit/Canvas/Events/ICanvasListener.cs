namespace Vorlan.Platform;

/// <summary>
/// A component that takes events while it is enabled. An event goes to the nearest object, from the graphic that was hit
/// upwards, that listens for it.
/// </summary>
public interface ICanvasListener
{
    CanvasEvents Listens { get; }

    /// <summary>The pointer's record is reused: copy what must outlast the call.</summary>
    void OnEvent(CanvasEvents kind, PointerEvent pointer);
}
