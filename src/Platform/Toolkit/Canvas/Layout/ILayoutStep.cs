namespace Vorlan.Platform;

/// <summary>A component that sizes or places rectangles before the frame is drawn, when it has asked to.</summary>
internal interface ILayoutStep
{
    void Arrange();
}
