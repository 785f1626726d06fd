namespace Vorlan.Platform;

/// <summary>Moves its object in a straight line between two local positions.</summary>
public sealed class PositionTween : Tween
{
    [SceneData] public Vector3 From { get; set; }

    [SceneData] public Vector3 To { get; set; }

    protected override void Apply(float factor, bool finished) => Transform.LocalPosition = Vector3.Lerp(From, To, factor);
}
