namespace Vorlan.Tests;

/// <summary>An engine with an empty canvas. A test fails if anything has reported a failure to the console.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected static readonly Rect Square = new(100, 100, 100, 100);

    protected CanvasFixture() => Screen = new(Engine);

    protected TestEngine Engine { get; } = TestEngine.Start();
    protected TestCanvas Screen { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Engine.Failures);
    }

    protected static Rect BoundsOf(Component component) => ((RectangleTransform)component.Transform).WorldBounds;
}
