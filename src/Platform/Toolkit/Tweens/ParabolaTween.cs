namespace Vorlan.Platform;

/// <summary>Throws its object from one local position to another, in an arc and then in ever smaller bounces.</summary>
public sealed class ParabolaTween : Tween
{
    /// <summary>The share of its speed that the object keeps in a bounce.</summary>
    private const float Rebound = 0.6f;

    [SceneData] public Vector3 From { get; set; }

    [SceneData] public Vector3 To { get; set; }

    /// <summary>How far the first arc rises above the straight line.</summary>
    [SceneData] public float Height { get; set; } = 100;

    /// <summary>How many arcs follow the first.</summary>
    [SceneData] public int Bounces { get; set; }

    protected override void Apply(float factor, bool finished) =>
        Transform.LocalPosition = Vector3.Lerp(From, To, factor) + Vector3.UnitY * (Height * Lift(factor));

    // Under even gravity an arc lasts in proportion to its take-off speed, and rises with the square of it.
    private float Lift(float factor)
    {
        var arcs = Math.Max(Bounces, 0) + 1;
        var time = factor * (1 - MathF.Pow(Rebound, arcs)) / (1 - Rebound);
        var speed = 1f;
        for (var arc = 1; arc < arcs && time > speed; arc++)
        {
            time -= speed;
            speed *= Rebound;
        }
        return factor < 1 ? Math.Max(4 * time * (speed - time), 0) : 0;
    }
}
