namespace Vorlan.Platform;

/// <summary>Turns a frame's draw lists into pixels.</summary>
public interface IRenderBackend
{
    /// <summary>What the GPU says of itself; null without one.</summary>
    GpuFacts? Gpu { get; }

    /// <summary>Clears the screen and draws the lists in order.</summary>
    void Render(Vector2 screenSize, Color background, ReadOnlySpan<DrawList> lists);
}
