namespace Vorlan.Platform;

/// <summary>What the objects above a graphic, and its own, mean for it.</summary>
internal readonly record struct Inherited(float Alpha, Rect? Clip, bool HasRaycaster, bool IsBlocked)
{
    public bool CanBeHit => HasRaycaster && !IsBlocked;

    /// <summary>What holds for a canvas that is drawn on its own, which no outer clip confines.</summary>
    public static Inherited Above(Transform transform) =>
        transform.Parent is { } parent ? Above(parent).With(parent) with { Clip = null } : new(1, null, false, false);

    public Inherited With(Transform transform)
    {
        var result = this;
        if (transform.SceneObject.Get<CanvasGroup>() is { IsRunning: true } group)
            result = result with { Alpha = Alpha * group.Alpha, IsBlocked = IsBlocked || !group.TakesPointer };
        if (transform.SceneObject.Get<GraphicRaycaster>() is { } raycaster)
            result = result with { HasRaycaster = raycaster.IsRunning };
        if (transform.SceneObject.Get<Clipper>() is { IsRunning: true, Rectangle.WorldBounds: var bounds })
            result = result with { Clip = Clip?.Intersect(bounds) ?? bounds };
        return result;
    }
}
