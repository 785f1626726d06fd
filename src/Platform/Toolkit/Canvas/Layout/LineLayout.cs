namespace Vorlan.Platform;

/// <summary>Lines the children up along one axis. Each keeps its own size, except on the axes that are stretched.</summary>
public abstract class LineLayout : Layout
{
    private readonly int _along, _across;

    private protected LineLayout(int axis) => (_along, _across) = (axis, 1 - axis);

    [SceneData] public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Along the line the children share the room equally; across it, each takes all of it.</summary>
    [SceneData] public Axes Stretches { get; set => Set(ref field, value); }

    private protected override Vector2 Measure(List<RectangleTransform> children, Vector2 room)
    {
        var total = Vector2.Zero;
        total[_along] = Spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
        {
            var size = SizeOf(child, children.Count, room);
            total[_along] += size[_along];
            total[_across] = Math.Max(total[_across], size[_across]);
        }
        return total;
    }

    private protected override void Arrange(List<RectangleTransform> children, Vector2 room)
    {
        var corner = (room - Measure(children, room)) * Lead;
        foreach (var child in children)
        {
            var size = SizeOf(child, children.Count, room);
            corner[_across] = ((room - size) * Lead)[_across];
            Put(child, corner, size);
            corner[_along] += size[_along] + Spacing;
        }
    }

    private Vector2 SizeOf(RectangleTransform child, int count, Vector2 room)
    {
        room[_along] = (room[_along] - Spacing * (count - 1)) / count;
        return (Stretches & ~Hugs).Pick(Vector2.Max(room, default), child.Rect.Size);
    }
}
