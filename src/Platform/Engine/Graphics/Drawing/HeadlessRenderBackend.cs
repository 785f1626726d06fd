namespace Vorlan.Platform;

/// <summary>Draws nothing. The lists are built all the same, and can be read through <see cref="Drawing"/>.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    public GpuFacts? Gpu => null;

    public void Render(Vector2 screenSize, Color background, ReadOnlySpan<DrawList> lists)
    {
    }
}
