/// <summary>Scales the children of a container by their distance from a centre point, as in a carousel.</summary>
public class HorizontalScale : Component
{
    [SceneData] public Transform? content;
    [SceneData] public Transform? center;
    [SceneData] public float maxScale = 1.2f;
    [SceneData] public float minScale = 0.8f;

    /// <summary>The distance over which the scale above <see cref="minScale"/> falls by a factor of e.</summary>
    [SceneData] public float scaleDecayFactor = 100;

    /// <summary>How fast a child's scale follows its target, per second.</summary>
    [SceneData] public float smoothSpeed = 5;

    protected override void OnUpdate()
    {
        if (!content.IsAlive() || !center.IsAlive())
            return;
        var share = Math.Clamp(Clock.DeltaTime * smoothSpeed, 0, 1);
        foreach (var child in content.Children)
        {
            var target = ScaleAt(Vector3.Distance(center.Position, child.Position));
            child.LocalScale = new(float.Lerp(child.LocalScale.X, target, share));
        }
    }

    private float ScaleAt(float distance) => distance < 0.01f
        ? maxScale
        : Math.Max(minScale, minScale + (maxScale - minScale) * MathF.Exp(-distance / scaleDecayFactor));
}
