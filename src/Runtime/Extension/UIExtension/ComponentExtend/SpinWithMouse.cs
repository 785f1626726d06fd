/// <summary>Turns a transform about the vertical axis as its own object is dragged sideways.</summary>
public class SpinWithMouse : Component, ICanvasListener
{
    private const float DegreesPerPixel = -0.5f;

    [SceneData] public float Speed = 1;

    /// <summary>By default its own transform.</summary>
    [SceneData] public Transform? Target;

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Drag;

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        var turn = Angles.ToRotation(new(0, DegreesPerPixel * Speed * pointer.Delta.X, 0));
        if (Target.IsAlive())
            Target.LocalRotation = Quaternion.Normalize(turn * Target.LocalRotation);
    }

    protected override void OnStart() => Target ??= Transform;
}
