namespace Vorlan.Tests;

/// <summary>A canvas that takes pointers and whose units are pixels, with short ways to fill it and to work it.</summary>
public sealed class TestCanvas
{
    private readonly TestEngine _engine;

    public TestCanvas(TestEngine engine, int sortingOrder = 0)
    {
        _engine = engine;
        Canvas = new SceneObject("Canvas").Add<Canvas>();
        Canvas.SortingOrder = sortingOrder;
        Canvas.SceneObject.Add<GraphicRaycaster>();
    }

    public Canvas Canvas { get; }

    /// <summary>What the last frame drew of the canvases, back to front.</summary>
    public static List<(Vertex Vertex, DrawBatch Batch)> Drawn =>
    [
        .. from batch in Drawing.Screen.Batches.ToArray()
           from triangle in batch.Buffer!.Indices.ToArray().Chunk(3)
           where triangle[0] != triangle[1]
           from index in triangle
           select (batch.Buffer!.Vertices[index], batch),
    ];

    /// <summary>Adds a child at an area measured from its parent's bottom left.</summary>
    public T Add<T>(Rect area, Component? parent = null) where T : Component, new()
    {
        var child = new SceneObject(typeof(T).Name, (parent ?? Canvas).Transform);
        var rectangle = child.Add<RectangleTransform>();
        rectangle.Pin(Vector2.Zero, area.Min, area.Size);
        return rectangle as T ?? child.Add<T>();
    }

    /// <summary>Adds a child with an image to be hit by.</summary>
    public T AddOnImage<T>(Rect area, Component? parent = null) where T : Component, new() =>
        Add<Image>(area, parent).SceneObject.Add<T>();

    public void Move(float x, float y, int pointerId = Pointer.MouseId) => Do(_engine.Window.Move, new(x, y), pointerId);

    public void Press(float x, float y, int pointerId = Pointer.MouseId) => Do(_engine.Window.Press, new(x, y), pointerId);

    public void Release(float x, float y, int pointerId = Pointer.MouseId) => Do(_engine.Window.Release, new(x, y), pointerId);

    public void Click(float x, float y, int pointerId = Pointer.MouseId)
    {
        Press(x, y, pointerId);
        Release(x, y, pointerId);
    }

    public void Drag(Vector2 from, Vector2 to, int pointerId = Pointer.MouseId)
    {
        Press(from.X, from.Y, pointerId);
        Move(to.X, to.Y, Math.Max(pointerId, Pointer.MouseId));
        Release(to.X, to.Y, pointerId);
    }

    private void Do(Action<Vector2, int> action, Vector2 position, int pointerId)
    {
        action(position, pointerId);
        _engine.Step();
    }
}
